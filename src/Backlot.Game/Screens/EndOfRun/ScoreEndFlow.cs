namespace Backlot.Game;

/// <summary>The result page of a standard run: it shows and records the run, and turns its goals into trophies.</summary>
public sealed partial class ScoreEndFlow : EndFlowPage<ScoreEndFlow>
{
    /// <summary>Counts up the run's coins.</summary>
    public required Label m_LabelCoins;

    /// <summary>Counts up the run's goals.</summary>
    public required Label m_LabelScore;

    /// <summary>Doubles the coins for a video; shown while one is on offer.</summary>
    public required SceneObject m_ButtonDoubleCoins;

    /// <summary>Where the hero stands: local x and y place him, scale x sizes him and the y angle turns him.</summary>
    public required Transform m_PlayerFocalPointDefault;

    /// <summary>Where the hero stands when a shoot-out follows.</summary>
    public required Transform m_PlayerFocalPointCollect;

    /// <summary>
    /// Widget units from the hero's focal point to the far side of his ball: a window too narrow for that beside the card
    /// brings him in, so that the ball stays on screen.
    /// </summary>
    public float m_HeroReach = 280;

    /// <summary>The event boards; null for none.</summary>
    public EndScreenLeaderboardController? m_LeaderboardController;

    /// <summary>Shown while the event boards are on; null for none.</summary>
    public SceneObject? m_LeaderboardActiveContainer;

    /// <summary>Shown when they are off; null for none.</summary>
    public SceneObject? m_LeaderboardInactiveContainer;

    /// <summary>Goes back to the menu.</summary>
    public required SceneObject m_ButtonHome;

    /// <summary>Leads on to the penalty shoot-out.</summary>
    public required SceneObject m_ButtonCollect;

    /// <summary>Plays again.</summary>
    public required SceneObject m_ButtonPlay;

    /// <summary>The page's groups of animations, in the order in which a tap skips them.</summary>
    public SceneObject[] m_OrderedSkipTweens = [];

    /// <summary>The grid of the hunt's tiles.</summary>
    public required Grid m_TileGrid;

    /// <summary>Sounds of the celebration; each delay is a fraction of its length.</summary>
    public AudioPoolClip[] p_Clips = [];

    /// <summary>The whistle at the end of the run; null for silence.</summary>
    public AudioClip? m_WhistleClip;

    private readonly AnimationSounds m_CelebrationSounds = new();
    private List<Tweener>[] m_TweenGroups = [];

    // Of each group, the tweener that ends last: while it runs, the group is still playing.
    private Tweener?[] m_TweenMaxTimes = [];
    private SaveMeTile[] m_SaveMeTiles = [];
    private Routine? m_PlayAnimationRoutine;
    private Routine? m_MusicRoutine;
    private bool m_ShootoutReady;

    // The stored best minus this run's score: negative for a new best.
    private int m_HighScoreDiff;

    public bool doubleCoinsAvailable => false;
    public int coinsFromRun => UiInstance.m_Coins;

    protected override string m_ScreenName => Panels.kScoreEndFlowInner;

    private static PlayerController Hero => PlayerController.Instance;

    public override void ShowMenu()
    {
        base.ShowMenu();
        GameController.Instance.Result();
        AudioPoolManager.Instance.PlayClip(m_WhistleClip, 1, 1, false);
        m_ShootoutReady = Hero.MysteryBoxesCollected > 0;
        m_ButtonHome.SetActive(!m_ShootoutReady);
        m_ButtonPlay.SetActive(!m_ShootoutReady);
        m_ButtonCollect.SetActive(m_ShootoutReady);
        m_HighScoreDiff = User.Instance.BestScore - UiInstance.m_Score;
        m_ButtonDoubleCoins.SetActive(doubleCoinsAvailable);
        CountTween.Show(m_LabelCoins, coinsFromRun);
        CountTween.Show(m_LabelScore, UiInstance.m_Score);
        _InitialiseTiles();
        FacebookUpsell();

        // Shown again whenever a page that opened over it closes, but it pays and submits each run only once.
        if (!m_RunCredited)
        {
            LogResults();
            (m_TrophiesPending, m_RunCredited) = (true, true);
        }
        DisplayCharacter(true);
        if (GameController.Instance.tutorialComplete)
            User.Instance.SetSetting("FirstRunComplete", true);
        TeamManager.Instance.FetchEventPrizesFromServer();
    }

    /// <summary>The next showing is of a new run's result.</summary>
    public void ExpectNewRun() => m_RunCredited = false;

    public override void HideMenu()
    {
        base.HideMenu();
        DisplayCharacter(false);
        m_MusicRoutine?.Stop();
        MusicBehaviour.Instance.playing = MusicBehaviour.eMusic.Menu;
        ChallengeOverviewPopup.ClearDisplayBlock();
    }

    /// <summary>Finishes the first group of animations that still runs; on a settled page, continues.</summary>
    public override void Next()
    {
        int running = Array.FindIndex(m_TweenMaxTimes, tween => tween is { Enabled: true });
        if (running >= 0)
            UIUtil.FinishTweens(m_TweenGroups[running]);
        else
            OnContinueClick();
    }

    public void OnContinueClick()
    {
        if (!AwardTrophies())
            UiInstance.FadeScreen(true, Colour.Black, ReturnToMenu);
    }

    public void OnRestartClick()
    {
        if (!AwardTrophies())
            UiInstance.RestartGame();
    }

