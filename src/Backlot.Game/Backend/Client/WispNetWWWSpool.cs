namespace Backlot.Game;

/// <summary>
/// Carries the backend clients' transfers one at a time, in order, trying each node up to twice. A node that answers
/// that it is busy, and when to come again, is asked again then, without that counting as an attempt, for a while.
/// </summary>
public sealed class WispNetWWWSpool : Behaviour
{
    /// <summary>The node of a game without a backend. Its transfers fail at once and never touch the network.</summary>
    public const string kNowhere = "offline";

    /// <summary>Replies are kilobytes. Far more is a broken or hostile server, and is refused before it fills the memory.</summary>
    public const int kMaxReplyBytes = 4 << 20;

    private const int RETRIES_PER_NODE = 2;

    /// <summary>How long a transfer waits in all for busy nodes before they count as failing.</summary>
    private const float kMostBusyWait = 60;

    /// <summary>The longest wait of one busy answer, whatever it asks.</summary>
    private const float kLongestRetryAfter = 15;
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
        if (task.Resting)
            return;
        bool timedOut = task.HasTimedOut;
        if (!timedOut && (!transfer.IsDone
            || (transfer.Error is not null && (task.ComeAgainLater(transfer) || task.PerformWWWInitiation()))))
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
        private float m_StartTime, m_BusyWait, m_ResumeAt = float.NegativeInfinity;
        private int m_Node;

        public Completion? onWebRequestFinished { get; set; }

        public WebTransfer? www { get; private set; }

        public bool HasTimedOut => timeout > 0 && Time.UnscaledNow - m_StartTime > timeout;

        /// <summary>Whether it waits to ask a busy node again; once the time is up, it asks.</summary>
        public bool Resting
        {
            get
            {
                if (float.IsNegativeInfinity(m_ResumeAt))
                    return false;
                if (Time.UnscaledNow < m_ResumeAt)
                    return true;
                m_ResumeAt = float.NegativeInfinity;
                Start(m_Node);
                return true;
            }
        }

        /// <summary>
        /// Whether a failed attempt was a busy node's answer of when to come again, which sets it waiting: none of the
        /// transfer was done, and the attempt doesn't count.
        /// </summary>
        public bool ComeAgainLater(WebTransfer transfer)
        {
            if (!transfer.ResponseHeaders.TryGetValue("Retry-After", out string? header)
                || !int.TryParse(header, NumberStyles.None, CultureInfo.InvariantCulture, out int seconds)
                || m_BusyWait >= kMostBusyWait)
                return false;
            // Spread, so that the many turned away together don't all come back together.
            float wait = Math.Min(kLongestRetryAfter, Math.Max(1, seconds)) * Rng.Range(0.75f, 1.25f);
            m_BusyWait += wait;
            m_ResumeAt = Time.UnscaledNow + wait;
            return true;
        }

        /// <summary>Starts an attempt on a random node; false when none has an attempt left.</summary>
        public bool PerformWWWInitiation()
        {
            if (endpointConnectionAttempts.All(attempts => attempts >= RETRIES_PER_NODE))
                return false;

            int node;
            do
                node = Rng.Range(0, endPoints.Length);
            while (endpointConnectionAttempts[node] >= RETRIES_PER_NODE);

            Start(node);
            endpointConnectionAttempts[node]++;
            return true;
        }

        private void Start(int node)
        {
            m_Node = node;
            string url = SanitiseEndpointUrl(endPoints[node] + path);
            www = endPoints[node] == kNowhere
                ? WebTransfer.Failed(url, "The game is offline.")
                : new WebTransfer(url, postData, headers, kMaxReplyBytes);
            m_StartTime = Time.UnscaledNow;
        }
    }
}
