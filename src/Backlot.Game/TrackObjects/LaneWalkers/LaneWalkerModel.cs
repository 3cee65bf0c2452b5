namespace Backlot.Game;

/// <summary>The looks of a plain lane walker.</summary>
public sealed class LaneWalkerModel : TrackObjectModel;
