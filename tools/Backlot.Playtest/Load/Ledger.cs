using System.Collections.Concurrent;

namespace Backlot.Playtest;

/// <summary>
/// What each player sent and what the backend acknowledged, to be held against what its database kept at the end: an
/// acknowledged write not found is lost, and goals beyond all those sent were counted twice.
/// </summary>
internal sealed class Ledger
{
    private readonly ConcurrentDictionary<string, Entry> m_Players = new(StringComparer.Ordinal);

    public void SentGoals(string identity, int goals) => Interlocked.Add(ref Of(identity).Sent, goals);

    public void KeptGoals(string identity, int goals) => Interlocked.Add(ref Of(identity).Kept, goals);

    public void KeptScore(string identity, int score)
    {
        var entry = Of(identity);
        lock (entry)
            entry.Best = Math.Max(entry.Best, score);
    }

    /// <summary>The players whose acknowledged writes are missing, and those whose goals were counted more than once.</summary>
    public (int Lost, int CountedTwice) Check(Backlot.Server.Database database)
    {
        var best = database.Rows($"SELECT identity, score FROM scores WHERE board = 'BestScore'")
            .ToDictionary(row => (string)row[0]!, row => (long)row[1]!);
        var goals = database.Rows($"SELECT identity, goals FROM team_players")
            .ToDictionary(row => (string)row[0]!, row => (long)row[1]!);
        int lost = 0, twice = 0;
        foreach (var (identity, entry) in m_Players)
        {
            long keptGoals = goals.GetValueOrDefault(identity);
            lost += (best.GetValueOrDefault(identity) < entry.Best ? 1 : 0) + (keptGoals < entry.Kept ? 1 : 0);
            twice += keptGoals > entry.Sent ? 1 : 0;
        }
        return (lost, twice);
    }

    private Entry Of(string identity) => m_Players.GetOrAdd(identity, _ => new Entry());

    private sealed class Entry
    {
        public long Sent, Kept;
        public int Best;
    }
}
