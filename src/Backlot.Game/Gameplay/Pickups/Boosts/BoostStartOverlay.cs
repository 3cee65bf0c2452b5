namespace Backlot.Game;

/// <summary>A plain screen for the offer of a head start.</summary>
public sealed class BoostStartOverlay : UIScreen;
