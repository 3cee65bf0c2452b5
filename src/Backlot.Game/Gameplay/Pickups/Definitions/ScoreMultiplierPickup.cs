namespace Backlot.Game;

/// <summary>Doubles the score; its clock starts with the first goal.</summary>
public sealed class ScoreMultiplierPickup : TBPickupDefinition;
