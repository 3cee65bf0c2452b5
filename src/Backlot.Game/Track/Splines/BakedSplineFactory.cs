/*
 * Chooses the two-point line over full sampling when the points are straight within the tolerance
 * and disableStraightLines is off.
 */
namespace Backlot.Game;

/// <summary>Bakes splines, as two-point lines wherever they are straight.</summary>
public static class BakedSplineFactory
{
    private const float kStraightTolerance = 0.01f;

    public static bool disableStraightLines { get; set; }

    public static IBakedSpline Create(Spline spline) => Create(spline, Matrix.Identity);

    /// <summary>
    /// Straightness is tested before the transform is applied, and the first point's rotation then
    /// serves the whole line.
    /// </summary>
    public static IBakedSpline Create(Spline spline, Matrix transform) =>
        !disableStraightLines && spline.IsStraightLine(kStraightTolerance)
            ? new BakedSplineLine(transform.MultiplyPoint(spline[0].Position),
                transform.MultiplyPoint(spline[spline.Count].Position), transform.GetRotation() * spline[0].Transform.Rotation,
                spline.Name)
            : new BakedSpline(spline, transform);

    /// <summary>
    /// granularity has no effect on a line, and null or empty rotations give it the identity.
    /// </summary>
    public static IBakedSpline Create(Vector3[] positions, Quaternion[]? rotations, int granularity) =>
        !disableStraightLines && Spline_IsStraightLine.IsStraightLine(positions, rotations, kStraightTolerance)
            ? new BakedSplineLine(positions[0], positions[^1], rotations is [var first, ..] ? first : Quaternion.Identity)
            : new BakedSpline(positions, rotations, granularity);
}
