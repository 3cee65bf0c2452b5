namespace Backlot.Game;

// Not built yet: team events.
/// <summary>Switches the players page between its goals and trophies boards.</summary>
public sealed class PlayerLBPageScoreSwitcher : Behaviour
{
    public void OnLocalSelected() { }

    public void OnGlobalSelected() { }
}
