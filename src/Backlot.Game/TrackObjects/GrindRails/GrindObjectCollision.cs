namespace Backlot.Game;

/// <summary>The colliders of a rail.</summary>
public sealed class GrindObjectCollision : TrackObjectCollision;
