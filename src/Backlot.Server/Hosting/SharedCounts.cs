namespace Backlot.Server;

/// <summary>
/// The uses of the quotas of nodes that share a database, kept in a table of it for counting: the nodes give one allowance
/// between them, and a node that dies takes nothing of what it counted with it. Each statement stands alone, outside the
/// transaction of the batch that asks, so a use counts once it is taken whatever becomes of the batch, as it does in a
/// node's memory, and no batch holds a count that others wait for.
/// </summary>
internal sealed class SharedCounts
{
    /// <summary>How often a node clears the table of keys whose every use has left its window.</summary>
    private readonly Interval m_Sweeps = new((long)TimeSpan.FromMinutes(1).TotalMilliseconds);
    private readonly Database m_Database;

    public SharedCounts(Database database)
    {
        m_Database = database;
        // A key's uses in its window, the times in milliseconds, so that a use is taken by one change of one row.
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS quota_uses (
                quota TEXT, holder TEXT, uses TEXT NOT NULL, expires INTEGER NOT NULL, PRIMARY KEY (quota, holder));
            CREATE INDEX IF NOT EXISTS quota_uses_by_expiry ON quota_uses (expires)
            """);
    }

    /// <summary>Uses up one of the key's times in the quota; false when none is left in the window.</summary>
    public bool Take(string quota, string key, int count, TimeSpan window, DateTimeOffset at)
    {
        long now = at.ToUnixTimeMilliseconds(), expires = now + (long)window.TotalMilliseconds;
        Sweep(now);
        return m_Database.Alone(() =>
        {
            // Changed only where the uses are still those that were read: a node that took one meanwhile makes this one
            // read them again. Each change adds the latest time, so the uses never read the same again.
            while (true)
            {
                string? kept = Read(quota, key);
                var uses = Live(kept, now - (long)window.TotalMilliseconds);
                if (uses.Count >= count)
                    return false;
                uses.Add(now);
                string written = string.Join(' ', uses.Select(use => use.ToString(CultureInfo.InvariantCulture)));
                int changed = kept is null
                    ? m_Database.Execute($"""
                        INSERT OR IGNORE INTO quota_uses (quota, holder, uses, expires) VALUES ({quota}, {key}, {written}, {expires})
                        """)
                    : m_Database.Execute($"""
                        UPDATE quota_uses SET uses = {written}, expires = {expires}
                        WHERE quota = {quota} AND holder = {key} AND uses = {kept}
                        """);
                if (changed == 1)
                    return true;
            }
        });
    }

    /// <summary>Whether the key has a time left in the quota's window, without using it up.</summary>
    public bool Has(string quota, string key, int count, TimeSpan window, DateTimeOffset at) =>
        Live(m_Database.Alone(() => Read(quota, key)), (at - window).ToUnixTimeMilliseconds()).Count < count;

    private string? Read(string quota, string key) =>
        m_Database.Scalar($"SELECT uses FROM quota_uses WHERE quota = {quota} AND holder = {key}") as string;

    /// <summary>The uses after a moment. The nodes' clocks may differ a little, so they are not always in order.</summary>
    private static List<long> Live(string? uses, long after) =>
        uses is null ? [] : [.. uses.Split(' ').Select(use => long.Parse(use, CultureInfo.InvariantCulture)).Where(use => use > after)];

    private void Sweep(long now)
    {
        if (m_Sweeps.Due(now))
            m_Database.Alone(() => m_Database.Execute($"DELETE FROM quota_uses WHERE expires <= {now}"));
    }
}
