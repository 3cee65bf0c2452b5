using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Backlot.Server;

/// <summary>
/// The social network that players sign in with: accounts of a name and a password, the one-time tokens that its sign-in
/// hands to the game, and everyone's public picture. Residents have pictures but no password, so nobody signs in as one.
/// </summary>
internal sealed class SocialNetwork
{
    /// <summary>How many of the other players here each player knows, as friends to invite or to challenge.</summary>
    public const int kOthersKnown = 20;

    private const int kMaxBodyBytes = 4096;
    private const int kHashRounds = 100_000;
    private static readonly TimeSpan kTokenLifetime = TimeSpan.FromMinutes(10);

    private readonly Database m_Database;
    private readonly TimeProvider m_Clock;
    private readonly SignInThrottle m_Throttle;
    private readonly Quota m_NewAccounts;

    // By the hash of the token, so that the tokens themselves are kept nowhere. Sign-ins run outside the handlers' lock.
    private readonly Lock m_TokensLock = new();
    private readonly Dictionary<string, (string SocialId, DateTimeOffset Expires)> m_Tokens = [];

    public SocialNetwork(Database database, TimeProvider clock)
    {
        (m_Database, m_Clock) = (database, clock);
        m_Throttle = new(clock, database);
        m_NewAccounts = new(clock, 10, TimeSpan.FromHours(1), field: nameof(m_NewAccounts));
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS social_accounts (
                social_id TEXT PRIMARY KEY, name_key TEXT UNIQUE NOT NULL, display_name TEXT NOT NULL,
                password TEXT NOT NULL, identity TEXT, game_token TEXT);
            CREATE TABLE IF NOT EXISTS social_name_looks (look TEXT PRIMARY KEY, social_id TEXT NOT NULL)
            """);
        // Accounts made before names were told apart by their looks: the first of two that look alike keeps the look.
        foreach (var row in database.Rows($"""
            SELECT social_id, display_name FROM social_accounts
            WHERE social_id NOT IN (SELECT social_id FROM social_name_looks) ORDER BY rowid
            """))
            database.Execute($"INSERT OR IGNORE INTO social_name_looks VALUES ({Names.Skeleton((string)row[1]!)}, {(string)row[0]!})");
    }

    /// <summary>The residents' names, and their bots', which only they go by.</summary>
    private static readonly HashSet<string> s_ResidentLooks =
        [.. Residents.All.SelectMany(resident => new[] { resident.Name, "BOT_" + resident.Name }).Select(Names.Skeleton)];

    /// <summary>The social id of the account tied to a backend identity, if one is.</summary>
    public string? SocialIdOf(string identity) =>
        identity == ""
            ? null
            : Residents.WithIdentity(identity)?.SocialId
                ?? m_Database.Scalar($"SELECT social_id FROM social_accounts WHERE identity = {identity}") as string;

    /// <summary>
    /// The backend identities of the other players here who signed in with an account of this network, the newest
    /// accounts first: on one backend they all know each other.
    /// </summary>
    public List<string> OthersSignedIn(string identity, int most) =>
        [
            .. m_Database.Rows($"""
                SELECT identity FROM social_accounts WHERE identity IS NOT NULL AND identity <> {identity}
                ORDER BY rowid DESC LIMIT {most}
                """).Select(row => (string)row[0]!),
        ];

    /// <summary>The name of the account tied to a backend identity, if one is.</summary>
    public string? NameOf(string identity) => SocialIdOf(identity) is { } socialId ? DisplayNameOf(socialId) : null;

    public string? DisplayNameOf(string socialId) =>
        Residents.WithSocialId(socialId)?.Name
            ?? m_Database.Scalar($"SELECT display_name FROM social_accounts WHERE social_id = {socialId}") as string;

    /// <summary>Answers the sign-in and the pictures; false for any other path.</summary>
    public async Task<bool> TryServe(HttpContext context, Router router)
    {
        var request = context.Request;
        string path = request.Path.Value ?? "";
        if (request.Method == "POST" && path == SocialNetworkPaths.kSignIn)
        {
            var fields = Json.ParseMap(await ReadBody(request), 2);
            // Hashing a password takes a while, so it holds up no other request: the database and the tokens look after
            // themselves.
            string address = Quota.KeyOf(context.Connection.RemoteIpAddress);
            var (status, text) = SignIn(fields?.Text(SocialNetworkPaths.kNameKey), fields?.Text(SocialNetworkPaths.kPasswordKey),
                address);
            await Answer(context, status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));
            return true;
        }

        if (request.Method == "GET" && path.StartsWith(SocialNetworkPaths.kBase, StringComparison.Ordinal)
            && path.EndsWith(SocialNetworkPaths.kPicture, StringComparison.Ordinal))
        {
            string socialId = Uri.UnescapeDataString(
                path[SocialNetworkPaths.kBase.Length..^SocialNetworkPaths.kPicture.Length]);
            if (DisplayNameOf(socialId) is { } name)
                await Answer(context, StatusCodes.Status200OK, "image/png", SocialPicture.Draw(socialId, name));
            else
                await Answer(context, StatusCodes.Status404NotFound, "text/plain", "No such user."u8.ToArray());
            return true;
        }

        return false;
    }

    /// <summary>Signs in to an account, making it when the name is new. Answers the social id and a one-time token.</summary>
    public (int Status, string Text) SignIn(string? name, string? password, string address)
    {
        if (Tidy(name) is not { } displayName)
            return (StatusCodes.Status400BadRequest, "The name is not allowed.");
        if (password?.Length is not (>= SocialNetworkPaths.kMinPasswordLength and <= SocialNetworkPaths.kMaxPasswordLength))
            return (StatusCodes.Status400BadRequest, "The password is too short or too long.");

        string key = displayName.ToLowerInvariant();
        if (m_Throttle.Wait(key, address) is { TotalSeconds: > 0 } wait)
            return (StatusCodes.Status429TooManyRequests, $"Too many attempts; try again in {Math.Ceiling(wait.TotalSeconds)} s.");
        if (!m_Throttle.Take(key, address))
            return (StatusCodes.Status429TooManyRequests, "Too many sign-ins; try again in a minute.");

        // An account made before names were composed is found by the name as it was typed.
        string typed = string.Join(' ', name!.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();
        string? socialId = m_Database.Scalar($"SELECT social_id FROM social_accounts WHERE name_key = {key}") as string
            ?? (typed == key ? null : m_Database.Scalar($"SELECT social_id FROM social_accounts WHERE name_key = {typed}") as string);
        if (socialId is null)
        {
            string look = Names.Skeleton(displayName);
            if (s_ResidentLooks.Contains(look) || m_Database.Scalar($"SELECT 1 FROM social_name_looks WHERE look = {look}") is not null)
                return (StatusCodes.Status409Conflict, "That name, or one that looks like it, is taken.");
            if (!m_NewAccounts.Take(address))
                return (StatusCodes.Status429TooManyRequests, "Too many new accounts; try again later.");
            string hash = HashPassword(password);
            socialId = NewSocialId();
            // Two sign-ins may make the same name, or two that look alike, at once: the look decides which account stands.
            if (m_Database.Execute($"INSERT OR IGNORE INTO social_name_looks VALUES ({look}, {socialId})") == 0)
                return (StatusCodes.Status409Conflict, "Someone took that name just now.");
            if (m_Database.Execute($"""
                INSERT OR IGNORE INTO social_accounts (social_id, name_key, display_name, password)
                VALUES ({socialId}, {key}, {displayName}, {hash})
                """) == 0)
            {
                m_Database.Execute($"DELETE FROM social_name_looks WHERE social_id = {socialId}");
                return (StatusCodes.Status409Conflict, "Someone took that name just now.");
            }
        }
        else if (!PasswordMatches(password,
            m_Database.Scalar($"SELECT password FROM social_accounts WHERE social_id = {socialId}") as string ?? ""))
        {
            m_Throttle.Failed(key, address);
            return (StatusCodes.Status403Forbidden, "The password is wrong.");
        }

        m_Throttle.Succeeded(key, address);
        string token = NewSecret();
        lock (m_TokensLock)
            m_Tokens[Hash(token)] = (socialId, m_Clock.GetUtcNow() + kTokenLifetime);
        return (StatusCodes.Status200OK, $"{socialId}:{token}");
    }

    /// <summary>True once for a token that the sign-in gave for this social id, within its lifetime.</summary>
    public bool Redeem(string socialId, string? token)
    {
        var now = m_Clock.GetUtcNow();
        lock (m_TokensLock)
        {
            foreach (var stale in m_Tokens.Where(entry => entry.Value.Expires <= now).Select(entry => entry.Key).ToList())
                m_Tokens.Remove(stale);
            return token is { Length: > 0 } && m_Tokens.Remove(Hash(token), out var issued) && issued.SocialId == socialId;
        }
    }

    /// <summary>A fresh random secret, safe in a header or an address.</summary>
    public static string NewSecret() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>The name as shown, composed and with its spaces tidied, or none when it isn't allowed.</summary>
    public static string? Tidy(string? name)
    {
        if (Names.Tidy(name) is not { } tidy)
            return null;
        bool allowed = tidy.Length is >= SocialNetworkPaths.kMinNameLength and <= SocialNetworkPaths.kMaxNameLength
            && tidy.All(letter => letter == ' ' || SocialNetworkPaths.IsNameLetter(letter));
        return allowed ? tidy : null;
    }

    private string NewSocialId()
    {
        while (true)
        {
            string id = RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue).ToString(CultureInfo.InvariantCulture);
            if (DisplayNameOf(id) is null)
                return id;
        }
    }

    private static string HashPassword(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        byte[] hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, kHashRounds, HashAlgorithmName.SHA256, 32);
        return $"{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}";
    }

    private static bool PasswordMatches(string password, string stored)
    {
        string[] parts = stored.Split(':');
        if (parts.Length != 2)
            return false;
        byte[] expected = Convert.FromBase64String(parts[1]);
        byte[] hash = Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromBase64String(parts[0]), kHashRounds,
            HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(hash, expected);
    }

    private static async Task<string> ReadBody(HttpRequest request)
    {
        var received = new MemoryStream();
        byte[] chunk = new byte[1024];
        while (await request.Body.ReadAsync(chunk) is > 0 and var count)
        {
            received.Write(chunk, 0, count);
            if (received.Length > kMaxBodyBytes)
                return "";
        }
        return Encoding.UTF8.GetString(received.ToArray());
    }

    private static async Task Answer(HttpContext context, int status, string type, byte[] body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        await context.Response.Body.WriteAsync(body);
    }
}
