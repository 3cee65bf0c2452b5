using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Security.Cryptography;
using System.Text;

namespace Backlot.Server;

/// <summary>
/// A player's identity is his credential, so others know him by a public id made from it under the server's secret. Every
/// reply and relayed message names others by their public ids and its reader by his identity, since a client compares
/// what names him with its own; what a client says of others is read back into identities. Residents and bots have no
/// credential: they are known by their own names.
/// </summary>
internal sealed class PublicIds
{
    public const string kPrefix = "pub.";
    private const string kResidentPrefix = "resident-";
    private const string kSecretFile = "server-secret";

    /// <summary>The wire members, at any depth, that name a player.</summary>
    private static readonly FrozenSet<string> s_Fields = FrozenSet.Create(StringComparer.Ordinal,
    [
        "uid", "captain", "mvp", "Identifier", "Identifiers", "ClientIdentifier", "ClientIdentifiers", "Players", "UserA",
        "UserB", "Winner", "PrimaryUser", "PrimaryUserId", "ChallengerIdentifier", "ChallengeeIdentifier", "Sender", "target",
        "targetId", "targetIds", "TargetIdentifier", "TargetUserIdentifier", "SourceUserIdentifier", "UserId",
    ]);

    /// <summary>A map whose keys are players: the match document's.</summary>
    private const string kKeyedByPlayer = "Data";

    /// <summary>The most others that one request may name: a player's friends, or those he invites to his team, are fewer.</summary>
    public const int kMaxNamedInRequest = 256;

    /// <summary>The most public ids kept in memory; past it they are looked up afresh.</summary>
    private const int kMaxKnown = 200_000;

    private readonly Database m_Database;
    private readonly byte[] m_Secret;

    // A player's public id never changes, so the boards' many names are looked up once.
    private readonly ConcurrentDictionary<string, string> m_Known = new(StringComparer.Ordinal);

    /// <param name="mended">Hears of a damaged secret that gave way to a fresh one.</param>
    public PublicIds(Database database, string dataFolder, Action<string>? mended = null)
    {
        m_Database = database;
        byte[] own = SecretOf(Path.Combine(dataFolder, kSecretFile), mended ?? (_ => { }));
        m_Secret = database.Shared ? SharedSecret(database, own) : own;
        database.Execute($"CREATE TABLE IF NOT EXISTS public_ids (public_id TEXT PRIMARY KEY, identity TEXT UNIQUE NOT NULL)");
    }

    /// <summary>Whether an identity may be signed in as: none of those that others see, nor a resident's or a bot's.</summary>
    public static bool IsCredential(string identity) =>
        !identity.StartsWith(kPrefix, StringComparison.Ordinal)
        && !identity.StartsWith(kResidentPrefix, StringComparison.Ordinal)
        && !Tournament.IsBot(identity);

    public string Of(string identity) => Of(m_Secret, identity);

