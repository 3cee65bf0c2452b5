/*
 * Fetches the player's friend challenges, caches the usable ones, and derives the league badges
 * and the overview's state from them. Reads go through FetchChallengeList, which needs a social
 * sign-in, then FetchSignedIn, which picks the cache or the server; OnChallengeList stores the
 * reply and refreshes the badges before it hands the list on. Accepting, rejecting and
 * acknowledging share Answer and Answered, which keep the wait panel up while requests run.
 */
using ChallengeState = WispNetClient.Challenge.Core.ChallengeState;

namespace Backlot.Game;

/// <summary>
/// The player's challenges between friends: the list from the backend, kept for a minute, the answers to them, and the
/// badge of each league.
/// </summary>
public sealed class FriendChallengeManager : SingletonBehaviour<FriendChallengeManager>
{
    /// <summary>Seconds for which the list of challenges is kept.</summary>
    public const int CHALLENGE_REFRESH_SECONDS = 60;

    /// <summary>Start of the badge names of the challenge leagues.</summary>
    public const string BADGE_PREFIX = "FriendChallenge_";

    /// <summary>Hours a sent challenge may wait for an answer, when the configuration names none.</summary>
    public int m_FallbackChallengeExpiryHours = 48;

    /// <summary>
    /// Set only when a usable reply arrives, and compared with the local clock.
    /// </summary>
    private DateTime m_ChallengeCachedTime;
    /// <summary>
    /// Null sends the next fetch to the server; an empty list is a valid cached answer while it is
    /// fresh.
    /// </summary>
    private List<FernholtChallenge>? m_CachedChallenges;
    /// <summary>
    /// Answers still in flight; the wait panel stays until this is back at zero.
    /// </summary>
    private int m_ActiveServerRequests;
    /// <summary>
    /// Set while a badge update waits for its list. The reply itself asks for a badge update, which
    /// this turns away because the waiting one is about to run.
    /// </summary>
    private bool m_NotificationCountsUpdating;

    public int ChallengeValidityHours
    {
        get => TBS2GlobalConfig.HasInstance
            ? TBS2GlobalConfig.Instance.GetChallengeExpiryTime(m_FallbackChallengeExpiryHours)
            : m_FallbackChallengeExpiryHours;
        set => m_FallbackChallengeExpiryHours = value;
    }

    private static string? SocialToken => FacebookLoginManager.Singleton.facebookConnectedAuthToken;

    private static bool IsSent(Challenge challenge) =>
        challenge.ChallengerIdentifier == AnonymousIdentifierManager.AnonymousIdentifier;

    private static ChallengeState? StateOf(Challenge challenge) => ChallengeManager.KindOf<ChallengeState>(challenge.State);

    protected override void OnStart()
    {
        // The list starts empty but its time is still the default, so the first fetch counts it as
        // stale and asks the server.
        m_CachedChallenges = [];
        if (!string.IsNullOrEmpty(SocialToken))
            RefreshAll();
        else
            FacebookLoginManager.Singleton.FacebookLoginComplete += OnSignedIn;
    }

    public void FetchChallengeList(Action<List<FernholtChallenge>?>? action, bool forceRefresh)
    {
        // Signed out, the caller gets null at once, which sets it apart from an empty list.
        if (string.IsNullOrEmpty(SocialToken))
        {
            action?.Invoke(null);
            return;
        }
        FetchSignedIn(action, forceRefresh);
    }

    /// <summary>
    /// Hands over a new list, so the caller may change it without touching the cache; null is
    /// passed on as null.
    /// </summary>
    public void GetChallenges(string category, Action<List<FernholtChallenge>?> action) =>
        FetchChallengeList(list => action(list?.Where(challenge => challenge.ChallengeType == category).ToList()), false);

    public void GetUpdatedChallenges(Action<List<FernholtChallenge>?> action) =>
        FetchChallengeList(list => action(list?.Where(IsChallengeValid).ToList()), false);

