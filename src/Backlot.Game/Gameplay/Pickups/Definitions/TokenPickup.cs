namespace Backlot.Game;

/// <summary>A token of the weekly hunt.</summary>
public sealed class TokenPickup : TBPickupDefinition;
