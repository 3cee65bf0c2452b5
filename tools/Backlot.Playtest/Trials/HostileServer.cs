using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Backlot.Playtest;

/// <summary>
/// Stands between the game and the real backend, passing most of what it says on and answering the rest as a broken or
/// hostile server would (<see cref="HostileFault"/>). Channels that the game is sent to come to it as well.
/// </summary>
public sealed class HostileServer : IDisposable
{
    private const int kHeadBytes = 64 << 10;
    private const int kBodyBytes = 8 << 20;

    private readonly LoopbackListener m_Http;
    private readonly HostileChannels m_Channels;
    private readonly HttpClient m_Forward =
        new(new SocketsHttpHandler { UseProxy = false, UseCookies = false }) { Timeout = TimeSpan.FromSeconds(30) };
    private readonly string m_Target;
    private readonly Random m_Random;
    private readonly Func<(double Playing, double Elapsed)> m_Now;

    /// <param name="target">The real backend.</param>
    /// <param name="now">
    /// The game's seconds of play, which the spell of refused sessions keeps to, and its clock's, by which it backs off.
    /// </param>
    public HostileServer(string target, int seed, Func<(double Playing, double Elapsed)> now)
    {
        (m_Target, m_Random, m_Now) = (target, new Random(seed), now);
        m_Channels = new HostileChannels(new Random(seed + 1), Faults);
        m_Http = new LoopbackListener(Answer);
    }

    public string Address => $"http://{m_Http.EndPoint}";

    /// <summary>In this spell of the game's play, every request but a sign-in is refused its session.</summary>
    public (double From, double Until) Refusing { get; init; } = (30, 150);

    /// <summary>How often each fault was served.</summary>
    public ConcurrentDictionary<HostileFault, int> Faults { get; } = [];

    /// <summary>When each sign-in came through.</summary>
    public ConcurrentQueue<(double Playing, double Elapsed)> SignIns { get; } = [];

    /// <summary>The most sign-ins in any minute of the spell of refusals.</summary>
    public int MostSignInsInAMinute()
    {
        double[] times = [.. SignIns.Where(time => time.Playing >= Refusing.From && time.Playing < Refusing.Until)
            .Select(time => time.Elapsed).Order()];
        return times.Select((time, i) => times.Skip(i).TakeWhile(later => later < time + 60).Count()).DefaultIfEmpty().Max();
    }

    public void Dispose()
    {
        m_Http.Dispose();
        m_Channels.Dispose();
        m_Forward.Dispose();
    }

    private T Roll<T>(Func<Random, T> roll)
    {
        lock (m_Random)
            return roll(m_Random);
    }

    private void Count(HostileFault fault) => Faults.AddOrUpdate(fault, 1, (_, count) => count + 1);

    private async Task Answer(Socket socket)
    {
        using var stream = new NetworkStream(socket, ownsSocket: true);
        try
        {
            if (await HttpMessage.Read(stream, kHeadBytes, kBodyBytes) is not { } request)
                return;
            var reply = await Forward(request);
            await Reply(stream, request, reply);
        }
        catch (Exception broken) when (broken is IOException or SocketException or ObjectDisposedException
            or HttpRequestException or TaskCanceledException)
        {
            // The game hung up on a reply it refused, or the backend is closing.
        }
    }

    private async Task<HttpMessage> Forward(HttpMessage request)
    {
        using var forwarded = new HttpRequestMessage(new HttpMethod(request.Method), m_Target + request.Path);
        if (request.Method != "GET")
            forwarded.Content = new ByteArrayContent(request.Body);
        foreach (var (name, value) in request.Headers)
        {
            if (!HttpMessage.IsHopByHop(name) && !forwarded.Headers.TryAddWithoutValidation(name, value))
                forwarded.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        using var answer = await m_Forward.SendAsync(forwarded);
        byte[] body = await answer.Content.ReadAsByteArrayAsync();
        var headers = answer.Headers.Concat(answer.Content.Headers)
            .Select(header => (header.Key, string.Join(", ", header.Value))).ToList();
        return new HttpMessage($"{(int)answer.StatusCode} {answer.ReasonPhrase}", "", headers, body);
    }

    private async Task Reply(NetworkStream stream, HttpMessage request, HttpMessage real)
    {
        bool isBatch = request.Path.StartsWith(WireBatch.kPath, StringComparison.Ordinal) && request.Method == "POST";
        string requestText = isBatch ? Plain(request.Body, request.Header(WireBatch.kScrambleKeyHeader)) : "";
        if (requestText.Contains(nameof(SimpleSignIn), StringComparison.Ordinal))
            SignIns.Enqueue(m_Now());

        byte[] body = real.Body;
        if (isBatch && real.Status.StartsWith("200", StringComparison.Ordinal))
        {
            string text = Plain(real.Body, real.Header(WireBatch.kScrambleKeyHeader));
            text = m_Channels.Redirect(text, requestText);
            body = Encoding.UTF8.GetBytes(text);
            var fault = IsRefusing(requestText) ? HostileFault.RefusedSession : Roll(HostileFaults.ForBatch);
            // The first two sign-ins after the first that come from a player the backend has accepted are told to be another.
            // One whose identity is still the game's first offer (because the reply to its first sign-in was spoiled) may
            // be given another by right.
            if (requestText.Contains(nameof(SimpleSignIn), StringComparison.Ordinal) && SignIns.Count >= 2
                && IsEstablished(requestText) && Interlocked.Increment(ref m_Swaps) is var swap and <= 2)
            {
                fault = swap == 1 ? HostileFault.OtherIdentifier : HostileFault.HugeIdentifier;
                text = HostileFaults.SwapIdentifier(text, fault);
            }
            Count(fault);
            if (await Misbehave(stream, fault) is false)
                await HttpMessage.Write(stream, real.Status, Encoding.UTF8.GetBytes(Roll(random => HostileFaults.Damage(text, fault, random))));
            return;
        }

        var other = Roll(HostileFaults.ForDocument);
        Count(other);
        if (await Misbehave(stream, other) is false)
            await HttpMessage.Write(stream, real.Status, body, real.Headers.Where(header => header.Name == "Content-Type"));
    }

    private int m_Swaps;

    private static bool IsEstablished(string requestText) =>
        Regex.IsMatch(requestText, $"\"{nameof(SimpleSignIn.IsFirstUseOfIdentifier)}\"\\s*:\\s*false");

    private bool IsRefusing(string requestText) =>
        m_Now().Playing is var now && now >= Refusing.From && now < Refusing.Until
        && !requestText.Contains(nameof(SimpleSignIn), StringComparison.Ordinal);

    /// <summary>Serves the faults that are not a text; false for the others.</summary>
    private async Task<bool> Misbehave(NetworkStream stream, HostileFault fault)
    {
        switch (fault)
        {
            case HostileFault.Huge or HostileFault.HugeUntold:
                await HostileFaults.SendHuge(stream, says: fault == HostileFault.Huge);
                return true;
            case HostileFault.Garbage:
                await HttpMessage.Write(stream, "200 OK", Roll(random => HostileFaults.Garbage(random)));
                return true;
            case HostileFault.CutShort:
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\n{\"r\": [{"u8.ToArray());
                return true;
            case HostileFault.Broken:
                await HttpMessage.Write(stream, "500 Internal Server Error", "Internal server error"u8.ToArray());
                return true;
            default:
                return false;
        }
    }

    private static string Plain(byte[] body, string? key) =>
        Encoding.UTF8.GetString(key is null ? body : Scrambler.Unscramble(body, key, kBodyBytes));
}
