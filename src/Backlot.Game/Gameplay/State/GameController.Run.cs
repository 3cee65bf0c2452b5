/*
 * Moves a run between its states and sets up track and hero for the next one. Most public steps
 * wrap SetState and add what must happen just before or after the change. Openings go through
 * AddEndlessStartingTracks, where RunOpening lays the track and the hero is then put at the
 * entrance of the current node. CurrentNode throws when no track is laid, so laying has to come
 * before placing.
 */
namespace Backlot.Game;

// The steps that carry a run from the menu and back, and the tracks that open it.
public sealed partial class GameController
{
    public void MainMenu(bool pForceReapply = false) => SetState(State.MainMenu, pForceReapply);

    public void GameIntro() => SetState(State.Intro);

    public void StartEndless()
    {
        SkyMite.Log("[GameController] StartEndless");
        SetState(State.Endless);
        // The match hears of the run only once the Endless state is set. HasInstance is tested
        // first, so Instance isn't asked for when there is no manager.
        if (MatchManager.HasInstance && MatchManager.Instance.ActiveOneOnOne is not null)
            MatchManager.Instance.MatchRunStarted();
    }

    public void Death()
    {
        // A match that ends during the revive offer closes the offer first.
        if (m_GameState == State.Death)
            SaveMeScreen.Instance.TournamentEnd();
        SetState(State.Death);
    }

    public void SaveMeResume() => SetState(State.Endless);

    public void Result() => SetState(State.Result);

    public void ExitGame(Action? callback = null)
    {
        SkyMite.Log("[GameController] ExitGame");
        BackButtonFN = null;
        // The track is reset before the menu state is entered, and statistics are saved after it,
        // so whatever that change does to them is saved too. The callback comes last, with the
        // game already in the menu.
        endlessController.Reset();
        SetState(State.MainMenu);
        stats.SaveStats();
        AllowOfflineIndicator(true);
        callback?.Invoke();
    }

    /// <summary>
    /// Goes no further than the main menu; starting another run is up to the callback or a later
    /// call.
    /// </summary>
    public void RestartGame(Action? callback = null) => ExitGame(callback);

    public void ResetTutorial()
    {
        tutorialComplete = false;
        stats.downtownDayDistance = stats.endlessDistanceSinceTutorial = 0;
        stats.SaveStats();
        var tracksAdded = 0;
        AddEndlessStartingTracks(ref tracksAdded, true, 1);
    }

    private void PrepareNextRun()
    {
        BallController.Instance.Reset();
        // Raised before the hero is reset, so listeners can still read the finished run's distance
        // and speed.
        OnEndlessWillBeReset?.Invoke();
        Hero.ResetCamera();
        Hero.ResetDistance();
        Hero.ClearRespawnPoint();
        Hero.ResetVelocity();
        Hero.ResetSessionScoreMultipler();
        MissionManager.Instance.ResetSessionProgress();
        EffectsManager.Instance.ApplyZone(GetActiveThemeData().day);
        var tracksAdded = 0;
        // Last, because it places the hero. It also applies the zone again, this time with the
        // first track's own theme if it has one.
        AddEndlessStartingTracks(ref tracksAdded, !tutorialComplete, 1);
    }

    private void BeginIntro()
    {
        SetCameraBehaviour(CameraNames.kFollowCutscene, introTransition);
        AllowOfflineIndicator(false);
        OnEndlessWillStart?.Invoke(CurrentNode.themeContext ?? GetActiveThemeData().day);
    }

    private RunOpening Opening => field ??= new(this);

    private TrackNode CurrentNode => endlessController.currentNode ?? throw new InvalidOperationException("No track is laid.");

    /// <summary>Lays the run's opening on a fresh track (a seeded challenge in a versus run) and puts the hero at its start.</summary>
    public void AddEndlessStartingTracks(ref int tracksAdded, bool pTutorial, int pSeed)
    {
        Opening.Lay(ref tracksAdded, pTutorial, pSeed);
        SetTumoToEndlessCurrentNode();
    }

    public void SetTumoToEndlessCurrentNode()
    {
        EffectsManager.Instance.ApplyZone(CurrentNode.themeContext ?? GetActiveThemeData().day);
        UpdateMusicMainMenu();
        PlaceHeroAt(CurrentNode.trackInstance.inputConnections[0]);
    }

    /// <summary>
    /// Child i is reached through output i. The first pair with both a child and a connected
    /// entrance wins: if child 0 is null and child 1 is connected, he goes to 1. With no such pair
    /// an error is logged and he stays where he is. Zone and music aren't touched.
    /// </summary>
    public void MoveTumoToNextTrack()
    {
        var node = CurrentNode;
        for (var i = 0; i < node.childNodes.Length; i++)
        {
            if (node.childNodes[i] is not { } child || node.trackInstance.outputConnections[i].other is not { } entrance)
                continue;
            PlaceHeroAt(entrance);
            endlessController.SetCurrentNode(child);
            return;
        }

        SkyMite.LogError("[GameController] There is no next track to move to");
    }

    /// <summary>
    /// Interpolating at 0 takes the start of the entrance's spline.
    /// </summary>
    private static void PlaceHeroAt(TrackConnectionPoint entrance) =>
        Hero.SetPositionAndOrientation(entrance.GetAlignSplineSpline().Interpolate(0), true);

    public void UpdateMusicMainMenu()
    {
        MusicBehaviour.Instance.playing = MusicBehaviour.eMusic.Menu;
        MusicBehaviour.Instance.PlayingAmbient = MusicBehaviour.eAmbient.Menu;
    }

    /// <summary>Steps through the starting modes, and back to the ordinary start after the last.</summary>
    public void ToggleDebugStart(bool setup = false)
    {
        if (setup)
            return;

        // The first call only switches the debug start on and keeps the current mode; later calls
        // move on by one. Stepping past TestCriteria switches it off and goes back to Tutorial for
        // the next round.
        if (!debugStartingModeEnabled)
            debugStartingModeEnabled = true;
        else if (++debugStartingMode > StartingTracksMode.TestCriteria)
            (debugStartingModeEnabled, debugStartingMode) = (false, StartingTracksMode.Tutorial);

        // Forced, since the state is MainMenu already and the new mode would otherwise wait for
        // the next visit.
        if (m_GameState == State.MainMenu)
            MainMenu(pForceReapply: true);
        SkyMite.RemoveFunction(SkyMiteHelper.FuncId_ToggleDebugStart);
    }

    public void AddSkyMiteFuncs() => ToggleDebugStart(setup: true);

    public string DebugStartToString() => debugStartingModeEnabled ? debugStartingMode.ToString() : "Default";
}
