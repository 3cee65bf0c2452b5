namespace Backlot.Game;

/// <summary>The view of a <see cref="GrindObjectData"/>: while on the track its colliders carry its group's grind name.</summary>
public sealed class GrindObjectTrackView : TrackObjectTrackView
{
    public const string kGrindGroupPrefix = TrackObjectCollision.kGrindGroupPrefix;
}
