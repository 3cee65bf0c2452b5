namespace Backlot.Game;

/// <summary>A human opponent at the other end of the match channel.</summary>
public sealed class OneOnOneRemotePlayer : OneOnOnePlayerBase
{
    /// <summary>How far ahead of this game's match clock the opponent's may run: he may have started a little sooner.</summary>
    private const float kClockLead = 3;

    /// <summary>
    /// Applies a payload that the opponent sent. A score counts only once the opponent is running, and only one that a run
    /// could have by now and that is no lower than the last: the opponent's game is not ours to trust.
    /// </summary>
    public void ProcessIncomingMessage(ClientMessageContainer container)
    {
        switch (container.Message)
        {
            case OneOnOneData.SyncScoreMessage score when State == PlayerState.Running:
                if (score.Score < Score || score.Score > GoalPace.MostBy(MatchElapsed() + kClockLead))
                {
                    Log.Warning("[OneOnOne] Ignored an opponent's score that no run could have: "
                        + score.Score.ToString(CultureInfo.InvariantCulture));
                    return;
                }
                Score = score.Score;
                OnScoreChanged?.Invoke(Score);
                break;
            case OneOnOneData.SetStateMessage state:
                SetState(state.State);
                break;
        }
    }

    /// <summary>Seconds into the match by this game's clock.</summary>
    internal Func<float> MatchElapsed { get; set; } = static () =>
        MatchManager.InstanceOrNull is { ActiveOneOnOne: { } match } manager
            ? Math.Max(0, match.MatchDuration - manager.TimeRemaining)
            : 0;
}
