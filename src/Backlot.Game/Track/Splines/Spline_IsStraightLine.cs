/*
 * Decides straightness by comparing neighbours only, never the first point with the last. A gentle
 * curve therefore passes: at a tolerance of 1 degree, ten successive bends of 0.9 are still
 * straight. One overload reads a spline and also tests its smooth joints, the other takes bare
 * arrays, and both measure bends through Bends.
 */
namespace Backlot.Game;

/// <summary>Tests whether a spline neither bends nor twists by more than so many degrees.</summary>
public static class Spline_IsStraightLine
{
    public static bool IsStraightLine(this Spline spline, float angleTolerance)
    {
        if (spline.Count == 0)
            return false;
        SplineControlPoint first = spline[0], last = spline[spline.Count];
        // An end is tested for a bend only where it has a smooth counterpart.
        if (first.SmoothCounterpart is not null &&
            Bends(first.PreviousPosition, first.Position, first.NextPosition, angleTolerance))
        {
            return false;
        }

        if (last.SmoothCounterpart is not null && Bends(last.PreviousPosition, last.Position, last.NextPosition, angleTolerance))
            return false;

        for (int i = 1; i <= spline.Count; i++)
        {
            Transform before = spline[i - 1].Transform, point = spline[i].Transform;
            // The bend needs three points, so it starts at the second segment, while rotations are
            // compared from the first.
            if (Quaternion.Angle(before.LocalRotation, point.LocalRotation) > angleTolerance ||
                i > 1 && Bends(spline[i - 2].Transform.LocalPosition, before.LocalPosition, point.LocalPosition, angleTolerance))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Two points are straight whatever their rotations.</summary>
    public static bool IsStraightLine(Vector3[] pos, Quaternion[]? rot, float angleTolerance)
    {
        if (pos.Length <= 2)
            return pos.Length == 2;
        for (int i = 2; i < pos.Length; i++)
        {
            if (Bends(pos[i - 2], pos[i - 1], pos[i], angleTolerance))
                return false;
        }

        // Each rotation is paired with its successor; null skips the twist test.
        return rot is null || rot.Zip(rot.Skip(1), Quaternion.Angle).All(angle => angle <= angleTolerance);
    }

    private static bool Bends(Vector3 a, Vector3 b, Vector3 c, float tolerance) => Vector3.Angle(b - a, c - b) > tolerance;
}
