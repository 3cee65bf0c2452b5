using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Backlot.Game;

/// <summary>The backend client: sends batches of requests, fills in their replies and calls them back.</summary>
public partial class BasicWispNetter
{
    protected const int kHeartbeatSeconds = 30;

    // The identity each batch in flight was sent under, for as long as its requests are kept.
    private readonly ConditionalWeakTable<WispNetRequest[], string> m_BatchIdentities = [];
    private AllRequestsPreSendDelegate? m_PreSend;
    private AllRequestResponsesDelegate? m_ResponseReceived;
    private string? m_ForcedEndPoint;

    public BasicWispNetter(List<string> nodes, Options? options = null, int heartbeatSeconds = kHeartbeatSeconds)
    {
        endPointUrls = nodes;
        defaultOptions = options ?? new Options();
        WispNetWWWSpool.SendRequest([.. nodes], WireBatch.kVersionGatePath + ClientPlatform, OnVersionGateAnswered);
        connectivityMonitor = new ConnectivityMonitor(this, heartbeatSeconds);
    }

    public delegate void HandleCallbacksDelegate(WispNetRequest[] requests);

    public delegate void AllRequestsPreSendDelegate(WispNetRequest[] requests, HandleCallbacksDelegate carryOn);

    public delegate void AllRequestResponsesDelegate(WispNetRequest[] requests, HandleCallbacksDelegate carryOn);

    public delegate void HttpErrorCallbackDelegate(WebTransfer transfer);

    /// <summary>Raised when a transfer has failed on every node.</summary>
    public event HttpErrorCallbackDelegate? httpErrorCallback;

    /// <summary>One hook, which decides when a batch leaves.</summary>
    public event AllRequestsPreSendDelegate OnRequestsPreSend
    {
        add => SetHook(ref m_PreSend, value, nameof(OnRequestsPreSend));
        remove => m_PreSend = null;
    }

    /// <summary>One hook, which decides which answered requests are called back.</summary>
    public event AllRequestResponsesDelegate OnResponseReceivedForRequests
    {
        add => SetHook(ref m_ResponseReceived, value, nameof(OnResponseReceivedForRequests));
        remove => m_ResponseReceived = null;
    }

    /// <summary>Only the backend tells these apart.</summary>
    public enum ErrorMode
    {
        THROW_ERROR,
        REPORT_ERROR,
    }

    public List<string> endPointUrls { get; set; }

    public Options defaultOptions { get; set; }

    public string? ClientVersion { get; set; }

    /// <summary>The backend and its documents know this game under the phone's name, whatever it runs on.</summary>
    public string ClientPlatform { get; set; } = "android";

    public string? ClientBuildType { get; set; }

    /// <summary>Seconds allowed for each transfer; 0 or less for no limit.</summary>
    public float RequestTimeout { get; set; } = -1;

    /// <summary>None until the backend has been asked; "0" when it could not be.</summary>
    public string? requiredClientVersion { get; set; }

    public string? RequiredClientVersion => requiredClientVersion;

    /// <summary>Runs after the request's own callback, for every request answered with an error.</summary>
    public Action<WispNetRequest>? defaultWispNetErrorCallback { get; set; }

    public ConnectivityMonitor connectivityMonitor { get; }

    public virtual void Update() => connectivityMonitor.Update();

    public virtual void Destroy() => connectivityMonitor.Destroy();

    public void Send(WispNetRequest request, Options? options = null) => Send([request], options);

    /// <summary>Sends the request with this as its completion callback.</summary>
    public void Send(WispNetRequest request, Action<WispNetRequest> completed, Options? options = null)
    {
        request.wispnetRequestCompleteCallback = completed;
        Send(request, options);
    }

    public virtual void Send(WispNetRequest[] requests, Options? options = null) => Send(requests, options, null);

