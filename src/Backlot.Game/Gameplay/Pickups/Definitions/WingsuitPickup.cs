namespace Backlot.Game;

/// <summary>A wingsuit.</summary>
public sealed class WingsuitPickup : TBPickupDefinition;
