namespace Backlot.Game;

/// <summary>The offer, after a fatal hit, to run on for gems or a video before a countdown ends.</summary>
public sealed partial class SaveMeScreen : UISingletonScreen<SaveMeScreen>
{
    private const string kOfferFreeGemsKey = "SaveMe_OfferFreeGems";
    private const float kDimmedAlpha = 0.25f;

    /// <summary>Empties as the countdown runs.</summary>
    public required ClippedProgressBar m_ProgressBar;

    /// <summary>Shows the seconds left.</summary>
    public required Label m_SaveMeTimeLabel;

    /// <summary>Shows the gems that a revive costs.</summary>
    public required Label m_SaveMeCostLabel;

    /// <summary>Holds the price in gems.</summary>
    public required SceneObject m_GemsContainer;

    /// <summary>Seconds of the countdown.</summary>
    public float m_SaveMeDuration = 5;

    /// <summary>Seconds that each skip takes off the countdown.</summary>
    public float m_SkipIncrement = 1;

    /// <summary>Lays out the ways back.</summary>
    public required Grid m_GridButtons;

    /// <summary>Revives for gems.</summary>
    public required SceneObject m_GemsButton;

    /// <summary>Revives for a video.</summary>
    public required SceneObject m_WatchVideoButton;

    /// <summary>The video is offered at this many openings of a run.</summary>
    public int m_VideoOpenMax = 2;

    /// <summary>The ball that rolls up to the fallen hero.</summary>
    public required SceneObject m_BallObject;

    /// <summary>The ball of the countdown.</summary>
    public required Renderer m_BallMesh;

    /// <summary>Rolls the ball.</summary>
    public required Animation m_BallAnimation;

    /// <summary>The ball's roll.</summary>
    public required AnimationClip m_BallClip;

    /// <summary>Sounds of the rolling ball; each delay is a fraction of the clip's length.</summary>
    public AudioPoolClip[] p_Clips = [];

    /// <summary>Plays as the hero gets up again, however the revive was paid for.</summary>
    public AudioPoolClip? m_ReviveJingle;

    /// <summary>The reminder of the goal multiplier at stake.</summary>
    public required SceneObject m_MultiplierContainer;

    /// <summary>A hint of what a revive keeps.</summary>
    public required Label m_MultiplierHintLabel;

    /// <summary>Shows the multiplier that a revive keeps.</summary>
    public required Label m_MultiplierAmountLabel;

    /// <summary>The hints, of which one is drawn.</summary>
    public LocalisationEnum[] m_HintWords =
        [LocalisationEnum.SaveMeText_1, LocalisationEnum.SaveMeText_2, LocalisationEnum.SaveMeText_3];

    /// <summary>In a versus run, the note that the player cannot pay.</summary>
    public required SceneObject m_TournamentNoTickets;

    /// <summary>Shown in a versus run that may still be revived.</summary>
    public required SceneObject m_TournamentRevives;

    /// <summary>Tells how many revives are left.</summary>
    public required Label m_TournamentRevivesLabel;

    /// <summary>The gems button, dimmed when it can't be used.</summary>
    public required Widget m_GemsButtonWidget;

    /// <summary>The gems button's hit area, off when it can't be used.</summary>
    public required HitArea m_GemsButtonCollider;

    /// <summary>Shown with the match clock in a versus run.</summary>
    public required SceneObject m_TournamentTimer;

    /// <summary>Shows the match clock.</summary>
    public required Label m_TournamentTimerLabel;

    /// <summary>Points a first-time player at the gems button once the free gems are accepted.</summary>
    public required SceneObject m_FtuxFade;

    /// <summary>Says how to skip the offer; hidden on the first-time offer, which can't be skipped.</summary>
    public required SceneObject m_SkipHint;

    private readonly AnimationSounds m_BallSounds = new();
    private bool m_LoggedAvailabilityMetric;
    private float m_SaveMeTimer;
    private bool m_SaveMeActive;
    private int m_OpenCount;
    private float m_FreeGemsDisplayTimeScale = 0.75f;
    private bool m_OfferFreeGems;
    private bool m_FreeGemsOfferActive;
    private bool m_FTUX;

