/*
 * Keeps a list of open searches and drives them from Tick, which makes one pass over the list per
 * polling interval. FindMatch only adds a ticket; the passes poll it, time it out and remove it
 * once complete. Match data and configs don't use tickets: each is a single request whose answer
 * goes straight to the caller's callback. A client must be set, by name or through SetWispNetter,
 * before any of these calls can send.
 */
namespace Backlot.Game;

/// <summary>Finds opponents by polling the backend with a ticket for each search. No user id means this player's.</summary>
public sealed partial class Matchmaker : LastingSingleton<Matchmaker>
{
    /// <summary>The backend client to use; with an empty name there is none until one is set.</summary>
    public string m_WispNetterName = "";

    /// <summary>Real seconds between polls.</summary>
    public float m_PollingInterval = 1;

    private readonly List<MatchmakingTicket> m_ActiveRequests = [];
    private AuthenticatedWispNetter? m_Wispnet;
    /// <summary>
    /// Infinite at the start, so that the first Tick makes a pass at once instead of waiting for an
    /// interval.
    /// </summary>
    private double m_SincePass = double.PositiveInfinity;

    // Frame lengths are single-precision: a sum of them may fall a hair short of the whole seconds it stands for.
    private const double kSlack = 1e-4;

    public delegate void MatchmakingCallback(MatchmakingResult result);

    public delegate void MatchmakingConfigCallback(MatchmakingConfig[]? configs);

    [NotCloned]
    public float PollingInterval
    {
        get => m_PollingInterval;
        set => m_PollingInterval = value;
    }

    protected override bool DestroysDuplicates => true;

    public void SetWispNetter(AuthenticatedWispNetter? client) => m_Wispnet = client;

    /// <summary>The callback gets exactly one result: a match, or an error such as "Timed Out" or "Cancelled".</summary>
    public void FindMatch(string matchKey, JsonMap? data, MatchmakingCallback? callback, float timeout, string? userId = null)
    {
        // A valid search is not sent from here: it joins the list, and its first poll goes out
        // with the next pass.
        if (m_Wispnet is null)
        {
            Log.Error("Unable to find match, no wispnetter available, "
                + "ensure you call SetWispNetter with a valid wispnet object before attempting matchmaking.");
        }
        else if (callback is null)
            Log.Error("Callback cannot be null for Matchmaking request, please provide a valid MatchmakingCallback.");
        else
            m_ActiveRequests.Add(new MatchmakingTicket(matchKey, data ?? [], callback, timeout, OrMe(userId)));
    }

    /// <summary>
    /// Ends the first matching search in list order and runs its callback before returning. The
    /// ticket itself stays listed until the next pass; with no match nothing happens.
    /// </summary>
    public void CancelRequest(string matchKey, string? userId = null) =>
        m_ActiveRequests.Find(ticket => ticket.MatchesRequestFor(matchKey, OrMe(userId)))?.Cancel(m_Wispnet, "Cancelled");

    public void GetMatchData(string documentId, MatchmakingCallback? callback, string? userId = null) =>
        m_Wispnet?.Send(new MatchmakingGetDataRequest { MatchDataDocumentID = documentId }, request =>
        {
            // Checked in order: a failed request gives the logged line as the error, a reply with
            // at least one data entry gives a match, and whatever is left, a reply of another type
            // included, gives the fixed message.
            var result = LogFailure(request, "Error getting match data: ") is { } failure ? new MatchmakingResult(failure)
                : request.wispnetResponse is MatchmakingResponse { Data.Count: > 0 } reply ? new(new MatchData(reply, userId))
                : new MatchmakingResult("Data returned but no user data was present.");
            callback?.Invoke(result);
        });

    public void SetMatchData(
        string documentId, JsonMap data, bool fullReplace, Action<bool>? completion, string? userId = null) =>
        m_Wispnet?.Send(
            new MatchmakingSetDataRequest
            {
                MatchDataDocumentID = documentId,
                UserId = OrMe(userId),
                Data = data,
                FullReplace = fullReplace,
            },
            request =>
            {
                // Success means only that the request carried no error; the response itself is not
                // examined.
                bool saved = LogFailure(request, "Error saving data: ") is null;
                completion?.Invoke(saved);
            });

    public void GetConfigData(MatchmakingConfigCallback? callback)
    {
        if (callback is null)
            return;

        m_Wispnet?.Send(new MatchmakingConfigRequest(), request =>
        {
            // The cast comes first because the callback needs its result either way. A failed
            // request is logged by LogFailure, the second message is for one that succeeded with
            // another kind of reply, and without a usable reply the callback gets null.
            var reply = request.wispnetResponse as MatchmakingConfigResponse;
            if (LogFailure(request, "Error getting matchmaking configs: ") is null && reply is null)
                Log.Error("Failed to cast matchmaking configs response");
            callback(reply?.Configs);
        });
    }

    protected override void OnRegistered()
    {
        // With an empty name the look-up is skipped and the client field is left as it was.
        if (m_WispNetterName != "")
            m_Wispnet = WispNetterManager.Instance.GetWispNetter(m_WispNetterName);
    }

    protected override void Tick()
    {
        m_SincePass += Time.UnscaledDelta;
        // With an interval of 1, frames that add up to 0.99995 are enough for a pass, where a
        // strict comparison would wait one frame more.
        if (m_SincePass < m_PollingInterval - kSlack)
            return;

        // The excess is dropped, so that a frame of 3.5 seconds at an interval of 1 brings one
        // pass and not three.
        m_SincePass = 0;
        // Runs backwards so that removing a ticket shifts only those already visited. A callback
        // run by Cancel may start a new search: it goes on the end of the list and waits for the
        // next pass.
        for (int i = m_ActiveRequests.Count - 1; i >= 0; i--)
        {
            // The order matters: a complete ticket is removed before it could be cancelled, and
            // the timeout is tested before sending, so that an expired search ends even with a
            // poll in flight and sends no further one.
            var ticket = m_ActiveRequests[i];
            if (ticket.Complete)
                m_ActiveRequests.RemoveAt(i);
            else if (ticket.HasTimedOut)
                ticket.Cancel(m_Wispnet, "Timed Out");
            else if (ticket.WaitingToSend)
                ticket.SendRequest(m_Wispnet, m_PollingInterval);
        }
    }

    /// <summary>
    /// Only null stands for this player; an empty id is passed on as it is.
    /// </summary>
    private static string OrMe(string? userId) => userId ?? AnonymousIdentifierManager.AnonymousIdentifier;

    /// <summary>Answers the line logged, if the request failed.</summary>
    private static string? LogFailure(WispNetRequest request, string prefix)
    {
        if (request.wispnetError is not { } error)
            return null;

        Log.Error(prefix + error.message);
        return prefix + error.message;
    }

    /// <summary>How a search or a look-up ended.</summary>
    public sealed class MatchmakingResult
    {
        public MatchmakingResult(MatchData match) => DocumentData = match;

        /// <summary>
        /// An empty text becomes null. A result made from a WispNetError with an empty message
        /// therefore shows its failure only in ErrorObject.
        /// </summary>
        public MatchmakingResult(string? error) => Error = error == "" ? null : error;

        public MatchmakingResult(WispNetError error) : this(error.message) => ErrorObject = error;

        public WispNetError? ErrorObject { get; }

        public string? Error { get; }

        public MatchData? DocumentData { get; }
    }
}
