namespace Backlot.Game;

/// <summary>
/// Ends a run played for a friend: a set challenge goes to the friend with the run's recording, an answered one is settled
/// against the friend's goals and pays out. Only the back button leaves the page.
/// </summary>
public sealed class EndChallengeResult : EndFlowPage<EndChallengeResult>
{
    /// <summary>Setting of the player's gems.</summary>
    public const string GEMS_SETTING_KEY = nameof(User.UserKeys.Currency_Gems);

    /// <summary>Setting of the player's coins.</summary>
    public const string COINS_SETTING_KEY = nameof(User.UserKeys.Currency_Coins);

    /// <summary>Preference that holds the goals carried over to the next challenge run.</summary>
    public const string GOALS_CARRIED_OVER_PREFS = "GoalsCarriedOver";

    /// <summary>Shows the coins won.</summary>
    public required Label m_Amount;

    /// <summary>Names the player.</summary>
    public required Label m_PlayerName;

    /// <summary>Shows the player's goals.</summary>
    public required Label m_PlayerScore;

    /// <summary>Names the friend.</summary>
    public required Label m_OpponentName;

    /// <summary>Shows the friend's goals.</summary>
    public required Label m_OpponentScore;

    /// <summary>Holds the coins won.</summary>
    public required SceneObject m_CoinsDeltaRoot;

    /// <summary>Holds the trophies won.</summary>
    public required SceneObject m_TrophyDeltaRoot;

    /// <summary>Shows the trophies won.</summary>
    public required Label m_TrophyDeltaLabel;

    /// <summary>Names the prize's tier.</summary>
    public required Label m_TierNameLabel;

    /// <summary>Hidden when the run sets a challenge rather than answers one.</summary>
    public SceneObject[]? m_SetChallengeHideables;

    /// <summary>Starts the celebration; null for none.</summary>
    public SceneObject? m_ParticleTrigger;

    /// <summary>Tells the result; null for none.</summary>
    public Label? m_ResultLabel;

    /// <summary>Shown once the challenge is sent; null for none.</summary>
    public SceneObject? m_ChallengeSentRoot;

    /// <summary>Shown while the challenge is sent; null for none.</summary>
    public SceneObject? m_ChallengeSendingRoot;

    /// <summary>Leaves the page; null for none.</summary>
    public SceneObject? m_BackButton;

    /// <summary>Tries the sending again after a failure; null for none.</summary>
    public SceneObject? m_SyncRetryButton;

    /// <summary>The whistle at the end of the run; null for silence.</summary>
    public AudioClip? m_WhistleClip;

    /// <summary>The match's league: its entry cost, reward and win trophies. Set when the page shows.</summary>
    public OneVsOneConfig? m_Config;

    private Routine? m_MusicRoutine;
    private WispNetRequest? m_PendingSyncRequest;
    private Action<WispNetRequest>? m_PendingCompletion;
    private bool m_Forfeited;

    public enum LocalResultState { Unknown, Win, Lose, Draw }

    protected override string m_ScreenName => Panels.kEndChallengeResultInner;

    private static GameController.GameType GameType => GameController.Instance.ActiveGameType;

    /// <summary>More goals than the friend win; as many draw.</summary>
    public static LocalResultState Decide(int mine, int theirs) =>
        mine < theirs ? LocalResultState.Lose : theirs < mine ? LocalResultState.Win : LocalResultState.Draw;

    /// <summary>
    /// How a run given up is settled: an answered challenge with no goals against the friend's, as the backend settles it;
    /// any other as lost.
    /// </summary>
    public static LocalResultState ForfeitResult(OneOnOneData? match) =>
        GameType == GameController.GameType.ChallengeResponse && match?.mOpponent is ChallengeBot { Challenge: { } challenge }
            ? Decide(0, challenge.Score)
            : LocalResultState.Lose;

