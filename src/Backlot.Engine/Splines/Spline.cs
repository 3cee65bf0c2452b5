/*
 * Runs a curve through control points held by child objects, and answers queries by fraction or by
 * distance. Resample stores positions, tangents, up directions and running distances for each
 * segment, and the fast queries blend between neighbouring samples that Sample finds.
 * IsInitialized tells whether the samples can be used: adding or deleting a point clears it, and
 * the next query that needs samples, or a Tick with AutoRefresh, builds them again. Interpolate
 * alone works from the control points without samples.
 */
namespace Backlot.Engine;

/// <summary>Where a spline's up direction comes from.</summary>
public enum SplineOrientation { WorldUp = 0, ControlPoints = 2 }

/// <summary>
/// An open curve through child control points. Fractions run from 0 to 1 and are uniform by segment, not by distance.
/// The fast queries read samples, which follow the control points only on a refresh.
/// </summary>
public class Spline : Behaviour
{
    /// <summary>
    /// Segment i runs from point i to point i + 1 and keeps its samples in point i, so the samples
    /// of the last point are not read.
    /// </summary>
    [Authored] private List<SplineControlPoint> m_ControlPoints = [];
    private float m_Length;

    /// <summary>Samples for each segment.</summary>
    public int Granularity = 20;

    /// <summary>Whether the spline's up direction comes from the world or from its control points' rotations.</summary>
    public SplineOrientation Orientation = SplineOrientation.ControlPoints;

    /// <summary>Refresh in every frame in which a control point has moved.</summary>
    public bool AutoRefresh = true;

    /// <summary>Keep the samples while the spline is switched off.</summary>
    public bool KeepStateWhenDisabled;

    public event Action<Spline>? Refreshed;

    public IReadOnlyList<SplineControlPoint> ControlPoints => m_ControlPoints;
    public int ControlPointCount => m_ControlPoints.Count;

    /// <summary>The number of segments.</summary>
    public int Count => Math.Max(0, m_ControlPoints.Count - 1);

    public bool IsInitialized { get; private set; }

    public float Length
    {
        get
        {
            EnsureInitialized();
            return m_Length;
        }
    }

    public SplineControlPoint this[int index] => m_ControlPoints[index];

    public int IndexOf(SplineControlPoint point) => m_ControlPoints.IndexOf(point);

    public SplineControlPoint Append(Vector3 localPosition = default) => Insert(m_ControlPoints.Count, localPosition);

    public SplineControlPoint Insert(int index, Vector3 localPosition = default)
    {
        var point = new SplineControlPoint { Spline = this };
        // Numbered by the count before the insertion, not by position: a point inserted at index 0
        // before three others is named CP003.
        var holder = new SceneObject($"CP{m_ControlPoints.Count:d3}", point);
        holder.Transform.SetParent(Transform, false);
        holder.Transform.LocalPosition = localPosition;
        m_ControlPoints.Insert(index, point);
        IsInitialized = false;
        return point;
    }

    public void Delete(SplineControlPoint point)
    {
        point.Disconnect();
        m_ControlPoints.Remove(point);
        point.Object.DestroyNow();
        IsInitialized = false;
    }

    /// <summary>Deletes control points from the end, or appends some, until there are so many.</summary>
    public void Resize(int controlPoints)
    {
        while (ControlPointCount > controlPoints)
            Delete(m_ControlPoints[^1]);
        while (ControlPointCount < controlPoints)
            Append();
    }

    public void EnsureInitialized()
    {
        if (!IsInitialized)
            Resample();
    }

    public void Resample()
    {
        // Carried from segment to segment, so the stored distances run on from the start of the
        // whole spline, not of each segment.
        double distance = 0;
        for (int i = 0; i < Count; i++)
            SampleSegment(m_ControlPoints[i], m_ControlPoints[i + 1], ref distance);
        m_Length = (float)distance;
        // Set before the event, so that a handler that queries the spline reads the new samples
        // instead of starting another resample.
        IsInitialized = true;
        Refreshed?.Invoke(this);
    }

    public Vector3 Interpolate(float tf)
    {
        if (Count == 0)
            return Transform.Position;
        float along = Maths.Clamp01(tf) * Count;
        // At tf 1 the whole part equals Count, which is no segment. The limit gives the last
        // segment with a fraction of 1 instead.
        int segment = Math.Min((int)along, Count - 1);
        return m_ControlPoints[segment].Interpolate(along - segment);
    }

    public Vector3 InterpolateFast(float tf) => Sample(tf, out int i, out float blend) is { } segment
        ? Vector3.Lerp(segment.Approximation[i], segment.Approximation[i + 1], blend)
        : Transform.Position;

