using System.Security.Cryptography;
using System.Text;

namespace Backlot.Server;

/// <summary>
/// Who is signed in. Kept in the database, so that any node that shares it knows every session, and a restart keeps
/// them. Only a hash of each session id is stored: the id itself is the client's credential.
/// </summary>
internal sealed class Sessions
{
    private static readonly TimeSpan kLifetime = TimeSpan.FromHours(1);

    /// <summary>A player's games on his devices, each signed in once: a sign-in beyond these ends his oldest session.</summary>
    public const int kMostPerPlayer = 8;

    // A session in use is made to last longer at most this often, so that reading costs no write: one that is used keeps
    // at least the lifetime less this.
    private static readonly TimeSpan kRenewal = TimeSpan.FromMinutes(10);

    // How often sessions past their time are deleted.
    private static readonly TimeSpan kSweep = TimeSpan.FromMinutes(1);

    // Sessions whose renewal is on its way, so that a player's requests that come before it is written ask for no more.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> m_Renewing = new(StringComparer.Ordinal);

    private readonly Database m_Database;
    private readonly TimeProvider m_Clock;
    private long m_NextSweep;

    /// <summary>
    /// Where a renewal is written: by default at once; a server with a writer hands it over, so that renewals join the
    /// writer's next commit instead of each waiting for the file on its own.
    /// </summary>
    public Action<Action> Renew { get; set; } = write => write();

    public Sessions(Database database, TimeProvider clock)
    {
        (m_Database, m_Clock) = (database, clock);
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS sessions (token TEXT PRIMARY KEY, identity TEXT NOT NULL, expires INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires);
            CREATE INDEX IF NOT EXISTS sessions_by_identity ON sessions (identity)
            """);
    }

    private long Now => m_Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public string Open(string identity)
    {
        string sessionId = RandomNumberGenerator.GetHexString(48, lowercase: true);
        string token = Token(sessionId);
        long now = Now;
        if (now >= Interlocked.Read(ref m_NextSweep))
        {
            Interlocked.Exchange(ref m_NextSweep, now + (long)kSweep.TotalMilliseconds);
            m_Database.Execute($"DELETE FROM sessions WHERE expires <= {now}");
        }
        m_Database.Execute($"""
            INSERT INTO sessions VALUES ({token}, {identity}, {now + (long)kLifetime.TotalMilliseconds})
            """);
        // The new one is never the one to go, even on a node whose clock is behind the others' and so gives it the earliest
        // expiry of all: that sign-in would have brought no session.
        m_Database.Execute($"""
            DELETE FROM sessions WHERE identity = {identity} AND token <> {token} AND token NOT IN (
                SELECT token FROM sessions WHERE identity = {identity} AND token <> {token}
                ORDER BY expires DESC, rowid DESC LIMIT {kMostPerPlayer - 1})
            """);
        return sessionId;
    }

    public void Close(string sessionId) => m_Database.Execute($"DELETE FROM sessions WHERE token = {Token(sessionId)}");

    /// <summary>Using a session keeps it alive.</summary>
    public string? IdentityOf(string sessionId)
    {
        if (sessionId == "")
            return null;
        string token = Token(sessionId);
        long now = Now;
        if (m_Database.Rows($"SELECT identity, expires FROM sessions WHERE token = {token} AND expires > {now}") is not
            [[string identity, long expires]])
            return null;
        long renewed = now + (long)kLifetime.TotalMilliseconds;
        if (renewed - expires >= (long)kRenewal.TotalMilliseconds && m_Renewing.TryAdd(token, true))
        {
            Renew(() =>
            {
                try
                {
                    m_Database.Execute($"UPDATE sessions SET expires = {renewed} WHERE token = {token} AND expires < {renewed}");
                }
                finally
                {
                    m_Renewing.TryRemove(token, out _);
                }
            });
        }
        return identity;
    }

    /// <summary>What the database keeps of a session id.</summary>
    public static string Token(string sessionId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(sessionId)));
}
