namespace Backlot.Game;

/// <summary>Whether an object stands on the floor, or exists only inside the boost's sky window.</summary>
public enum eTrackObjectSkyMode
{
    Floor,
    SkyComplete,
    SkyPartial,
}