    /// <summary>
    /// Sends a batch again under the identity it was first sent with, so that the server, which has perhaps answered it
    /// already, answers it once; none gives it a new one.
    /// </summary>
    public void SendAgain(WispNetRequest[] requests, string? batchIdentity, Options? options = null) =>
        Send(requests, options, batchIdentity);

    /// <summary>The identity that a batch in flight, or just answered, was sent under.</summary>
    public string? BatchIdentityOf(WispNetRequest[] batch) =>
        m_BatchIdentities.TryGetValue(batch, out string? identity) ? identity : null;

    public void SafelyAddEndpoint(string node)
    {
        if (!endPointUrls.Contains(node, StringComparer.OrdinalIgnoreCase))
            endPointUrls.Add(node);
    }

    public void ForceLogicNodeFromUrl(string node)
    {
        m_ForcedEndPoint = node;
        connectivityMonitor.ForceLogicNodeFromUrl(node);
    }

    protected virtual byte[] GenerateRequestBytes(string text) => Encoding.UTF8.GetBytes(text);

    protected virtual void PopulateRequestHeaders(IDictionary<string, string> headers, Options options)
    {
        headers["errormode"] = options.errorMode.ToString("D");
        if (ClientVersion is not null)
            headers["clientversion"] = ClientVersion;
        headers["clientplatform"] = ClientPlatform;
        if (ClientBuildType is not null)
            headers["clientbuildtype"] = ClientBuildType;
    }

    private static void SetHook<T>(ref T? slot, T hook, string name) where T : Delegate
    {
        if (slot is not null)
            Log.Error($"[WispNet] {name} is being set, but it is not null! Replacing existing callback...");
        slot = hook;
    }

    private void Send(WispNetRequest[] requests, Options? options, string? batchIdentity)
    {
        var chosen = options ?? defaultOptions;
        if (m_PreSend is null)
            Post(requests, chosen, batchIdentity);
        else
            // A hook that lets only some of the batch through makes another batch of it.
            m_PreSend(requests, released => Post(released, chosen, released == requests ? batchIdentity : null));
    }

    private void Post(WispNetRequest[] requests, Options options, string? batchIdentity)
    {
        // Headers first: they settle the key that the body is scrambled with.
        var headers = new OrderedDictionary<string, string>();
        PopulateRequestHeaders(headers, options);
        // The spool sends the same headers on each attempt, so a batch whose reply was lost counts once.
        headers[WireBatch.kBatchHeader] = batchIdentity ?? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        m_BatchIdentities.AddOrUpdate(requests, headers[WireBatch.kBatchHeader]);
        byte[] body = GenerateRequestBytes(WireBatch.Write(requests));
        foreach (var request in requests)
            (request.wispnetResponse, request.wispnetError) = (null, null);

        string[] nodes = string.IsNullOrEmpty(m_ForcedEndPoint) ? [.. endPointUrls] : [m_ForcedEndPoint];
        WispNetWWWSpool.SendRequest(nodes, WireBatch.kPath, body, headers,
            (transfer, timedOut) => OnBatchFinished(transfer, timedOut, requests, options), RequestTimeout);
    }

    private void OnVersionGateAnswered(WebTransfer transfer, bool timedOut)
    {
        requiredClientVersion = transfer.Error is null ? transfer.Text : "0";
        if (transfer.Error is null)
            Log.Info($"[WispNet] Minimum Client Version for platform '{ClientPlatform}' is "
                + LogText.Quote(requiredClientVersion));
        else
            Log.Error("[WispNet] Could not get required client version from wispnet!");
    }

    /// <summary>How one send is made.</summary>
    public sealed class Options
    {
        /// <summary>How the backend is asked to report errors in its replies.</summary>
        public ErrorMode errorMode;

        /// <summary>Makes a failed transfer an error on each request. Without it they are never called back.</summary>
        public bool networkErrorAsWispNetError;

        public static Options ReportingNetworkErrors => new() { networkErrorAsWispNetError = true };
    }
}
