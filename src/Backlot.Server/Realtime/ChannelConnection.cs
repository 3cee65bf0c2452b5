using System.Net.Sockets;
using System.Threading.Channels;

namespace Backlot.Server;

/// <summary>One client's socket. Sending never waits, so a client that stops reading holds up nobody else.</summary>
internal sealed class ChannelConnection : IDisposable
{
    /// <summary>What a reader may fall behind by before he is let go: a few seconds of every member's flood allowance.</summary>
    public const int kMaxUnsentBytes = 1024 * 1024;

    /// <summary>What the system holds of a connection's unsent messages: many seconds of a match's.</summary>
    private const int kSendBufferBytes = 64 * 1024;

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
    private readonly UnsentBytes.Share m_AddressUnsent;
    private int m_UnsentBytes;

    public ChannelConnection(Socket socket, TimeSpan patience, UnsentBytes.Share addressUnsent, CancellationToken stopping)
    {
        (m_Socket, m_Patience, m_AddressUnsent, m_Stopping) = (socket, patience, addressUnsent, stopping);
        socket.NoDelay = true;
        // Fixed, so that the system's buffer for a member who never reads can't grow to megabytes of its own.
        socket.SendBufferSize = kSendBufferBytes;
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
        bool overAddress = !m_AddressUnsent.Add(frame.Length);
        if (Interlocked.Add(ref m_UnsentBytes, frame.Length) > kMaxUnsentBytes || overAddress)
            Dispose();
        else
            m_Outbox.Writer.TryWrite(frame);
    }

    public void Dispose()
    {
        m_Outbox.Writer.TryComplete();
        m_Socket.Dispose();
        m_AddressUnsent.Release();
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
                m_AddressUnsent.Add(-frame.Length);
            }
        }
        catch (Exception exception) when (IsEnd(exception))
        {
            // Reading goes on: what the client sent before it went is still relayed.
            m_Outbox.Writer.TryComplete();
        }
    }
}
