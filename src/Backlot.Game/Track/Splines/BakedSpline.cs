/*
 * Samples a curved spline once, so that later lookups can read arrays instead of the curve. A
 * constructor copies the control points, adds ghost points where the spline joins another, then
 * calls CountControlPoints and CreateApproximations in that order, as sampling needs the counts. A
 * place on the curve is given as tf from 0 to 1, in which each segment takes an equal share
 * whatever its length; DistanceToTF and TFToDistance convert to and from distance. Interpolate
 * still evaluates the curve, while the methods ending in Fast, the distance lookups and the
 * nearest-point search use the samples.
 */
namespace Backlot.Game;

/// <summary>The baked form of a curved spline: evenly spaced samples of position, direction and distance.</summary>
public sealed class BakedSpline : IBakedSpline
{
    /// <summary>Orders control points by the names of their objects.</summary>
    public sealed class ControlPointNameSorter : IComparer<SplineControlPoint>
    {
        public int Compare(SplineControlPoint? x, SplineControlPoint? y) => string.CompareOrdinal(x?.Name, y?.Name);
    }

    /// <summary>The control points, with ghost points before and after them where the curve runs on into another.</summary>
    private Vector3[] pos = [];

    /// <summary>
    /// Either 0 or 1 before, and 0 or 2 after. Only pos holds the ghosts, so a control point's
    /// index there is its own index plus prevGhostCPCount.
    /// </summary>
    private int prevGhostCPCount, nextGhostCPCount;
    private int realControlPointCount, realSegmentCount, totalControlPointCount;
    private int _granularity;
    private float _Length;
    private Vector3[] ControlPointPos = [];
    private Quaternion[] ControlPointRot = [];
    private float[] ApproximationDistances = [];
    private Vector3[] Approximation = [], ApproximationT = [], ApproximationUp = [];
    private Quaternion[] ApproximationRot = [];

    public BakedSpline(Vector3[] controlPointPositions, Quaternion[]? controlPointRotations, int granularity) =>
        InitialiseWithControlPoints(controlPointPositions, controlPointRotations, granularity);

    /// <summary>A granularity of -1 stands for the spline's own.</summary>
    public BakedSpline(Spline spline, int granularity = -1) : this(spline, Matrix.Identity, granularity) { }

    public BakedSpline(Spline spline, Matrix transform) : this(spline, transform, -1) { }

    private BakedSpline(Spline spline, Matrix transform, int granularity) => InitialiseWithSpline(spline, transform, granularity);

    public int Granularity
    {
        get => _granularity;

        // Read by the nearest-point search; the samples stay as they were baked.
        set => _granularity = value;
    }

    public bool ShowControlPoints { get; set; }
    public bool ShowApproximation { get; set; }
    public bool ShowOrientation { get; set; }
    public bool ShowTangents { get; set; }
    public int ControlPointCount => realControlPointCount;
    public int Count => realSegmentCount;
    public string? name { get; set; }
    public bool IsStraightLine => false;
    public float Length => _Length;

    /// <summary>The fraction between two samples.</summary>
    public float StepSize { get; private set; }

    /// <summary>The uniform Catmull-Rom curve from P0 to P1, its ends' tangents taken from T0 and T1.</summary>
    public static Vector3 CatmulRom(Vector3 T0, Vector3 P0, Vector3 P1, Vector3 T1, float f) =>
        CatmullRom.Evaluate(T0, P0, P1, T1, f);

    /// <summary>
    /// Gives two samples, one at each end. transformRot must match the rotation in transform, as it
    /// is not derived here.
    /// </summary>
    public static BakedSpline InitialiseStraightLine(Vector3 posA, Quaternion rotA, Vector3 posB, Quaternion rotB,
        Matrix transform, Quaternion transformRot) =>
        new([transform.MultiplyPoint(posA), transform.MultiplyPoint(posB)], [transformRot * rotA, transformRot * rotB], 1);

