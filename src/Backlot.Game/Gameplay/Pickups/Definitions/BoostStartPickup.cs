namespace Backlot.Game;

/// <summary>The head start that is offered as a run begins.</summary>
public sealed class BoostStartPickup : TBPickupDefinition;
