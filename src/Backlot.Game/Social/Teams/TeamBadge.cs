namespace Backlot.Game;

// Not built yet: teams.
/// <summary>Shows a team's badge.</summary>
public sealed class TeamBadge : Behaviour
{
    public void SetBadge(int icon) { }

    public void SetDefault() { }
}