    public Vector3 GetControlPointPos(int cp) => ControlPointPos[cp];
    public Quaternion GetControlPointRot(int cp) => ControlPointRot[cp];
    public Vector3 Interpolate(float tf) => InterpolateLocal(TFToSegment(tf, out float localF), localF);
    public Vector3 InterpolateFast(float tf) => Blend(Approximation, tf);
    /// <summary>
    /// Blends the samples in a straight line, so between two differing unit vectors the result is a
    /// little shorter than 1.
    /// </summary>
    public Vector3 GetTangentFast(float tf) => Blend(ApproximationT, tf);
    public Vector3 GetOrientationUpFast(float tf) => Blend(ApproximationUp, tf);
    public Bounds GetBounds(Matrix transform) => SplineGeometry.BoundsOf(Approximation, transform);

    public Vector3 InterpolateLocal(int cpId, float localF)
    {
        int start = cpId + prevGhostCPCount;
        return CatmulRom(Point(start - 1), Point(start), Point(start + 1), Point(start + 2), localF);
    }

    public int TFToSegment(float tf, out float localF)
    {
        // With 4 segments, 0.6 gives 2.4: segment 2 and localF 0.4. The cap puts a tf of 1 at the
        // end of segment 3, with localF 1, as there is no segment 4.
        float along = Maths.Clamp01(tf) * Count;
        int segment = Math.Min((int)along, Count - 1);
        localF = Count > 0 ? along - segment : 0;
        return segment;
    }

    public Quaternion GetOrientationFast(float tf)
    {
        int i = GetApproximationIndex(tf, out float frag);
        return Quaternion.Slerp(ApproximationRot[i], ApproximationRot[i + 1], frag);
    }

    public float TFToDistance(float tf)
    {
        int i = GetApproximationIndex(tf, out float frag);
        return Maths.Lerp(ApproximationDistances[i], ApproximationDistances[i + 1], frag);
    }

    public float DistanceToTF(float distance)
    {
        if (distance <= 0 || distance >= Length)
            return distance <= 0 ? 0 : 1;
        // An inexact search returns the complement of the next larger sample's index. With samples
        // at 0, 2, 4, 6 and 8, distance 5 gives ~3, so before is 2 and the result is 0.25 * 2.5 =
        // 0.625. The check above keeps before and before + 1 inside the array.
        int found = Array.BinarySearch(ApproximationDistances, distance);
        if (found >= 0)
            return found * StepSize;
        int before = ~found - 1;
        return StepSize * (before +
            Maths.InverseLerp(ApproximationDistances[before], ApproximationDistances[before + 1], distance));
    }

    /// <summary>Searches only the two segments that meet at the nearest control point.</summary>
    public float GetNearestPointTFCatmulRom(Vector3 p, out Vector3 approximationPosition)
    {
        int nearest = SplineGeometry.Nearest(ControlPointPos, p);
        // With granularity 5 and 4 segments, nearest point 2 searches samples 5 to 15, and point 0
        // only samples 0 to 5. The numbers hold while Granularity is the value baked with.
        int first = Math.Max(0, nearest - 1) * Granularity, last = Math.Min(nearest + 1, Count) * Granularity;
        float? along = SplineGeometry.NearestOnPolyline(Approximation.AsSpan(first..(last + 1)), p, out approximationPosition);
        return (first + along) / (Granularity * Count) ?? 0;
    }

    /// <summary>A bare list of points is its own curve: there are no ghost points.</summary>
    private void InitialiseWithControlPoints(Vector3[] controlPointPositions, Quaternion[]? controlPointRotations,
        int granularity)
    {
        // One array serves as both, which works because the ghost counts stay 0. It is a copy, so
        // the caller may change its own afterwards.
        pos = ControlPointPos = [.. controlPointPositions];
        ControlPointRot = controlPointRotations is { Length: > 0 }
            ? [.. controlPointRotations]
            : [.. pos.Select(_ => Quaternion.Identity)];
        CountControlPoints();
        CreateApproximations(granularity);
    }

