/*
 * Gives the game's channel connections a bad peer to cope with. HostileServer puts the text of
 * each successful batch through Redirect, which swaps the real channel addresses for this
 * listener's own and remembers the real ones in m_Real. When the game then connects, Play reads
 * its join message, looks the channel up in m_Real and rolls one of three behaviours: Endless,
 * Flood or Relay. Relay is possible only for a channel whose real address Redirect has already
 * stored. What was served is counted in the table of faults that HostileServer hands in.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Backlot.Playtest;

/// <summary>
/// The <see cref="HostileServer"/>'s channels. Every channel address that the game is given leads here, and each channel
/// is an endless message, a flood, or the backend's own with now and then a message damaged.
/// </summary>
internal sealed class HostileChannels : IDisposable
{
    /// <summary>
    /// 838,860,800 bytes, which Endless sends in 12,800 chunks of 64 KiB unless the game hangs up
    /// sooner.
    /// </summary>
    private const long kEndlessBytes = 800L << 20;
    private const int kFlood = 5000;

    private readonly LoopbackListener m_Listener;
    /// <summary>
    /// Real addresses by channel identifier. Redirect writes them while batches are answered and
    /// Play reads them on other connections, hence the concurrent dictionary.
    /// </summary>
    private readonly ConcurrentDictionary<string, (string Host, int Port)> m_Real = [];
    private readonly Random m_Random;
    private readonly ConcurrentDictionary<HostileFault, int> m_Faults;

    public HostileChannels(Random random, ConcurrentDictionary<HostileFault, int> faults)
    {
        (m_Random, m_Faults) = (random, faults);
        // Created last, since Play uses both fields above as soon as a connection is handed to it.
        m_Listener = new LoopbackListener(Play);
    }

    private int Port => m_Listener.EndPoint.Port;

    /// <summary>Points the channel addresses of a batch's replies here, and answers here for a channel that the backend refused.</summary>
    public string Redirect(string replies, string requests)
    {
        if (Json.ParseMap(replies)?.List(WireBatch.kListKey) is not { } answers)
            return replies;
        // Replies carry no mark of their request here, so the two lists are paired by position. If
        // the request can't be read or is shorter, ElementAtOrDefault gives null and the reply is
        // left alone.
        var asked = Json.ParseMap(requests)?.List(WireBatch.kListKey) ?? [];
        bool changed = false;
        for (int i = 0; i < answers.Count; i++)
        {
            if (answers[i] is not JsonMap answer)
                continue;
            if (answer.Text(WispNetSerialisable.kClassKey) == typeof(ChannelConnectionInfo).FullName)
            {
                // The real host and port must be stored before the next statement overwrites them
                // in the same reply. A later reply for the same channel replaces the entry.
                m_Real[answer.Text(nameof(ChannelConnectionInfo.ChannelIdentifier)) ?? ""] =
                    (answer.Text(nameof(ChannelConnectionInfo.Hostname)) ?? "", (int)(answer.Long(nameof(ChannelConnectionInfo.Port)) ?? 0));
                (answer[nameof(ChannelConnectionInfo.Hostname)], answer[nameof(ChannelConnectionInfo.Port)]) = ("127.0.0.1", (long)Port);
                changed = true;
            }
            else if (asked.ElementAtOrDefault(i) is JsonMap question
                && question.Text(WispNetSerialisable.kClassKey) == typeof(GetChannelConnectionInfo).FullName)
            {
                // The backend gave something other than an address, so one is made up and the game
                // connects all the same. Nothing is added to m_Real, so unless an earlier reply
                // named this channel, Play can't relay it.
                answers[i] = Json.ParseMap(new ChannelConnectionInfo
                {
                    ChannelIdentifier = question.Text(nameof(GetChannelConnectionInfo.ChannelIdentifier)),
                    Hostname = "127.0.0.1",
                    Port = Port,
                    Heartbeat = 3,
                }.Serialise());
                changed = true;
            }
        }

        // The whole body is parsed again because only its list was kept above; Replace puts the
        // edited list into it, and other members stay as they were. Without a change the text goes
        // back exactly as it came, not rewritten.
        return changed ? Json.Write(Json.ParseMap(replies) is { } body ? Replace(body, answers) : null) : replies;
    }

    public void Dispose() => m_Listener.Dispose();

    private static JsonMap Replace(JsonMap body, List<object?> answers)
    {
        body[WireBatch.kListKey] = answers;
        return body;
    }

    private T Roll<T>(Func<Random, T> roll)
    {
        // Random is not thread-safe and several channels may play at once, so each draw goes
        // through this lock.
        lock (m_Random)
            return roll(m_Random);
    }

    private async Task Play(Socket game)
    {
        using var stream = new NetworkStream(game, ownsSocket: true);
        try
        {
            var incoming = new FrameBuffer();
            string? join = await NextFrame(stream, incoming);
            string channel = Json.ParseMap(join)?.Text(nameof(JoinChannel.ChannelIdentifier)) ?? "";
            bool relayable = m_Real.TryGetValue(channel, out var real);
            int roll = Roll(random => random.Next(100));
            // With a known backend: 25 in 100 endless, 20 flood, 55 relay. Without one, a roll of
            // 45 or more becomes a flood too, which makes 25 and 75.
            var fault = roll < 25 ? HostileFault.EndlessMessage
                : roll < 45 || !relayable ? HostileFault.Flood
                : HostileFault.DamagedRelay;
            m_Faults.AddOrUpdate(fault, 1, (_, count) => count + 1);
            if (fault == HostileFault.EndlessMessage)
                await Endless(stream);
            else if (fault == HostileFault.Flood)
                await Flood(stream);
            else
                await Relay(stream, join ?? "", real);
        }
        catch (Exception broken) when (broken is IOException or SocketException or ObjectDisposedException)
        {
            // The game dropped the channel, as it should.
        }
    }

    private static async Task<string?> NextFrame(Stream stream, FrameBuffer incoming)
    {
        byte[] chunk = new byte[512];
        string? frame;
        while (!incoming.TryTake(out frame))
        {
            // Gives up with null when the peer closes, or when more than 65,536 bytes are pending
            // without a whole frame. Bytes beyond the frame taken stay in the buffer, so a caller
            // must pass the same one each time.
            if (incoming.Pending > 64 << 10 || await stream.ReadAsync(chunk) is not (> 0 and var count))
                return null;
            incoming.Append(chunk.AsSpan(0, count));
        }

        return frame;
    }

    private static async Task Endless(Stream stream)
    {
        byte[] chunk = new byte[64 << 10];
        Array.Fill(chunk, (byte)'x');
        // Opens a text value that is never closed, and no end of frame follows. The loop normally
        // ends by an exception from WriteAsync once the game hangs up, which Play catches.
        await stream.WriteAsync("{\"$classname\": \""u8.ToArray());
        for (long sent = 0; sent < kEndlessBytes; sent += chunk.Length)
            await stream.WriteAsync(chunk);
    }

    private async Task Flood(Stream stream)
    {
        string[] messages =
        [
            new ClientListJoin { ClientIdentifier = "BOT_flood" }.Serialise(),
            new ClientList { ClientIdentifiers = ["a", "b"] }.Serialise(),
            new ClientMessageContainer { Message = new SimpleMessage { Message = "flood" } }.Serialise(),
        ];
        var frames = new MemoryStream();
        // All 5,000 frames are built in memory first and sent in one write, so that they reach the
        // game as a burst and not at the pace of the damaging.
        for (int i = 0; i < kFlood; i++)
            frames.Write(FrameBuffer.Frame(Roll(random => HostileFaults.DamageMessage(messages[random.Next(messages.Length)], random))));
        await stream.WriteAsync(frames.ToArray());

        // Then it listens, as a channel does, until the game goes.
        byte[] chunk = new byte[512];
        while (await stream.ReadAsync(chunk) > 0)
        {
        }
    }

    private async Task Relay(Stream game, string join, (string Host, int Port) real)
    {
        using var backend = new TcpClient();
        await backend.ConnectAsync(real.Host, real.Port);
        var toBackend = backend.GetStream();
        // Play has already taken the join off the game's stream, so it must be sent on by hand
        // before the copying starts.
        await toBackend.WriteAsync(FrameBuffer.Frame(join));
        var up = game.CopyToAsync(toBackend);
        var incoming = new FrameBuffer();
        while (await NextFrame(toBackend, incoming) is { } frame)
        {
            // One frame in eight goes to DamageMessage, which may still give it back whole. The
            // other direction, from game to backend, is copied untouched.
            string sent = Roll(random => random.Next(8)) == 0 ? Roll(random => HostileFaults.DamageMessage(frame, random)) : frame;
            await game.WriteAsync(FrameBuffer.Frame(sent));
        }

        backend.Close();
        // With the backend closed, the upward copy ends when the game hangs up or next sends
        // something. The failure of that last write is expected, so it is not thrown.
        await up.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
