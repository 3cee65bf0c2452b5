namespace Backlot.Game;

/// <summary>A ring of coins that is collected as a whole.</summary>
public sealed class CoinRingPickup : TBPickupDefinition;
