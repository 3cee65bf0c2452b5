namespace Backlot.Game;

/// <summary>Carries the backend clients' transfers one at a time, in order, trying each node up to twice.</summary>
public sealed class WispNetWWWSpool : Behaviour
{
    /// <summary>The node of a game without a backend. Its transfers fail at once and never touch the network.</summary>
    public const string kNowhere = "offline";

    /// <summary>Replies are kilobytes. Far more is a broken or hostile server, and is refused before it fills the memory.</summary>
    public const int kMaxReplyBytes = 4 << 20;

    private const int RETRIES_PER_NODE = 2;
    private const string PROTOCOL_PREFIX = "http://";
    private const string PROTOCOL_PREFIX_SECURE = "https://";

    private static readonly Queue<WWWTask> wwwQueue = [];
    private static WWWTask? currentTask;

    public delegate void Completion(WebTransfer transfer, bool timedOut);

    /// <summary>Transfers queued or in flight.</summary>
    public static int Count => wwwQueue.Count + (currentTask is null ? 0 : 1);

    public static void SendRequest(string[] nodes, string path, Completion finished, float timeout = -1) =>
        SendRequest(nodes, path, null, null, finished, timeout);

    public static void SendRequest(string[] nodes, string path, byte[] body, Completion finished, float timeout = -1) =>
        SendRequest(nodes, path, body, null, finished, timeout);

    public static void SendRequest(
        string[] nodes, string path, byte[]? body, IDictionary<string, string>? headers,
        Completion finished, float timeout = -1) =>
        wwwQueue.Enqueue(new WWWTask(nodes, path, body, headers, timeout) { onWebRequestFinished = finished });

    /// <summary>Forgets every transfer without calling back.</summary>
    public static void ResetWWWSpoolQueue()
    {
        wwwQueue.Clear();
        currentTask?.onWebRequestFinished = null;
    }

    public static string SanitiseEndpointUrl(string url) =>
        url.StartsWith(PROTOCOL_PREFIX, StringComparison.OrdinalIgnoreCase)
        || url.StartsWith(PROTOCOL_PREFIX_SECURE, StringComparison.OrdinalIgnoreCase)
            ? url
            : PROTOCOL_PREFIX + url;

    protected override void OnCreate() => Scene.KeepAcrossLoads(this);

    protected override void Tick() => _SpoolUpdate();

    private static void _SpoolUpdate()
    {
        if (currentTask is { www: { } transfer } task)
            Watch(task, transfer);
        else if (wwwQueue.TryDequeue(out var next) && next.PerformWWWInitiation())
            currentTask = next;
    }

    private static void Watch(WWWTask task, WebTransfer transfer)
    {
        bool timedOut = task.HasTimedOut;
        if (!timedOut && (!transfer.IsDone || (transfer.Error is not null && task.PerformWWWInitiation())))
            return;
        if (timedOut)
            WireHost.EditorWarning?.Invoke("WispNetWWWSpool: HTTP Error. Request timed out.");

        try
        {
            task.onWebRequestFinished?.Invoke(transfer, timedOut);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        currentTask = null;
    }

    private sealed class WWWTask(
        string[] endPoints, string path, byte[]? postData, IDictionary<string, string>? headers, float timeout)
    {
        private readonly int[] endpointConnectionAttempts = new int[endPoints.Length];
        private float m_StartTime;

        public Completion? onWebRequestFinished { get; set; }

        public WebTransfer? www { get; private set; }

        public bool HasTimedOut => timeout > 0 && Time.UnscaledNow - m_StartTime > timeout;

        /// <summary>Starts an attempt on a random node; false when none has an attempt left.</summary>
        public bool PerformWWWInitiation()
        {
            if (endpointConnectionAttempts.All(attempts => attempts >= RETRIES_PER_NODE))
                return false;

            int node;
            do
                node = Rng.Range(0, endPoints.Length);
            while (endpointConnectionAttempts[node] >= RETRIES_PER_NODE);

            string url = SanitiseEndpointUrl(endPoints[node] + path);
            www = endPoints[node] == kNowhere
                ? WebTransfer.Failed(url, "The game is offline.")
                : new WebTransfer(url, postData, headers, kMaxReplyBytes);
            m_StartTime = Time.UnscaledNow;
            endpointConnectionAttempts[node]++;
            return true;
        }
    }
}
