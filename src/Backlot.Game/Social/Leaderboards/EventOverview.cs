namespace Backlot.Game;

// Not built yet: team events.
/// <summary>The running team event at a glance: its countdown and the player's team in it.</summary>
public sealed class EventOverview : Behaviour
{
    public void Refresh() { }
}
