namespace Backlot.Game;

/// <summary>
/// Base of the team screens. While one shows it hears of team and identity changes, once each however often it was
/// shown, and by default it closes on either.
/// </summary>
public abstract class TeamsScreen<T> : UISingletonScreen<T> where T : TeamsScreen<T>
{
    public override void ShowMenu()
    {
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged -= OnAnonymousIdentifierChanged;
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged += OnAnonymousIdentifierChanged;
        TeamManager.OnTeamChanged -= OnTeamChanged;
        TeamManager.OnTeamChanged += OnTeamChanged;
        base.ShowMenu();
    }

    public override void HideMenu()
    {
        base.HideMenu();
        AnonymousIdentifierManager.OnAnonymousIdentifierChanged -= OnAnonymousIdentifierChanged;
        TeamManager.OnTeamChanged -= OnTeamChanged;
    }

    public virtual void OnTeamChanged() => HideMenu();

    public virtual void OnAnonymousIdentifierChanged() => HideMenu();
}
