/*
 * Moves the player between loading, the front end, a run and the pages that end it. Restarting and
 * leaving both cover the screen first, clear the old run in the callback of that fade, and hand
 * GameController a second callback for when the track is ready. A restart then goes through
 * StartFrontend straight into PlayEndlessStartCallback, while leaving ends at the main menu. A
 * run's intro is timed by the hero's animation, after which IntroCutsceneEndCallback starts play.
 * The steps share the hub's fade state and run counters, so their order matters.
 */
namespace Backlot.Game;

public sealed partial class UI
{
    /// <summary>
    /// The fade counts this delay in unscaled time, so it still runs out while the time scale is
    /// zero.
    /// </summary>
    private const float kRevealDelay = 0.25f;

    private static PlayerController Hero => PlayerController.Instance;

    // The front end's cut-scene camera, which the camera controller owns.
    private static CameraBehaviourFollowCutscene m_CutsceneCameraBehaviour => CameraController.Instance.FrontEndBehaviour;

    public void BeginGame()
    {
        LoadingScreen.Instance.ShowMenu();
        LoadingScreen.Instance.ResetLoadingProgress();
    }

    public void LoadingEndCallback()
    {
        LoadingScreen.Instance.HideMenu();
        EndGameCompleteRestartMainMenuNoFade();
        Reveal(Colour.White);
    }

    public void StartFrontendStartCallback() => LoadingScreen.Instance.HideMenu();

    public void StartFrontend()
    {
        // The reset puts the hero at the origin, so it has to come before FrontendCharacterUpdate,
        // which moves him to his front-end pose.
        ResetGame();
        MainCameraObject = true;
        GameController.Instance.SetCameraBehaviour(CameraNames.kFollowCutsceneStatic, true);
        m_CutsceneCameraBehaviour.CamersShake = true;
        Hero.AnimationPrefix = PlayerController.eAnimationPrefix.UI;
        FrontendCharacterUpdate();
        m_ScoreTitleTextMesh?.Text = Texts.Get(LocalisationEnum.HiScore);
        m_ScoreTextMesh?.Text = User.Instance.BestScore.Grouped();
        ShowBestScore(true);
    }

    public void MainMenuDisplay()
    {
        PlayMusic(MusicBehaviour.eMusic.Menu, MusicBehaviour.eAmbient.Menu);
        MainMenuScreen.Instance.ShowMenu();
        ChallengeManager.Instance.UpdateAlertValue(0);
    }

    /// <summary>Puts the hero in his front-end pose.</summary>
    public void FrontendCharacterUpdate()
    {
        Hero.m_FloorTransform.Object.SetActive(false);
        Hero.m_TumoAnimationTransform?.Object.SetActive(true);
        Hero.SetInitialPositionAndRotation(m_IntroCharacterPosition.Position, m_IntroCharacterPosition.Rotation);
        CharacterManager.Instance.ResetShadow();
        Hero.PlayAnimationInstant(PlayerAnimations.FrontEndIdle, true);
    }

    /// <summary>Clears what the last run left behind.</summary>
    public void ResetGame()
    {
        (m_Lesson, m_Retrying, m_Scored) = (null, false, false);
        SaveMeScreen.Instance.Reset();
        Warden.Instance.ResetWarden();
        Warden.Instance.m_WardenSub?.SetActive(false);
        Hero.SetInitialPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        GetHUDEndlessPage.ResetGame();
        GamePoints.Reset();
        ResetValues();
        // ResetValues leaves the owned head starts and score boosts alone; this reads them from
        // the player data, so that boosts bought or spent since the last run are counted.
        UpdateValues();
    }

    /// <summary>Starts a run with its full or its short intro.</summary>
    public void PlayEndlessStartCallback(bool fullIntro)
    {
        ResetGame();
        AudioPoolManager.Instance.PlayClip(m_WhistleClipStart, 1, 1, false);
        BallController.Instance.Reset();
        Hero.NewGame();
        ChallengeManager.Instance.ResetSingleRunStats();
        GameController.Instance.introTransition = fullIntro;
        GameController.Instance.GameIntro();
        this.InvokeFrameTB(nameof(PLayClearInvoke), 2);
        PlayMusic(MusicBehaviour.eMusic.Game, MusicBehaviour.eAmbient.Slums);
        if (GameController.Instance.tutorialComplete)
            MissionManager.Instance.ToastCurrentProgress();
        MessageManager.Instance.OnNewRunStarted();

        // The same flag picks the animation and the cut-scene, so the two have to be changed as a
        // pair.
        var animation = fullIntro ? PlayerAnimations.FrontEndGameStart : PlayerAnimations.FrontEndGameRestart;
        Hero.PlayAnimationInstant(animation, true);
        CutsceneManager.Instance.PlayCutscene(fullIntro ? "GameIntro" : "GameIntroRestart", true);
        // The wait is the chosen animation's own length, so a longer or shorter clip moves the
        // start of play with it and there is no separate duration to keep in step.
        CallLater(nameof(IntroCutsceneEndCallback), Hero.AnimationTime(animation));
        DisplayPanel(Panels.kFill, false);
    }

    /// <summary>
    /// Ends the intro: the view passes from the cut-scene camera to the follow camera before the
    /// endless run starts, and the best score, which StartFrontend had shown, is hidden.
    /// </summary>
    public void IntroCutsceneEndCallback()
    {
        GameController.Instance.SetCameraBehaviour(CameraNames.kFollow, false);
        GameController.Instance.StartEndless();
        EffectsManager.Instance.ApplyCurrentZone();
        TumoVideoRecorder.StartRecording();
        ShowBestScore(false);
        ChallengeManager.Instance.m_CanShowRewards = true;
    }

