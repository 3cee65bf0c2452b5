namespace Backlot.Game;

/// <summary>The overlay of a run: score, coins, goal multiplier, pickup timers, the yellow card and the match clock.</summary>
public sealed partial class HUDEndlessPage : UISingletonScreen<HUDEndlessPage>
{
    private const float kClockWarningTime = 10;

    /// <summary>Always active; its tweens bring it on and off screen.</summary>
    public required SceneObject p_YellowCard;

    /// <summary>Shown while a score boost or the score-multiplier pickup is active.</summary>
    public SceneObject? m_ScoreMultiplierEffects;

    /// <summary>Shows the score boost's multiplier; null for none.</summary>
    public Label? m_ScoreMultiplierLabel;

    /// <summary>Holds the coins; shown in an ordinary run.</summary>
    public required SceneObject m_CoinContainer;

    /// <summary>Holds the hunt's tokens; shown while the hunt is on.</summary>
    public required SceneObject m_TokenContainer;

    /// <summary>Holds the pause button; shown in an ordinary run.</summary>
    public required SceneObject m_PauseContainer;

    /// <summary>Holds the score; hidden in a versus run.</summary>
    public required SceneObject m_ScoreContainer;

    /// <summary>Holds the match clock; shown in a versus run.</summary>
    public required SceneObject m_TournamentTimer;

    /// <summary>The player's side; shown in a versus run.</summary>
    public required SceneObject m_TournamentUser;

    /// <summary>The opponent's side; shown in a versus run.</summary>
    public required SceneObject m_TournamentOpponent;

    /// <summary>Shows the match clock.</summary>
    public required Label m_TournamentTimerLabel;

    /// <summary>Shake the match clock in its last ten seconds.</summary>
    public Tweener[] m_TimerJiggleTweens = [];

    /// <summary>The parts that the jiggle moves, put back when the HUD shows.</summary>
    public Transform[] m_JiggleResets = [];

    /// <summary>The beep of the match clock's last seconds; null for silence.</summary>
    public AudioClip? m_BeepSfx;

    /// <summary>Shows the goals.</summary>
    public required Label m_ScoreLabel;

    /// <summary>Shows the coins.</summary>
    public required Label m_CoinsLabel;

    /// <summary>Shows the hunt's tokens.</summary>
    public required Label m_TokenLabel;

    private readonly UIUtil.TimedIntScoreUpdate _scoreMultiplierUpdater = new(3, 0);
    private bool m_ScoreBoostActive;
    private int? m_ShownScoreMultiplier;

    protected override string m_ScreenName => Panels.kHUDInternal;

    private static bool IsVersus => GameController.Instance.tournamentMode;

    public override void ShowMenu()
    {
        base.ShowMenu();
        RefreshContainers();
        RefreshMultiplier();
        if (IsVersus)
        {
            StillClock();
            // Before the page's first frame: the clock would otherwise read what it last showed, or 00:00.
            if (MatchManager.Instance.ActiveOneOnOne != null)
                MatchClock.Show(m_TournamentTimerLabel);
        }
        RebuildShinPads();
    }

    public override void HideMenu()
    {
        base.HideMenu();
        FriendChaseHideDone();
        GenericTextPage.Instance.Hide();
    }

    public override void BackButton()
    {
        if (!IsVersus)
            ButtonPause();
    }

    public void ButtonPause() => PauseMenu.Instance.Show();

    public void OnGameTap()
    {
        if (GameController.Instance.m_GameState == GameController.State.Endless && Time.Scale > 0)
            SwipeInterpreter.Instance.InputController.SetState(InputController.State.Tap, true);
    }

    public void LockControls() => PlayerController.Instance.m_ControlState = PlayerController.eControlState.Off;

    public void ResetGame()
    {
        m_ScoreBoostActive = false;
        m_ScoreMultiplierEffects?.SetActive(false);
        if (IsVersus)
            UIUtil.ResetDisableTweens(m_TimerJiggleTweens);
        ReturnAllPickupBars();
    }

    public void EndGame()
    {
        _scoreMultiplierUpdater.Reset();
        HideMenu();
    }

    public void TutorialComplete() => RefreshContainers();

    public void SetTokenText(string text) => m_TokenLabel.Text = text;

