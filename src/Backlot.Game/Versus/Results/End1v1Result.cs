namespace Backlot.Game;

/// <summary>
/// The result page of a 1-v-1 or tournament match: waits for the opponent, decides the result, pays trophies and coins,
/// refunds a draw and offers another match. Only its buttons leave it.
/// </summary>
public sealed partial class End1v1Result : EndFlowPage<End1v1Result>
{
    /// <summary>Setting of the player's gems.</summary>
    public const string GEMS_SETTING_KEY = nameof(User.UserKeys.Currency_Gems);

    /// <summary>Setting of the player's coins.</summary>
    public const string COINS_SETTING_KEY = nameof(User.UserKeys.Currency_Coins);

    /// <summary>The plain preference of goals not yet turned into trophies.</summary>
    public const string GOALS_CARRIED_OVER_PREFS = "GoalsCarriedOver";

    /// <summary>Setting that counts the player's 1-v-1 wins in all.</summary>
    public const string WINS_TOTAL_KEY = "OneVsOne_Wins_TotalCount";

    /// <summary>Wins were once counted by league; the page folds what is left of those counters into the total.</summary>
    private static readonly string[] s_LegacyWinCounters =
    [
        "_1v1Cat_Rookie_Single_Winner", "_1v1Cat_Amateur_Single_Winner", "_1v1Cat_Professional_Single_Winner",
        "_1v1Cat_Superstar_Single_Winner", "_1v1Cat_Champion_Single_Winner", "_1v1Cat_Rookie_New_Single_Winner",
        "_1v1Cat_Amateur_New_Single_Winner", "_1v1Cat_Superstar_New_Single_Winner",
        "_1v1Cat_Professional_New_Single_Winner", "_1v1Cat_Champion_New_Single_Winner",
    ];

    public enum LocalResultState
    {
        Unknown = 0,
        Win = 1,
        Lose = 2,
        Draw = 3,
    }

    /// <summary>The clock shown while the opponent is awaited.</summary>
    public SceneObject? m_TimeGroup;

    /// <summary>Shows the seconds left of the wait for the opponent.</summary>
    public required Label m_TimerLabel;

    /// <summary>The headline: waiting, win, loss, draw, congratulations.</summary>
    public required Label m_ResultLabel;

    /// <summary>Played when a refund in gems, or in coins, is collected.</summary>
    public ParticleSystem? m_TicketParticles, m_CoinParticles;

    /// <summary>The celebration, on for a won tournament match.</summary>
    public SceneObject? m_ParticleTrigger;

    /// <summary>Each is reset and played forward when the page shows.</summary>
    public Tweener[] m_TweenResets = [];

    /// <summary>The coins a win pays.</summary>
    public required Label m_Amount;

    /// <summary>Shown beside a prize in coins; null for none.</summary>
    public SceneObject? m_CoinIcon;

    /// <summary>The refund of a draw, with its collect button.</summary>
    public required SceneObject m_Refund;

    /// <summary>Shows what a draw refunds.</summary>
    public required Label m_RefundAmount;

    /// <summary>Shown beside a refund in coins, or in gems; null for none.</summary>
    public SceneObject? m_RefundCoinIcon, m_RefundTicketIcon;

    /// <summary>Takes the colour of the league's rank.</summary>
    public Sprite? m_RefundTrophy;

    /// <summary>Shown only while the opponent is awaited and match time remains.</summary>
    public required SceneObject m_Forefit;

    /// <summary>Enters another match of the same league; it comes at the end of every result.</summary>
    public required Tweener m_Replay;

    /// <summary>Shows the fee of another match.</summary>
    public required Label m_ReentryCost;

    /// <summary>The currency of the entry cost on the replay button.</summary>
    public SceneObject? m_ReentryCoinIcon, m_ReentryGemIcon;

    /// <summary>Back to the versus screen; hidden only while the opponent is awaited, when forfeiting is the way out.</summary>
    public SceneObject? m_SelectTournament;

    /// <summary>The player's and the opponent's sides of the panel; null for none.</summary>
    public OneVsOnePlayer? m_Player, m_Opponent;

