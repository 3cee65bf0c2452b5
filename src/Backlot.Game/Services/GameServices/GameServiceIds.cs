namespace Backlot.Game;

/// <summary>
/// The ids under which the game services keep achievements and scores. Each feat has three ranks, the easiest first.
/// </summary>
public static class GameServiceIds
{
    /// <summary>The three ranks of prizes won in shootouts.</summary>
    public static readonly string[] ShootoutPrizes = Ranks(TBAchievement.TavorinReturns_Rank1);

    /// <summary>The three ranks of targets hit.</summary>
    public static readonly string[] TargetsHit = Ranks(TBAchievement.Sharpshooter_Rank1);

    /// <summary>The three ranks of obstacles smashed.</summary>
    public static readonly string[] ObstaclesDestroyed = Ranks(TBAchievement.ManOfSteel_Rank1);

    /// <summary>The three ranks of purchases.</summary>
    public static readonly string[] Purchases = Ranks(TBAchievement.Entrepreneur_Rank1);

    /// <summary>The three ranks of tacklers jumped.</summary>
    public static readonly string[] EnemiesJumped = Ranks(TBAchievement.SkillsToPayTheBills_Rank1);

    /// <summary>The three ranks of runs finished.</summary>
    public static readonly string[] RunsCompleted = Ranks(TBAchievement.CantStopMeNow_Rank1);

    /// <summary>The three ranks of hidden routes found.</summary>
    public static readonly string[] HiddenRoutes = Ranks(TBAchievement.BlazeTheTrail_Rank1);

    /// <summary>The three ranks of daily words spelt.</summary>
    public static readonly string[] DailyWords = Ranks(TBAchievement.Perfectionist_Rank1);

    /// <summary>Such as "achievement_captain" or "achievement_rank_1_entrepreneur".</summary>
    public static string Of(TBAchievement achievement) =>
        "achievement_" + (achievement.ToString().ToLowerInvariant().Split("_rank") switch
        {
            [var feat, var rank] => $"rank_{rank}_{feat}",
            var unranked => unranked[0],
        });

    public static string Of(LeaderboardType leaderboard) => "Leaderboard_" + leaderboard;

    private static string[] Ranks(TBAchievement first) => [Of(first), Of(first + 1), Of(first + 2)];
}
