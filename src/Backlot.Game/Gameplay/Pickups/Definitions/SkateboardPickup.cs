namespace Backlot.Game;

/// <summary>A skateboard, which only counts for missions.</summary>
public sealed class SkateboardPickup : TBPickupDefinition;
