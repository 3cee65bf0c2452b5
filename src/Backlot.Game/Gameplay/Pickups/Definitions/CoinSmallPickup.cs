namespace Backlot.Game;

/// <summary>A coin.</summary>
public sealed class CoinSmallPickup : CoinPickupDefinition;
