namespace Backlot.Server;

/// <summary>
/// The tournaments, kept in the database so that any node serves their players. Work on them runs as a unit: what it
/// loads is the same object each time it asks, and what changed is written back at the end. Each is forgotten an hour
/// after it was last kept; one that is over is only read when someone asks after it, and never watched.
/// </summary>
internal sealed class TournamentStore
{
    private static readonly long s_Lifetime = (long)TimeSpan.FromHours(1).TotalMilliseconds;

    // The stage that the column "filling" holds.
    private const long kFilling = 1, kInPlay = 0, kOver = 2;

    private readonly Database m_Database;
    private readonly TimeProvider m_Clock;
    private readonly Func<string, MatchmakingConfig> m_ConfigOf;
    private readonly ThreadLocal<Dictionary<string, Loaded>?> m_Unit = new();
    private long m_Saves;

    public TournamentStore(Database database, TimeProvider clock, Func<string, MatchmakingConfig> configOf)
    {
        (m_Database, m_Clock, m_ConfigOf) = (database, clock, configOf);
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS tournaments (
                id TEXT PRIMARY KEY, filling INTEGER NOT NULL, state TEXT NOT NULL, expires INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS tournaments_by_expiry ON tournaments (expires);
            CREATE TABLE IF NOT EXISTS tournament_entrants (identity TEXT PRIMARY KEY, tournament TEXT NOT NULL)
            """);
    }

    private long Now => m_Clock.GetUtcNow().ToUnixTimeMilliseconds();

    private Dictionary<string, Loaded> Unit => m_Unit.Value ?? throw new InvalidOperationException("Outside a unit of work.");

    /// <summary>Runs work on the tournaments, and keeps what it changed unless it fails.</summary>
    public T Within<T>(Func<T> work)
    {
        if (m_Unit.Value is not null)
            return work();
        m_Unit.Value = [];
        try
        {
            T result = work();
            Save();
            return result;
        }
        finally
        {
            m_Unit.Value = null;
        }
    }

    public void Within(Action work) => Within(() =>
    {
        work();
        return 0;
    });

    public Tournament? Find(string id)
    {
        if (Unit.TryGetValue(id, out var loaded))
            return loaded.Tournament;
        // Most names asked after are a 1-v-1's, which no tournament has: those wait for no lock.
        if (m_Database.Scalar($"SELECT 1 FROM tournaments WHERE id = {id} AND expires > {Now}") is null)
            return null;
        LockAll();
        return Load(m_Database.Rows($"SELECT state, filling FROM tournaments WHERE id = {id} AND expires > {Now}")).FirstOrDefault();
    }

    /// <summary>The lobbies that have not filled yet.</summary>
    public List<Tournament> Filling()
    {
        LockAll();
        return [.. Load(m_Database.Rows($"SELECT state, filling FROM tournaments WHERE filling = {kFilling} AND expires > {Now} ORDER BY rowid"))
            .Where(tournament => tournament.Data is null)];
    }

    public List<Tournament> All()
    {
        // Each node's ticker asks twice a second, mostly to find none: that waits for nobody.
        if (m_Database.Scalar($"SELECT 1 FROM tournaments WHERE expires > {Now} AND filling <> {kOver} LIMIT 1") is null)
            return [];
        LockAll();
        return Load(m_Database.Rows($"SELECT state, filling FROM tournaments WHERE expires > {Now} AND filling <> {kOver} ORDER BY rowid"));
    }

    /// <summary>The tournament that a person last entered, still kept; none if he entered none.</summary>
    public Tournament? LastEnteredBy(string identity) =>
        m_Database.Scalar($"SELECT tournament FROM tournament_entrants WHERE identity = {identity}") is string id ? Find(id) : null;

    /// <summary>Notes the tournament that a person entered last, the one he is still in unless it is over.</summary>
    public void Entered(string identity, string id) =>
        m_Database.Execute($"""
            INSERT INTO tournament_entrants VALUES ({identity}, {id})
            ON CONFLICT (identity) DO UPDATE SET tournament = excluded.tournament
            """);

    // A unit of work reads tournaments to write them back, so on every node units that touch them take turns.
    private void LockAll() => m_Database.Lock("tournaments");

    /// <summary>Keeps a tournament for another hour from now.</summary>
    public void Keep(Tournament tournament) =>
        Unit[tournament.Id] = (Unit.GetValueOrDefault(tournament.Id) ?? new Loaded(tournament, null)) with { Renewed = true };

    public void Remove(string id)
    {
        Unit.Remove(id);
        m_Database.Execute($"DELETE FROM tournaments WHERE id = {id}");
    }

    private List<Tournament> Load(List<object?[]> rows)
    {
        List<Tournament> found = [];
        foreach (var row in rows)
        {
            string text = (string)row[0]!;
            if (Tournament.Read(text, m_ConfigOf) is not { } read)
                continue;
            if (!Unit.TryGetValue(read.Id, out var loaded))
                Unit[read.Id] = loaded = new Loaded(read, text, Convert.ToInt64(row[1], CultureInfo.InvariantCulture));
            found.Add(loaded.Tournament);
        }
        return found;
    }

    private void Save()
    {
        long now = Now;
        foreach (var (id, loaded) in Unit)
        {
            string text = loaded.Tournament.Write();
            long filling = loaded.Tournament.Data is null ? kFilling : loaded.Tournament.IsOver ? kOver : kInPlay;
            if (loaded.Renewed)
            {
                m_Database.Execute($"""
                    INSERT INTO tournaments VALUES ({id}, {filling}, {text}, {now + s_Lifetime})
                    ON CONFLICT (id) DO UPDATE SET filling = excluded.filling, state = excluded.state, expires = excluded.expires
                    """);
            }
            else if (text != loaded.Text || filling != loaded.Stage)
            {
                m_Database.Execute($"UPDATE tournaments SET filling = {filling}, state = {text} WHERE id = {id}");
            }
        }
        if (Interlocked.Increment(ref m_Saves) % 64 == 0)
        {
            m_Database.Execute($"DELETE FROM tournaments WHERE expires <= {now}");
            m_Database.Execute($"DELETE FROM tournament_entrants WHERE tournament NOT IN (SELECT id FROM tournaments)");
        }
    }

    /// <param name="Text">What the database held when it was loaded; none for a new one.</param>
    /// <param name="Stage">The stage it was stored at, which one that ended before the stage was kept may lack.</param>
    private sealed record Loaded(Tournament Tournament, string? Text, long Stage = -1, bool Renewed = false);
}
