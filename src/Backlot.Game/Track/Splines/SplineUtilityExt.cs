/*
 * Rolls control points so that a spline leans into its bends. SetBank visits each control point,
 * asks GetBank for the signed turn there, and overwrites the point's rotation with its tangent
 * direction plus a weighted share of that turn.
 */
namespace Backlot.Game;

/// <summary>Leans a spline's control points into its bends.</summary>
public static class SplineUtilityExt
{
    public enum BankSource { ControlPointPositions, HalfwayTangents }

    /// <summary>The turn at a control point in degrees, seen along <paramref name="up"/>.</summary>
    public static float GetBank(this SplineControlPoint point, BankSource source, Vector3 up)
    {
        // An end point borrows the missing neighbour through its counterpart, so a joint between
        // splines counts as a bend. A neighbour still missing is replaced by the point's own
        // tangent.
        var next = point.Next ?? point.Counterpart?.Next;
        var previous = point.Previous ?? (point.Next is null ? null : point.Counterpart?.Previous);
        var forward = next is null ? point.GetTangent(0) : Heading(point, next);
        var backward = previous is null ? point.GetTangent(0) : Heading(previous, point);
        return Vector3Utilities.SignedAngle(forward - up * Vector3.Dot(up, forward), backward - up * Vector3.Dot(up, backward),
            up);

        Vector3 Heading(SplineControlPoint from, SplineControlPoint to) =>
            source == BankSource.HalfwayTangents ? from.GetTangent(0.5f) : to.Position - from.Position;
    }

    public static void SetBank(this Spline spline, BankSource source, Vector3 up, float weight)
    {
        if (spline.Orientation != SplineOrientation.ControlPoints)
            Log.Warning("Setting the bank has no effect unless the spline's orientation comes from its control points");
        foreach (var point in spline.ControlPoints)
        {
            // The roll is multiplied on the right, so it turns about the tangent; a 30 degree turn
            // at weight 0.5 rolls 15.
            point.Transform.Rotation = Quaternion.LookRotation(point.GetTangent(0), spline.Transform.Up) *
                Quaternion.Slerp(Quaternion.Identity, Quaternion.Euler(0, 0, point.GetBank(source, up)), weight);
        }
    }
}
