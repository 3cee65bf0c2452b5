/*
 * Asks the backend for run, friend, challenge and rank data and passes the replies to callbacks.
 * Each request goes through Send, which gives it to the network client or, without one, completes
 * it at once with an error, so a callback may run before the method that asked returns. Callbacks
 * look at the request's error before its response. The reply to RequestServerRanksList fills the
 * two static fields that the rank methods read, so those have no ranks to work with until it
 * arrives.
 */
using WispNetClient.Leaderboards.Ranked;
using Override = WispNetClient.TumoBogSprint2.LeaderboardOverride;

namespace Backlot.Game;

/// <summary>The boards of single runs (best score, distance and coins), the friends' run counters and the best score's ranks.</summary>
public static partial class LeaderboardHelper
{
    public enum LeaderboardScope { Friends, Global, Regional }

    /// <summary>The runs a friend must make before the player can collect from him.</summary>
    public const int MaxRunCount = 50;

    /// <summary>
    /// Receives the entries unsorted, those of the source that answered first in front; the list
    /// may be empty.
    /// </summary>
    public delegate void LeaderboardContentGenerationDelegate(List<LeaderboardEntry> entries, LeaderboardType type);

    /// <summary>
    /// Either argument may be null. The response is null when the reply is missing or of another
    /// type, even without an error.
    /// </summary>
    public delegate void ChallengeLeaderboardDelegate(GetChallengeLeaderboardResponse? response, WispNetError? error);

    /// <summary>The best score's rank thresholds, lowest first; none until the server has sent them.</summary>
    public static List<int>? m_RankBracketsAscending;

    /// <summary>The player's best score as the server last said; -1 until it has.</summary>
    public static int m_PrevServerScore = -1;

    /// <summary>The backend's board and the platform's of the same type, in the order they answer, once both have.</summary>
    public static void AggregateLeaderboardsForType(
        LeaderboardScope scope, LeaderboardType type, LeaderboardContentGenerationDelegate buildContent, int friendsBuffer)
    {
        var board = new MergedBoard(type, buildContent);
        string key = type.ToString();
        // Regional has no backend request of its own and takes the global one.
        if (scope == LeaderboardScope.Friends)
        {
            Log.Info("[Leaderboards]Fetching Wispnet FRIEND Leaderboards...");
            Send(new Override.GetFriendLeaderboard { LeaderboardKey = key, UserBuffer = friendsBuffer }, reportNetwork: true,
                request => board.OnBackend(request, "[Leaderboards]Error getting FRIEND WispNet leaderboards: "));
        }
        else
        {
            Log.Info("[Leaderboards]Fetching Wispnet GLOBAL Leaderboards...");
            Send(new WispNetClient.Leaderboards.Standard.GetLeaderboard { LeaderboardKey = key, UserBuffer = 5 }, reportNetwork: false,
                request => board.OnBackend(request, "[Leaderboards]Error getting WispNet GLOBAL leaderboards: "));
        }

        Log.Info("[Leaderboards]Fetching Social Plugin Leaderboards...");
        string? id = TBAchievementManager.InstanceOrNull?.GetLeaderboardId(type);
        PlatformLeaderboards.LoadScores(id, friendsOnly: scope != LeaderboardScope.Global, board.OnPlatformScores);
    }

    /// <summary>The friends' best scores, highest first when asked; none on failure.</summary>
    public static void GetFriendsLeaderboard(bool descending, Action<List<LeaderboardEntry>?>? callback) =>
        Send(new Override.GetFriendLeaderboard { Ascending = false, LeaderboardKey = "BestScore", UserBuffer = 10000 }, true, request =>
        {
            if (Failed(request, "[Leaderboards]Error getting friend leaderboards: ", callback is null ? null : () => callback(null)))
                return;
            // ToList makes a new list, so the in-place sort below leaves the response's own
            // entries in their order.
            var entries = (request.wispnetResponse as GetLeaderboardResponse)?.Entries?.ToList();
            if (descending && entries is not null)
                DescendingBubbleSortByResultValue(entries);
            callback?.Invoke(entries);
        });

