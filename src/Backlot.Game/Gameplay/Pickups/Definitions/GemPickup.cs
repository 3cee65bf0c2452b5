namespace Backlot.Game;

/// <summary>A gem.</summary>
public sealed class GemPickup : TBPickupDefinition;