    public override void ShowMenu()
    {
        base.ShowMenu();
        m_ResultLabel?.Text = "";
        AudioPoolManager.Instance.PlayClip(m_WhistleClip, 1, 1, false);
        MusicBehaviour.Instance.PauseMusic(true);
        (m_Amount.Text, m_TrophyDeltaLabel.Text, m_TierNameLabel.Text) = ("", "", "");
        m_CoinsDeltaRoot.SetActive(false);
        m_TrophyDeltaRoot.SetActive(false);
        SetObjectActive(m_ParticleTrigger, false);
        SetObjectActive(m_BackButton, false);
        SetObjectActive(m_ChallengeSentRoot, false);
        SetObjectActive(m_SyncRetryButton, false);
        SetObjectActive(m_ChallengeSendingRoot, false);

        var match = MatchManager.Instance.ActiveOneOnOne;
        if (match != null)
            m_Config = match.Config as OneVsOneConfig;
        foreach (var hideable in m_SetChallengeHideables ?? [])
            hideable.SetActive(GameType != GameController.GameType.ChallengeSet);
        ShowPlayers(match);
        this.InvokeFrameTB(nameof(ShowMenu_InvokeNextFrame), 1);

        // The end of the run marks its player complete, so a run given up is known by the forfeit that came first.
        bool forfeited = m_Forfeited;
        m_Forfeited = false;
        ShowFullTime(givenUp: forfeited);
        if (forfeited && match != null && GameType == GameController.GameType.ChallengeResponse)
        {
            ShowEndSequenceForfeit();
            return;
        }
        if (forfeited || match == null || match.mPlayer?.State is null or OneOnOnePlayerBase.PlayerState.Abandoned)
        {
            // Nothing to send or settle: let the player leave at once rather than stay on an empty page.
            SetObjectActive(m_BackButton, true);
            return;
        }
        if (GameType == GameController.GameType.ChallengeSet)
            ShowEndSequenceSendChallenge();
        else
            ShowEndSequenceCompleteChallenge();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        MusicBehaviour.Instance.PlayMusicNow(MusicBehaviour.eMusic.EndFlow);
        m_MusicRoutine = StartRoutine(ScoreEndFlow.PlayMenuMusic());
        MusicBehaviour.Instance.PlayingAmbient = MusicBehaviour.eAmbient.Menu;
    }

    public override void HideMenu()
    {
        base.HideMenu();
        m_MusicRoutine?.Stop();
        m_ResultLabel?.Text = "";
        MusicBehaviour.Instance.playing = MusicBehaviour.eMusic.Menu;
        MatchManager.Instance.EndActiveMatch(false);
        SetObjectActive(m_ParticleTrigger, false);
    }

    public override void BackButton() { }

    public override void Next() { }

    /// <summary>Leaves the page for the menu.</summary>
    public void Button_SelectTournament()
    {
        HideMenu();
        PickupManager.Instance.ClearPickups();
        PlayerController.Instance.EndGame();
        GameController.Instance.ExitGame(UiInstance.EndGameCompleteRestartMainMenuNoFade);
    }

    public void OnSyncRetry() => SyncWispnetStatus(null);

    public void OnRechallenge() { }

    /// <summary>
    /// The application was suspended during the run, which is ended next: a set challenge is not sent, and an answered one
    /// is settled as lost.
    /// </summary>
    public void ForceDisconnectionForfeit()
    {
        m_Forfeited = true;
        MatchManager.Instance.ActiveOneOnOne?.mPlayer?.SetState(OneOnOnePlayerBase.PlayerState.Abandoned);
        CloseChannel();
    }

    public void ShowEndSequenceWin()
    {
        m_ResultLabel?.Text = Texts.Get(LocalisationEnum._1v1EndWin);
        SetObjectActive(m_ParticleTrigger, true);
        User.Instance.IncrementSetting("OneVsOne_Wins_TotalCount", 1);
        AnimateWinnings(CalculateTrophiesAwarded(LocalResultState.Win), m_Config?.reward.amount ?? 0, null);
        MatchManager.Instance.ClearMatchInProgressFlag();
    }

    public void ShowEndSequenceDraw()
    {
        m_ResultLabel?.Text = Texts.Get(LocalisationEnum._1v1EndDraw);
        var config = m_Config;
        AnimateWinnings(CalculateTrophiesAwarded(LocalResultState.Win), (config?.reward.amount ?? 0) / 2, () =>
        {
            if (config != null && MatchManager.Instance.ActiveOneOnOne != null)
                User.Instance.IncrementSetting($"{config.name}_Single_Draw", 1);
        });
    }

    public void ShowEndSequenceLost()
    {
        m_ResultLabel?.Text = Texts.Get(LocalisationEnum._1v1EndLose);
        SetObjectActive(m_ParticleTrigger, false);
        AnimateWinnings(CalculateTrophiesAwarded(LocalResultState.Lose), 0, null);
    }

