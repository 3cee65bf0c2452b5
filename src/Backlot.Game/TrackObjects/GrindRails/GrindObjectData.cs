namespace Backlot.Game;

/// <summary>A rail, whose colliders are named after its contiguous group.</summary>
public sealed class GrindObjectData : TrackObjectData;
