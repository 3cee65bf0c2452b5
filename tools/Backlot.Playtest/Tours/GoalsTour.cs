namespace Backlot.Playtest;

/// <summary>The goals menu's tabs, and the pages that a good run ends with.</summary>
internal sealed class GoalsTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Rich).ClearPopups().CollectTokens(4).Tap("GoalsMenu");
        Look<GoalsMenu>();
        LookWithin<WeeklyHuntPage>();
        LetterPickupManager.Instance.LetterCollected();
        Game.Wait(4).Tap("DailyWord");
        Look<GoalsMenu>("DailyWord", settle: 2);
        // A rare card beneath the top one of the last stack, whose marker must not show from behind it.
        MissionManager.Instance.GetActiveMissions()[^1].Missions[1].m_MissionType = Mission.EMissionType.Rare;
        Game.Tap("Missions");
        Look<GoalsMenu>("Missions");
        Game.CollectTokens(WeeklyHuntManager.Instance.WeeklyHuntGrandPrizeTokenQuantity).Tap("WeeklyHuntTab");
        Look<GoalsMenu>("HuntWon");
        Game.Tap("Collect").Tap("Back");
        Look<MainMenuScreen>("HuntPrize");

        User.Instance.SetSetting(User.UserKeys.Currency_Trophies, User.Instance.GetTrophiesForLevel(3) - 1);
        Game.StartRun().CollectWord().FallWith(goals: 20);
        Look<DailyChallengeEndScreen>(settle: 0.9);
        Game.Until(() => Game.CanTap("Collect"));
        Look<DailyChallengeEndScreen>("Prize");
        Game.Tap("Collect");
        Look<DailyChallengeEndScreen>("Collected");
        Game.Press(Key.Enter);
        Look<LevelUpPopup>(settle: 1.3);
        Game.Tap("Collect rewards");
        Look<ScoreEndFlow>("NewLevel");
    }
}
