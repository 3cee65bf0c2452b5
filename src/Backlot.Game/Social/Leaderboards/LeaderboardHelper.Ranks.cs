/*
 * Places scores among rank thresholds, sorts boards, and joins the backend's and the platform's
 * entries into one board. The rank methods read the thresholds and the server's best score from
 * static fields, and give false or -1 while there are no thresholds. A merged board collects
 * entries from two callbacks, which may come in either order, and hands them to its builder when
 * neither source is still awaited.
 */
using WispNetClient.Leaderboards.Ranked;

namespace Backlot.Game;

public static partial class LeaderboardHelper
{
    /// <summary>True when the score reaches a higher rank than the best the server knows.</summary>
    public static bool IsNewRank(int score) =>
        m_RankBracketsAscending is { Count: > 0 } && score >= m_PrevServerScore && _GetRankIndex(score) > _GetRankIndex(m_PrevServerScore);

    /// <summary>How far the better of the score and the server's is from the next rank; -1 when none is above.</summary>
    public static int GetScoreToNextRank(int score)
    {
        if (m_RankBracketsAscending is not { Count: > 0 } thresholds)
            return -1;
        int best = Math.Max(score, m_PrevServerScore);
        // An index of -1, below every threshold, still works here, as index + 1 is then the first
        // rank. With thresholds 100, 200 and 300, a best of 50 gives 100 - 50 = 50, 150 gives 200
        // - 150 = 50, and 350 has index 2, the last, and so gives -1.
        int index = _GetRankIndex(best);
        return index < thresholds.Count - 1 ? thresholds[index + 1] - best : -1;
    }

    /// <summary>The highest rank whose threshold the score passes; a score equal to a threshold does not reach it.</summary>
    public static int _GetRankIndex(int score)
    {
        if (m_RankBracketsAscending is not { Count: > 0 } thresholds)
            return -1;
        // Searching from the top makes the first threshold found below the score the highest one,
        // which holds only while the list is ascending. With 100, 200 and 300, a score of 200
        // gives index 0 and 201 gives index 1.
        for (int i = thresholds.Count - 1; i >= 0; i--)
        {
            if (thresholds[i] < score)
                return i;
        }
        return -1;
    }

    /// <summary>The ranks have no names.</summary>
    public static string GetRankName(int score) => "";

    /// <summary>Highest score first; equal scores keep their order.</summary>
    public static List<LeaderboardEntry> DescendingBubbleSortByResultValue(List<LeaderboardEntry> entries) =>
        BubbleSort(entries, (first, second) => first.Score < second.Score);

    /// <summary>Lowest rank number first; equal ranks keep their order.</summary>
    public static List<LeaderboardRank> DescendingBubbleSortByRankID(List<LeaderboardRank> ranks) =>
        BubbleSort(ranks, (first, second) => first.RankIndex > second.RankIndex);

    /// <summary>
    /// Sorts the caller's own list in place and returns that same list. outOfOrder must be false
    /// for equal items: this keeps ties in order and lets the loop end, since equal neighbours
    /// would otherwise be swapped for ever.
    /// </summary>
    private static List<T> BubbleSort<T>(List<T> items, Func<T, T, bool> outOfOrder)
    {
        bool swapped = true;
        while (swapped)
        {
            swapped = false;
            for (int i = 0; i + 1 < items.Count; i++)
            {
                if (outOfOrder(items[i], items[i + 1]))
                {
                    (items[i], items[i + 1]) = (items[i + 1], items[i]);
                    swapped = true;
                }
            }
        }
        return items;
    }

    /// <summary>The two sources of a merged board; the board is built once, after the second answers.</summary>
    private sealed class MergedBoard(LeaderboardType type, LeaderboardContentGenerationDelegate buildContent)
    {
        private readonly List<LeaderboardEntry> m_Entries = [];
        /// <summary>
        /// Both flags start true, so a source that answers before the other has even been asked
        /// cannot complete the board early.
        /// </summary>
        private bool m_BackendWaiting = true;
        private bool m_PlatformWaiting = true;

        public void OnBackend(WispNetRequest request, string errorPrefix)
        {
            // An error counts as an answer too, so the platform's scores can still be shown.
            m_BackendWaiting = false;
            if (request.wispnetError is { } error)
                Log.Info(errorPrefix + error.message);
            else if ((request.wispnetResponse as GetLeaderboardResponse)?.Entries is { } entries)
                m_Entries.AddRange(entries);
            OnAllLeaderboardSourcesReady();
        }

        public void OnPlatformScores(IReadOnlyList<PlatformLeaderboards.Score>? scores)
        {
            if (scores is not { Count: > 0 })
            {
                Log.Info("[Leaderboards]Social Plugin leaderboards failed to load or returned no scores");
                m_PlatformWaiting = false;
                OnAllLeaderboardSourcesReady();
                return;
            }
            Log.Info($"[Leaderboards]Received Social Plugin Leaderboards - {scores.Count} entries");
            string[] ids = [.. scores.Select(score => score.UserId).Distinct()];
            PlatformLeaderboards.LoadUsers(ids, profiles =>
            {
                Log.Info($"[Leaderboards]Received user info from Social Plugin - {profiles.Count} users");
                List<LeaderboardEntry> added = [];
                foreach (var score in scores)
                {
                    // A score whose user has no profile is left out.
                    if (profiles.FirstOrDefault(profile => profile.Id == score.UserId) is { } profile)
                    {
                        added.Add(new LeaderboardEntry
                        {
                            Picture = profile.Picture,
                            User = new BasicSocialUserInformation { DisplayName = profile.UserName },
                            IsMe = false,
                            Score = unchecked((int)score.Value),
                        });
                    }
                }
                Log.Info($"[Leaderboards]Social Plugin is submitting {added.Count} entries for display");
                m_Entries.AddRange(added);
                // Cleared only once the profiles are in, so the board cannot be built without
                // these entries.
                m_PlatformWaiting = false;
                OnAllLeaderboardSourcesReady();
            });
        }

        private void OnAllLeaderboardSourcesReady()
        {
            Log.Info("[Leaderboards]OnAllLeaderboardSourcesReady");
            if (m_BackendWaiting || m_PlatformWaiting)
                return;
            Log.Info("[Leaderboards]Leaderboard sources are all ready!");
            if (m_Entries.Count == 0)
                Log.Info("[Leaderboards]No entries in leaderboards...");
            // An empty list is passed on too, so the builder must cope with no entries.
            buildContent(m_Entries, type);
        }
    }
}
