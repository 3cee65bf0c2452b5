namespace Backlot.Game;

/// <summary>The colliders of a cloud.</summary>
public sealed class CloudObjectCollision : TrackObjectCollision;
