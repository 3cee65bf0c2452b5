namespace Backlot.Game;

using State = OneOnOnePlayerBase.PlayerState;

public sealed partial class End1v1Result
{
    /// <summary>Seconds between a forced forfeit and its loss, so that the page has shown first.</summary>
    private const float kForcedForfeitDelay = 0.5f;

    /// <summary>The No of the question to forfeit, by which the page knows its own question.</summary>
    private static readonly Action s_ForfeitDeclined = () => { };

    /// <summary>
    /// A side that walked away loses; then one that lost its connection; then the goals decide.
    /// </summary>
    internal static LocalResultState Decide(bool localAbandoned, bool localConnected, bool opponentAbandoned,
        bool opponentConnected, int mine, int theirs)
    {
        if (opponentAbandoned && !localAbandoned)
            return LocalResultState.Win;
        if (!localConnected)
            return LocalResultState.Lose;
        if (!opponentConnected)
            return LocalResultState.Win;
        return mine > theirs ? LocalResultState.Win : mine == theirs ? LocalResultState.Draw : LocalResultState.Lose;
    }

    /// <summary>The application was suspended during a versus run, which has been ended.</summary>
    public void ForceDisconnectionForfeit()
    {
        Match?.mPlayer?.SetState(State.Abandoned);
        ShowFullTime(givenUp: true);
        StopWaiting();
        CloseChannel();
        SetActive(m_Forefit, false);
        SetActive(m_TimeGroup, false);
        StartRoutine(ForceDisconnectionForfeitCR());
    }

    /// <summary>The forfeit confirmed, or the match channel broke; after the final whistle the goals decide instead.</summary>
    public void OnForfeitYesCallback()
    {
        if (MatchManager.Instance.TimeRemaining <= 0 || !Settle())
            return;
        SetActive(m_Forefit, false);
        SetActive(m_TimeGroup, false);
        OneOnOneMetrics.LogForfeit(Match);
        StopWaiting();
        Match?.mPlayer?.SetState(State.Abandoned);
        ShowFullTime(givenUp: true);
        if (InTournament)
            ShowTournamentEndSequenceLose();
        else
            _WaitCompleteOneVsOne(LocalResultState.Lose);
    }

    public void Button_ForfeitPressed() =>
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum._1v1Forfeit), Texts.Get(LocalisationEnum.AreYouSure),
            OnForfeitYesCallback, s_ForfeitDeclined);

    private IEnumerator ForceDisconnectionForfeitCR()
    {
        yield return Wait.RealSeconds(kForcedForfeitDelay);
        if (!Settle())
            yield break;
        if (InTournament)
            _WaitCompleteTournament(LocalResultState.Lose);
        else
            _WaitCompleteOneVsOne(LocalResultState.Lose);
    }

    private IEnumerator WaitForOpponentComplete()
    {
        if (Match is not { } match)
            yield break;
        if (!match.LocalPlayerConnected)
        {
            // Assigned, not set: the opponent must not hear of it as a state change.
            match.mPlayer?.State = State.Abandoned;
        }
        else
        {
            if (match.mOpponent is OneOnOneRemotePlayer { State: State.Unknown } opponent)
                (opponent.State, opponent.CurrentlyConnected) = (State.Completed, false);
            SetActive(m_Forefit, MatchManager.Instance.TimeRemaining > 0);
            m_ResultLabel.Text = Texts.Get(LocalisationEnum._1v1EndWaiting);
            SetActive(m_TimeGroup, true);
            var wait = new OpponentWait(match, IsOpponentComplete);
            yield return wait.Run();
            if (wait.FellSilent)
            {
                foreach (var card in Cards)
                    card.mUpdateScore = false;
            }
        }
        m_WaitingRoutine = null;
        Decided(match);
    }

    private static bool IsOpponentComplete() =>
        Match?.mOpponent?.State is State.Completed or State.Abandoned;

    private void Decided(OneOnOneData match)
    {
        SetActive(m_Forefit, false);
        SetActive(m_TimeGroup, false);
        var (me, opponent) = (match.mPlayer, match.mOpponent);
        var result = Decide(me?.State == State.Abandoned, match.LocalPlayerConnected, opponent?.State == State.Abandoned,
            opponent?.CurrentlyConnected ?? true, me?.Score ?? 0, opponent?.Score ?? 0);
        CloseChannel();
        ShowResult(result);
    }

    /// <summary>Runs the sequences of the decided result for this kind of run.</summary>
    internal void ShowResult(LocalResultState result)
    {
        if (!Settle())
            return;
        // A question to forfeit that the final whistle beat has nothing left to ask.
        Message.Instance.Withdraw(s_ForfeitDeclined);
        switch (GameType)
        {
            case GameController.GameType.OneVsOne:
                _WaitCompleteOneVsOne(result);
                break;
            case GameController.GameType.Tournament:
                _WaitCompleteTournament(result);
                break;
            default:
                throw new InvalidOperationException("End1v1Result screens shown on invalid game type: " + GameType);
        }
    }

    /// <summary>True the first time in a showing: a forfeit and a decision can't both count.</summary>
    private bool Settle()
    {
        if (m_Settled)
            return false;
        m_Settled = true;
        ShowWayBack();
        return true;
    }

    private void StopWaiting()
    {
        m_WaitingRoutine?.Stop();
        m_WaitingRoutine = null;
    }

    private static void CloseChannel()
    {
        if (Match?.RealtimeChannel is { } channel)
            RealtimeChannelManager.Instance.CloseChannel(channel);
    }
}
