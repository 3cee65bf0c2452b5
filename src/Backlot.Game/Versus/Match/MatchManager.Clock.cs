/*
 * Runs the clock of a match and takes the match down afterwards. MatchRunStarted starts the
 * _WatchTheClock routine, which calls m_Utils once a frame until the time is up or m_Utils says
 * stop, then reports OnMatchEnded. StopTheClock, QuitActiveMatch and EndActiveMatch kill that
 * routine from outside, so OnMatchEnded does not follow from them. StopTheClock leaves
 * ActiveOneOnOne set, while the other two clear it.
 */
namespace Backlot.Game;

// The match clock during the run, and the ways a match ends.
public sealed partial class MatchManager
{
    /// <summary>A run began while a match is active: the clock starts.</summary>
    public void MatchRunStarted()
    {
        if (ActiveOneOnOne is not { } match)
            return;

        CurrentState = State.Active;
        // TimeRemaining is derived from this: a 60-second match started at 100 reads 30 at 130 and
        // -1 at 161.
        m_ActiveMatchRunStartTime = Time.UnscaledNow;
        match.mPlayer?.SetState(OneOnOnePlayerBase.PlayerState.Running);
        // A watcher left from an earlier start is stopped, so two never update the match at once.
        StopRoutine(m_ClockWatchRoutine);
        m_ClockWatchRoutine = StartRoutine(_WatchTheClock(match));
    }

    public void SetPlayerComplete() => ActiveOneOnOne?.mPlayer?.SetState(OneOnOnePlayerBase.PlayerState.Completed);

    public void StopTheClock()
    {
        if (m_ClockWatchRoutine is null)
            return;

        LogMatchmaking("Match", "Complete");
        SetPlayerComplete();
        _KillClockWatcher();
    }

    public void QuitActiveMatch()
    {
        if (ActiveOneOnOne is not { } match)
            return;

        _KillClockWatcher();
        LogMatchmaking("Match", "Abandoned");
        match.mPlayer?.SetState(OneOnOnePlayerBase.PlayerState.Abandoned);
        // Must come before ActiveOneOnOne is cleared, because the channel is found through it.
        _EnsureChannelClosed();
        ActiveOneOnOne = null;
        CurrentState = State.Inactive;
    }

    public void EndActiveMatch(bool abandoned)
    {
        if (ActiveOneOnOne is not { } match)
            return;

        _KillClockWatcher();
        if (abandoned)
        {
            match.mPlayer?.SetState(OneOnOnePlayerBase.PlayerState.Abandoned);
            LogMatchmaking("Match", "Abandoned");
        }

        _EnsureChannelClosed();
        ActiveOneOnOne = null;
        CurrentState = State.Inactive;
    }

    /// <summary>Stops the clock and every search, closes the channel and ends the match.</summary>
    public void EndAllOfTheThings()
    {
        // Comes first so that a player whose clock still runs counts as Completed;
        // EndActiveMatch(false) then leaves that state alone.
        StopTheClock();
        foreach (var config in ConfigsAsArray())
            StopSearching(config.Category);
        _EnsureChannelClosed();
        EndActiveMatch(false);
    }

    private IEnumerator _WatchTheClock(OneOnOneData match)
    {
        m_Utils?.OnMatchStarted(match);
        // Without m_Utils the clock alone decides; a false from it ends the match early, and a bot
        // is then not marked Completed.
        while (TimeRemaining > 0 && (m_Utils?.OnActiveMatchUpdate(match) ?? true))
            yield return null;

        CurrentState = State.GameOver;
        if (match.mOpponent is { PlayerData.IsBot: true } bot && TimeRemaining <= 0)
            bot.SetState(OneOnOnePlayerBase.PlayerState.Completed);
        m_ClockWatchRoutine = null;

        // The strategy has already ended the run and forfeited.
        if (match.RealtimeChannel is { Stable: false })
        {
            m_Utils?.OnMatchEnded(match);
            SetDisconnectWarningVisible(false);
            yield break;
        }

        if (match.mPlayer?.State == OneOnOnePlayerBase.PlayerState.Running)
            PlayerController.Instance.EndTournament();
        // Set before OnMatchEnded, which keeps the replay only of a Completed player.
        match.mPlayer?.SetState(OneOnOnePlayerBase.PlayerState.Completed);
        m_Utils?.OnMatchEnded(match);
        SetDisconnectWarningVisible(false);
    }

    private void _KillClockWatcher()
    {
        StopRoutine(m_ClockWatchRoutine);
        m_ClockWatchRoutine = null;
        SetDisconnectWarningVisible(false);
    }
}