    /// <summary>The coin flip that settles a drawn tournament match.</summary>
    public SceneObject? m_TournamentDraw, m_TournamentDrawCoins;

    /// <summary>The coin tossed to settle a draw; null for none.</summary>
    public FlippingCoin? m_CoinFlip;

    /// <summary>Tells that a won tournament match leads to the next round.</summary>
    public SceneObject? m_TournamentResults;

    /// <summary>Tells how far the player got in the tournament; null for none.</summary>
    public Label? m_TournamentResultLabel;

    /// <summary>Seconds before a won tournament match is reported.</summary>
    public float m_TournamentDelay = 2;

    /// <summary>Shown when the player wins the tournament's final; null for none.</summary>
    public SceneObject? m_TournamentFinalUserWinContainer;

    /// <summary>The tint of an opponent beaten in a tournament.</summary>
    public Colour m_TournamentLoserTint = new(0.45f, 0.45f, 0.5f, 1);

    /// <summary>The streak of wins and its prizes; null for none.</summary>
    public WinningStreak? m_WinStreak;

    /// <summary>The pop-ups that show coins and trophies being added.</summary>
    public required Tweener m_CoinsDeltaRoot, m_TrophyDeltaRoot;

    /// <summary>Shows the trophies won or lost.</summary>
    public required Label m_TrophyDeltaLabel;

    /// <summary>The shin pads that each side wore; null for none.</summary>
    public OneVsOneShinPads? m_ShinPads;

    /// <summary>The final whistle as the page shows, and the clock's beep in the last ten seconds.</summary>
    public AudioClip? m_WhistleClip, m_BeepSfx;

    /// <summary>The league of the match on this page, taken anew at each showing.</summary>
    public OneVsOneConfig? m_Config;

    private Routine? m_WaitingRoutine;
    private Routine? m_MusicRoutine;

    /// <summary>Trophies gathered over a tournament's rounds, paid when it ends for the player.</summary>
    private int m_TournamentDeferredGoalTrophies;

    private int m_ShownSeconds = -1;

    private readonly LeaguePayout m_Payout = new();

    /// <summary>This showing's result has begun: whatever else ends the match later counts and pays nothing.</summary>
    private bool m_Settled;

    protected override string m_ScreenName => Panels.kEnd1v1ResultInner;

    private static OneOnOneData? Match => MatchManager.Instance.ActiveOneOnOne;

    private static GameController.GameType GameType => GameController.Instance.ActiveGameType;

    private static bool InTournament => GameType == GameController.GameType.Tournament;

    internal int DeferredTrophies => m_TournamentDeferredGoalTrophies;

    public override void ShowMenu()
    {
        FoldLegacyWinCounters();
        AudioPoolManager.Instance.PlayClip(m_WhistleClip, 1, 1, false);
        UiInstance.MainCameraObject = true;
        foreach (var card in Cards)
        {
            card.mUpdateScore = true;
            card.ClearTint();
        }
        m_Config = Match?.Config as OneVsOneConfig;
        foreach (var tween in m_TweenResets)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        SetActive(m_Refund, false);
        SetActive(m_Forefit, false);
        SetActive(m_Replay.Object, false);
        SetActive(m_TournamentDraw, false);
        SetActive(m_TournamentDrawCoins, false);
        SetActive(m_TournamentResults, false);
        SetActive(m_TournamentFinalUserWinContainer, false);
        SetActive(m_TimeGroup, false);
        HideDeltas();
        m_RefundTrophy?.Colour = RankColour(m_Config);
        m_TrophyDeltaLabel.Text = "";
        m_ResultLabel.Text = "";
        (m_ShownSeconds, m_Settled) = (-1, false);
        m_Payout.Forget();

        base.ShowMenu();
        HideDeltas();
        m_WinStreak?.Reset();
        SetActive(m_ParticleTrigger, false);
        MusicBehaviour.Instance.PauseMusic(true);
        ShowShinPads();

        ShowFullTime();
        bool awaitOpponent = Match is { } match && match.mPlayer?.State != OneOnOnePlayerBase.PlayerState.Abandoned;
        SetActive(m_SelectTournament, false);
        if (awaitOpponent)
            m_WaitingRoutine = StartRoutine(WaitForOpponentComplete());
        else
            ShowWayBack();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        MusicBehaviour.Instance.PlayMusicNow(MusicBehaviour.eMusic.EndFlow);
        MusicBehaviour.Instance.PlayingAmbient = MusicBehaviour.eAmbient.Menu;
        m_MusicRoutine?.Stop();
        m_MusicRoutine = StartRoutine(ScoreEndFlow.PlayMenuMusic());
    }

