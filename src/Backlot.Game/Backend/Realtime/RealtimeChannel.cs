using System.Net.Sockets;

namespace Backlot.Game;

/// <summary>One connection to a channel server. Bytes arrive on another thread; handlers run in <see cref="Update"/>.</summary>
public sealed class RealtimeChannel
{
    private const int BUFFER_SIZE = 512;
    private const int kLongestSendMillis = 100;

    /// <summary>The channel server's own limit for a message. Anything longer is a broken or hostile server.</summary>
    private const int kMaxMessageBytes = 1 << 20;

    /// <summary>Received and not yet handled: a server that sends faster than the game reads is dropped.</summary>
    private const int kMaxPendingBytes = 4 * kMaxMessageBytes;

    // What one frame handles at most, beyond its first message, so that a flood can't hold up the game.
    private const int kMostMessagesPerFrame = 64;
    private const int kMostCharactersPerFrame = 256 << 10;
    private static readonly TimeSpan kLongestConnect = TimeSpan.FromSeconds(5);
    private const double kShortestHeartbeat = 0.1;

    private readonly Socket m_Client =
        new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, SendTimeout = kLongestSendMillis };
    private readonly Lock m_ReceiveLock = new();
    private readonly Lock m_SendLock = new();
    private readonly FrameBuffer m_IncomingString = new();
    private ReceivedMessageCallback? m_Callback;
    // The server lets a client go after a few missed pings by its own clock, so the pings keep to the real clock on a timer
    // of their own: a frame that a slow machine holds up for seconds, such as a run's first, must not cost the player his
    // place in a tournament's lobby.
    private ITimer? m_Heartbeat;
    private volatile bool m_Stable;
    private volatile bool m_Closing;
    private volatile bool m_ReadingEnded;
    private volatile bool m_Overflowed;

    // The channel is plain TCP, so the identity, which signs in, never goes on it: the backend's ticket admits this client,
    // and the channel knows him by the name that came with the ticket. What is sent names him by that name, and what
    // arrives by his identity again, as the rest of the game knows him.
    private readonly string m_Identity;
    private readonly string m_Name;

    /// <summary>Blocks until it has joined or failed to, so the manager calls it off the main thread.</summary>
    public RealtimeChannel(ChannelConnectionInfo info, string clientIdentifier)
    {
        Info = info;
        (m_Identity, m_Name) = (clientIdentifier, info.ClientIdentifier ?? "");
        try
        {
            using var deadline = new CancellationTokenSource(kLongestConnect);
            m_Client.ConnectAsync(info.Hostname ?? "", info.Port, deadline.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException or OperationCanceledException)
        {
            Log.Error("[RealtimeChannel] Exception: " + exception.Message);
            m_Client.Dispose();
            m_ReadingEnded = true;
            return;
        }

        Stable = true;
        _ = Task.Run(_ReceiveCallback);
        _SendData(new JoinChannel
        {
            ChannelIdentifier = info.ChannelIdentifier,
            ClientIdentifier = m_Name,
            Heartbeat = info.Heartbeat,
            Ticket = info.Ticket,
        });
        var beat = TimeSpan.FromSeconds(Math.Max(info.Heartbeat, kShortestHeartbeat));
        m_Heartbeat = TimeProvider.System.CreateTimer(_ => Ping(), null, beat, beat);
    }

    public delegate void ReceivedMessageCallback(ClientMessageContainer message);

    public delegate void ClientChangeCallback(ClientListChange change);

    /// <summary>Another client was there already, or has joined.</summary>
    public event ClientChangeCallback? OnOtherClientConnect;

    public event ClientChangeCallback? OnOtherClientDisconnect;

    public ChannelConnectionInfo Info { get; set; }

    /// <summary>Once false, the channel is broken for good.</summary>
    public bool Stable
    {
        get => m_Stable;
        set => m_Stable = value;
    }

    public bool Connected => !m_ReadingEnded && m_Client.Connected;

    /// <summary>Until one is set every message is lost, news of other clients included.</summary>
    public void SetMessageCallback(ReceivedMessageCallback? callback) => m_Callback = callback;

    public void SendData(WispNetClientSerialisable payload) => SendData(new ClientMessageContainer { Message = payload });

    public void SendData(ClientMessageContainer container)
    {
        container.SentTimestamp = WispNetTime.DateTimeToEpoch(WispNetTime.UtcNow);
        _SendData(container);
    }

    public void Update()
    {
        if (!Stable)
            return;

        if (m_Overflowed)
        {
            Log.Error($"[RealtimeChannel] {Info.ChannelIdentifier}: The server sent more than a message may hold; dropping the channel.");
            Stable = false;
            lock (m_ReceiveLock)
                m_IncomingString.Clear();
            return;
        }

        // Read first: whatever arrived before the connection ended is still delivered, over as many frames as it takes.
        bool ended = m_ReadingEnded;
        if (_ProcessIncomingString() && ended)
            Stable = false;
    }

    /// <summary>The socket closes when the server next sends something or hangs up.</summary>
    public void CloseConnection()
    {
        if (!Stable || m_ReadingEnded)
            return;

        Log.Info("[RealtimeChannel] Closing connection to channel: " + Info.ChannelIdentifier);
        m_Closing = true;
        m_Heartbeat?.Dispose();
    }

    // On the timer's thread. A channel that is closing falls silent, so that the server lets it go.
    private void Ping()
    {
        if (!Stable || m_Closing || m_ReadingEnded)
            m_Heartbeat?.Dispose();
        else
            _SendData(new Ping());
    }

    private void _SendData(WispNetObject message)
    {
        if (m_ReadingEnded)
            return;

        try
        {
            // The pings are sent from another thread, and a message's bytes must not be split by another's.
            byte[] frame = FrameBuffer.Frame(Renamed(message.Serialise(), m_Identity, m_Name));
            lock (m_SendLock)
                m_Client.Send(frame);
        }
        catch (Exception exception)
        {
            Log.Error("[RealtimeChannel] _SendData Exception: " + exception.Message);
            Stable = false;
        }
    }

    private async Task _ReceiveCallback()
    {
        byte[] buffer = new byte[BUFFER_SIZE];
        try
        {
            while (await m_Client.ReceiveAsync(buffer) is > 0 and var count && !m_Closing && !m_Overflowed)
            {
                lock (m_ReceiveLock)
                {
                    m_IncomingString.Append(buffer.AsSpan(0, count));
                    m_Overflowed = m_IncomingString.Unfinished > kMaxMessageBytes || m_IncomingString.Pending > kMaxPendingBytes;
                }
            }
        }
        catch (SocketException exception)
        {
            if (!m_Closing)
                Log.Error("[RealtimeChannel] _ReceiveCallback Exception: " + exception.Message);
        }

        m_ReadingEnded = true;
        m_Heartbeat?.Dispose();
        m_Client.Dispose();
    }

    /// <summary>Cuts and handles this frame's share of the messages received; true when none is left waiting.</summary>
    private bool _ProcessIncomingString()
    {
        for (int messages = 0, characters = 0;
             messages < kMostMessagesPerFrame && characters < kMostCharactersPerFrame;
             messages++)
        {
            if (TakeMessage() is not { } text)
                return true;

            characters += text.Length;
            Dispatch(text);
        }

        return false;
    }

    private string? TakeMessage()
    {
        lock (m_ReceiveLock)
            return m_IncomingString.TryTake(out string? text) ? text : null;
    }

    private void Dispatch(string text)
    {
        if (WispNetClientTools.TryConvertObject(Json.Parse(Renamed(text, m_Name, m_Identity))) is not { } message)
        {
            Log.Error($"[RealtimeChannel] {Info.ChannelIdentifier}: Unable to parse message string to WispNetObject: "
                + LogText.Quote(text));
            return;
        }

        if (m_Callback is null)
        {
            Log.Error($"[RealtimeChannel] {Info.ChannelIdentifier}: No callback set, Message will be lost.");
            return;
        }

        switch (message)
        {
            case ClientMessageContainer container:
                container.ReceivedTimestamp = WispNetTime.DateTimeToEpoch(WispNetTime.UtcNow);
                m_Callback(container);
                break;
            case ClientList { ClientIdentifiers: { } present }:
                foreach (string other in present.Where(id => id != m_Identity))
                    OnOtherClientConnect?.Invoke(new ClientListChange { ClientIdentifier = other });
                break;
            case ClientListJoin join:
                OnOtherClientConnect?.Invoke(join);
                break;
            case ClientListLeave leave:
                OnOtherClientDisconnect?.Invoke(leave);
                break;
        }
    }

    /// <summary>A message's text with every value and key that is one name made the other; the same text if none is.</summary>
    private static string Renamed(string text, string from, string to)
    {
        if (from == "" || to == "" || !text.Contains(from, StringComparison.Ordinal) || Json.Parse(text) is not { } value)
            return text;
        return Json.Write(Renamed(value, from, to));
    }

    private static object? Renamed(object? value, string from, string to)
    {
        switch (value)
        {
            case string name when name == from:
                return to;
            case JsonMap members:
                var renamed = new JsonMap();
                foreach (var (key, member) in members)
                    renamed[key == from ? to : key] = Renamed(member, from, to);
                return renamed;
            case List<object?> list:
                for (int i = 0; i < list.Count; i++)
                    list[i] = Renamed(list[i], from, to);
                return list;
            default:
                return value;
        }
    }
}
