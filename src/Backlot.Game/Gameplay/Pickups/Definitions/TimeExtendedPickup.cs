namespace Backlot.Game;

/// <summary>A pickup that does nothing but run its timer.</summary>
public sealed class TimeExtendedPickup : TBPickupDefinition;
