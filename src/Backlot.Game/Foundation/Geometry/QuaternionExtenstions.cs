/*
 * Mirrors a rotation in a plane by negating W and the component along that plane's normal, which
 * preserves length.
 */
namespace Backlot.Game;

/// <summary>Mirrors rotations.</summary>
public static class QuaternionExtenstions
{
    public static Quaternion MirrorXYPlane(this Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);

    public static Quaternion MirrorYZPlane(this Quaternion q) => new(-q.X, q.Y, q.Z, -q.W);

    public static Quaternion MirrorXZPlane(this Quaternion q) => new(q.X, -q.Y, q.Z, -q.W);
}
