/*
 * Plays out the end of a tournament match: a win and a loss each have a sequence, and a draw
 * tosses a coin whose face picks one of them. Trophies gather in m_TournamentDeferredGoalTrophies
 * from round to round; a win in the final or a loss in any round pays them, with TournamentOver as
 * the callback that clears the sum and offers another entry. A win before the final is reported
 * after a delay instead, and the reply leads to the tournament overview or an error. Re-entry is a
 * join request with a time limit.
 */
namespace Backlot.Game;

public sealed partial class End1v1Result
{
    /// <summary>Seconds of real time that a re-entry waits for the lobby before giving up.</summary>
    private const float kJoinPatience = 4;

    /// <summary>Over the page while the coin is tossed.</summary>
    private const int kCoinCameraDepth = 15;

    private static int CurrentBracket => TournamentManager.Instance.ActiveTournament?.CurrentBracket ?? 0;

    private static bool InFinal => CurrentBracket == TournamentManager.FINAL_BRACKET_INDEX;

    /// <summary>
    /// ShowResult and the forced forfeit call this only after Settle has returned true, so a
    /// showing runs one sequence. Unknown matches no case and does nothing.
    /// </summary>
    private void _WaitCompleteTournament(LocalResultState result)
    {
        switch (result)
        {
            case LocalResultState.Win: ShowTournamentEndSequenceWin(); break;
            case LocalResultState.Lose: ShowTournamentEndSequenceLose(); break;
            case LocalResultState.Draw: ShowTournamentEndSequenceCoinFlip(); break;
        }
    }

    /// <summary>The final pays everything held back; an earlier round only tells of the next and reports the win.</summary>
    private void ShowTournamentEndSequenceWin()
    {
        // Added before the branch because both need it: the final pays the sum, an earlier round
        // leaves it in the field. With 3 held and 5 for this win, the next round starts from 8.
        m_TournamentDeferredGoalTrophies += CalculateTrophiesAwarded(LocalResultState.Win);
        SetActive(m_ParticleTrigger, true);
        m_Opponent?.SetTint(m_TournamentLoserTint);
        string league = m_Config?.name ?? "";
        if (InFinal)
        {
            User.Instance.IncrementSetting($"{league}_TournMatch_Winner", 1);
            User.Instance.IncrementSetting($"{league}_Tourn_Winner", 1);
            SetActive(m_TournamentFinalUserWinContainer, true);
            int reward = m_Config?.reward.amount ?? 0;
            m_Amount.SetNumber(reward);
            // Without a config the comparison is null against Gems, which is unequal, so the coin
            // icon shows beside a prize of 0.
            SetActive(m_CoinIcon, m_Config?.reward.type != OneVsOneConfig.Currency.Cost.Gems);
            m_ResultLabel.Text = Texts.Get(LocalisationEnum.Tournament_YouWon);
            AnimateWinnings(m_TournamentDeferredGoalTrophies, reward, TournamentOver);
            TournamentManager.Instance.LeaveActiveLobby();
            return;
        }
        User.Instance.IncrementSetting($"{league}_TournMatch_Winner", 1);
        SetActive(m_TournamentResults, true);
        m_ResultLabel.Text = Texts.Get(LocalisationEnum.Congratulations);
        // The final has returned above, so any bracket but the quarter-final names the final as
        // next.
        var next = CurrentBracket == TournamentManager.QUARTER_BRACKET_INDEX
            ? LocalisationEnum.Tournament_SemiFinal
            : LocalisationEnum.Tournament_Final;
        m_TournamentResultLabel?.Text = Texts.Get(LocalisationEnum.Tournament_YouAreThrough, Texts.Get(next));
        StartRoutine(_TournamentPostResultsDelay(LocalResultState.Win));
    }

    /// <summary>
    /// Reached by a decided loss, a coin on tails or a confirmed forfeit. Any loss ends the
    /// tournament for the player, so it counts both the match and the tournament as lost and pays
    /// the trophies held, with a prize of 0.
    /// </summary>
    private void ShowTournamentEndSequenceLose()
    {
        // Goes out before the next line leaves the lobby.
        SendBotResult();
        TournamentManager.Instance.LeaveActiveLobby();
        string league = m_Config?.name ?? "";
        User.Instance.IncrementSetting($"{league}_TournMatch_Loser", 1);
        User.Instance.IncrementSetting($"{league}_Tourn_Loser", 1);
        m_ResultLabel.Text = Texts.Get(LocalisationEnum._1v1EndLose);
        SetActive(m_ParticleTrigger, false);
        m_TournamentDeferredGoalTrophies += CalculateTrophiesAwarded(LocalResultState.Lose);
        AnimateWinnings(m_TournamentDeferredGoalTrophies, 0, TournamentOver);
    }