    /// <summary>Raises the hero's score multiplier for the rest of the run, counting its label up.</summary>
    public void AddToScoreMultiplier(int i)
    {
        _scoreMultiplierUpdater.SetCurrentScore(PlayerController.Instance.CurrentScoreMultiplier);
        PlayerController.Instance.IncrementSessionScoreMultiplier(i);
        _scoreMultiplierUpdater.IncrementScore(i);
        m_ScoreBoostActive = true;
    }

    public void UpdateScoreMultiplier(int value)
    {
        if (value != m_ShownScoreMultiplier)
            m_ScoreMultiplierLabel?.Text = Times(value);
        m_ShownScoreMultiplier = value;
    }

    /// <summary>Floats the points of a goal over the track, in the colour of the target's value.</summary>
    public void SpawnHitText(Vector3 position, int lPointsRaw, int lPoints)
    {
        if (GenericTextPage.Instance.ShowText(GenericTextPage.eGenericTextType.TargetHit, position) is not { } text)
            return;
        if (text.GetInChildren<BallHitText>() is { } hit)
            hit.Init(IsVersus ? 1 : lPointsRaw, IsVersus ? 1 : lPoints);
        else
            Log.Error("[HUDEndlessPage] Cannot find BallHitText to shows goals scored");
    }

    public void ToggleYellowCard(bool lEnabled, bool lAnimate)
    {
        p_YellowCard.SetActive(true);
        foreach (var tween in p_YellowCard.GetAll<Tweener>())
        {
            if (lAnimate)
                tween.Replay(forward: lEnabled);
            else if (lEnabled)
                tween.SkipToEnd();
            else
                tween.Rewind();
        }
    }

    protected override void OnStart()
    {
        SubscribeToPoints();
        PickupManager.Instance.OnPickupStateChanged += OnPickupStateChanged;
        base.OnStart();
    }

    protected override void Tick()
    {
        if (!IsScreenActive)
            return;
        if (IsVersus && MatchManager.Instance.ActiveOneOnOne != null)
            UpdateClock();
        else
            UpdateScore();
    }

    private static string Times(int value) => string.Create(CultureInfo.InvariantCulture, $"x{value}");

    private void RefreshContainers()
    {
        var ordinaryRun = !IsVersus && GameController.Instance.tutorialComplete;
        m_CoinContainer.SetActive(ordinaryRun);
        m_PauseContainer.SetActive(ordinaryRun);
        m_TokenContainer.SetActive(ordinaryRun && WeeklyHuntManager.Instance.HUDVisible);
        m_ScoreContainer.SetActive(!IsVersus);
        if (ordinaryRun)
            InitFriendChaser();
        m_TournamentTimer.SetActive(IsVersus);
        m_TournamentUser.SetActive(IsVersus);
        m_TournamentOpponent.SetActive(IsVersus);
    }

    private void UpdateScore()
    {
        var hub = UiInstance;
        _friendChaser?.UpdateProgress(hub.m_Score, hub.m_Coins, hub.m_Distance);
        _scoreMultiplierUpdater.Update();
        m_ScoreLabel.SetNumber(hub.m_Score);
        m_CoinsLabel.SetNumber(hub.m_Coins);
        UpdateScoreMultiplierEffects();
        UpdateScoreMultiplier(_scoreMultiplierUpdater.IsComplete
            ? PlayerController.Instance.CurrentScoreMultiplier
            : _scoreMultiplierUpdater.GetCurrentValue());
        _friendChaseInstance?.Get<FriendChaserController>()?.SetProgress(hub.m_Score);
    }

    private void UpdateScoreMultiplierEffects() => m_ScoreMultiplierEffects?.SetActive(
        m_ScoreBoostActive || PickupManager.Instance.IsPickupEnabled(ePickups.ScoreMultiplier));

    private void UpdateClock()
    {
        var ticked = MatchClock.Show(m_TournamentTimerLabel);
        if (MatchManager.Instance.TimeRemaining >= kClockWarningTime)
            return;
        if (ticked)
            AudioPoolManager.Instance.PlayClip(m_BeepSfx, 1, 1, false);
        if (m_TimerJiggleTweens is [{ Enabled: false }, ..])
            UIUtil.PlayTweens(m_TimerJiggleTweens);
    }

    private void StillClock()
    {
        UIUtil.ResetDisableTweens(m_TimerJiggleTweens);
        foreach (var part in m_JiggleResets)
        {
            part.LocalRotation = Quaternion.Identity;
            part.Get<Sprite>()?.Alpha = 1;
        }
    }
}
