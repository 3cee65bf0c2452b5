/*
 * Settles a run against the challenges and pays out what was won. CheckStatsForRewards takes the
 * active friend challenge first, then each running event, gathering tiles in one list for the
 * reward screen. Event tiers are judged by the totals in Stats, while friend challenges and
 * leaderboard entries use the run's own figures from UI. A tile only offers its reward;
 * CollectReward credits the balance and saves the cache.
 */
namespace Backlot.Game;

public sealed partial class ChallengeManager
{
    /// <summary>Hands every target that the run has newly reached to the reward screen, and submits its results.</summary>
    public void CheckStatsForRewards()
    {
        List<ChallengeRewardTile.DataPack> tiles = [];
        if (ActiveFriendChallenge is { } friend && IsOnline)
            SettleFriendChallenge(friend, tiles);
        foreach (var challenge in RunningEvents)
        {
            SettleEvent(challenge, tiles);
            SubmitRun(challenge, bypassPersonalBestCheck: false);
        }
        Log.Info($"Checks complete, total rewards calculated as available: {tiles.Count}");
        if (tiles.Count > 0)
            ChallengeRewardScreen.DisplayRewards(tiles);
        m_CanShowRewards = false;
    }

    /// <summary>
    /// Answers -1 when there are no stats or no goal, which stays below any target of zero or more.
    /// With a valid character it reads one key, the goal and the character joined by an underscore;
    /// otherwise it asks for a total by goal.
    /// </summary>
    public int GetStatScoreForChallenge(WispnetChallengeBasic challenge, bool lIsDaily)
    {
        if (Stats is null || challenge.m_GoalType is not { } goal)
            return -1;
        string bucket = lIsDaily ? ChallengeStats.DAILY_CHALLENGE_ID : ChallengeStats.BucketOf(challenge);
        return CharacterManager.Instance.IsValidCharacter(challenge.m_Character)
            ? Stats.GetStatsValue(bucket, $"{goal}_{challenge.m_Character}")
            : Stats.GetTotalStatValueForKeysContaining(bucket, goal);
    }

    public void CollectReward(WispnetChallengeReward reward)
    {
        // A reward type with no balance here credits nothing, but the reward is still marked as
        // collected and saved.
        string? balance = KindOf<ChallengeRewardType>(reward.m_RewardType) switch
        {
            ChallengeRewardType.Gems => nameof(User.UserKeys.Currency_Gems),
            ChallengeRewardType.Coins => nameof(User.UserKeys.Currency_Coins),
            ChallengeRewardType.Skateboards => "Boost_Skateboard",
            ChallengeRewardType.Boosts => "Boost_BoostStart",
            _ => null,
        };
        if (balance is not null)
            User.Instance.IncrementSetting(balance, reward.m_RewardValue);
        reward.m_IsCollected = true;
        SaveChallengeCache();
    }

    public void SubmitEntryToChallengeLeaderboard(WispnetChallengeBasic challenge, int lResult, bool bypassPersonalBestCheck)
    {
        // A stored best of 1200 stops a result of 1200 but lets 1201 through; a missing best
        // counts as 0. The bypass skips this comparison.
        if (User.Instance.SettingOr(BestKey(challenge), 0) >= lResult && !bypassPersonalBestCheck)
            return;
        // Stored even while offline; only the sending needs a connection.
        User.Instance.SetSetting(BestKey(challenge), lResult);
        if (IsOnline)
            m_Wispnet?.Send(new SubmitChallengeLeaderboardEntry { Score = lResult, ChallengeId = challenge.m_ChallengeID });
    }

    /// <summary>
    /// Covers Events with the best check bypassed, sending the figures that UI holds at the time of
    /// the call.
    /// </summary>
    public void ResubmitLeaderboardEntries()
    {
        foreach (var challenge in Events)
            SubmitRun(challenge, bypassPersonalBestCheck: true);
    }

    /// <summary>
    /// Goals other than these three give 0, which SubmitRun treats as nothing to submit.
    /// </summary>
    private static int RunValue(ChallengeGoalType? goal) => goal switch
    {
        ChallengeGoalType.Score => UI.Instance.m_Score,
        ChallengeGoalType.Coins => UI.Instance.m_Coins,
        ChallengeGoalType.Distance => UI.Instance.m_Distance,
        _ => 0,
    };

    private void SubmitRun(WispnetEventChallenge challenge, bool bypassPersonalBestCheck)
    {
        if (RunValue(KindOf<ChallengeGoalType>(challenge.m_GoalType)) is > 0 and var result)
            SubmitEntryToChallengeLeaderboard(challenge, result, bypassPersonalBestCheck);
    }

    private void SettleEvent(WispnetEventChallenge challenge, List<ChallengeRewardTile.DataPack> tiles)
    {
        // Read once and compared with each tier separately: a total of 500 against targets of 100,
        // 300 and 600 completes bronze and silver together and leaves gold open.
        int total = GetStatScoreForChallenge(challenge, lIsDaily: false);
        Settle(EventReward.Bronze, ref challenge.m_IsBronzeComplete, challenge.m_BronzeReward);
        Settle(EventReward.Silver, ref challenge.m_IsSilverComplete, challenge.m_SilverReward);
        Settle(EventReward.Gold, ref challenge.m_IsComplete, challenge.m_GoldReward);

        // The flag is passed by reference so that the change lands on the challenge itself. A tier
        // already complete is skipped, which keeps a later run from offering its reward again; a
        // tier without a reward is completed without a tile.
        void Settle(EventReward tier, ref bool complete, WispnetChallengeReward? reward)
        {
            if (complete || total < TargetOf(challenge, tier))
                return;
            complete = true;
            if (reward is not null)
                tiles.Add(new(challenge.m_ChallengeName ?? "", GetSummary(challenge, tier), reward));
        }
    }

    private void SettleFriendChallenge(FriendChallenge challenge, List<ChallengeRewardTile.DataPack> tiles)
    {
        // A leaderboard type outside these three leaves the goal null: the result is then 0, no
        // reward is offered and the message has an empty body.
        ChallengeGoalType? goal = KindOf<LeaderboardType>(challenge.LeaderboardType) switch
        {
            LeaderboardType.BestCoins => ChallengeGoalType.Coins,
            LeaderboardType.BestScore => ChallengeGoalType.Score,
            LeaderboardType.BestDistance => ChallengeGoalType.Distance,
            _ => null,
        };
        int result = RunValue(goal);
        string title = Texts.Get(LocalisationEnum.Challenge_Beat), friend = challenge.Challenger?.DisplayName ?? "";
        challenge.State = "Attempted";
        // The result must be strictly higher: against 1000, a run of 1000 counts as failed and
        // 1001 wins the gem.
        if (goal is not null && result > challenge.Result)
        {
            var gem = new WispnetChallengeReward { m_RewardType = nameof(ChallengeRewardType.Gems), m_RewardValue = 1 };
            tiles.Add(new($"{title} {friend}", Texts.Get($"Challenge_ByBeating{goal}"), gem));
        }
        else
            Message.Instance.DisplaySimpleMessage(title, goal is null ? "" : Filled($"Challenge_FriendsFailed{goal}", friend));
        // Sent after a win and a failure alike, with the run's result.
        m_Wispnet?.Send(new CompleteFriendChallenge(challenge.ChallengeId, result));
    }
}
