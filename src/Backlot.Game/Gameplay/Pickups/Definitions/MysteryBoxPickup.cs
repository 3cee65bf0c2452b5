namespace Backlot.Game;

/// <summary>A box that is opened after the run.</summary>
public sealed class MysteryBoxPickup : TBPickupDefinition;
