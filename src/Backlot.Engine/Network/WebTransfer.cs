using System.Text;

namespace Backlot.Engine;

/// <summary>
/// A GET or POST of an http or file address that runs in the background and is polled. It never throws: whatever goes
/// wrong, a status of 400 or more included, ends it with an <see cref="Error"/>. A routine can wait for it.
/// </summary>
public sealed class WebTransfer : IOperation, IDisposable
{
    /// <summary>The most that a transfer takes in unless it is given a smaller limit.</summary>
    public const int kMaxBytes = 256 * 1024 * 1024;
    private const string kTooLarge = "The reply is too large.";
    private static readonly TimeSpan kLongestSilence = TimeSpan.FromSeconds(15);

    private static readonly Lazy<HttpClient> s_Direct = new(() => NewClient(useProxy: false));
    private static readonly Lazy<HttpClient> s_Proxied = new(() => NewClient(useProxy: true));

    private static readonly List<Task> s_Running = [];

    private readonly CancellationTokenSource m_Abort = new();
    private readonly Task<Outcome> m_Outcome;
    private readonly long m_MaxBytes = kMaxBytes;
    private readonly int m_StartFrame = Time.FrameCount;
    private float m_Progress;

    /// <summary>A POST when there is a body, otherwise a GET.</summary>
    /// <param name="maxBytes">A longer reply ends the transfer with an error as soon as it is known to be longer.</param>
    public WebTransfer(
        string url, byte[]? body = null, IEnumerable<KeyValuePair<string, string>>? headers = null, int maxBytes = kMaxBytes)
    {
        (Url, m_MaxBytes) = (url, Math.Min(maxBytes, kMaxBytes));
        KeyValuePair<string, string>[] headerList = [.. headers ?? []];
        m_Outcome = Task.Run(() => Perform(body, headerList));
        lock (s_Running)
        {
            s_Running.RemoveAll(task => task.IsCompleted);
            s_Running.Add(m_Outcome);
        }
    }

    private WebTransfer(string url, Outcome outcome) => (Url, m_Outcome) = (url, Task.FromResult(outcome));

    public string Url { get; }

    /// <summary>Never in the frame that started it, however quick the answer.</summary>
    public bool IsDone => Time.FrameCount > m_StartFrame && m_Outcome.IsCompleted;

    /// <summary>None while running and after success.</summary>
    public string? Error => Result.Error;

    public byte[] Bytes => Result.Bytes;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Names are looked up without regard to letter case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => Result.Headers;

    /// <summary>The share of the reply received, from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : Volatile.Read(ref m_Progress);

    private Outcome Result => IsDone ? m_Outcome.Result : Outcome.Pending;

    /// <summary>Stands in for a transfer that is not even tried.</summary>
    public static WebTransfer Failed(string url, string error) => new(url, Outcome.Pending with { Error = error });

    /// <summary>Blocks until the running transfers end. On a manual clock, this keeps them from racing the frames.</summary>
    public static void AwaitAll()
    {
        Task[] running;
        lock (s_Running)
        {
            if (s_Running.Count == 0)
                return;
            running = [.. s_Running];
            s_Running.Clear();
        }
        Task.WaitAll(running);
    }

    /// <summary>A running transfer ends shortly after, with an error.</summary>
    public void Abort() => _ = m_Abort.CancelAsync();

    public void Dispose() => Abort();

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false });

    private async Task<Outcome> Perform(byte[]? body, KeyValuePair<string, string>[] headers)
    {
        try
        {
            m_Abort.CancelAfter(kLongestSilence);
            var address = new Uri(Url);
            if (!address.IsFile)
                return await Fetch(address, body, headers);

            await using var file = File.OpenRead(address.LocalPath);
            return Outcome.Pending with { Bytes = await Receive(file, file.Length) };
        }
        catch (Exception exception)
        {
            return Outcome.Pending with { Error = m_Abort.IsCancellationRequested ? "Aborted or timed out" : exception.Message };
        }
    }

    private async Task<Outcome> Fetch(Uri address, byte[]? body, KeyValuePair<string, string>[] headers)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
        request.Content = body is null ? null : new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        var client = address.IsLoopback ? s_Direct : s_Proxied;
        using var reply = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, m_Abort.Token);
        await using var content = await reply.Content.ReadAsStreamAsync(m_Abort.Token);
        var replyHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in reply.Headers.Concat(reply.Content.Headers))
            replyHeaders[name] = string.Join(", ", values);

        int status = (int)reply.StatusCode;
        if (reply.Content.Headers.ContentLength > m_MaxBytes)
            throw new InvalidDataException(kTooLarge);
        byte[] bytes = await Receive(content, reply.Content.Headers.ContentLength);
        return new Outcome(status >= 400 ? $"{status} {reply.ReasonPhrase}" : null, bytes, replyHeaders);
    }

    private async Task<byte[]> Receive(Stream source, long? length)
    {
        var received = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        while (await source.ReadAsync(chunk, m_Abort.Token) is > 0 and var count)
        {
            m_Abort.CancelAfter(kLongestSilence);
            received.Write(chunk, 0, count);
            if (received.Length > m_MaxBytes)
                throw new InvalidDataException(kTooLarge);
            if (length > 0)
                Volatile.Write(ref m_Progress, (float)received.Length / length.Value);
        }

        return received.ToArray();
    }

    private sealed record Outcome(string? Error, byte[] Bytes, IReadOnlyDictionary<string, string> Headers)
    {
        /// <summary>The outcome of a transfer that has not finished yet: no status, no bytes, no headers.</summary>
        public static readonly Outcome Pending = new(null, [], new Dictionary<string, string>());
    }
}
