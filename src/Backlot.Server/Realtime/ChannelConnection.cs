using System.Net.Sockets;
using System.Threading.Channels;

namespace Backlot.Server;

/// <summary>One client's socket. Sending never waits, so a client that stops reading holds up nobody else.</summary>
internal sealed class ChannelConnection : IDisposable
{
    /// <summary>What a reader may fall behind by before he is let go: hundreds of the longest messages.</summary>
    private const int kMaxUnsentBytes = 4 * 1024 * 1024;

    /// <summary>Well over the longest message that the game sends.</summary>
    public const int kMaxMessageBytes = 4 * 1024;

    private const int kMaxJoinBytes = 1024;
    private static readonly TimeSpan kJoinPatience = TimeSpan.FromSeconds(5);

    private readonly Channel<byte[]> m_Outbox = Channel.CreateUnbounded<byte[]>();
    private readonly FrameBuffer m_Incoming = new();
    private readonly byte[] m_ReadBuffer = new byte[2048];
    private readonly Socket m_Socket;
    private readonly TimeSpan m_Patience;
    private readonly CancellationToken m_Stopping;
    private int m_UnsentBytes;

    public ChannelConnection(Socket socket, TimeSpan patience, CancellationToken stopping)
    {
        (m_Socket, m_Patience, m_Stopping) = (socket, patience, stopping);
        socket.NoDelay = true;
        _ = SendQueued();
    }

    /// <summary>Whether the client was let go for saying nothing for too long.</summary>
    public bool FellSilent { get; private set; }

    /// <summary>The next message; none once the client has gone, fallen silent or sent too long a one.</summary>
    public Task<string?> Receive() => Receive(kMaxMessageBytes, m_Patience);

    /// <summary>The first message, which must be short and come soon: a connection that has not joined holds little.</summary>
    public Task<string?> ReceiveJoin() => Receive(kMaxJoinBytes, kJoinPatience);

    private async Task<string?> Receive(int longest, TimeSpan patience)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(m_Stopping);
        deadline.CancelAfter(patience);
        try
        {
            string? message;
            while (!m_Incoming.TryTake(out message) && m_Incoming.Pending <= longest)
            {
                int count = await m_Socket.ReceiveAsync(m_ReadBuffer, deadline.Token);
                if (count == 0)
                    return null;
                m_Incoming.Append(m_ReadBuffer.AsSpan(0, count));
            }

            return message is { Length: var length } && length <= longest ? message : null;
        }
        catch (Exception exception) when (IsEnd(exception))
        {
            FellSilent = exception is OperationCanceledException && !m_Stopping.IsCancellationRequested;
            return null;
        }
    }

    public void Send(string message)
    {
        byte[] frame = FrameBuffer.Frame(message);
        if (Interlocked.Add(ref m_UnsentBytes, frame.Length) > kMaxUnsentBytes)
            Dispose();
        m_Outbox.Writer.TryWrite(frame);
    }

    public void Dispose()
    {
        m_Outbox.Writer.TryComplete();
        m_Socket.Dispose();
    }

    public static bool IsEnd(Exception exception) =>
        exception is SocketException or ObjectDisposedException or OperationCanceledException;

    private async Task SendQueued()
    {
        try
        {
            await foreach (byte[] frame in m_Outbox.Reader.ReadAllAsync())
            {
                await m_Socket.SendAsync(frame);
                Interlocked.Add(ref m_UnsentBytes, -frame.Length);
            }
        }
        catch (Exception exception) when (IsEnd(exception))
        {
            // Reading goes on: what the client sent before it went is still relayed.
            m_Outbox.Writer.TryComplete();
        }
    }
}