    /// <summary>
    /// Counts what is cached and fetches nothing, so it is 0 after InvalidateCache until a reply
    /// arrives.
    /// </summary>
    public int GetUpdatedSentChallengeCount() => m_CachedChallenges?.Count(IsSent) ?? 0;

    public void GetChallengeNotificationCounts(Action<Dictionary<string, int>>? action)
    {
        if (action == null)
            return;
        // Null becomes an empty list here, so signed out every league's badge drops to 0.
        FetchChallengeList(list => action(CountForBadges(list ?? [])), false);
    }

    /// <summary>Sets the badge of every league to the challenges there that await the player.</summary>
    public void UpdateNotificationCounts(bool refresh)
    {
        if (!TBBadgeManager.HasInstance || TBBadgeManager.Instance.BadgeList.Count == 0 || m_NotificationCountsUpdating)
            return;
        m_NotificationCountsUpdating = true;
        GetChallengeNotificationCounts(counts =>
        {
            m_NotificationCountsUpdating = false;
            // The keys are copied first, since setting a badge may alter the list being walked. An
            // id such as "FriendChallenge_Gold" looks up "Gold", and a league without a count gets
            // 0.
            var badges = TBBadgeManager.Instance;
            foreach (string id in badges.BadgeList.Keys.Where(id => id.Contains(BADGE_PREFIX)).ToList())
                badges.SetBadge(id, counts.GetValueOrDefault(id[BADGE_PREFIX.Length..]));
        });
    }

    public void InvalidateCache()
    {
        // Must come before the badge update, whose unforced fetch would otherwise be served the
        // old list.
        m_CachedChallenges = null;
        UpdateNotificationCounts(false);
    }

    /// <summary>A sent challenge has a result, or expired, so the overview has something to pay out.</summary>
    public bool HasPendingOverview() =>
        m_CachedChallenges?.Any(challenge =>
            challenge.State != nameof(ChallengeState.Waiting) || (IsSent(challenge) && IsChallengeExpired(challenge))) ?? false;

    public bool IsChallengeExpired(Challenge challenge, bool unused = false)
    {
        if (!IsSent(challenge) || challenge.State != nameof(ChallengeState.Waiting))
            return false;
        // Both times are in milliseconds and the division drops part hours. With 48 hours allowed,
        // 48 h 59 min gives 48, which is not over the limit; the challenge expires at 49 full
        // hours.
        long now = WispNetTime.ConvertToEpoch(WispNetTime.UtcNow, pIncludeServerOffset: true);
        return (now - challenge.ProposedTimestamp) / 3_600_000 > ChallengeValidityHours;
    }

    /// <summary>Received challenges only while they wait for an answer; sent ones until their result has been seen.</summary>
    public bool IsChallengeValid(FernholtChallenge challenge)
    {
        // OnChallengeList filters with this method, so a challenge that lacks either side never
        // enters the cache.
        if (challenge.Challenger == null || challenge.Challengee == null)
            return false;
        return StateOf(challenge) switch
        {
            ChallengeState.Waiting => true,
            ChallengeState.Rejected or ChallengeState.ChallengerWon or ChallengeState.ChallengerLost
                or ChallengeState.ChallengerDraw => IsSent(challenge),
            _ => false,
        };
    }

    /// <summary>
    /// A sent challenge that still waits asks nothing of the player, so it adds nothing to a badge,
    /// even once it has expired.
    /// </summary>
    public bool IsChallengeValidForNotification(Challenge challenge) =>
        !IsSent(challenge) || challenge.State != nameof(ChallengeState.Waiting);

    public void AttemptChallenge(long challengeId, Action<WispNetRequest>? action) =>
        Answer(new AttemptChallenge(challengeId), "FriendChallengeAccepted", action);

    public void RejectChallenge(long challengeId, Action<WispNetRequest>? action) =>
        Answer(new RejectChallenge(challengeId), "FriendChallengeRejected", action);

