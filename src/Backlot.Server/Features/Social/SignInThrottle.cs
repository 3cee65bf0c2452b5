namespace Backlot.Server;

/// <summary>
/// Slows password guessing: once an address has failed a few times at an account, or at many, each further attempt from it
/// must wait twice as long as the one before, up to a quarter of an hour. An account's failures are counted by the address
/// they come from, so that a stranger's guesses never hold up the owner, who signs in from his own. A right password
/// clears that address's count at the account. Whatever their outcome, each sign-in costs a password's hashing, so an
/// address and an account may each try only so many in a minute. Nodes that share a database count the failures there,
/// as they do the attempts (<see cref="Quota"/>), so a guesser who spreads his attempts over them waits as long as at one.
/// </summary>
internal sealed class SignInThrottle(TimeProvider clock, Database database)
{
    private const int kFreeFailuresOfAccount = 5;
    private const int kFreeFailuresOfAddress = 20;
    private static readonly TimeSpan kLongestWait = TimeSpan.FromMinutes(15);

    /// <summary>A household's players signing in at once, and a player who mistypes a few times.</summary>
    public const int kAttemptsPerAddress = 30, kAttemptsPerAccount = 10;

    private readonly Quota m_ByAddress = new(clock, kAttemptsPerAddress, TimeSpan.FromMinutes(1));
    private readonly Quota m_ByAccount = new(clock, kAttemptsPerAccount, TimeSpan.FromMinutes(1));
    private readonly IFailures m_Failures = database.Shared ? new SharedFailures(database) : new KeptFailures();

    /// <summary>Uses up one of the minute's attempts of the address and the account; false when either has none left.</summary>
    public bool Take(string account, string address) => m_ByAddress.Take("address:" + address) && m_ByAccount.Take(account);

    /// <summary>How long the account and the address must still wait before another attempt; zero when they need not.</summary>
    public TimeSpan Wait(string account, string address)
    {
        var now = clock.GetUtcNow();
        var (atAccount, ofAddress) = (AtAccount(account, address), "address:" + address);
        var failures = m_Failures.Of(atAccount, ofAddress);
        return Max(WaitOf(failures.GetValueOrDefault(atAccount), kFreeFailuresOfAccount, now),
            WaitOf(failures.GetValueOrDefault(ofAddress), kFreeFailuresOfAddress, now));
    }

    public void Failed(string account, string address) =>
        m_Failures.Add(clock.GetUtcNow(), AtAccount(account, address), "address:" + address);

    public void Succeeded(string account, string address) => m_Failures.Clear(AtAccount(account, address));

    private static string AtAccount(string account, string address) => $"account:{address}/{account}";

    private static TimeSpan WaitOf((int Failures, DateTimeOffset Last) entry, int free, DateTimeOffset now)
    {
        if (entry.Failures < free)
            return TimeSpan.Zero;
        var wait = TimeSpan.FromSeconds(Math.Min(Math.Pow(2, entry.Failures - free), kLongestWait.TotalSeconds));
        return Max(entry.Last + wait - now, TimeSpan.Zero);
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    /// <summary>Each key's failures, and when the last of them was.</summary>
    private interface IFailures
    {
        Dictionary<string, (int Failures, DateTimeOffset Last)> Of(params ReadOnlySpan<string> keys);

        void Add(DateTimeOffset now, params ReadOnlySpan<string> keys);

        void Clear(string key);
    }

    /// <summary>In this process's memory, for a node of its own.</summary>
    private sealed class KeptFailures : IFailures
    {
        private readonly Lock m_Lock = new();
        private readonly Dictionary<string, (int Failures, DateTimeOffset Last)> m_Failures = [];

        public Dictionary<string, (int Failures, DateTimeOffset Last)> Of(params ReadOnlySpan<string> keys)
        {
            Dictionary<string, (int, DateTimeOffset)> found = [];
            lock (m_Lock)
            {
                foreach (string key in keys)
                {
                    if (m_Failures.TryGetValue(key, out var entry))
                        found[key] = entry;
                }
            }
            return found;
        }

        public void Add(DateTimeOffset now, params ReadOnlySpan<string> keys)
        {
            lock (m_Lock)
            {
                if (m_Failures.Count > 100_000)
                {
                    foreach (string stale in m_Failures.Where(entry => now - entry.Value.Last > kLongestWait).Select(entry => entry.Key).ToList())
                        m_Failures.Remove(stale);
                }
                foreach (string key in keys)
                    m_Failures[key] = (m_Failures.GetValueOrDefault(key).Failures + 1, now);
            }
        }

        public void Clear(string key)
        {
            lock (m_Lock)
                m_Failures.Remove(key);
        }
    }

    /// <summary>
    /// In a table of the database that the nodes share. A key unheard of for a day is forgotten, as a node's memory forgets
    /// those a quarter of an hour old once it holds very many.
    /// </summary>
    private sealed class SharedFailures : IFailures
    {
        private static readonly long s_Remembered = (long)TimeSpan.FromDays(1).TotalMilliseconds;
        private readonly Interval m_Sweeps = new((long)TimeSpan.FromMinutes(1).TotalMilliseconds);
        private readonly Database m_Database;

        public SharedFailures(Database database)
        {
            m_Database = database;
            database.Execute($"""
                CREATE TABLE IF NOT EXISTS sign_in_failures (holder TEXT PRIMARY KEY, failures INTEGER NOT NULL, failed INTEGER NOT NULL);
                CREATE INDEX IF NOT EXISTS sign_in_failures_by_age ON sign_in_failures (failed)
                """);
        }

        public Dictionary<string, (int Failures, DateTimeOffset Last)> Of(params ReadOnlySpan<string> keys)
        {
            Dictionary<string, (int, DateTimeOffset)> found = [];
            foreach (string key in keys)
            {
                if (m_Database.Rows($"SELECT failures, failed FROM sign_in_failures WHERE holder = {key}") is [[long failures, long failed]])
                    found[key] = ((int)failures, DateTimeOffset.FromUnixTimeMilliseconds(failed));
            }
            return found;
        }

        public void Add(DateTimeOffset now, params ReadOnlySpan<string> keys)
        {
            long at = now.ToUnixTimeMilliseconds();
            if (m_Sweeps.Due(at))
                m_Database.Execute($"DELETE FROM sign_in_failures WHERE failed < {at - s_Remembered}");
            // Counted where it stands, so that failures at two nodes at once both count.
            foreach (string key in keys)
            {
                m_Database.Execute($"""
                    INSERT INTO sign_in_failures (holder, failures, failed) VALUES ({key}, 1, {at})
                    ON CONFLICT (holder) DO UPDATE SET failures = sign_in_failures.failures + 1, failed = excluded.failed
                    """);
            }
        }

        public void Clear(string key) => m_Database.Execute($"DELETE FROM sign_in_failures WHERE holder = {key}");
    }
}