    // Frames for which the countdown holds after a pause, so that the time away is not taken off it.
    private int p_Paused;

    /// <summary>The gems that the next revive costs.</summary>
    public int SaveMeCount { get; private set; } = 1;

    protected override string m_ScreenName => Panels.kSaveMeInternal;

    private static bool IsVersus => GameController.Instance.tournamentMode;
    private static bool AdvertAvailable => !IsVersus && TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.SAVE_ME);
    private bool VideosLeft => m_OpenCount <= m_VideoOpenMax;

    public void Reset()
    {
        m_OpenCount = 0;
        m_LoggedAvailabilityMetric = false;
        SaveMeCount = TBS2GlobalConfig.Instance.SaveMeStartCost;
    }

    public override void ShowMenu()
    {
        p_Paused = 0;
        m_OpenCount++;
        RollBall();
        ShowMultiplierReminder();
        ShowTournament();
        base.ShowMenu();
        m_SaveMeTimer = m_SaveMeDuration;
        UpdateProgressBars(1);
        MusicBehaviour.Instance.PauseMusic(true);
        LogAvailability();
        m_GemsButton.SetActive(false);
        m_WatchVideoButton.SetActive(false);
        PlanFreeGems();
        m_SkipHint.SetActive(!m_FTUX);
        m_TournamentTimer.SetActive(IsVersus);
        // Before the offer's first frame: the clock would otherwise read what it last showed, or 00:00.
        if (IsVersus && MatchManager.Instance.ActiveOneOnOne != null)
            MatchClock.Show(m_TournamentTimerLabel);
        m_FtuxFade.SetActive(false);
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        m_GemsButton.SetActive(true);
        m_GemsContainer.SetActive(true);
        m_WatchVideoButton.SetActive(
            AdvertAvailable && !TutorialController.IsLockActive(TutorialController.eTutorialLock.VideoSaveMe) && VideosLeft);
        m_SaveMeCostLabel.SetNumber(SaveMeCount);
        m_GridButtons.Reposition();
        m_SaveMeActive = true;
    }

    public override void HideMenu()
    {
        ShowOwnBall(false);
        m_BallSounds.Stop();
        base.HideMenu();
    }

    public override void BackButton() => SaveMeSkip();

    public void SaveMeSkip()
    {
        if (!m_FTUX)
            m_SaveMeTimer -= m_SkipIncrement;
    }

    public void ResumeTimer() => m_SaveMeActive = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BallObject.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        GameController.Instance.PauseCallback += OnPauseStateChange;
        if (TBS2GlobalConfig.Instance.MaxFreeVideos is >= 0 and var videos)
            m_VideoOpenMax = videos;
    }

    protected override void Tick()
    {
        if (m_SaveMeActive)
            CountDown();
        if (IsScreenActive && IsVersus && MatchManager.Instance.ActiveOneOnOne != null)
            MatchClock.Show(m_TournamentTimerLabel);
    }

    private void OnPauseStateChange(bool paused) => p_Paused = 2;

    private void CountDown()
    {
        var frozen = m_FreeGemsOfferActive || (m_FTUX && !m_OfferFreeGems);
        if (p_Paused == 0 && !frozen)
            m_SaveMeTimer -= Time.UnscaledDelta;
        if (m_OfferFreeGems && !m_FreeGemsOfferActive && m_SaveMeTimer < m_SaveMeDuration * m_FreeGemsDisplayTimeScale)
            OfferFreeGems();
        if (m_SaveMeTimer <= 0)
            EndRun();
        UpdateProgressBars(m_SaveMeTimer / m_SaveMeDuration);
        p_Paused = Math.Max(0, p_Paused - 1);
    }

    private void EndRun()
    {
        (m_SaveMeTimer, m_SaveMeActive) = (0, false);
        UiInstance.MainCameraObject = false;
        HideMenu();
        UiInstance.SetupEndGameFlow();
    }

    // Rounded up, so that the label reads 0 only as the offer ends: a 0 while the bar still runs looks stuck.
    private void UpdateProgressBars(float fraction)
    {
        m_ProgressBar.value = fraction;
        m_SaveMeTimeLabel.SetNumber((int)MathF.Ceiling(m_SaveMeTimer));
    }

    // The rolling ball stands in for the run's, so that there are never two.
    private void ShowOwnBall(bool show)
    {
        m_BallObject.SetActive(show);
        BallController.Instance.p_BallModel.SetActive(!show);
    }

    private void RollBall()
    {
        ShowOwnBall(true);
        if (BallController.Instance.GetMaterial() is { } material)
            m_BallMesh.Material = material;
        m_BallObject.Transform.Position = PlayerController.Instance.Transform.Position + new Vector3(0, 0, -1);
        m_BallAnimation.Stop();
        m_BallAnimation.Play(m_BallClip.Name);
        m_BallSounds.Play(this, p_Clips, m_BallClip.Length);
    }

    private void ShowMultiplierReminder()
    {
        m_MultiplierContainer.SetActive(!IsVersus && GamePoints.pointsMultiplier >= 2);
        if (!m_MultiplierContainer.ActiveSelf)
            return;
        m_MultiplierAmountLabel.Text = $"x{GamePoints.pointsMultiplier}";
        m_MultiplierHintLabel.Text = Texts.Get(m_HintWords[Rng.Range(0, m_HintWords.Length)]);
    }

    private void ShowTournament()
    {
        User.Instance.GetSetting(nameof(User.UserKeys.Currency_Gems), out int gems);
        var canPay = gems >= SaveMeCount;
        var revives = IsVersus ? MatchManager.Instance.ActiveOneOnOne?.RevivesAvailable ?? 0 : 0;
        m_GemsButtonCollider.Enabled = !IsVersus || (canPay && revives > 0);
        m_GemsButtonWidget.Alpha = m_GemsButtonCollider.Enabled ? 1 : kDimmedAlpha;
        m_TournamentNoTickets.SetActive(IsVersus && !canPay);
        m_TournamentRevives.SetActive(IsVersus && canPay);
        m_TournamentRevivesLabel.Text = revives switch
        {
            1 => Texts.Get(LocalisationEnum._1v1SaveRevive),
            > 1 => Texts.Counted(LocalisationEnum._1v1SaveRevives, revives),
            _ => Texts.Get(LocalisationEnum._1v1SaveRevivesEmpty),
        };
    }

    private void LogAvailability()
    {
        if (!VideosLeft || m_LoggedAvailabilityMetric)
            return;
        MetricsManager.LogEventWithParameters("SaveMe_VideoAvailable", new() { ["Available"] = AdvertAvailable.ToString() });
        m_LoggedAvailabilityMetric = true;
    }

    private void PlanFreeGems()
    {
        m_OfferFreeGems = m_FTUX = false;
        if (IsVersus)
            return;
        m_FreeGemsDisplayTimeScale = TBS2GlobalConfig.Instance.SaveMeGemsTriggerTime;
        if (m_FreeGemsDisplayTimeScale != 0
            && !User.Instance.GetSetting(kOfferFreeGemsKey, out m_OfferFreeGems))
            m_OfferFreeGems = m_FTUX = true;
    }

    private void OfferFreeGems()
    {
        FreeGems.Instance.ShowMenu(TBS2GlobalConfig.Instance.SaveMeGemsOffered, OnFreeGemsAccepted);
        m_FreeGemsOfferActive = true;
        m_SaveMeTimer = m_SaveMeDuration * m_FreeGemsDisplayTimeScale;
    }

    private void OnFreeGemsAccepted()
    {
        m_FtuxFade.SetActive(true);
        (m_FTUX, m_OfferFreeGems, m_FreeGemsOfferActive) = (true, false, false);
        User.Instance.SetSetting(kOfferFreeGemsKey, false);
    }
}
