namespace Backlot.Game;

public sealed partial class End1v1Result
{
    private void _WaitCompleteOneVsOne(LocalResultState result)
    {
        string league = m_Config?.name ?? "";
        switch (result)
        {
            case LocalResultState.Draw:
                User.Instance.IncrementSetting($"{league}_Single_Draw", 1);
                ShowEndSequenceDraw();
                break;
            case LocalResultState.Lose:
                User.Instance.IncrementSetting($"{league}_Single_Loser", 1);
                if (Match?.LocalPlayerConnected ?? true)
                    ShowEndSequenceLost();
                else
                    ShowEndSequenceDisconnected();
                break;
            case LocalResultState.Win:
                int wins = User.Instance.IncrementSetting(WINS_TOTAL_KEY, 1);
                if (TeamManager.HasInstance)
                    TeamManager.Instance.SendPlayerRunData(0, 0, 0, wins, null);
                ShowEndSequenceWin();
                break;
        }
    }

    private void ShowEndSequenceWin()
    {
        m_ResultLabel.Text = Texts.Get(LocalisationEnum._1v1EndWin);
        HandToStreak(WinningStreak.Result.eWon, () =>
        {
            int coins = m_Config?.reward.amount ?? 0;
            m_Amount.SetNumber(coins);
            SetActive(m_CoinIcon, true);
            AnimateWinnings(CalculateTrophiesAwarded(LocalResultState.Win), coins, _OfferReplay);
            MatchManager.Instance.ClearMatchInProgressFlag();
        });
    }

    private void ShowEndSequenceLost()
    {
        m_ResultLabel.Text = Texts.Get(LocalisationEnum._1v1EndLose);
        HandToStreak(WinningStreak.Result.eLost, () =>
        {
            SetActive(m_ParticleTrigger, false);
            AnimateWinnings(CalculateTrophiesAwarded(LocalResultState.Lose), 0, _OfferReplay);
        });
    }

    /// <summary>A draw earns a win's trophies but no coins, and its entry fee back before another match is offered.</summary>
    private void ShowEndSequenceDraw()
    {
        m_ResultLabel.Text = Texts.Get(LocalisationEnum._1v1EndDraw);
        HandToStreak(WinningStreak.Result.eDrew,
            () => AnimateWinnings(CalculateTrophiesAwarded(LocalResultState.Win), 0, ShowRefund));
    }

