using System.Security.Cryptography;

namespace Backlot.Server;

/// <summary>Sign-in, the heartbeat, and what the server knows of each player.</summary>
internal sealed class AccountFeature(Database database, Sessions sessions, PublicIds publicIds, TimeProvider clock, Nodes nodes)
    : IFeature
{
    public void AddHandlers(Router router)
    {
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS players (
                identity TEXT PRIMARY KEY, language TEXT, time_zone_offset INTEGER, device TEXT, platform TEXT)
            """);
        router.On<SimpleSignIn>(SignIn);
        router.OnVoid<SimpleSignOut>((caller, _) => sessions.Close(caller.SessionId));
        router.On<GetServerList>(Heartbeat, Router.Access.Alone);
        router.OnVoid<RegisterUserLocale>(RegisterLocale);
        router.OnVoid<RegisterDevice>(RegisterDevice);
        router.On<PullUserInformation>(DescribePlayer, Router.Access.Reads);
    }

    private SimpleSignInResponse SignIn(Caller _, SimpleSignIn request)
    {
        string identity = Limits.Name(request.Identifier, "The identifier");
        // What others see of a player, and the names of residents and bots, are nobody's credential.
        if (!PublicIds.IsCredential(identity))
            throw new RefusedException("That identifier can't be signed in with.");
        string? replacement = null;
        if (!AddPlayer(identity) && request.IsFirstUseOfIdentifier)
        {
            replacement = identity = Convert.ToBase64String(RandomNumberGenerator.GetBytes(30));
            AddPlayer(identity);
        }

        return new() { SessionId = sessions.Open(identity), SessionHandler = "Simple", NewIdentifier = replacement };
    }

    private bool AddPlayer(string identity)
    {
        bool added = database.Execute($"INSERT OR IGNORE INTO players (identity) VALUES ({identity})") == 1;
        if (added)
            publicIds.Register(identity);
        return added;
    }

    private GetServerListResponse Heartbeat(Caller _, GetServerList request) =>
        new()
        {
            // The nodes that share the database, so that a client whose node dies goes on with another.
            serverList = database.Shared ? [.. nodes.Live.Select(node => node.Address)] : [],
            dateTime = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        };

    private void RegisterLocale(Caller caller, RegisterUserLocale request) =>
        database.Execute($"""
            UPDATE players SET language = {request.LanguageCode}, time_zone_offset = {request.TimeZoneOffset}
            WHERE identity = {caller.Identity}
            """);

    private void RegisterDevice(Caller caller, RegisterDevice request) =>
        database.Execute(
            $"UPDATE players SET device = {request.DeviceId}, platform = {request.Platform} WHERE identity = {caller.Identity}");

    private WispNetResponse DescribePlayer(Caller _, PullUserInformation request) =>
        database.Scalar($"SELECT rowid FROM players WHERE identity = {request.uid}") is long number
            ? new NFBPlayerDataResponse { player = new() { uid = request.uid, name = $"Player {number}", stats = [] } }
            : new OperationFailedEntryNotFoundError { message = "No such player." };
}
