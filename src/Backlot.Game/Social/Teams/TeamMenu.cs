namespace Backlot.Game;

// Not built yet: teams.
/// <summary>The team screens' menu.</summary>
public sealed class TeamMenu : UISingletonScreen<TeamMenu>
{
    public void ResetAdvertFlag() { }
}
