using System.Net;
using System.Net.Sockets;

namespace Backlot.Playtest;

/// <summary>
/// The load's connections to its nodes, within the file descriptors that the process may hold: each home's players share
/// one or two to each node, as phones behind one address share its line, and where all of them at once would pass the
/// limit, a connection that has rested a moment is closed. Counts what is open, the most that was, and what could not be
/// opened.
/// </summary>
internal sealed class Connections
{
    /// <summary>The most of one home to one node.</summary>
    private const int kMostPerHomeAndNode = 2;

    /// <summary>Descriptors kept for everything else: the channels' sockets, files, the runtime's own.</summary>
    private const int kKept = 2_000;

    private static readonly TimeSpan kLongRest = TimeSpan.FromMinutes(2), kShortRest = TimeSpan.FromSeconds(1);

    private readonly Tally m_Tally;
    private readonly int m_PerHomeAndNode;
    private int m_Open, m_Most;

    public Connections(Tally tally, int homes, int nodes)
    {
        m_Tally = tally;
        long room = Math.Max(1, Limit - kKept), lines = Math.Max(1L, (long)homes * nodes);
        m_PerHomeAndNode = (int)Math.Clamp(room / lines, 1, kMostPerHomeAndNode);
        Rest = lines * m_PerHomeAndNode > room ? kShortRest : kLongRest;
    }

    /// <summary>The descriptors that the process may hold, which the runtime raised to the system's hard limit as it started.</summary>
    public static long Limit { get; } = ReadLimit();

    public int Most => Volatile.Read(ref m_Most);

    /// <summary>How long an idle connection is kept: long, unless all of them at once could pass the limit.</summary>
    public TimeSpan Rest { get; }

    /// <summary>The line of one home's players, from its own address where it has one.</summary>
    public HttpClient Home(IPAddress? address)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = m_PerHomeAndNode,
            PooledConnectionIdleTimeout = Rest,
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    if (address is not null)
                        socket.Bind(new IPEndPoint(address, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new Counted(socket, this);
                }
                catch (SocketException exception) when (exception.SocketErrorCode == SocketError.TooManyOpenSockets)
                {
                    m_Tally.Unopened();
                    socket.Dispose();
                    throw;
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        return new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(30) };
    }

    private void Opened()
    {
        int open = Interlocked.Increment(ref m_Open), most;
        while (open > (most = Volatile.Read(ref m_Most)) && Interlocked.CompareExchange(ref m_Most, open, most) != most)
        {
        }
    }

    private void Closed() => Interlocked.Decrement(ref m_Open);

    private static long ReadLimit()
    {
        string? line = File.Exists("/proc/self/limits")
            ? File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal))
            : null;
        string[] fields = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        return fields.Length > 3 && long.TryParse(fields[3], CultureInfo.InvariantCulture, out long soft) ? soft : long.MaxValue;
    }

    /// <summary>A connection's stream, which counts it closed once.</summary>
    private sealed class Counted : NetworkStream
    {
        private readonly Connections m_Owner;
        private int m_Closed;

        public Counted(Socket socket, Connections owner)
            : base(socket, ownsSocket: true)
        {
            m_Owner = owner;
            owner.Opened();
        }

        protected override void Dispose(bool disposing)
        {
            if (Interlocked.Exchange(ref m_Closed, 1) == 0)
                m_Owner.Closed();
            base.Dispose(disposing);
        }
    }
}
