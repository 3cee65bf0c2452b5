namespace Backlot.Game;

// Not built yet: teams.
/// <summary>Base of the team screens: each closes when the player's team or identity changes while it shows.</summary>
public abstract class TeamsScreen<T> : UISingletonScreen<T> where T : TeamsScreen<T>
{
    public override void ShowMenu() => base.ShowMenu();

    public override void HideMenu() => base.HideMenu();

    public virtual void OnTeamChanged() => HideMenu();

    public virtual void OnAnonymousIdentifierChanged() => HideMenu();
}