    private void InitialiseWithSpline(Spline spline, Matrix transform, int granularity)
    {
        name = spline.Name;
        ControlPointPos = [.. spline.ControlPoints.Select(point => transform.MultiplyPoint(point.Position))];
        ControlPointRot = [.. spline.ControlPoints.Select(point => transform.GetRotation() * point.Transform.Rotation)];

        // One ghost before is enough to shape the first segment. After the end, the first ghost
        // shapes the last segment and the second serves GetTangent, which looks past the end.
        Vector3[] before = spline.Count > 0 && spline[0] is { SmoothCounterpart: not null } first ? [first.PreviousPosition] : [];
        Vector3[] after = spline.Count > 0 && spline[spline.Count] is { SmoothCounterpart: not null } last
            ? [last.NextPosition, last.NextNextPosition]
            : [];
        (prevGhostCPCount, nextGhostCPCount) = (before.Length, after.Length);
        pos = [.. before.Select(point => transform.MultiplyPoint(point)), .. ControlPointPos,
            .. after.Select(point => transform.MultiplyPoint(point))];
        CountControlPoints();
        CreateApproximations(granularity == -1 ? spline.Granularity : granularity);
    }

    private void CountControlPoints()
    {
        realControlPointCount = ControlPointPos.Length;
        realSegmentCount = Math.Max(0, realControlPointCount - 1);
        totalControlPointCount = pos.Length;
    }

    private void CreateApproximations(int granularity)
    {
        _granularity = granularity;
        StepSize = 1f / (granularity * realSegmentCount);
        // Five points at granularity 5 give 20 steps and 21 samples. With fewer than two points
        // steps is 0, the loop does not run and the length is 0.
        int steps = realSegmentCount * granularity;
        ApproximationDistances = new float[steps + 1];
        ApproximationRot = new Quaternion[steps + 1];
        (Approximation, ApproximationT, ApproximationUp) =
            (new Vector3[steps + 1], new Vector3[steps + 1], new Vector3[steps + 1]);

        for (int i = 0; i <= steps && steps > 0; i++)
        {
            float tf = (float)i / steps;
            int cp = i / granularity;
            var position = Approximation[i] = Interpolate(tf);
            var tangent = ApproximationT[i] = GetTangent(tf, position);
            // Up turns from one control point's to the next: at granularity 5, sample 7 lies 0.4
            // of the way from point 1 to point 2. The last sample has no next point, hence the
            // Min.
            var up = ApproximationUp[i] = Vector3.Lerp(ControlPointRot[cp] * Vector3.Up,
                ControlPointRot[Math.Min(cp + 1, Count)] * Vector3.Up, (float)(i % granularity) / granularity);
            // Coinciding points leave no direction to look along.
            ApproximationRot[i] = tangent.LengthSquared == 0 ? Quaternion.Identity : Quaternion.LookRotation(tangent, up);
            // Adds up the straight lines between samples, so the distances never fall, as the
            // binary search requires.
            if (i > 0)
                ApproximationDistances[i] = ApproximationDistances[i - 1] + Vector3.Distance(Approximation[i - 1], position);
        }
        _Length = ApproximationDistances[^1];
    }

    private Vector3 GetTangent(float tf, Vector3 position)
    {
        // A hundredth of a segment. Interpolate clamps at 1, so a step forward from the end would
        // find the same point and no direction; an open end steps back instead.
        float step = 0.01f / Count;
        if (tf + step <= 1)
            return (Interpolate(tf + step) - position).Normalised;
        return (nextGhostCPCount == 0 ? position - Interpolate(tf - step) : InterpolateLocal(ControlPointCount, 0.01f) - position)
            .Normalised;
    }

    private int GetApproximationIndex(float tf, out float frag)
    {
        // With 21 samples, 0.52 gives 10.4: index 10 and frag 0.4. Callers also read index + 1, so
        // a tf of 1 gives index 19 and frag 1. At least two samples are needed.
        float along = Maths.Clamp01(tf) * (Approximation.Length - 1);
        int index = Math.Min((int)along, Approximation.Length - 2);
        frag = along - index;
        return index;
    }

    private Vector3 Blend(Vector3[] samples, float tf)
    {
        int i = GetApproximationIndex(tf, out float frag);
        return Vector3.Lerp(samples[i], samples[i + 1], frag);
    }

    /// <summary>
    /// Clamping repeats the end point where there is no ghost, which gives an open end the extra
    /// neighbour that the curve formula takes.
    /// </summary>
    private Vector3 Point(int index) => pos[Math.Clamp(index, 0, totalControlPointCount - 1)];
}
