/*
 * Runs the timed waits of a tournament as routines, each ending when its condition holds or its
 * time is up. _StartConnectionTimeout spans the time from the join to the first tournament state,
 * _StartWhenAllReady leads through OnSetData to the match, and _RequestContinueWhenAllIdle asks
 * the backend for the next round. The first two forfeit if their condition was not met; the third
 * polls even after a time-out and forfeits only if the lobby is no longer stable. OnTournamentData
 * and LeaveTournament stop whatever wait is running.
 */
namespace Backlot.Game;

// The waits until every entrant is ready or idle, their time-outs, and the forfeit when one runs out.
public sealed partial class TournamentManager
{
    public void StartWaitingForNextBracket()
    {
        // Announced before the wait starts, since AllIdle tests the local entrant too.
        SetMyState(TournamentState.Idle);
        Log.Warning("[Tournament] Waiting for the next bracket.");
        StartRoutine(_RequestContinueWhenAllIdle());
    }

    /// <summary>Every entrant still in, counting bots as ready and leaving out people not in the lobby, is ready.</summary>
    internal bool AllReady()
    {
        int tested = 0;
        bool ready = true;
        foreach (var player in m_Players ?? [])
        {
            if (player.GetState() is TournamentState.Eliminated or TournamentState.Abandoned
                || (!player.PlayerData.IsBot && !player.Connected))
                continue;

            tested++;
            if (player.GetState(TournamentState.Ready) != TournamentState.Ready || player.WaitingForOpponentData)
            {
                ready = false;
                break;
            }
        }

        Log.Info($"Tested state of  {tested} Player objects.");
        // True also when nobody was tested; _StartWhenAllReady additionally demands a stable
        // lobby, a tournament and Me.
        return ready;
    }

    /// <summary>Every person still in the lobby has said that it is idle; bots always are.</summary>
    internal bool AllIdle() =>
        (m_Players ?? []).All(player => player.PlayerData.IsBot || (player.Connected && player.GetState() == TournamentState.Idle));

    private IEnumerator _StartConnectionTimeout()
    {
        // The wait ends the same way for success and time-out, so the state is tested again below.
        // With the default PrimaryTimeout of 10 it lasts at most 12 seconds.
        yield return new WaitForConditionalTimeout(PrimaryTimeout + 2, true, () => Me?.GetState() == TournamentState.Ready);
        if (Me?.GetState() != TournamentState.Ready)
            _ForfeitConnection();
    }

    private IEnumerator _StartWhenAllReady()
    {
        bool ready = false;
        // The condition stores its last result in ready, which tells afterwards whether the
        // entrants were ready or the time ran out.
        yield return new WaitForConditionalTimeout(PrimaryTimeout + 2, true, () => ready = AllReady());
        Log.Info($"[Tournament] The wait for every entrant to be ready ended: ready {ready}, lobby stable {RealtimeChannelStable}.");
        if (ready && RealtimeChannelStable && ActiveTournament is { } tournament && Me is { } me)
        {
            // Filled in before the event, whose listener may set up the match at once.
            MatchManager.Instance.MePlayer.PlayerData = me.PlayerData;
            m_OnSetData?.Invoke(tournament, true);
        }
        else
            _ForfeitConnection();
    }

    private IEnumerator _RequestContinueWhenAllIdle()
    {
        Log.Warning("Waiting for all players to be idle.");
        // Remembered so that a round which moved on during the wait can be told apart; -1 stands
        // for no tournament.
        int bracket = ActiveTournament?.CurrentBracket ?? -1;
        yield return new WaitForConditionalTimeout(MAX_WAIT_TIMEOUT, true, AllIdle);

        if ((ActiveTournament?.CurrentBracket ?? -1) != bracket)
        {
            Log.Warning("Bracket has changed during the wait process, bailing this local response.");
            yield break;
        }

        if (!RealtimeChannelStable)
        {
            _ForfeitConnection();
            yield break;
        }

        Log.Warning("Wait complete, starting polling process.");
        // The final has no round after it, so nothing is requested there.
        if (ActiveTournament is not { CurrentBracket: < FINAL_BRACKET_INDEX } tournament)
        {
            Log.Warning("Active tournament is already the bracket we are attempting to start, bailing polling process.");
            yield break;
        }

        // OnTournamentData announces Ready when a round's state arrives, so being Ready here means
        // the round has already begun.
        if (Me?.GetState() == TournamentState.Ready)
        {
            Log.Warning("The next bracket has already started here, no poll is needed.");
            yield break;
        }

        Log.Info("Polling to request start of bracket " + tournament.CurrentBracket);
        // After the quarter-finals, bracket 0, this asks for bracket 1. The answer is checked for
        // errors alone; the new round itself arrives as a TournamentData message in the lobby.
        Backend?.Send(new TournamentStartDataRequest { TournamentId = tournament.TournamentId, ExpectedBracket = bracket + 1 },
            request =>
            {
                if (request.wispnetError is { } error)
                    Log.Error("Error: " + error.message);
            });
    }

    private void _ForfeitConnection()
    {
        // Leaves first, so the lobby is closed and the waits are stopped while the message is
        // still showing. The listeners are looked up when the player closes it, not when it opens.
        LeaveTournament();
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.Tournament_ConnectionForfeit,
            () => m_OnForfeitMessageDismissed?.Invoke());
    }
}
