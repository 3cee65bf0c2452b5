namespace Backlot.Game;

/// <summary>One stretch of the endless run: how long it is and which lane items it takes.</summary>
public sealed class ZoneDimensions
{
    /// <summary>Length to fill with the set piece and main tracks; spacers come on top.</summary>
    public float approxZoneLength;

    /// <summary>Categories that the main tracks must all have.</summary>
    public LayerCategory laneItemsRequire;

    /// <summary>Categories kept out of the main tracks, the set piece and the spacers.</summary>
    public LayerCategory laneItemsExclude;
}
