namespace Backlot.Game;

/// <summary>Flies the hero over the track, through the sky coins.</summary>
public sealed class RocketPickup : TBPickupDefinition;