    public override void HideMenu()
    {
        StopWaiting();
        base.HideMenu();
        PlayerController.Instance.PlayAnimationInstant("Idle", true);
        CharacterManager.Instance.StopDisplayCharacterWindow();
        BallController.Instance.trailRender.Clear();
        m_MusicRoutine?.Stop();
        MusicBehaviour.Instance.playing = MusicBehaviour.eMusic.Menu;
        MatchManager.Instance.EndActiveMatch(false);
        SetActive(m_ParticleTrigger, false);
        _HideFlipCoin();
        m_Opponent?.ClearTint();
    }

    /// <summary>The back key does nothing here.</summary>
    public override void BackButton() { }

    /// <summary>A tap on the page does not move the end of the run on: only its buttons leave it.</summary>
    public override void Next() { }

    protected override void Tick()
    {
        if (!IsScreenActive || Match is not { } match)
            return;
        float remaining = MatchManager.Instance.TimeRemaining;
        int seconds = (int)MathF.Ceiling(MathF.Max(0, remaining));
        if (seconds == m_ShownSeconds)
            return;
        m_ShownSeconds = seconds;
        m_TimerLabel.Text = ClockText(seconds);
        if (remaining is > 0 and < 10 && match.mPlayer?.State != OneOnOnePlayerBase.PlayerState.Abandoned)
            AudioPoolManager.Instance.PlayClip(m_BeepSfx, 1, 1, false);
    }

    /// <summary>Minutes and seconds; the page writes it only when the second changes.</summary>
    internal static string ClockText(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    private IEnumerable<OneVsOnePlayer> Cards => new[] { m_Player, m_Opponent }.OfType<OneVsOnePlayer>();

    private static Colour RankColour(OneVsOneConfig? config) =>
        config != null && OneVsOneMatchSelectionScreen.HasInstance
            ? OneVsOneMatchSelectionScreen.Instance.GetRank(config.rank)
            : Colour.White;

    private static void FoldLegacyWinCounters()
    {
        var user = User.Instance;
        int sum = 0;
        foreach (var key in s_LegacyWinCounters)
        {
            sum += user.SettingOr(key, 0);
            user.DeleteKey(key);
        }
        user.IncrementSetting(WINS_TOTAL_KEY, sum);
    }

    private void ShowShinPads()
    {
        string mine = CharacterManager.Instance.CharacterName is { } hero
            ? User.Instance.SettingOr($"Outfit_{hero}_Shins", "")
            : "";
        string theirs = "";
        try
        {
            theirs = Match?.mOpponent?.PlayerData.PlayerDataExtras?.shinpads ?? "";
        }
        catch (Exception)
        {
            Log.Warning("[End1v1Result] Error getting opponent shinpad data.");
        }
        m_ShinPads?.SetShinpads(mine, theirs);
    }

    private void HideDeltas()
    {
        SetActive(m_CoinsDeltaRoot.Object, false);
        SetActive(m_TrophyDeltaRoot.Object, false);
    }

    private void _HideFlipCoin()
    {
        if (m_CoinFlip?.Object.ActiveSelf != true)
            return;
        m_CoinFlip.Hide();
        var cutscenes = CutsceneManager.Instance;
        cutscenes.CutsceneCamera.Depth = -2;
        cutscenes.CutsceneCameraActive = false;
    }

    private static void SetActive(SceneObject? target, bool active) => target?.SetActive(active);
}
