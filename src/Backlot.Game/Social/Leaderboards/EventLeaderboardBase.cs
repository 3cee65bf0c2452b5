namespace Backlot.Game;

// Not built yet: team events.
/// <summary>A board of the running team event, local or global.</summary>
public abstract class EventLeaderboardBase : Behaviour
{
    public void OnLocalSelected() { }

    public void OnGlobalSelected() { }
}