    /// <summary>
    /// A level match is settled at once. Of two people the primary player's coin lands heads, so both agree without a
    /// message; a bot's match has no matchmaking and the player wins.
    /// </summary>
    private void ShowTournamentEndSequenceCoinFlip()
    {
        SetActive(m_TournamentDraw, true);
        SetActive(m_TournamentFinalUserWinContainer, false);
        SetActive(m_TournamentDrawCoins, true);
        m_ResultLabel.Object.SetActive(true);
        m_ResultLabel.Text = Texts.Get(LocalisationEnum._1v1EndDraw);
        var cutscenes = CutsceneManager.Instance;
        cutscenes.CutsceneCameraActive = true;
        cutscenes.CutsceneCamera.Depth = kCoinCameraDepth;
        // The draw is counted on top of the win or loss that the coin then adds.
        User.Instance.IncrementSetting($"{m_Config?.name ?? ""}_TournMatch_Draw", 1);

        // The face is fixed before the toss, so the animation only shows it; with no coin to flip,
        // the same face is acted on at once.
        var face = CoinFaceFor(Match?.MatchData);
        if (m_CoinFlip is not { } coin)
        {
            CoinLanded(face);
            return;
        }
        coin.FlipCoin(face, () => CoinLanded(face));
    }

    /// <summary>
    /// False gives tails and so a loss; true, or null for no matchmaking, gives heads and so a win.
    /// </summary>
    internal static FlippingCoin.CoinFace CoinFaceFor(MatchData? matchmaking) =>
        matchmaking is { IsPrimaryPlayer: false } ? FlippingCoin.CoinFace.Tails : FlippingCoin.CoinFace.Heads;

    /// <summary>
    /// Calls the sequences directly, since ShowResult would stop at Settle, which this showing has
    /// already used up.
    /// </summary>
    private void CoinLanded(FlippingCoin.CoinFace face)
    {
        SetActive(m_TournamentDraw, false);
        // In earlier rounds the coin and its camera stay until HideMenu clears them.
        if (InFinal)
            _HideFlipCoin();
        if (face == FlippingCoin.CoinFace.Tails)
            ShowTournamentEndSequenceLose();
        else
            ShowTournamentEndSequenceWin();
    }

    /// <summary>A bot never reports for itself, so the player who lost to one does.</summary>
    private static void SendBotResult()
    {
        // A missing match or opponent yields null, which also counts as not a bot, so nothing is
        // sent.
        if (Match?.mOpponent?.PlayerData.IsBot != true)
            return;
        Log.Info("Lost against bot, sending results as bot cannot.");
        TournamentManager.Instance.SendScoreResult(false, _ => { });
    }

    private void TournamentOver()
    {
        // Cleared so that the next tournament doesn't pay these trophies again.
        m_TournamentDeferredGoalTrophies = 0;
        _OfferReplay();
    }

    private IEnumerator _TournamentPostResultsDelay(LocalResultState result)
    {
        yield return Wait.RealSeconds(m_TournamentDelay);
        TournamentManager.Instance.SendScoreResult(result == LocalResultState.Win, ReportedWin);
    }

    /// <summary>
    /// The run and the match are ended whatever the reply; success only picks the screen that
    /// follows. After a failure the page stays up until the message's callback hides it.
    /// </summary>
    private void ReportedWin(bool success)
    {
        PickupManager.Instance.ClearPickups();
        PlayerController.Instance.EndGame();
        GameController.Instance.ExitGame(UiInstance.EndGameCompleteRestartMainMenuNoFade);
        MatchManager.Instance.EndActiveMatch(false);
        if (success)
        {
            HideMenu();
            TournamentOverviewScreen.Instance.ShowMenu();
            TournamentOverviewScreen.Instance.ShowResults();
            return;
        }
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum._1v1EndLostConnection, () =>
        {
            HideMenu();
            if (OneVsOneMatchSelectionScreen.HasInstance)
                OneVsOneMatchSelectionScreen.Instance.ShowMenu();
        });
    }

    /// <summary>Joins a new tournament of the league; the fee is taken when its first match starts.</summary>
    private IEnumerator _AttemptJoinRequest()
    {
        UiInstance.DisplayWaitPanel(true);
        bool replied = false;
        var config = m_Config;
        // With no config nothing is requested, yet the wait below still runs and ends in the
        // failure message.
        if (config != null)
        {
            TournamentManager.Instance.JoinTournament(config, lobby =>
            {
                UiInstance.DisplayWaitPanel(false);
                // Set even when the lobby is null, so that the routine doesn't show the failure a
                // second time.
                replied = true;
                if (lobby == null)
                {
                    ShowJoinFailure();
                    return;
                }
                LeaveRun();
                TournamentOverviewScreen.Instance.SetFindingPlayers();
                TournamentOverviewScreen.Instance.ShowMenu();
            });
        }
        // Lasts the full time even if the reply comes early; the flag then tells whether there is
        // anything left to give up.
        yield return Wait.RealSeconds(kJoinPatience);
        if (replied)
            yield break;
        TournamentManager.Instance.LeaveTournament();
        ShowJoinFailure();
        UiInstance.DisplayWaitPanel(false);
    }

    private static void ShowJoinFailure() =>
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_Connectivity);
}
