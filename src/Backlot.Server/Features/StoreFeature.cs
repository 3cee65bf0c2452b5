namespace Backlot.Server;

/// <summary>
/// The store's catalogue, and reward codes from a file in the data folder that the operator edits. The game's own backend
/// starts with an example code; one that serves others starts with none, since a code that every account may redeem pays
/// every account.
/// </summary>
internal sealed class StoreFeature(Database database, ShippedDocuments documents, string dataFolder, bool servesOthers, Action<string> log)
    : IFeature
{
    private readonly string m_CodesFile = Path.Combine(dataFolder, "reward-codes.json");

    public void AddHandlers(Router router)
    {
        database.Execute($"CREATE TABLE IF NOT EXISTS redeemed_codes (identity TEXT, code TEXT, PRIMARY KEY (identity, code))");
        if (!File.Exists(m_CodesFile))
        {
            if (DataFiles.IsTaken(m_CodesFile))
                log($"[Server] Something other than a file stood in the place of reward-codes.json: it is kept as "
                    + $"{DataFiles.SetAside(m_CodesFile)}, and a fresh one is made.");
            DataFiles.Write(m_CodesFile, servesOthers ? "{}" : documents.ExampleRewardCodes());
        }
        else if (servesOthers && File.ReadAllText(m_CodesFile) == documents.ExampleRewardCodes())
        {
            // Written by an older server, untouched by the operator.
            DataFiles.Write(m_CodesFile, "{}");
            log("[Server] The example reward code is taken out of reward-codes.json: this backend pays only the codes added there.");
        }

        router.On<GetStoreDataVersion>(
            (_, _) => documents.Reply<GetStoreDataVersionResponse>("PreCached_StoreVersion"), Router.Access.Reads);
        router.On<GetStoreFronts>(
            (_, _) => documents.Reply<GetStoreFrontsResponse>("PreCached_StoreFronts"), Router.Access.Reads);
        router.On<RedeemRewardCode>(Redeem, Router.Access.Counts);
    }

    private WispNetResponse Redeem(Caller caller, RedeemRewardCode request)
    {
        string code = Normalise(request.RewardCode);
        var items = ItemsOf(code);
        return items is not null
            && database.Execute($"INSERT OR IGNORE INTO redeemed_codes VALUES ({caller.Identity}, {code})") == 1
            ? new RedeemRewardCodeResponse { RewardItems = items }
            : new NoSuchRewardCode { message = "The code is unknown, or has been used." };
    }

    // Checked before the code is spent, so that a slip in the file costs no player their reward.
    private StoreItem[]? ItemsOf(string code)
    {
        var codes = Json.ParseMap(File.ReadAllText(m_CodesFile)) ?? throw new RefusedException("The reward codes are damaged.");
        if (codes.FirstOrDefault(entry => Normalise(entry.Key) == code).Value is not List<object?> list)
            return null;

        return WispNetClientTools.ConvertArray<StoreItem>(list) is { } items && items.All(item => item is { IsWellFormed: true })
            ? items
            : throw new RefusedException("The code's reward is damaged.");
    }

    private static string Normalise(string? code) => (code ?? "").Trim().ToUpperInvariant();
}