    public Quaternion GetOrientationFast(float tf) => Sample(tf, out int i, out float blend) is { } segment
        ? Quaternion.LookRotation(Vector3.Lerp(segment.ApproximationT[i], segment.ApproximationT[i + 1], blend),
            Vector3.Lerp(segment.ApproximationUp[i], segment.ApproximationUp[i + 1], blend))
        : Transform.Rotation;

    public float TFToDistance(float tf) =>
        Sample(tf, out int i, out float blend) is { } segment
            ? Maths.Lerp(segment.Distances[i], segment.Distances[i + 1], blend)
            : 0;

    /// <summary>
    /// Looks for the first sample beyond the distance and blends back from it. With 2 segments
    /// whose samples lie at 0, 1, 2, 3, 4 and 4, 5, 6, 7, 8, a distance of 5.5 falls in segment 1
    /// halfway between samples 1 and 2, giving (1 + 1.5 / 4) / 2 = 0.6875. A distance at or past
    /// the end gives 1.
    /// </summary>
    public float DistanceToTF(float distance)
    {
        EnsureInitialized();
        for (int segment = 0; segment < Count; segment++)
        {
            float[] distances = m_ControlPoints[segment].Distances;
            for (int i = 0; i + 1 < distances.Length; i++)
                if (distance < distances[i + 1])
                    return (segment +
                        (i + Maths.InverseLerp(distances[i], distances[i + 1], distance)) / (distances.Length - 1)) / Count;
        }
        return Count == 0 ? 0 : 1;
    }

    protected override void Tick()
    {
        if (AutoRefresh && HasMoved())
            Resample();
    }

    /// <summary>
    /// Can only clear the flag, so samples that were already out of date stay so even when the
    /// state is kept.
    /// </summary>
    protected override void OnDeactivated() => IsInitialized &= KeepStateWhenDisabled;

    /// <summary>
    /// Compares the end samples of each segment with the positions of its points, so a point that
    /// is only turned, or a new Granularity, needs a call to Resample. Without valid samples the
    /// loop is skipped, since the arrays may still be empty, and the answer is true, which lets
    /// Tick build them.
    /// </summary>
    private bool HasMoved()
    {
        for (int i = 0; i < Count && IsInitialized; i++)
            if (this[i].Approximation[0] != this[i].Position || this[i].Approximation[^1] != this[i + 1].Position)
                return true;
        return !IsInitialized;
    }

    private void SampleSegment(SplineControlPoint start, SplineControlPoint end, ref double distance)
    {
        // One more than the steps, as both ends are sampled: 20 steps need 21 samples.
        int samples = Granularity + 1;
        // Arrays of the right size are filled again, so refreshing in every frame doesn't allocate
        // new ones.
        if (start.Distances.Length != samples)
            (start.Approximation, start.ApproximationUp, start.ApproximationT, start.Distances) =
                (new Vector3[samples], new Vector3[samples], new Vector3[samples], new float[samples]);

        for (int i = 0; i < samples; i++)
        {
            float fraction = (float)i / Granularity;
            start.Approximation[i] = start.Interpolate(fraction);
            start.ApproximationT[i] = start.GetTangent(fraction);
            start.ApproximationUp[i] = Orientation == SplineOrientation.ControlPoints
                ? Vector3.Lerp(start.Transform.Up, end.Transform.Up, fraction)
                : Vector3.Up;
            // The first sample adds no distance, so a segment starts at the total with which the
            // one before it ended.
            if (i > 0)
                distance += ExactDistance(start.Approximation[i - 1], start.Approximation[i]);
            start.Distances[i] = (float)distance;
        }
    }

    // In double, so that the steps along a straight spline add up to exactly its length.
    private static double ExactDistance(Vector3 a, Vector3 b)
    {
        double x = (double)a.X - b.X, y = (double)a.Y - b.Y, z = (double)a.Z - b.Z;
        return Math.Sqrt(x * x + y * y + z * z);
    }

    /// <summary>
    /// Finds the segment's first point, and the sample pair and blend within it. With 2 segments of
    /// 5 steps, tf 0.75 gives 1.5, so segment 1, and then 0.5 * 5 = 2.5, so index 2 and blend 0.5.
    /// Null means that there is no segment, and callers fall back on the spline's own transform or
    /// on 0.
    /// </summary>
    private SplineControlPoint? Sample(float tf, out int index, out float blend)
    {
        EnsureInitialized();
        (index, blend) = (0, 0);
        if (Count == 0)
            return null;

        float along = Maths.Clamp01(tf) * Count;
        int segment = Math.Min((int)along, Count - 1), steps = m_ControlPoints[segment].Distances.Length - 1;
        along = (along - segment) * steps;
        // Keeps index + 1 inside the arrays: at tf 1 this is the last pair, with a blend of 1.
        index = Math.Min((int)along, steps - 1);
        blend = along - index;
        return m_ControlPoints[segment];
    }
}
