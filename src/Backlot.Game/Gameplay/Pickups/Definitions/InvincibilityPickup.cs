namespace Backlot.Game;

/// <summary>Lets the hero smash through obstacles.</summary>
public sealed class InvincibilityPickup : TBPickupDefinition;
