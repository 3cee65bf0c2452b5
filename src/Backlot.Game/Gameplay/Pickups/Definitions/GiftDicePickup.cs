namespace Backlot.Game;

/// <summary>A gift dice.</summary>
public sealed class GiftDicePickup : TBPickupDefinition;
