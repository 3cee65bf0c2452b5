namespace Backlot.Server;

/// <summary>
/// Slows password guessing: once an address has failed a few times at an account, or at many, each further attempt from it
/// must wait twice as long as the one before, up to a quarter of an hour. An account's failures are counted by the address
/// they come from, so that a stranger's guesses never hold up the owner, who signs in from his own. A right password
/// clears that address's count at the account. Whatever their outcome, each sign-in costs a password's hashing, so an
/// address and an account may each try only so many in a minute.
/// </summary>
internal sealed class SignInThrottle(TimeProvider clock)
{
    private const int kFreeFailuresOfAccount = 5;
    private const int kFreeFailuresOfAddress = 20;
    private static readonly TimeSpan kLongestWait = TimeSpan.FromMinutes(15);

    /// <summary>A household's players signing in at once, and a player who mistypes a few times.</summary>
    public const int kAttemptsPerAddress = 30, kAttemptsPerAccount = 10;

    private readonly Quota m_ByAddress = new(clock, kAttemptsPerAddress, TimeSpan.FromMinutes(1));
    private readonly Quota m_ByAccount = new(clock, kAttemptsPerAccount, TimeSpan.FromMinutes(1));

    /// <summary>Uses up one of the minute's attempts of the address and the account; false when either has none left.</summary>
    public bool Take(string account, string address) => m_ByAddress.Take("address:" + address) && m_ByAccount.Take(account);

    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, (int Failures, DateTimeOffset Last)> m_Failures = [];

    /// <summary>How long the account and the address must still wait before another attempt; zero when they need not.</summary>
    public TimeSpan Wait(string account, string address)
    {
        var now = clock.GetUtcNow();
        lock (m_Lock)
        {
            return Max(
                WaitOf(AtAccount(account, address), kFreeFailuresOfAccount, now), WaitOf("address:" + address, kFreeFailuresOfAddress, now));
        }
    }

    public void Failed(string account, string address)
    {
        var now = clock.GetUtcNow();
        lock (m_Lock)
        {
            if (m_Failures.Count > 100_000)
            {
                foreach (string stale in m_Failures.Where(entry => now - entry.Value.Last > kLongestWait).Select(entry => entry.Key).ToList())
                    m_Failures.Remove(stale);
            }
            foreach (string key in (ReadOnlySpan<string>)[AtAccount(account, address), "address:" + address])
                m_Failures[key] = (m_Failures.GetValueOrDefault(key).Failures + 1, now);
        }
    }

    public void Succeeded(string account, string address)
    {
        lock (m_Lock)
            m_Failures.Remove(AtAccount(account, address));
    }

    private static string AtAccount(string account, string address) => $"account:{address}/{account}";

    private TimeSpan WaitOf(string key, int free, DateTimeOffset now)
    {
        if (!m_Failures.TryGetValue(key, out var entry) || entry.Failures < free)
            return TimeSpan.Zero;
        var wait = TimeSpan.FromSeconds(Math.Min(Math.Pow(2, entry.Failures - free), kLongestWait.TotalSeconds));
        return Max(entry.Last + wait - now, TimeSpan.Zero);
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
