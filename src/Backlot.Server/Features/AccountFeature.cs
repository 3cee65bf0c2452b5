using System.Security.Cryptography;

namespace Backlot.Server;

/// <summary>
/// Sign-in, the heartbeat, and what the server knows of each player. A backend that serves others lets each address make
/// only so many players in an hour: accounts cost nothing, and each keeps some data.
/// </summary>
internal sealed class AccountFeature(
    Database database, Sessions sessions, PublicIds publicIds, TimeProvider clock, Nodes nodes, bool servesOthers = false,
    RunPace? pace = null)
    : IFeature
{
    /// <summary>Room for a household, a club or a school behind one address, all starting the game in the same hour.</summary>
    public const int kNewPlayersPerAddress = 30;

    private readonly Quota m_NewPlayers = new(clock, kNewPlayersPerAddress, TimeSpan.FromHours(1));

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
    }

    private SimpleSignInResponse SignIn(Caller caller, SimpleSignIn request)
    {
        string identity = Limits.Name(request.Identifier, "The identifier");
        // What others see of a player, and the names of residents and bots, are nobody's credential.
        if (!PublicIds.IsCredential(identity))
            throw new RefusedException("That identifier can't be signed in with.");
        string? replacement = null;
        bool known = database.Scalar($"SELECT 1 FROM players WHERE identity = {identity}") is not null;
        // A game's first use of an identity that someone has already gets one of its own.
        if ((known || !AddPlayer(identity, caller)) && request.IsFirstUseOfIdentifier)
        {
            replacement = identity = Convert.ToBase64String(RandomNumberGenerator.GetBytes(30));
            AddPlayer(identity, caller);
        }
        pace?.SignedIn(identity);

        return new() { SessionId = sessions.Open(identity), SessionHandler = "Simple", NewIdentifier = replacement };
    }

    private bool AddPlayer(string identity, Caller caller)
    {
        if (servesOthers && !m_NewPlayers.Take(Quota.KeyOf(caller.Remote)))
            throw new RefusedException("Too many new players from this address; try again later.");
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
            UPDATE players SET language = {Limits.Text(request.LanguageCode, Limits.kMaxLanguageCode, "The language")}, time_zone_offset = {request.TimeZoneOffset}
            WHERE identity = {caller.Identity}
            """);

    private void RegisterDevice(Caller caller, RegisterDevice request) =>
        database.Execute(
            $"""
            UPDATE players SET device = {Limits.Text(request.DeviceId, Limits.kMaxDeviceId, "The device id")},
                platform = {Limits.Text(request.Platform, Limits.kMaxItemName, "The platform")}
            WHERE identity = {caller.Identity}
            """);
}
