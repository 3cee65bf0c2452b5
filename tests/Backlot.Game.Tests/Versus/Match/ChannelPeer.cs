/*
 * Plays the channel server and its lone opponent in one, over a real loopback socket. The
 * constructor starts listening and hands Serve to a background task, which takes one connection,
 * sends the opening frames and then queues what arrives until the connection ends. Tests speak
 * through Say and read Heard, which the serving task fills while the test's own thread looks on,
 * hence the concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Backlot.Game.Tests;

/// <summary>A channel server with one opponent on it, who says what the test tells him to and keeps what he hears.</summary>
internal sealed class ChannelPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Port gives the real number only once the
    /// listener has started.
    /// </summary>
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly WispNetObject[] m_Opening;
    private readonly Task m_Serving;
    private Socket? m_Client;

    /// <summary>Says the opening frames as soon as the game joins.</summary>
    public ChannelPeer(params WispNetObject[] opening)
    {
        m_Opening = opening;
        m_Listener.Start();
        m_Serving = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)m_Listener.LocalEndpoint).Port;

    public ConcurrentQueue<WispNetObject> Heard { get; } = [];

    public IEnumerable<OneOnOneData.SeedAgreementMessage> Seeds => Payloads<OneOnOneData.SeedAgreementMessage>();

    public IEnumerable<T> Payloads<T>() =>
        Heard.OfType<ClientMessageContainer>().Select(container => container.Message).OfType<T>();

    /// <summary>Once the game has joined.</summary>
    public void Say(WispNetObject frame) => m_Client?.Send(FrameBuffer.Frame(frame.Serialise()));

    public ChannelConnectionInfo Address(string channel) =>
        new() { ChannelIdentifier = channel, Hostname = "127.0.0.1", Port = Port, Heartbeat = 60 };

    public static ClientMessageContainer Seed(int seed, bool confirm, string? character = null) =>
        new() { Message = new OneOnOneData.SeedAgreementMessage { Seed = seed, RequireConfirmation = confirm, Character = character } };

    public void Dispose()
    {
        HangUp.Gracefully(m_Client, m_Serving);
        m_Listener.Dispose();
    }

    private async Task Serve()
    {
        m_Client = await m_Listener.AcceptSocketAsync();
        foreach (var frame in m_Opening)
            m_Client.Send(FrameBuffer.Frame(frame.Serialise()));

        // TCP may split or join frames, so bytes gather here and each pass takes out as many whole
        // frames as have arrived.
        var incoming = new FrameBuffer();
        byte[] buffer = new byte[4096];
        try
        {
            while (await m_Client.ReceiveAsync(buffer) is > 0 and var count)
            {
                incoming.Append(buffer.AsSpan(0, count));
                while (incoming.TryTake(out string? text))
                {
                    // Text that converts to no object is dropped and never reaches Heard.
                    if (WispNetClientTools.TryConvertObject(Json.Parse(text)) is { } message)
                        Heard.Enqueue(message);
                }
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
        }
    }
}
