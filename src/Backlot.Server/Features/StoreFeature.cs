namespace Backlot.Server;

/// <summary>
/// The store's catalogue, and reward codes from a file in the data folder that the operator edits, read again whenever it
/// changes. The game's own backend starts with an example code; one that serves others starts with none, since a code
/// that every account may redeem pays every account. Codes are short enough to type, so a player and an address may
/// each get only a few wrong in a minute.
/// </summary>
internal sealed class StoreFeature(
    Database database, ShippedDocuments documents, string dataFolder, bool servesOthers, TimeProvider clock, Action<string> log)
    : IFeature
{
    /// <summary>A player who mistypes a code a few times, and a household whose players each do.</summary>
    public const int kWrongCodesPerPlayer = 5, kWrongCodesPerAddress = 20;

    private readonly string m_CodesFile = Path.Combine(dataFolder, "reward-codes.json");
    private readonly FileCache<Codes> m_Codes = new();
    private readonly Quota m_WrongByPlayer = new(clock, kWrongCodesPerPlayer, TimeSpan.FromMinutes(1));
    private readonly Quota m_WrongByAddress = new(clock, kWrongCodesPerAddress, TimeSpan.FromMinutes(1));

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
        string address = Quota.KeyOf(caller.Remote);
        // Asked before the codes are looked at, so that a guess past the limit costs nothing.
        if (!m_WrongByPlayer.Has(caller.Identity) || !m_WrongByAddress.Has(address))
            throw new RefusedException("Too many wrong codes; try again in a minute.");
        string code = Normalise(request.RewardCode);
        if (ItemsOf(code) is { } items && database.Execute($"INSERT OR IGNORE INTO redeemed_codes VALUES ({caller.Identity}, {code})") == 1)
            return new RedeemRewardCodeResponse { RewardItems = items };

        m_WrongByPlayer.Take(caller.Identity);
        m_WrongByAddress.Take(address);
        return new NoSuchRewardCode { message = "The code is unknown, or has been used." };
    }

    // Checked before the code is spent, so that a slip in the file costs no player their reward.
    private StoreItem[]? ItemsOf(string code)
    {
        var codes = m_Codes.Read(m_CodesFile, ReadCodes).ByCode ?? throw new RefusedException("The reward codes are damaged.");
        if (codes.GetValueOrDefault(code) is not List<object?> list)
            return null;

        return WispNetClientTools.ConvertArray<StoreItem>(list) is { } items && items.All(item => item is { IsWellFormed: true })
            ? items
            : throw new RefusedException("The code's reward is damaged.");
    }

    private Codes ReadCodes()
    {
        if (Json.ParseMap(File.ReadAllText(m_CodesFile)) is not { } file)
            return new(null);
        Dictionary<string, object?> byCode = new(StringComparer.Ordinal);
        foreach (var (code, reward) in file)
            byCode.TryAdd(Normalise(code), reward);
        return new(byCode);
    }

    private static string Normalise(string? code) => (code ?? "").Trim().ToUpperInvariant();

    /// <summary>Each code's reward as the file gives it, by the code as it is typed; none when the file is damaged.</summary>
    private sealed record Codes(Dictionary<string, object?>? ByCode);
}