    public void ShowEndSequenceDisconnected()
    {
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum._1v1EndLostConnection);
        ShowEndSequenceLost();
    }

    /// <summary>A set challenge earns nothing; an answered one its league's trophies, a quarter of them unless won, and its goals.</summary>
    public int CalculateTrophiesAwarded(LocalResultState lResultState)
    {
        if (GameType != GameController.GameType.ChallengeResponse)
            return 0;
        var config = TBS2GlobalConfig.Instance;
        int level = User.Instance.Level;
        int full = Math.Min(m_Config?.winTrophies ?? 0, config.GetActionXP(level, "1v1Cap"));
        int trophies = lResultState == LocalResultState.Win ? full : (int)(full * 0.25f);

        int goals = Preferences.GetInt(GOALS_CARRIED_OVER_PREFS) + (MatchManager.Instance.ActiveOneOnOne?.mPlayer?.Score ?? 0);
        int per = config.GetGoalsPerOneVsOneTrophy(100);
        Preferences.SetInt(GOALS_CARRIED_OVER_PREFS, per > 0 ? goals % per : goals);
        Preferences.Save();
        return trophies + (per > 0 ? config.GetActionXP(level, "TargetOneVsOne") * (goals / per) : 0);
    }

    public int CalculateRefundAmount()
    {
        int cost = m_Config?.cost.amount ?? 0;
        if (!User.Instance.SettingOr("WatchedAdvert", false))
            return cost;
        int refund = User.Instance.SettingOr("RefundAmount", cost);
        User.Instance.DeleteKey("WatchedAdvert");
        User.Instance.DeleteKey("RefundAmount");
        return refund;
    }

    public void AnimateWinnings(int trophies, int coins, Action? callback) =>
        StartRoutine(AnimateWinningsCR(trophies, coins, callback));

    private void ShowEndSequenceSendChallenge()
    {
        m_ResultLabel?.Text = Texts.Get(LocalisationEnum.Challenge);
        InitEndSequence(out var replay, out var opponent);
        if (replay != null)
        {
            replay.MetaData ??= [];
            replay.MetaData["ENTRY_COST"] = (long)(m_Config?.cost.amount ?? 0);
            replay.MetaData["PRIZE"] = (long)(m_Config?.reward.amount ?? 0);
        }
        if (replay == null || opponent?.PlayerData is not { FacebookIdentifier.Length: > 0 } friend)
        {
            SetObjectActive(m_ChallengeSendingRoot, false);
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.Error_Connectivity, error: true);
            SetObjectActive(m_BackButton, true);
            return;
        }
        var proposal = new ProposeChallenge(m_Config?.Category, replay.Timestamps?.Length ?? 0, replay, friend.TallowIdentifier);
        SyncWispnetStatus(proposal, request =>
        {
            if (request.wispnetError != null)
                return;
            MetricsManager.LogEvent("FriendChallengeCreated");
            SetObjectActive(m_ChallengeSentRoot, true);
            FriendChallengeManager.Instance.InvalidateCache();
            FriendChallengeManager.Instance.UpdateNotificationCounts(false);
        });
    }

    private void ShowEndSequenceCompleteChallenge()
    {
        InitEndSequence(out var replay, out var opponent);
        if (replay != null && opponent is ChallengeBot { Challenge: { } challenge })
            SettleChallenge(challenge, replay.Timestamps?.Length ?? 0);
    }

    /// <summary>
    /// A run given up counts no goals, so the friend who challenged learns that he won, or drew a run of none; the page
    /// tells the same, and its goals carry over to no trophies.
    /// </summary>
    private void ShowEndSequenceForfeit()
    {
        MatchManager.Instance.ActiveOneOnOne?.mPlayer?.Score = 0;
        m_PlayerScore.SetNumber(0);
        InitEndSequence(out _, out var opponent);
        if (opponent is ChallengeBot { Challenge: { } challenge })
            SettleChallenge(challenge, 0);
    }

    /// <summary>Settles the friend's challenge with so many goals, and once the backend has it, shows and pays the result.</summary>
    private void SettleChallenge(FernholtChallenge challenge, int mine) =>
        SyncWispnetStatus(new CompleteChallenge(challenge.ChallengeId, mine), request =>
        {
            if (request.wispnetError != null)
                return;
            MetricsManager.LogEvent("FriendChallengeCompleted");
            FriendChallengeManager.Instance.InvalidateCache();
            FriendChallengeManager.Instance.UpdateNotificationCounts(false);
            switch (Decide(mine, challenge.Score))
            {
                case LocalResultState.Win: ShowEndSequenceWin(); break;
                case LocalResultState.Lose: ShowEndSequenceLost(); break;
                default: ShowEndSequenceDraw(); break;
            }
        });

    private void InitEndSequence(out BotReplay? lReplay, out OneOnOnePlayerBase? lOpponent)
    {
        CloseChannel();
        SetObjectActive(m_ChallengeSendingRoot, true);
        SetObjectActive(m_ChallengeSentRoot, false);
        lReplay = (MatchManager.Instance.Utils as FernholtMatchmakingUtils)?.GetChallengeReplayData(true);
        lOpponent = MatchManager.Instance.ActiveOneOnOne?.mOpponent as ChallengeBot;
    }

    /// <summary>Sends the request, or the one kept from the last try; the sequence's own completion runs first.</summary>
    private void SyncWispnetStatus(WispNetRequest? lRequest, Action<WispNetRequest>? completion = null)
    {
        if (lRequest != null)
            (m_PendingSyncRequest, m_PendingCompletion) = (lRequest, completion);
        if (m_PendingSyncRequest is not { } request)
            return;
        request.wispnetError = null;
        SetObjectActive(m_BackButton, false);
        SetObjectActive(m_SyncRetryButton, false);
        SetObjectActive(m_ChallengeSendingRoot, true);
        var sequence = m_PendingCompletion;
        if (GameController.Instance.wispNetter is not { } client)
        {
            request.wispnetError = new WispnetNetworkAccessError { message = "Offline." };
            Synced(request, sequence);
            return;
        }
        client.Send(request, done => Synced(done, sequence));
    }

    private void Synced(WispNetRequest request, Action<WispNetRequest>? sequence)
    {
        sequence?.Invoke(request);
        SetObjectActive(m_BackButton, true);
        SetObjectActive(m_ChallengeSendingRoot, false);
        if (request.wispnetError is not { } error)
            return;
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.Error_Connectivity, error: true);
        Log.Error($"[EndChallengeResult] {error.message}");
        SetObjectActive(m_SyncRetryButton, true);
    }

    private void ShowPlayers(OneOnOneData? match)
    {
        m_PlayerName.Text = Texts.PlayerName(match?.mPlayer?.PlayerData.Name, isPlayer: true);
        m_PlayerScore.SetNumber(match?.mPlayer?.Score ?? 0);
        m_OpponentName.Text = Texts.PlayerName(match?.mOpponent?.PlayerData.Name, isPlayer: false);
        m_OpponentScore.SetNumber(match?.mOpponent is ChallengeBot { Challenge: { } challenge } ? challenge.Score : match?.mOpponent?.Score ?? 0);
    }

    private IEnumerator AnimateWinningsCR(int lTrophies, int lCoins, Action? lCallback)
    {
        yield return Wait.RealSeconds(0.5f);
        bool levelledUp = false;
        if (lTrophies > 0)
        {
            yield return Wait.RealSeconds(1);
            m_TrophyDeltaLabel.Text = $"+{lTrophies.Grouped()}";
            m_TrophyDeltaRoot.SetActive(true);
            levelledUp = User.Instance.EarnTrophies(lTrophies);
            yield return Wait.RealSeconds(1.25f);
        }
        if (lCoins > 0)
        {
            m_Amount.Text = $"+{lCoins.Grouped()}";
            m_CoinsDeltaRoot.SetActive(true);
            yield return Wait.RealSeconds(1);
            User.Instance.IncrementSetting(COINS_SETTING_KEY, lCoins);
        }
        if (levelledUp)
            LevelUpPopup.Instance.ShowMenu();
        lCallback?.Invoke();
    }

    private static void CloseChannel()
    {
        if (MatchManager.Instance.ActiveOneOnOne?.RealtimeChannel is { } channel)
            RealtimeChannelManager.Instance.CloseChannel(channel);
    }

    private static void SetObjectActive(SceneObject? lObject, bool lActive) => lObject?.SetActive(lActive);
}
