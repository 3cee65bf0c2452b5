namespace Backlot.Playtest;

/// <summary>The backend nodes of a load, on one SQLite node's file or sharing a private PostgreSQL cluster.</summary>
internal sealed class Cluster : IDisposable
{
    private readonly PrivatePostgres? m_Postgres;
    private readonly string m_Folder;
    private int m_Disposed;

    public Cluster(string folder, int nodes, bool postgres)
    {
        m_Folder = folder;
        m_Postgres = postgres ? new PrivatePostgres() : null;
        try
        {
            Nodes = [.. Enumerable.Range(0, nodes).Select(i => new Node(Path.Combine(folder, $"node{i}"), m_Postgres?.ConnectionString))];
        }
        catch
        {
            m_Postgres?.Dispose();
            throw;
        }
    }

    public IReadOnlyList<Node> Nodes { get; }

    /// <summary>What the nodes wrote on their error streams, each line after its node's number.</summary>
    public IEnumerable<string> Complaints => Nodes.SelectMany((node, i) => node.Complaints.Select(line => $"node {i}: {line}"));

    /// <summary>Starts the measure of <see cref="Cores"/> and of each node's own times.</summary>
    public Task Mark() => Task.WhenAll(Nodes.Select(node => node.Mark()));

    /// <summary>The cores that the live nodes kept busy since the mark, together.</summary>
    public double Cores => Math.Round(Nodes.Where(node => node.Alive).Sum(node => node.Cores), 2);

    /// <summary>The most memory that any node held, in megabytes.</summary>
    public double PeakMegabytes => Nodes.Where(node => node.Alive).Max(node => node.PeakMegabytes);

    /// <summary>The database that the nodes keep, for a look at what they kept.</summary>
    public Backlot.Server.Database OpenDatabase() => m_Postgres is { } shared
        ? Backlot.Server.Database.Postgres(shared.ConnectionString)
        : new Backlot.Server.Database(Path.Combine(m_Folder, "node0", "backend.db"));

    /// <summary>The lengths of the first node's SQLite file and of its log now; none on PostgreSQL.</summary>
    public (long Database, long Log) FileBytes()
    {
        string file = Path.Combine(m_Folder, "node0", "backend.db");
        return m_Postgres is null ? (Length(file), Length(file + "-wal")) : (0, 0);

        static long Length(string path) => new FileInfo(path) is { Exists: true } info ? info.Length : 0;
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref m_Disposed, 1) == 1)
            return;
        foreach (var node in Nodes)
            node.Dispose();
        m_Postgres?.Dispose();
    }
}