    /// <summary>
    /// The callback gets null on an error or a reply of another type. When descending, the ranks
    /// and each rank's entries are sorted as copies and put back into the reply; otherwise the
    /// reply's own order stands.
    /// </summary>
    public static void GetRankedLeaderboard(bool descending, Action<WeeklyRankedLeaderboardResponse?>? callback) =>
        Send(new Override.GetRankedLeaderboard { Ascending = false, LeaderboardKey = "BestScore", UserBuffer = 5 }, true, request =>
        {
            if (Failed(request, "[Leaderboards]Error getting top run leaderboards: ", callback is null ? null : () => callback(null)))
                return;
            var reply = request.wispnetResponse as WeeklyRankedLeaderboardResponse;
            if (descending && reply?.Ranks is { } ranks)
            {
                reply.Ranks = [.. DescendingBubbleSortByRankID([.. ranks])];
                foreach (var rank in reply.Ranks)
                    rank.Entries = rank.Entries is null ? null : [.. DescendingBubbleSortByResultValue([.. rank.Entries])];
            }
            callback?.Invoke(reply);
        });

    public static void GetFriendsRunCounts(Action<FriendRunCounter[]?>? callback) =>
        Send(new GetFriendRaceCounts(), true, request =>
        {
            if (Failed(request, "[Leaderboards]Error getting friend leaderboards: ", callback is null ? null : () => callback(null)))
                return;
            callback?.Invoke((request.wispnetResponse as GetFriendRaceCountsResponse)?.FriendCounters);
        });

    /// <summary>
    /// Unlike the friends' requests, this passes the error itself on, and the callback is called
    /// once whether or not there was one.
    /// </summary>
    public static void GetLeaderboardForChallenge(int challengeId, ChallengeLeaderboardDelegate callback, int bufferSize) =>
        Send(new GetChallengeLeaderboard { ChallengeId = challengeId, UserBuffer = bufferSize }, false, request =>
        {
            if (request.wispnetError is { } error)
                Log.Info("[Leaderboards]Error getting Challenge leaderboards: " + error.message);
            callback(request.wispnetResponse as GetChallengeLeaderboardResponse, request.wispnetError);
        });

    /// <summary>
    /// Replaces both values together. An error or a reply of another type leaves the former ones; a
    /// reply without ranks sets the thresholds to null, and the rank methods then answer false or
    /// -1. The thresholds are stored as they come, so the rank search relies on the server sending
    /// them ascending.
    /// </summary>
    public static void RequestServerRanksList() =>
        Send(new Override.GetRanksList { LeaderboardKey = "BestScore" }, false, request =>
        {
            if (request.wispnetError is { } error)
                Log.Error(error.message ?? "");
            else if (request.wispnetResponse is GetRanksListResponse reply)
                (m_RankBracketsAscending, m_PrevServerScore) = (reply.Ranks?.ToList(), reply.OwnScore);
        });

    /// <summary>
    /// Returns true when the caller must stop: the error is then logged and answerNone, if given,
    /// has already run, so going on would call back twice.
    /// </summary>
    private static bool Failed(WispNetRequest request, string prefix, Action? answerNone)
    {
        if (request.wispnetError is not { } error)
            return false;
        Log.Warning(prefix + error.message);
        answerNone?.Invoke();
        return true;
    }

    // Without a client nothing can be asked, and the caller hears so at once.
    private static void Send(WispNetRequest request, bool reportNetwork, Action<WispNetRequest> completed)
    {
        if (GameController.Instance.wispNetter is { } client)
        {
            client.Send(request, completed, reportNetwork ? BasicWispNetter.Options.ReportingNetworkErrors : null);
            return;
        }
        // The error goes on the request itself, so callbacks handle a missing client just like a
        // failed request.
        request.wispnetError = new WispnetNetworkAccessError { message = "No connection." };
        completed(request);
    }
}
