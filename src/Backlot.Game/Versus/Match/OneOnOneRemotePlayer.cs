namespace Backlot.Game;

/// <summary>A human opponent at the other end of the match channel.</summary>
public sealed class OneOnOneRemotePlayer : OneOnOnePlayerBase
{
    /// <summary>Applies a payload that the opponent sent. A score counts only once the opponent is running.</summary>
    public void ProcessIncomingMessage(ClientMessageContainer container)
    {
        switch (container.Message)
        {
            case OneOnOneData.SyncScoreMessage score when State == PlayerState.Running:
                Score = score.Score;
                OnScoreChanged?.Invoke(Score);
                break;
            case OneOnOneData.SetStateMessage state:
                SetState(state.State);
                break;
        }
    }
}
