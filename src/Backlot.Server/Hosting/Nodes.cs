using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Backlot.Server;

/// <summary>A node that serves the players: where the clients send their batches, and where its channels listen.</summary>
internal sealed record NodeAddress(string Id, string Address, string ChannelHost, int ChannelPort);

/// <summary>
/// The nodes that share a database. Each beats there every second, and those heard from lately are alive: the heartbeat
/// tells the clients of them, and each channel lives on the one of them that its name chooses. A node of its own database
/// knows only itself.
/// </summary>
/// <remarks>
/// Who is alive, and who holds channels, is worked out at the moment of asking from the beats as last read, so that
/// every node changes its mind at the same moment: a node that joins holds channels only once every other has read
/// of it, and one that falls silent is given up by all at once.
/// </remarks>
internal sealed class Nodes : IDisposable
{
    private static readonly TimeSpan kBeat = TimeSpan.FromSeconds(1);

    /// <summary>A node that has missed this many beats is taken for dead.</summary>
    private const int kMissedBeats = 3;

    /// <summary>
    /// A node holds channels this long after its first beat, by when every other node has read of it: as long as the
    /// others would wait for a beat before taking it for dead.
    /// </summary>
    private static readonly long s_Settling = (long)(kBeat.TotalMilliseconds * kMissedBeats);

    private readonly Database m_Database;
    private readonly Action<string> m_Log;
    private readonly Thread? m_Beats;
    private readonly ManualResetEventSlim m_Stopping = new();
    private volatile IReadOnlyList<Known> m_Known;
    private readonly long m_Since = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    private readonly Lock m_Beating = new();
    private bool m_Stopped;

    public Nodes(Database database, NodeAddress self, Action<string> log)
    {
        (m_Database, Self, m_Log) = (database, self, log);
        m_Known = [new(self, long.MaxValue, m_Since)];
        if (!database.Shared)
            return;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS nodes (
                id TEXT PRIMARY KEY, address TEXT NOT NULL, channel_host TEXT NOT NULL, channel_port INTEGER NOT NULL,
                beat INTEGER NOT NULL, since INTEGER NOT NULL)
            """);
        // Nodes of an older version beat without it, and hold channels at once.
        database.Execute($"ALTER TABLE nodes ADD COLUMN IF NOT EXISTS since INTEGER NOT NULL DEFAULT 0");
        Beat();
        // On a thread of its own: a beat that waited for a pool thread, on a node whose pool is busy with requests, would
        // come late, and the others would take a live node for dead and send its channels elsewhere.
        m_Beats = new Thread(BeatOnTime) { IsBackground = true, Name = "Node heartbeat" };
        m_Beats.Start();
    }

    public NodeAddress Self { get; }

    /// <summary>The nodes alive now, as far as their beats were last read, this one always among them, in a fixed order.</summary>
    public IReadOnlyList<NodeAddress> Live => [.. Alive(Now()).Select(node => node.Address)];

    /// <summary>A fresh id for a node.</summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(16, lowercase: true);

    /// <summary>
    /// The live node that a name falls to. Each node's claim on a name is a hash of the two, and the highest wins, so a
    /// node that dies takes only its own names with it.
    /// </summary>
    public NodeAddress Owner(string name)
    {
        long now = Now();
        var alive = Alive(now);
        // The first of them to come holds channels at once, so that there is always one.
        var first = alive.MinBy(node => (node.Since, node.Address.Id));
        var holders = alive.Where(node => node.Since <= now - s_Settling || node == first);
        return holders.MaxBy(node => Claim(node.Address.Id, name))!.Address;
    }

    public bool Owns(string name) => Owner(name).Id == Self.Id;

    public void Dispose()
    {
        m_Stopping.Set();
        if (!m_Database.Shared)
            return;
        // A beat already under way would write this node back after it left.
        lock (m_Beating)
            m_Stopped = true;
        try
        {
            // A node that stops leaves at once; one that dies falls silent.
            m_Database.Execute($"DELETE FROM nodes WHERE id = {Self.Id}");
        }
        catch (Exception exception) when (exception is System.Data.Common.DbException or ObjectDisposedException)
        {
            // The others will miss its beats.
        }
    }

    // Every second from the start; one that comes late is followed by the next a second later, or at once if that has passed.
    private void BeatOnTime()
    {
        var clock = Stopwatch.StartNew();
        for (var due = kBeat; !m_Stopping.Wait(Until(due)); due += kBeat)
        {
            Beat();
            if (clock.Elapsed > due + kBeat)
                due = clock.Elapsed - kBeat;
        }

        TimeSpan Until(TimeSpan due) => due > clock.Elapsed ? due - clock.Elapsed : TimeSpan.Zero;
    }

    private void Beat()
    {
        lock (m_Beating)
        {
            if (!m_Stopped)
                BeatOnce();
        }
    }

    private void BeatOnce()
    {
        try
        {
            long now = Now();
            m_Database.Execute($"""
                INSERT INTO nodes VALUES ({Self.Id}, {Self.Address}, {Self.ChannelHost}, {Self.ChannelPort}, {now}, {m_Since})
                ON CONFLICT (id) DO UPDATE SET beat = excluded.beat
                """);
            long heard = now - (long)(kBeat.TotalMilliseconds * kMissedBeats);
            var known = m_Database.Rows($"""
                SELECT id, address, channel_host, channel_port, beat, since FROM nodes WHERE beat > {heard} OR id = {Self.Id}
                ORDER BY id
                """).Select(row => new Known(
                    new NodeAddress((string)row[0]!, (string)row[1]!, (string)row[2]!, (int)(long)row[3]!),
                    row[0] as string == Self.Id ? long.MaxValue : (long)row[4]!, (long)row[5]!));
            m_Known = [.. known];
            // Those long gone are forgotten.
            m_Database.Execute($"DELETE FROM nodes WHERE beat < {now - (long)TimeSpan.FromHours(1).TotalMilliseconds}");
        }
        catch (Exception exception) when (exception is System.Data.Common.DbException or ObjectDisposedException
            or InvalidOperationException)
        {
            if (!m_Database.ReportedStorageFault(exception, m_Log))
                m_Log($"[Server] A node's beat failed with {exception.GetType().Name}");
        }
    }

    private static long Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private List<Known> Alive(long now)
    {
        long heard = now - (long)(kBeat.TotalMilliseconds * kMissedBeats);
        return [.. m_Known.Where(node => node.Beat > heard)];
    }

    private static ulong Claim(string node, string name)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{node}/{name}"));
        return BitConverter.ToUInt64(hash);
    }

    /// <summary>A node as its beats were last read: this node's own never goes stale.</summary>
    private sealed record Known(NodeAddress Address, long Beat, long Since);
}