    public void IntroStingCallback() => m_Sting?.PlayClip();

    public void GameIntroEndCallback() => CutsceneManager.Instance.StopCutscene();

    public void RestartGame()
    {
        ToastManager.Instance.ClearAllToasts();
        PlayMusic(MusicBehaviour.eMusic.None, MusicBehaviour.eAmbient.None);
        GetHUDEndlessPage.HideMenu();
        // The old run is cleared in the callback and not here, because the curtain takes time to
        // close and the scene would be seen coming apart.
        Curtain(true, RestartFadedOutCallback);
    }

    /// <summary>Leaves the run for the main menu.</summary>
    public void PauseMenuExitYesCallback()
    {
        ToastManager.Instance.ClearAllToasts();
        FadeScreen(true, Colour.Black, ExitGameFadedOutCallback);
        // Runs at once, while the screen is still being covered, since FadeScreen records the fade
        // and returns.
        MissionManager.Instance.QuietlyProcessCompletedMissions();
    }

    public void EndGameCompleteRestartMainMenuNoFade()
    {
        StartFrontend();
        MainMenuDisplay();
    }

    public void EndGameCompleteRestartMainMenuWithFade()
    {
        EndGameCompleteRestartMainMenuNoFade();
        Reveal(Colour.Black);
    }

    /// <summary>Stacks the pages that end this kind of run and shows the first.</summary>
    public void SetupEndGameFlow()
    {
        if (ToastManager.HasInstance)
            ToastManager.Instance.ClearAllToasts();
        // Pages left from earlier are dropped first, so that the top of the stack is a page queued
        // below.
        UIScreenBase.ClearStack(true);
        if (GameController.Instance.ActiveGameType == GameController.GameType.Standard)
            QueueStandardPages();
        else
            QueueVersusPage(GameController.Instance.ActiveGameType);
        UIScreenBase.ShowTopStack();
    }

    public void ResetEndGameState() => SetupEndGameFlow();

    private static void QueueStandardPages()
    {
        ScoreEndFlow.Instance.ExpectNewRun();
        UIScreenBase.PushWithoutShowing(ScoreEndFlow.Instance);
        var word = LetterPickupManager.Instance;
        // Pushed after the score page, so it lies on top and is shown first, with the score page
        // beneath it. With today's word complete and its reward not yet given, the player sees the
        // daily page and then the score; once the reward is given, the score page is alone.
        if (word.TodayComplete && !word.HasRewardBeenGiven && word.CurrentWord is { Length: > 0 })
            UIScreenBase.PushWithoutShowing(DailyChallengeEndScreen.Instance);
    }

    private static void QueueVersusPage(GameController.GameType type)
    {
        if (type == GameController.GameType.OneVsOne)
            OneOnOneMetrics.LogEndRun(MatchManager.Instance.ActiveOneOnOne);
        // The metrics above take the active match before the player is marked complete here.
        MatchManager.Instance.SetPlayerComplete();
        var challenge = type is GameController.GameType.ChallengeSet or GameController.GameType.ChallengeResponse;
        // Both challenge types share one result page; any other type that is not Standard gets the
        // one-on-one page.
        UIScreenBase.PushWithoutShowing(challenge ? EndChallengeResult.Instance : End1v1Result.Instance);
    }

    private static void PlayMusic(MusicBehaviour.eMusic music, MusicBehaviour.eAmbient ambient)
    {
        MusicBehaviour.Instance.playing = music;
        MusicBehaviour.Instance.PlayingAmbient = ambient;
    }

    /// <summary>
    /// FadeScreen keeps a single callback, so calling this while another fade is pending replaces
    /// that fade's callback with none.
    /// </summary>
    private void Reveal(Colour colour) => FadeScreen(false, colour, null, kRevealDelay);

    /// <summary>
    /// Switches the label's parent and not the label, so the title that shares the parent appears
    /// and goes with it. Without a label or a parent nothing happens.
    /// </summary>
    private void ShowBestScore(bool show) => m_ScoreTextMesh?.Transform.Parent?.Object.SetActive(show);

    private void PLayClearInvoke()
    {
        PickupManager.Instance.PreparePickups();
        PrepareDynamicFont();
    }

    /// <summary>
    /// Runs behind the closed curtain, which stays closed until RestartGameTrackBuilt opens it.
    /// </summary>
    private void RestartFadedOutCallback()
    {
        DisplayPanel(Panels.kScoreEndFlowInner, false);
        UIScreenBase.ClearStack(true);
        TumoVideoRecorder.StopRecording(null);
        ResetGame();
        PickupManager.Instance.ClearPickups();
        Hero.EndGame();
        GameController.Instance.RestartGame(RestartGameTrackBuilt);
    }

    private void RestartGameTrackBuilt()
    {
        StartFrontend();
        // Has to follow StartFrontend, which turns the shake on.
        m_CutsceneCameraBehaviour.CamersShake = false;
        // The opening waits for its delay, so the call below has already put the hero in his intro
        // animation when the curtain starts to clear.
        Curtain(false, null, kRevealDelay);
        PlayEndlessStartCallback(false);
        GameController.Instance.OfflineIndicatorController?.IsInsideDisplayableZone = false;
    }

    private void ExitGameFadedOutCallback()
    {
        PauseMenu.Instance.Hide();
        PickupManager.Instance.ClearPickups();
        Hero.EndGame();
        GameController.Instance.ExitGame(ExitGameTrackBuilt);
        Reveal(Colour.Black);
    }

    private void ExitGameTrackBuilt() => EndGameCompleteRestartMainMenuNoFade();
}
