namespace Backlot.Game;

/// <summary>A carriage's colliders, which wait at its rest pose.</summary>
public class SidePopperCollision : TrackObjectCollision
{
    /// <summary>The carriage's length, by which the row is spaced.</summary>
    public float length;
}