    /// <summary>The public id that a secret gives an identity.</summary>
    public static string Of(byte[] secret, string identity) =>
        identity == "" || !IsCredential(identity)
            ? identity
            : kPrefix + Convert.ToHexStringLower(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(identity)))[..24];

    /// <summary>The secret kept in a data folder, made there on first use.</summary>
    public static byte[] Secret(string dataFolder) => SecretOf(Path.Combine(dataFolder, kSecretFile), _ => { });

    /// <summary>Makes a player's public id known, so that what others say of him finds him.</summary>
    public void Register(string identity) =>
        m_Database.Execute($"INSERT OR IGNORE INTO public_ids VALUES ({Of(identity)}, {identity})");

    /// <summary>Gives every player of a database made before public ids one.</summary>
    public void Migrate()
    {
        foreach (var row in m_Database.Rows($"""
            SELECT identity FROM players WHERE identity NOT IN (SELECT identity FROM public_ids)
            """))
            Register((string)row[0]!);
    }

    /// <summary>A reply as its reader sees it.</summary>
    public string Show(WispNetSerialisable reply, string reader) => ShowText(reply.Serialise(), reader);

    /// <summary>Written text as its reader sees it: unchanged when it names nobody else.</summary>
    public string ShowText(string text, string reader)
    {
        if (!s_Fields.Any(field => text.Contains($"\"{field}\"", StringComparison.Ordinal)) || Json.Parse(text) is not { } value)
            return text;
        Dictionary<string, string> seen = [];
        string Shown(string id)
        {
            if (id == reader || !IsCredential(id) || id == "")
                return id;
            if (!seen.TryGetValue(id, out string? shown))
                seen[id] = shown = Known(id);
            return shown;
        }

        return Rewrite(value, Shown) ? Json.Write(value) : text;
    }

    private string Known(string identity)
    {
        if (m_Known.TryGetValue(identity, out string? known))
            return known;
        if (m_Database.Scalar($"SELECT public_id FROM public_ids WHERE identity = {identity}") is not string found)
            return identity;
        if (m_Known.Count >= kMaxKnown)
            m_Known.Clear();
        return m_Known[identity] = found;
    }

    /// <summary>
    /// Reads the public ids in a request back into identities, in place: only in the members of its own classes that name
    /// players, never in what a player wrote freely (a match's data, a replay's metadata), which others read back.
    /// </summary>
    public void Resolve(WispNetSerialisable request)
    {
        // Counted before any is looked up, so that a request that names a crowd costs no more than its reading.
        int named = 0;
        ResolveFields(request, id =>
        {
            named += id.StartsWith(kPrefix, StringComparison.Ordinal) ? 1 : 0;
            return id;
        }, depth: 0);
        if (named > kMaxNamedInRequest)
            throw new RefusedException("The request names too many players.");

        Dictionary<string, string> found = [];
        string Found(string id)
        {
            if (!id.StartsWith(kPrefix, StringComparison.Ordinal))
                return id;
            if (!found.TryGetValue(id, out string? identity))
                found[id] = identity = m_Database.Scalar($"SELECT identity FROM public_ids WHERE public_id = {id}") as string ?? id;
            return identity;
        }

        ResolveFields(request, Found, depth: 0);
    }

    private static void ResolveFields(WispNetSerialisable record, Func<string, string> map, int depth)
    {
        if (depth > Limits.kMaxDepth)
            return;
        foreach (var field in WireFields.Of(record.GetType()))
        {
            switch (field.GetValue(record))
            {
                case string id when s_Fields.Contains(field.Name):
                    field.SetValue(record, map(id));
                    break;
                case string?[] ids when s_Fields.Contains(field.Name):
                    for (int i = 0; i < ids.Length; i++)
                        ids[i] = ids[i] is { } id ? map(id) : null;
                    break;
                case WispNetSerialisable nested:
                    ResolveFields(nested, map, depth + 1);
                    break;
                case Array records:
                    foreach (object? element in records)
                    {
                        if (element is WispNetSerialisable nested)
                            ResolveFields(nested, map, depth + 1);
                    }
                    break;
            }
        }
    }

    /// <summary>Maps every player named in a parsed value, in place. True when something changed.</summary>
    private static bool Rewrite(object? value, Func<string, string> map)
    {
        bool changed = false;
        switch (value)
        {
            case JsonMap members:
                foreach (string key in members.Keys.ToList())
                {
                    object? member = members[key];
                    if (s_Fields.Contains(key))
                        changed |= MapNames(ref member, map);
                    else if (key == kKeyedByPlayer && member is JsonMap keyed)
                        changed |= MapKeys(keyed, map);
                    changed |= Rewrite(member, map);
                    members[key] = member;
                }
                break;
            case List<object?> list:
                foreach (object? element in list)
                    changed |= Rewrite(element, map);
                break;
        }
        return changed;
    }

    private static bool MapNames(ref object? member, Func<string, string> map)
    {
        switch (member)
        {
            case string id when map(id) is var mapped && mapped != id:
                member = mapped;
                return true;
            case List<object?> list:
                bool changed = false;
                for (int i = 0; i < list.Count; i++)
                {
                    if (list[i] is string id && map(id) is var mapped && mapped != id)
                        (list[i], changed) = (mapped, true);
                }
                return changed;
            default:
                return false;
        }
    }

    private static byte[]? Decoded(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out int length) ? bytes[..length] : null;
    }

    private static bool MapKeys(JsonMap keyed, Func<string, string> map)
    {
        var entries = keyed.ToList();
        if (entries.All(entry => map(entry.Key) == entry.Key))
            return false;
        keyed.Clear();
        foreach (var (key, value) in entries)
            keyed[map(key)] = value;
        return true;
    }

    /// <summary>
    /// Nodes that share a database show every player alike, so they share the secret: the first to start brings its own.
    /// The database is as closed to others as the data folder.
    /// </summary>
    private static byte[] SharedSecret(Database database, byte[] own)
    {
        database.Execute($"CREATE TABLE IF NOT EXISTS server_secrets (name TEXT PRIMARY KEY, secret TEXT NOT NULL)");
        database.Execute($"INSERT OR IGNORE INTO server_secrets VALUES ('public-ids', {Convert.ToBase64String(own)})");
        return Convert.FromBase64String((string)database.Scalar($"SELECT secret FROM server_secrets WHERE name = 'public-ids'")!);
    }

    /// <summary>
    /// The secret in the file; one that is damaged, or whatever stands in the file's place, is set aside for a fresh one.
    /// The ids already given keep their rows, so nobody's changes.
    /// </summary>
    private static byte[] SecretOf(string path, Action<string> mended)
    {
        if (File.Exists(path) && Decoded(File.ReadAllText(path).Trim()) is { Length: >= 32 } kept)
            return kept;
        if (DataFiles.IsTaken(path))
            mended($"[Server] {Path.GetFileName(path)} is damaged: it is kept as {DataFiles.SetAside(path)}, and a fresh one is made.");
        byte[] secret = RandomNumberGenerator.GetBytes(32);
        DataFiles.Write(path, Convert.ToBase64String(secret));
        return secret;
    }
}
