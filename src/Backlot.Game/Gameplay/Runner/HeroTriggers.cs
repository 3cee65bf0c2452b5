/*
 * Reacts to a trigger zone according to its tag. TriggeEffect is the way in, and its cases count
 * missions and feats, change the hero's state or camera view, smash objects or show tutorial
 * prompts. Two longer chains hang from it: a tutorial prompt may end the tutorial, and a theme
 * change stops the hero and starts the closing camera and fade. CountMission also serves the
 * hero's landing code.
 */
using static Backlot.Game.HeroCollisions;
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>Zones on the track that do something to the hero as he runs in.</summary>
public sealed class HeroTriggers(PlayerController hero)
{
    public void TriggeEffect(Collider collider)
    {
        var zone = collider.Object;
        // The order of cases matters, because a tag whose guard fails goes on to a later case that
        // names it. A soft zone is smashed while Invincible, ignored while a flying powerup is on,
        // and otherwise gets OnColliderEnter from the default.
        switch (zone.Tag)
        {
            case GameTags.kJumpDetection:
                CountMission(Mission.EObjectiveType.k_jumpSmallObstacles);
                break;
            case GameTags.kDuckDetection when hero.Jumps.m_DuckingState:
                hero.Jumps.DuckingLeway();
                CountMission(Mission.EObjectiveType.k_duckSmallObstacles);
                break;
            case GameTags.kEffectsManager:
                zone.Get<RenderTransition>()?.TriggerTransition();
                break;
            case GameTags.kMetric:
                MetricTriggerTrackView.SendMetrics(zone);
                break;
            case GameTags.kKnocker:
                hero.Lanes.KnockerTrigger(zone.Name);
                break;
            case GameTags.kSoft or GameTags.kFootballer when Invincible:
                hero.Contacts.IncrementObjectsDestroyedChallenges();
                Smash(zone.Tag, collider);
                break;
            case GameTags.kTacklerJumpDetection:
                CountFeat(GameStats.eGameStat.TotalEnemiesJumped, hero.m_EnemiesJumpedAchievements);
                break;
            case GameTags.kTutorial:
                ShowTutorialPrompt(zone.Name);
                break;
            case GameTags.kStripPowerups:
                Pickups.ClearPickups();
                break;
            case GameTags.kRunningMode:
                hero.SetState(eState.Running);
                break;
            case GameTags.kTunnel when IsEntrance(zone):
                hero.Views.EnterTunnel();
                break;
            case GameTags.kDuck when IsEntrance(zone):
                hero.Jumps.DuckingLeway();
                hero.Views.SetDuckView(true);
                break;
            case GameTags.kDuck when zone.Name.EndsWith("Exit", StringComparison.Ordinal):
                hero.Views.SetDuckView(false);
                break;
            case GameTags.kThemeChange:
                TriggerExitTheme();
                break;
            case GameTags.kHiddenRoute:
                CountFeat(GameStats.eGameStat.TotalHiddenRoutes, hero.m_HiddenRouteAchievements);
                CountMission(Mission.EObjectiveType.k_findHiddenRoutes);
                break;
            case GameTags.kActionJump:
                hero.m_BufferedJumping = true;
                break;
            case GameTags.kSoft or GameTags.kFootballer when hero.FlyingPowerupOn:
            // Catches what the guards above turned away, such as a duck detection zone met upright
            // or a tunnel zone that is not an entrance, and keeps it from the default's message.
            case GameTags.kBuilding or GameTags.kDuckDetection or GameTags.kTunnel or GameTags.kDuck:
                break;
            default:
                zone.Send("OnColliderEnter", collider);
                break;
        }
    }

    /// <summary>
    /// The match is ordinal, so case counts: "TunnelEnter" is an entrance, "Tunnelenter" is not.
    /// </summary>
    public static bool IsEntrance(SceneObject zone) => zone.Name.EndsWith("Enter", StringComparison.Ordinal);

    public static void CountMission(Mission.EObjectiveType objective) =>
        MissionManager.Instance.IncrementMissionScore(objective, 1);

    public static void CountFeat(GameStats.eGameStat stat, string[] achievements)
    {
        // The stat rises by 1 however many achievements are listed; an empty array moves the stat
        // alone.
        GameStats.Increment(stat, 1);
        foreach (var achievement in achievements)
            GooglePlay.IncrementAchievement(achievement, 1);
    }

    private void ShowTutorialPrompt(string zoneName)
    {
        // For a "tut_" zone, a hero at X = 0 or above is prompted to swipe left, and one below 0
        // to swipe right. Another zone names its panel itself once "(Clone)" is removed, so
        // "Intro(Clone)" shows "Intro".
        var panel = zoneName.StartsWith("tut_", StringComparison.Ordinal)
            ? hero.m_TumoTransform.Position.X >= 0 ? Panels.kTutorialSwipeLeft : Panels.kTutorialSwipeRight
            : zoneName.Replace("(Clone)", "", StringComparison.Ordinal);
        UI.Instance.TutorialDisplay(panel);
        if (panel.StartsWith(Panels.kTutorialEnd, StringComparison.Ordinal))
            EndTutorial();
    }

    private void EndTutorial()
    {
        hero.m_TutorialState = false;
        GameController.Instance.tutorialComplete = true;
        MetricsManager.LogTuneTutorialComplete();
        HUDEndlessPage.Instance.TutorialComplete();
        GamePoints.Reset();
        UI.Instance.ResetValues();
        MissionManager.Instance.ToastCurrentProgress();
        MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runInSameLane);
        hero.ResetDistance();
    }

    public void TriggerExitTheme()
    {
        hero.SetState(eState.Running);
        // The hero has to leave Running before the camera call below: in a tunnel or duck view
        // SetCameraState only stores the name while he runs, so the end camera would be held back.
        hero.SetState(eState.Stopped);
        HUDEndlessPage.Instance.HideMenu();
        hero.Views.SetCameraState(CameraNames.kFollowEndTheme, true);
        hero.m_RootAnimation?.Play();
        hero.CallLater(nameof(PlayerController.FadeDelayWhite), 1.5f);
    }
}
