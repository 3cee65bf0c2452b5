namespace Backlot.Game;

/// <summary>A bag of coins.</summary>
public sealed class CoinBagPickup : CoinPickupDefinition;
