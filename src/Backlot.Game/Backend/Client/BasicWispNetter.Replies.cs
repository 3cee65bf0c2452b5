/*
 * Turns a finished transfer into an answer on each request of its batch, then calls the requests
 * back. OnBatchFinished picks one of three routes: timeout, reply or failed transfer. Each route
 * only fills in wispnetResponse or wispnetError; HandleCallbacks runs afterwards, directly or when
 * the response hook carries on. Replies are matched to requests by position, so the array must
 * keep the order in which it was sent.
 */
namespace Backlot.Game;

public partial class BasicWispNetter
{
    /// <summary>
    /// Only marks the requests, all with one shared error object; their callbacks still wait for
    /// HandleCallbacks.
    /// </summary>
    public static void FillRequestsWithErrors(string message, WispNetRequest[] requests) =>
        FailAll(requests, new WispNetError { message = message });

    public void HandleCallbacks(WispNetRequest[] requests)
    {
        // The filter runs as the loop advances, so a request that an earlier callback of the same
        // batch cancels is skipped too.
        foreach (var request in requests.Where(request => !request.Cancelled))
        {
            // Post clears both results before sending, so a failed transfer without
            // networkErrorAsWispNetError ends here and its requests are not called back.
            if (!request.IsAnswered)
            {
                Log.Warning("[WispNet] WispNetResponse is empty and no WispNetError generated. Skipping callback.");
                continue;
            }

            request.wispnetRequestCompleteCallback?.Invoke(request);
            if (request.wispnetError is not null)
                defaultWispNetErrorCallback?.Invoke(request);
        }
    }

    protected virtual void HandleResponses(WebTransfer transfer, WispNetRequest[] requests, Options options) =>
        HandleResponses(transfer.Text, requests, options);

    /// <summary>
    /// Takes the reply as text, so that a subclass can override the other overload to decode the
    /// bytes and still share this parsing. An unreadable body fails the whole batch; an unreadable
    /// entry fails only its own request.
    /// </summary>
    protected virtual void HandleResponses(string text, WispNetRequest[] requests, Options options)
    {
        if (Json.ParseMap(text) is not { } body)
        {
            Log.Error("[WispNet] Fatal Error: Returned data is not JSON parsable. " + Excerpt(text));
            FillRequestsWithErrors("Fatal Error: Returned data is not JSON parsable.", requests);
        }
        else if (body.List(WireBatch.kListKey) is not { } replies)
        {
            Log.Error("[WispNet] Fatal Error: Returned JSON is not in correct format, must have a root array called r. "
                + Excerpt(text));
            FillRequestsWithErrors("Fatal Error: Returned JSON is not in correct format.", requests);
        }
        else
        {
            // With three requests and two replies, the third gets sent = false and an error of its
            // own. Replies beyond the last request are ignored.
            for (int i = 0; i < requests.Length; i++)
                Answer(requests[i], i < replies.Count ? replies[i] as JsonMap : null, i < replies.Count);
        }
    }

    /// <summary>
    /// Reached once the spool has no attempt left to make. The HTTP callback or the log hears of
    /// the failure whatever the options say; the requests do only if the options ask for it.
    /// </summary>
    protected virtual void HandleHTTPError(WebTransfer transfer, WispNetRequest[] requests, Options options)
    {
        if (options.networkErrorAsWispNetError)
            FailAll(requests, new WispnetNetworkAccessError { message = transfer.Error });

        if (httpErrorCallback is null)
            Log.Error("[WispNet] Uncaught WWW Error: " + LogText.Quote(transfer.Error));
        else
            httpErrorCallback(transfer);
    }

    protected virtual void HandleTimeout(WebTransfer transfer, WispNetRequest[] requests, Options options)
    {
        if (options.networkErrorAsWispNetError)
            FailAll(requests, new WispnetNetworkAccessError { message = "Timed Out" });
    }

    // A reply that is missing or can't be read fails its own request, and the rest of the batch is still called back.
    private static void Answer(WispNetRequest request, JsonMap? members, bool sent)
    {
        if (!sent)
        {
            Log.Error("[WispNet] Server Error: the reply holds no answer to " + request.GetType().Name + ".");
            request.wispnetError = new WispNetError { message = "Fatal Error: The reply holds no answer to this request." };
            return;
        }

        // The entry names its own class, which decides the object that is created and then filled
        // from the same map.
        string? className = members?.Text(WispNetSerialisable.kClassKey);
        if (WispNetObjectCreator.CreateObject(className) is not WispNetResponse reply)
        {
            Log.Error($"[WispNet] Server Error: {LogText.Quote(className ?? "")} is not a valid return type.");
            request.wispnetError = new WispNetError { message = "Fatal Error: The answer is not a valid return type." };
            return;
        }

        // Other kinds of exception pass up to the spool, which logs them, and then no request of
        // this batch is called back. A half-read reply is dropped, since wispnetResponse is set
        // only further down.
        try
        {
            reply.Deserialise(members);
        }
        catch (Exception broken) when (broken is FormatException or InvalidCastException or ArgumentException)
        {
            Log.Error($"[WispNet] Server Error: {LogText.Quote(className)} can't be read. {LogText.Quote(broken.Message)}");
            request.wispnetError = new WispNetError { message = "Fatal Error: The answer can't be read." };
            return;
        }

        // An error is a kind of reply here, so exactly one of the two fields ends up set.
        request.wispnetError = reply as WispNetError;
        request.wispnetResponse = reply is WispNetError ? null : reply;
        if (reply is SessionAuthenticationError refusal)
            WireHost.EditorWarning?.Invoke("[WispNet] SessionAuthenticationError message: " + LogText.Quote(refusal.message));
        else if (reply is WispNetError error)
            Log.Warning("[WispNet] Server WispNetError message: " + LogText.Quote(error.message));
    }

    private static void FailAll(WispNetRequest[] requests, WispNetError error)
    {
        foreach (var request in requests)
            request.wispnetError = error;
    }

    // A broken sign-in reply may still hold a good session, which must stay out of the log.
    private static string Excerpt(string text) => LogText.Quote(
        text.IndexOf(nameof(WispNetSession.SessionId), StringComparison.Ordinal) is >= 0 and var secret ? text[..secret] : text);

    /// <summary>
    /// The timeout is tested first because a timed-out transfer may be unfinished, and a null Error
    /// would then pass for success. A hook receives HandleCallbacks and calls back just the
    /// requests that it hands on.
    /// </summary>
    private void OnBatchFinished(WebTransfer transfer, bool timedOut, WispNetRequest[] requests, Options options)
    {
        if (timedOut)
            HandleTimeout(transfer, requests, options);
        else if (transfer.Error is null)
            HandleResponses(transfer, requests, options);
        else
            HandleHTTPError(transfer, requests, options);

        if (m_ResponseReceived is null)
            HandleCallbacks(requests);
        else
            m_ResponseReceived(requests, HandleCallbacks);
    }
}
