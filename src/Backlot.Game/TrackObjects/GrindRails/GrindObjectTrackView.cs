namespace Backlot.Game;

/// <summary>The view of a <see cref="GrindObjectData"/>.</summary>
public sealed class GrindObjectTrackView : TrackObjectTrackView;
