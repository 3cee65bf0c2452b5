/*
 * Answers the queries of a baked spline by plain arithmetic on its two ends, with tf growing
 * evenly with distance. Tangent, up and rotation are the same all along. The tangent comes from
 * the points and the other two from the rotation handed in, so they agree only if that rotation
 * looks along the line.
 */
namespace Backlot.Game;

/// <summary>The cheap baked form of a straight spline: two points and one rotation.</summary>
public sealed class BakedSplineLine(Vector3 start, Vector3 end, Quaternion rot, string? splineName = null) : IBakedSpline
{
    /// <summary>The start and the end.</summary>
    private readonly Vector3[] pos = [start, end];

    private readonly Vector3 tangent = (end - start).Normalised;
    private readonly Vector3 up = rot * Vector3.Up;

    public int Granularity => 1;
    public bool ShowControlPoints { get; set; }
    public bool ShowApproximation { get; set; }
    public bool ShowOrientation { get; set; }
    public bool ShowTangents { get; set; }
    public int ControlPointCount => 2;
    public int Count => 1;
    public string? name { get; set; } = splineName;
    public bool IsStraightLine => true;
    /// <summary>
    /// Setting it does not move the ends; the distance conversions then use the new value.
    /// </summary>
    public float Length { get; set; } = Vector3.Distance(start, end);

    public Vector3 GetControlPointPos(int cp) => cp == 0 ? pos[0] : pos[1];
    public Quaternion GetControlPointRot(int cp) => rot;
    public Vector3 InterpolateLocal(int cpId, float localF) => cpId == 0 ? Interpolate(localF) : pos[1];
    public Vector3 Interpolate(float tf) => Vector3.Lerp(pos[0], pos[1], tf);
    public Vector3 InterpolateFast(float tf) => Interpolate(tf);
    /// <summary>
    /// On a line of length 0, a distance above 0 gives 1 before the division is reached.
    /// </summary>
    public float DistanceToTF(float distance) => distance <= 0 ? 0 : distance > Length ? 1 : distance / Length;
    public float TFToDistance(float tf) => Length * Maths.Clamp01(tf);
    public Vector3 GetTangentFast(float tf) => tangent;
    public Quaternion GetOrientationFast(float tf) => rot;
    public Vector3 GetOrientationUpFast(float tf) => up;
    public Bounds GetBounds(Matrix transform) => SplineGeometry.BoundsOf(pos, transform);

    public int TFToSegment(float tf, out float localF)
    {
        localF = Maths.Clamp01(tf);
        return 0;
    }

    public float GetNearestPointTFCatmulRom(Vector3 p, out Vector3 approximationPosition)
    {
        // Coinciding ends leave no line to project onto, so the answer is the start.
        float tf = Length > 0 ? SplineGeometry.Project(pos[0], pos[1], p) : 0;
        approximationPosition = Interpolate(tf);
        return tf;
    }
}
