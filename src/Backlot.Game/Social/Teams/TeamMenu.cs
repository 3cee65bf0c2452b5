namespace Backlot.Game;

// Not built yet: teams.
/// <summary>The team screens' menu.</summary>
public sealed class TeamMenu : UISingletonScreen<TeamMenu>
{
    /// <summary>Open invitations plus join requests, for the team button's badge.</summary>
    public int messageCount => 0;

    public void ResetAdvertFlag() { }

    public void NotifyTeamChanged() { }
}
