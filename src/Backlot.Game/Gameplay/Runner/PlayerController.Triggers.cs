/*
 * Answers the zones that the hero's collider enters, choosing by the zone's tag and, for some, by
 * its name or his state. TriggeEffect does the choosing and hands over to the movement, mission,
 * tutorial or theme code. Tags without a matching case are sent on to the zone itself as a
 * message. The cases are tried from top to bottom and several tags occur more than once, so their
 * order is part of the behaviour.
 */
namespace Backlot.Game;

// Zones on the track that do something to the hero as he runs in.
public sealed partial class PlayerController
{
    public void TriggeEffect(Collider collider)
    {
        var zone = collider.Object;
        switch (zone.Tag)
        {
            case GameTags.kJumpDetection:
                CountMission(Mission.EObjectiveType.k_jumpSmallObstacles);
                break;
            // When he isn't ducking, this tag drops to the list of ignored ones below and counts
            // for nothing.
            case GameTags.kDuckDetection when Jumps.Ducking:
                DuckingLeway();
                CountMission(Mission.EObjectiveType.k_duckSmallObstacles);
                break;
            case GameTags.kEffectsManager:
                zone.Get<RenderTransition>()?.TriggerTransition();
                break;
            case GameTags.kMetric:
                MetricTriggerTrackView.SendMetrics(zone);
                break;
            case GameTags.kKnocker:
                KnockerTrigger(zone.Name);
                break;
            // Stands above the flying case for the same tags, so an invincible hero smashes the
            // obstacle even while flying.
            case GameTags.kSoft or GameTags.kFootballer when Invincible:
                IncrementObjectsDestroyedChallenges();
                Smash(zone.Tag, collider);
                break;
            case GameTags.kTacklerJumpDetection:
                CountFeat(GameStats.eGameStat.TotalEnemiesJumped, m_EnemiesJumpedAchievements);
                break;
            case GameTags.kTutorial:
                ShowTutorialPrompt(zone.Name);
                break;
            case GameTags.kStripPowerups:
                Pickups.ClearPickups();
                break;
            case GameTags.kRunningMode:
                SetState(eState.Running);
                break;
            case GameTags.kTunnel when IsEntrance(zone):
                EnterTunnel();
                break;
            case GameTags.kDuck when IsEntrance(zone):
                DuckingLeway();
                SetDuckView(true);
                break;
            case GameTags.kDuck when zone.Name.EndsWith("Exit", StringComparison.Ordinal):
                SetDuckView(false);
                break;
            case GameTags.kThemeChange:
                TriggerExitTheme();
                break;
            case GameTags.kHiddenRoute:
                CountFeat(GameStats.eGameStat.TotalHiddenRoutes, m_HiddenRouteAchievements);
                CountMission(Mission.EObjectiveType.k_findHiddenRoutes);
                break;
            case GameTags.kActionJump:
                // Only notes the wish to jump; a duck asked for by the player clears it again.
                m_BufferedJumping = true;
                break;
            // Catches what the guarded cases above let through, such as a tunnel zone whose name
            // doesn't end in "Enter". Without it these would reach the default and be sent a
            // message. A soft or footballer zone does get there when he is neither invincible nor
            // flying.
            case GameTags.kSoft or GameTags.kFootballer when FlyingPowerupOn:
            case GameTags.kBuilding or GameTags.kDuckDetection or GameTags.kTunnel or GameTags.kDuck:
                break;
            default:
                zone.Send("OnColliderEnter", collider);
                break;
        }
    }

    /// <summary>
    /// The comparison is exact and minds case, so "TunnelEnter" matches, but "Tunnelenter" or
    /// "TunnelEnter(Clone)" doesn't.
    /// </summary>
    private static bool IsEntrance(SceneObject zone) => zone.Name.EndsWith("Enter", StringComparison.Ordinal);

    internal static void CountMission(Mission.EObjectiveType objective) =>
        MissionManager.Instance.IncrementMissionScore(objective, 1);

    /// <summary>
    /// The statistic goes up by one even if the list of achievements is empty.
    /// </summary>
    internal static void CountFeat(GameStats.eGameStat stat, string[] achievements)
    {
        GameStats.Increment(stat, 1);
        foreach (var achievement in achievements)
            GooglePlay.IncrementAchievement(achievement, 1);
    }

    private void ShowTutorialPrompt(string zoneName)
    {
        // A "tut_" zone prompts a swipe towards the middle: left at X = 0 or above, right below
        // it. Other zones name their panel themselves, and the suffix that instantiation adds is
        // cut off, so "Foo(Clone)" shows the panel "Foo".
        var panel = zoneName.StartsWith("tut_", StringComparison.Ordinal)
            ? m_TumoTransform.Position.X >= 0 ? Panels.kTutorialSwipeLeft : Panels.kTutorialSwipeRight
            : zoneName.Replace("(Clone)", "", StringComparison.Ordinal);
        UI.Instance.TutorialDisplay(panel);
        if (panel.StartsWith(Panels.kTutorialEnd, StringComparison.Ordinal))
            EndTutorial();
    }

    /// <summary>
    /// Marks the tutorial as complete, so that StartRunning won't turn it on again, then zeroes
    /// points and distance so that practice doesn't count towards the run that goes on from here.
    /// </summary>
    private void EndTutorial()
    {
        m_TutorialState = false;
        GameController.Instance.tutorialComplete = true;
        MetricsManager.LogTuneTutorialComplete();
        HUDEndlessPage.Instance.TutorialComplete();
        GamePoints.Reset();
        UI.Instance.ResetValues();
        MissionManager.Instance.ToastCurrentProgress();
        MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runInSameLane);
        ResetDistance();
    }

    public void TriggerExitTheme()
    {
        // Going through Running first means that the stop is requested from that state, whichever
        // one the zone found him in.
        SetState(eState.Running);
        SetState(eState.Stopped);
        HUDEndlessPage.Instance.HideMenu();
        SetCameraState(CameraNames.kFollowEndTheme, true);
        m_RootAnimation?.Play();
        // The fade is called by name after a delay, so FadeDelayWhite must stay callable without
        // arguments. OnThemeChangeComplete makes the opposite fade call with the same colour.
        CallLater(nameof(FadeDelayWhite), 1.5f);
    }

    public void FadeDelayWhite() => UI.Instance.FadeScreen(true, Colour.White, null, 0);

    public void FadeDelayBlack() => UI.Instance.FadeScreen(true, Colour.Black, null, 0);

    public void OnThemeChangeComplete() => UI.Instance.FadeScreen(false, Colour.White, null, 0);
}