    private void ShowEndSequenceDisconnected()
    {
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum._1v1EndLostConnection, () => { });
        ShowEndSequenceLost();
    }

    /// <summary>The streak shows its part first; a page without one goes on at once.</summary>
    private void HandToStreak(WinningStreak.Result result, Action next)
    {
        if (m_WinStreak is not { } streak)
        {
            next();
            return;
        }
        Action<bool> done = _ => next();
        switch (result)
        {
            case WinningStreak.Result.eWon: streak.PlayerWon(done); break;
            case WinningStreak.Result.eLost: streak.PlayerLost(done); break;
            default: streak.PlayerDrew(done); break;
        }
    }

    /// <summary>
    /// A win's trophies, capped for the player's level, and in a tournament's final its prize; then a level's trophies for
    /// each whole number of goals, carried over from match to match. A loss never costs trophies. Call it once a result:
    /// it spends the carried goals.
    /// </summary>
    private int CalculateTrophiesAwarded(LocalResultState result) =>
        CalculateTrophiesAwarded(result, Match?.mPlayer?.Score ?? 0);

    internal int CalculateTrophiesAwarded(LocalResultState result, int score) =>
        LeaguePayout.Trophies(m_Config, result == LocalResultState.Win, InTournament && InFinal, score);

    /// <summary>After a watched entry advert, what it stored; else the league's entry fee.</summary>
    private int CalculateRefundAmount() => LeaguePayout.RefundAmount(m_Config);

    public void AnimateWinnings(int trophies, int coins, Action? onComplete) =>
        StartRoutine(AnimateWinningsCR(trophies, coins, onComplete));

    private IEnumerator AnimateWinningsCR(int trophies, int coins, Action? onComplete)
    {
        yield return Wait.RealSeconds(0.5f);
        m_TournamentDeferredGoalTrophies = 0;
        bool levelledUp = false;
        int trophiesBefore = User.Instance.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0);
        yield return AnimateTrophiesCR(trophies, gained => levelledUp = gained);
        yield return AnimateCoinsCR(coins);
        if (levelledUp)
            LevelUpPopup.Instance.ShowMenu();
        if (!InTournament && OneVsOneRankPopup.HasInstance)
            StartRoutine(AnnounceLeagueCR(trophiesBefore));
        onComplete?.Invoke();
    }

    // A match that lifted the player into the next league says so, once the level-up popup is out of the way.
    private IEnumerator AnnounceLeagueCR(int trophiesBefore)
    {
        yield return Wait.While(() => LevelUpPopup.Instance.IsScreenActive);
        if (IsScreenActive)
            OneVsOneRankPopup.Instance.ShowMenu(trophiesBefore,
                User.Instance.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0));
    }

    private IEnumerator AnimateTrophiesCR(int trophies, Action<bool> levelGained)
    {
        if (trophies <= 0)
            yield break;
        yield return Wait.RealSeconds(1);
        m_TrophyDeltaLabel.Text = "+" + trophies.Grouped();
        Pop(m_TrophyDeltaRoot);
        levelGained(User.Instance.EarnTrophies(Math.Max(0, trophies)));
        yield return Wait.RealSeconds(1);
        m_TrophyDeltaRoot.PlayReverse();
        yield return Wait.RealSeconds(0.25f);
    }

    private IEnumerator AnimateCoinsCR(int coins)
    {
        if (coins <= 0)
            yield break;
        Pop(m_CoinsDeltaRoot);
        yield return Wait.RealSeconds(1);
        User.Instance.IncrementSetting(COINS_SETTING_KEY, coins);
    }

    private void ShowRefund()
    {
        SetActive(m_Refund, true);
        bool gems = LeaguePayout.InGems(m_Config);
        m_RefundAmount.SetNumber(m_Payout.Hold(CalculateRefundAmount()));
        SetActive(m_RefundCoinIcon, !gems);
        SetActive(m_RefundTicketIcon, gems);
    }

    /// <summary>Pays the amount shown, once: the panel goes as it is collected.</summary>
    public void Button_RefundCollect()
    {
        if (!m_Refund.ActiveSelf)
            return;
        SetActive(m_Refund, false);
        _OfferReplay();
        (LeaguePayout.InGems(m_Config) ? m_TicketParticles : m_CoinParticles)?.Play();
        m_Payout.CollectRefund(m_Config);
    }

    /// <summary>
    /// The way back to the leagues, beside the room that the replay pops into later: unseen and out of reach at the start
    /// of its pop, so that it can't move that button from under a pointer on its way there.
    /// </summary>
    private void ShowWayBack()
    {
        SetActive(m_SelectTournament, true);
        PriceReplay();
        if (m_Replay.Object.ActiveSelf)
            return;
        m_Replay.Enabled = false;
        m_Replay.ResetToStart();
        SetActive(m_Replay.Object, true);
    }

    private void _OfferReplay()
    {
        PriceReplay();
        SetActive(m_Replay.Object, true);
        m_Replay.ResetToBeginning();
        m_Replay.PlayForward();
    }

    private void PriceReplay()
    {
        m_ReentryCost.SetNumber(m_Config?.cost.amount ?? 0);
        bool gems = LeaguePayout.InGems(m_Config);
        SetActive(m_ReentryCoinIcon, !gems);
        SetActive(m_ReentryGemIcon, gems);
    }

    /// <summary>
    /// Another match of the same league, in either mode; the fee is taken when it starts. One the player can't pay for leaves
    /// the page as it stands, with the match that it tells of.
    /// </summary>
    public void Button_ReEnterTournament()
    {
        if (!LeaguePayout.CanAffordEntry(m_Config))
            return;
        if (InTournament && TournamentManager.Instance.ActiveTournament != null)
            TournamentManager.Instance.LeaveTournament();
        if (InTournament)
        {
            StartRoutine(_AttemptJoinRequest());
            return;
        }
        var config = m_Config;
        LeaveRun();
        if (OneVsOneMatchSelectionScreen.HasInstance)
            OneVsOneMatchSelectionScreen.Instance.ShowMenu();
        if (config != null && OneVsOneMatchmakingScreen.HasInstance)
            OneVsOneMatchmakingScreen.Instance.ShowMenu(config.Category);
    }

    /// <summary>Back to the versus screen, on the tournaments' tab after a tournament.</summary>
    public void Button_SelectTournament()
    {
        bool tournament = InTournament;
        if (TournamentManager.Instance.ActiveTournament != null)
            TournamentManager.Instance.LeaveTournament();
        LeaveRun();
        if (!OneVsOneMatchSelectionScreen.HasInstance)
            return;
        OneVsOneMatchSelectionScreen.Instance.ShowMenu();
        if (tournament)
            OneVsOneMatchSelectionScreen.Instance.ShowScreen(OneVsOneMatchSelectionScreen.Screen.eTab.TOURNAMENT);
    }

    /// <summary>Hides the page and takes the street back to the menu.</summary>
    private void LeaveRun()
    {
        HideMenu();
        PickupManager.Instance.ClearPickups();
        PlayerController.Instance.EndGame();
        GameController.Instance.ExitGame(UiInstance.EndGameCompleteRestartMainMenuNoFade);
    }

    private static void Pop(Tweener popup)
    {
        popup.Object.SetActive(true);
        popup.ResetToBeginning();
        popup.PlayForward();
    }
}
