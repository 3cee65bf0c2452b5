/*
 * Credits a finished run and turns its goals into trophies, in two stages. LogResults runs first,
 * when the page shows a run not yet credited: it pays the coins, submits the score and adds to the
 * team, challenge and lifetime figures. AwardTrophies follows, called when the hero's celebration
 * starts or when the player presses on before that. Both stages read the run's figures from
 * UiInstance, and two flags keep a page that is shown again from paying twice.
 */
using LeaderboardOverride = WispNetClient.TumoBogSprint2.LeaderboardOverride;

namespace Backlot.Game;

public sealed partial class ScoreEndFlow
{
    /// <summary>The preference that holds the goals not yet turned into trophies.</summary>
    public const string GOALS_CARRIED_OVER_PREFS = "GoalsCarriedOver";

    /// <summary>
    /// Each name serves both as the event's parameter and as the part from which the outfit's
    /// setting key is built, so renaming one changes both.
    /// </summary>
    private static readonly string[] s_OutfitParts = ["Hat", "Torso", "Legs", "Feet", "Accessory"];

    /// <summary>
    /// ShowMenu sets both after LogResults. AwardTrophies clears the first, ExpectNewRun the
    /// second; without that call the next run would not be credited.
    /// </summary>
    private bool m_TrophiesPending, m_RunCredited;

    /// <summary>Raises a stored best, and returns whether the score beat it.</summary>
    public static bool CheckBests(string lName, int lNewScore)
    {
        User.Instance.GetSetting(lName, out int best);
        if (best < lNewScore)
            User.Instance.SetSetting(lName, lNewScore);
        // The local still holds the value read before the write. With 40 stored, a score of 55
        // stores 55 and returns true; a score of 40 only equals the best and returns false.
        return best < lNewScore;
    }

    /// <summary>Lists the score's submission, reports it to the game services, and returns whether it is a new best.</summary>
    public bool CheckBestsAndSubmitToServer(
        LeaderboardType lLeaderboardType, int lScore, List<WispNetRequest> lLeaderboardRequests)
    {
        // Only queues the request; the caller has to send the list.
        lLeaderboardRequests.Add(
            new LeaderboardOverride.SubmitScore { LeaderboardKey = lLeaderboardType.ToString(), Score = lScore });
        GooglePlay.UpdateLeaderboard(GameServiceIds.Of(LeaderboardType.BestScore), UiInstance.m_Score);
        return CheckBests(lLeaderboardType.ToString(), lScore);
    }

    private void LogResults()
    {
        CutsceneManager.Instance.StopCutscene();
        TumoVideoRecorder.StopRecording(null);
        MusicBehaviour.Instance.playing = MusicBehaviour.eMusic.EndFlow;
        // The routine waits for the end-flow music to finish before it starts the menu's, and is
        // kept so that HideMenu can stop it.
        m_MusicRoutine = StartRoutine(PlayMenuMusic());
        MusicBehaviour.Instance.PlayingAmbient = MusicBehaviour.eAmbient.Menu;

        var character = CharacterManager.Instance.CharacterName;
        SubmitScore();
        MetricsManager.LogEvent($"Run_Complete_{character}");
        SendToTeam();
        // Pays the coins once; DoubleCoinsVideoCallback adds the same amount again to double them.
        User.Instance.IncrementSetting(nameof(User.UserKeys.Currency_Coins), coinsFromRun);
        GameStats.Increment(GameStats.eGameStat.TotalRunsCompleted, 1);
        foreach (var achievement in GameServiceIds.RunsCompleted)
            GooglePlay.IncrementAchievement(achievement, 1);
        LogOutfit(character);
        AddChallengeStats(character);
        AddLifetimeStats();
    }

    private void SubmitScore()
    {
        List<WispNetRequest> requests = [];
        // Runs before the connection is checked, so a run played offline still raises the stored
        // best.
        CheckBestsAndSubmitToServer(LeaderboardType.BestScore, UiInstance.m_Score, requests);
        if (GameController.Instance.HasInternet)
            GameController.Instance.wispNetter?.Send([.. requests], new() { errorMode = BasicWispNetter.ErrorMode.REPORT_ERROR });
    }

