namespace Backlot.Game;

/// <summary>Goals without a kick.</summary>
public sealed class PointsLargePickup : TBPickupDefinition;
