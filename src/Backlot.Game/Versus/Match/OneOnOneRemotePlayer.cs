namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>A human opponent at the other end of the match channel.</summary>
public sealed class OneOnOneRemotePlayer : OneOnOnePlayerBase
{
    /// <summary>Applies a payload that the opponent sent.</summary>
    public void ProcessIncomingMessage(ClientMessageContainer container) { }
}