    private void SendToTeam()
    {
        var leaderboards = TBS2GlobalConfig.Instance.EndGameLeaderboardsActive;
        m_LeaderboardActiveContainer?.SetActive(leaderboards);
        m_LeaderboardInactiveContainer?.SetActive(!leaderboards);
        // The boards are filled from the callback, not right after the call, and only if they were
        // on when the page chose its container.
        TeamManager.Instance.SendPlayerRunData(UiInstance.m_Distance, GamePoints.points, 0, 0, () =>
        {
            if (leaderboards)
                m_LeaderboardController?.Populate();
        });
    }

    // The analytics know this event by the doubled name.
    private static void LogOutfit(string? character) => MetricsManager.LogEventWithParameters(
        $"Run_Equiped_{character}{character}",
        s_OutfitParts.ToDictionary(
            part => part, part => User.Instance.SettingOr(CharacterManager.OutfitKey(character, part), "Unknown")));

    private void AddChallengeStats(string? character)
    {
        if (ChallengeManager.Instance is not { m_CanShowRewards: true, Stats: { } stats } challenges)
            return;
        Log.Info($"Adding challenge stats for character: {character}");
        stats.AddToStats($"Coins_{character}", coinsFromRun);
        stats.AddToStats($"Distance_{character}", UiInstance.m_Distance);
        stats.AddToStats($"Grind_{character}", 0);
        stats.AddToStats($"Score_{character}", UiInstance.m_Score);
        // Comes after the additions so that the reward check counts this run.
        challenges.CheckStatsForRewards();
    }

    private void AddLifetimeStats()
    {
        GameStats.Increment(GameStats.eGameStat.TotalDistance, UiInstance.m_Distance);
        GameStats.Increment(GameStats.eGameStat.TotalCoins, coinsFromRun);
        // The new total that comes back is logged below as Total_Goals.
        var goals = GameStats.Increment(GameStats.eGameStat.TotalGoals, GamePoints.points);
        GameStats.Set(GameStats.eGameStat.TopRun, UiInstance.m_Score);
        MetricsManager.LogEventWithParameters("Run_Stats", new()
        {
            ["Run_Coins"] = $"{coinsFromRun}",
            ["Run_Distance"] = $"{UiInstance.m_Distance}",
            ["Run_Score"] = $"{UiInstance.m_Score}",
            ["Total_Goals"] = $"{goals}",
        });
    }

    /// <summary>Turns the run's goals into trophies, once, and returns whether that opened the level-up popup.</summary>
    private bool AwardTrophies()
    {
        // A run without goals stops here and leaves the carried goals untouched.
        if (!m_TrophiesPending || UiInstance.m_Score <= 0)
            return false;
        // Cleared before the popup can open, so the next press on a button gets false and leaves
        // the page.
        m_TrophiesPending = false;
        var config = TBS2GlobalConfig.Instance;
        var goals = Preferences.GetInt(GOALS_CARRIED_OVER_PREFS) + UiInstance.m_Score;
        // With 30 goals to a trophy, 20 carried and 50 scored, 70 goals earn 2 and carry 10. A
        // rate of zero or less earns none and carries all 70.
        var (earned, carried) = config.GetGoalsPerTrophy(100) is > 0 and var per ? Math.DivRem(goals, per) : (0, goals);
        // EndChallengeResult uses the same key, so goals left over from either kind of run count
        // towards the other.
        Preferences.SetInt(GOALS_CARRIED_OVER_PREFS, carried);
        Preferences.Save();
        var worth = config.GetActionXP(User.Instance.Level, "Target");
        if (!User.Instance.EarnTrophies(worth * earned))
            return false;
        LevelUpPopup.Instance.ShowMenu();
        return true;
    }

    /// <summary>Counts result pages in rounds of four, for a sign-in offer that nothing shows.</summary>
    private static void FacebookUpsell()
    {
        User.Instance.GetSetting("ResultsPageCounter", out int count);
        User.Instance.GetSetting("ShownFirstRunUpsell", out bool shown);
        User.Instance.SetSetting("ShownFirstRunUpsell", true);
        // The first call stores 0 because the flag was read before it was set; later calls store
        // 1, 2, 3 and then 0 again.
        User.Instance.SetSetting("ResultsPageCounter", shown && count < 3 ? count + 1 : 0);
    }
}