    public void AcknowledgeChallenge(long challengeId, Action<WispNetRequest>? action) =>
        Answer(new AcknowledgeCompletedChallenge(challengeId), "FriendChallengeResultAcknowledged", action);

    /// <summary>Past the sign-in check, so that the cache's rules can be tried without a social account.</summary>
    internal void FetchSignedIn(Action<List<FernholtChallenge>?>? action, bool forceRefresh)
    {
        // At 59 seconds the cache still answers; at 60 the server is asked.
        if (!forceRefresh && m_CachedChallenges != null
            && (Time.LocalNow - m_ChallengeCachedTime).TotalSeconds < CHALLENGE_REFRESH_SECONDS)
        {
            // This is the cached list itself, which the next reply clears and refills; copy it to
            // keep it.
            action?.Invoke(m_CachedChallenges);
            return;
        }
        GameController.Instance.wispNetter?.Send(new GetFernholtChallenges(), request => OnChallengeList(request, action));
    }

    internal void OnChallengeList(WispNetRequest request, Action<List<FernholtChallenge>?>? action)
    {
        // A failed request leaves the cached list and its time as they were.
        if (request.wispnetError != null)
            return;
        m_CachedChallenges ??= [];
        m_CachedChallenges.Clear();
        if (request.wispnetResponse is not GetChallengesResponse reply)
            return;
        m_ChallengeCachedTime = Time.LocalNow;
        m_CachedChallenges.AddRange((reply.Challenges ?? []).OfType<FernholtChallenge>().Where(IsChallengeValid));
        // Runs after the list and its time are stored, so the badge count is served from the cache
        // and sends no second request.
        UpdateNotificationCounts(false);
        action?.Invoke(m_CachedChallenges);
    }

    /// <summary>
    /// Leagues with nothing to count are absent from the result, not present with 0.
    /// </summary>
    private Dictionary<string, int> CountForBadges(List<FernholtChallenge> challenges) =>
        challenges.Where(challenge => IsChallengeValid(challenge) && IsChallengeValidForNotification(challenge))
            .GroupBy(challenge => challenge.ChallengeType ?? "")
            .ToDictionary(group => group.Key, group => group.Count());

    /// <summary>
    /// Counts the request before either path, because both end in Answered, which takes it off
    /// again. The cached list is not changed here.
    /// </summary>
    private void Answer(WispNetRequest request, string eventName, Action<WispNetRequest>? action)
    {
        UI.Instance.DisplayWaitPanel(true);
        m_ActiveServerRequests++;
        if (GameController.Instance.wispNetter is not { } client)
        {
            // Offline, the request gets an error of its own, so the caller handles it like any
            // failed answer, before this returns.
            request.wispnetError = new WispnetNetworkAccessError { message = "Offline." };
            Answered(request, eventName, action);
            return;
        }
        client.Send(request, done => Answered(done, eventName, action));
    }

    private void Answered(WispNetRequest request, string eventName, Action<WispNetRequest>? action)
    {
        // Counted down before the panel is set: with two answers in flight, the first leaves 1 and
        // the panel stays. The action comes after, so an answer it starts can raise the panel
        // again. Only a success is logged.
        m_ActiveServerRequests--;
        UI.Instance.DisplayWaitPanel(m_ActiveServerRequests > 0);
        action?.Invoke(request);
        if (request.wispnetError == null)
            MetricsManager.LogEvent(eventName);
    }

    private void OnSignedIn(ConnectFacebook request)
    {
        // A failed sign-in is passed over; the handler stays subscribed, so a later one still
        // loads the list.
        if (request.wispnetError == null)
            RefreshAll();
    }

    /// <summary>
    /// Not forced, so a fresh cache is used; the badges are then still updated by this callback.
    /// </summary>
    private void RefreshAll() => FetchChallengeList(_ => UpdateNotificationCounts(false), false);
}
