namespace Backlot.Game;

// Not built yet: team events.
/// <summary>Shows a team league's sprite.</summary>
public sealed class LeagueIcon : Behaviour
{
    public Sprite? sprite => null;

    public void SetLeague(int league) { }
}