    public void OnDoubleCoinsClick() =>
        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.DOUBLE_VIDEO, DoubleCoinsVideoCallback);

    public void DoubleCoinsVideoCallback(AdvertDisplayResult lResult)
    {
        if (lResult != AdvertDisplayResult.Complete)
        {
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.NoAd);
            return;
        }
        User.Instance.IncrementSetting(nameof(User.UserKeys.Currency_Coins), coinsFromRun);
        CountTween.Show(m_LabelCoins, coinsFromRun * 2);
        m_ButtonDoubleCoins.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_TweenGroups = [.. m_OrderedSkipTweens.Select(group => group.GetAllInChildren<Tweener>(includeInactive: true))];
        m_TweenMaxTimes = [.. m_TweenGroups.Select(UIUtil.GetMaxTimeTween)];
    }

    protected override void Tick()
    {
        if (!IsScreenActive)
            return;
        var point = m_ShootoutReady ? m_PlayerFocalPointCollect : m_PlayerFocalPointDefault;
        float leftmost = m_HeroReach - WidgetRoot.kHeight / 2f * Engine.Screen.Aspect;
        CharacterManager.Instance.DisplayCharacterWindow(new Vector2(MathF.Max(point.LocalPosition.X, leftmost),
            point.LocalPosition.Y), point.LocalScale.X, point.LocalEulerAngles.Y);
        BallController.Instance.trailRender.Clear();
    }

    private void ReturnToMenu()
    {
        HideMenu();
        PickupManager.Instance.ClearPickups();
        Hero.EndGame();
        GameController.Instance.ExitGame(UiInstance.EndGameCompleteRestartMainMenuWithFade);
        if (m_ShootoutReady)
            PenaltyShootoutPage.Instance.ShowMenu();
    }

    private void _InitialiseTiles()
    {
        List<(string Top, string Bottom, string Sprite)> lines =
            FacebookLoginManager.Singleton.IsLoggedIn ? [.. SocialTiles()] : [];
        var (top, bottom) = BestScoreLines();
        lines.Add((top, bottom, "GPG_achievements"));
        m_SaveMeTiles = [.. GetAllInChildren<SaveMeTile>(includeInactive: true)];
        foreach (var (i, tile) in m_SaveMeTiles.Index())
        {
            tile.Object.SetActive(i < lines.Count);
            if (i < lines.Count)
                tile.InitWithSprite(lines[i].Top, lines[i].Bottom, lines[i].Sprite);
        }
        m_TileGrid.RepositionLater();
    }

    /// <summary>How the run stands against the best score, in two lines that each language orders as it likes.</summary>
    private (string Top, string Bottom) BestScoreLines()
    {
        if (m_HighScoreDiff < 0)
            return (Texts.Get(LocalisationEnum.Magazine_HiScore), Texts.Get(LocalisationEnum.Congratulations));
        string text = m_HighScoreDiff > 0 ? Texts.Get(LocalisationEnum.BestScore_Away, m_HighScoreDiff.Grouped())
            : Texts.Get(User.Instance.BestScore > 0 ? LocalisationEnum.BestScore_Level : LocalisationEnum.BestScore_First);
        return text.Split('\n', 2) is [var first, var rest] ? (first, rest) : (text, "");
    }

    private IEnumerable<(string, string, string)> SocialTiles()
    {
        if (LeaderboardHelper.IsNewRank(UiInstance.m_Score))
            yield return (Texts.Get(LocalisationEnum.NewRank), LeaderboardHelper.GetRankName(UiInstance.m_Score),
                "GPG_leaderboards");
        var chaser = HUDEndlessPage.Instance._friendChaser;
        if (chaser?.LastFriendBeaten is { } beaten)
            yield return (Texts.Get(LocalisationEnum.FriendBeaten), beaten.name ?? "", "GPG_leaderboards");
        if (chaser?.DisplayableFriendChase is { } next)
            yield return (Texts.Get(LocalisationEnum.FriendNext), next.name ?? "", "GPG_leaderboards");
    }

    private void DisplayCharacter(bool lShow)
    {
        m_PlayAnimationRoutine?.Stop();
        m_CelebrationSounds.Stop();
        if (lShow)
        {
            m_PlayAnimationRoutine = StartRoutine(PlayAnimations(() => AwardTrophies()));
            return;
        }
        Hero.PlayAnimationInstant(PlayerAnimations.FrontEndIdle, true);
        CharacterManager.Instance.StopDisplayCharacterWindow();
        BallController.Instance.trailRender.Clear();
    }

    private IEnumerator PlayAnimations(Action lCallback)
    {
        Hero.AnimationPrefix = PlayerController.eAnimationPrefix.UI;
        Hero.PlayAnimationInstant(PlayerAnimations.HighScoreIdle, true);
        yield return Wait.Seconds(Hero.AnimationTime(PlayerAnimations.HighScoreIdle));
        Hero.PlayAnimationInstant(PlayerAnimations.HighScoreSuccess, true);
        Hero.PlayAnimationQueued(PlayerAnimations.HighScoreIdle);
        m_CelebrationSounds.Play(this, p_Clips, Hero.AnimationTime(PlayerAnimations.HighScoreSuccess));
        yield return null;
        lCallback();
    }

    internal static IEnumerator PlayMenuMusic()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Wait.While(() => MusicBehaviour.Instance.isPlaying);
        MusicBehaviour.Instance.playing = MusicBehaviour.eMusic.Menu;
    }
}
