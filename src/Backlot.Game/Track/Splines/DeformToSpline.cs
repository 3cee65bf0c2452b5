/*
 * Maps positions on a guide spline to poses and uses them to lay other splines, or new baked ones,
 * beside it. Fractions spreads the points over a stretch of the guide, Interpolate and
 * GetOrientationFast read the frame at each, Beside adds the offset, and Place or
 * BakedSplineFactory takes the result. The mesh half of the class shares the scale calculation,
 * the end snapping and Beside. The instance side draws the spline and keeps the rebuild flag,
 * which refreshes of the spline raise while autoRebuild is on.
 */
namespace Backlot.Game;

/// <summary>Lays things that were made along a straight z axis onto a spline.</summary>
public sealed partial class DeformToSpline : Component
{
    /// <summary>How something of one length fills another.</summary>
    public enum Mode { RepeatAndScale, OnceNoScale, ScaleToFill, RepeatNoScale }

    /// <summary>Fractions this close to an end snap to its control point, so that pieces meet exactly.</summary>
    public const float clampDistance = 0.001f;

    /// <summary>Raise <see cref="rebuild"/> whenever the spline is refreshed.</summary>
    public bool autoRebuild;

    /// <summary>Set when the bent meshes are to be made again on the next refresh.</summary>
    public bool rebuild;

    /// <summary>Draws the spline among the guides.</summary>
    public bool drawSpline;

    [Authored] private Spline? _spline;

    /// <summary>
    /// Moves the refresh handler from the old spline to the new one, so that a replaced spline can
    /// no longer raise rebuild. Removal comes first, so setting the same spline again leaves one
    /// subscription; null only detaches.
    /// </summary>
    public Spline? spline
    {
        get => _spline;
        set
        {
            _spline?.Refreshed -= OnSplineRefreshed;
            _spline = value;
            _spline?.Refreshed += OnSplineRefreshed;
        }
    }

    /// <summary>
    /// For a target of 27 and a reference of 10 the ratio is 2.7. RepeatAndScale gives 3 copies at
    /// 0.9, ScaleToFill 1 at 2.7, and RepeatNoScale 2 at full size, leaving 7 bare. A target
    /// shorter than the reference still gets one copy, which overshoots when unscaled. The
    /// reference length must not be zero.
    /// </summary>
    public static void CalculateScaleAndIterations(Mode mode, float targetLength, float refLength, out float lengthScale,
        out int iterations)
    {
        float ratio = targetLength / refLength;
        int nearest = Math.Max(1, (int)MathF.Round(ratio));
        (iterations, lengthScale) = mode switch
        {
            Mode.RepeatAndScale => (nearest, ratio / nearest),
            Mode.OnceNoScale => (1, 1),
            Mode.ScaleToFill => (1, ratio),
            Mode.RepeatNoScale => (Math.Max(1, (int)ratio), 1),
            _ => (0, 0),
        };
    }

    /// <summary>
    /// Near an end the control point itself is read instead of the curve; the segment count serves
    /// as the index of the last point.
    /// </summary>
    public static Vector3 Interpolate(IBakedSpline guide, float tf) =>
        SnappedEnd(tf, guide.Count) is { } end ? guide.GetControlPointPos(end) : guide.Interpolate(tf);

    public static Quaternion GetOrientationFast(IBakedSpline guide, float tf) =>
        SnappedEnd(tf, guide.Count) is { } end ? guide.GetControlPointRot(end) : guide.GetOrientationFast(tf);

    public static Vector3 Interpolate(Spline guide, float tf) =>
        SnappedEnd(tf, guide.Count) is { } end ? guide[end].Position : guide.Interpolate(tf);

    public static Quaternion GetOrientationFast(Spline guide, float tf) =>
        SnappedEnd(tf, guide.Count) is { } end ? guide[end].Transform.Rotation : guide.GetOrientationFast(tf);

    /// <summary>Gives the subject as many control points as the guide has, and lays them beside it.</summary>
    public static void DeformSplineEqualPoints(IBakedSpline guide, Spline subject, Vector2 offset, float guideStartTf,
        float guideTfLength, bool refreshSubject)
    {
        // An empty guide has no first control point to read, so the subject then stays where it
        // is.
        if (guide.ControlPointCount > 0)
        {
            (subject.Transform.Position, subject.Transform.Rotation) =
                (guide.GetFirstControlPointPos(), guide.GetFirstControlPointRot());
        }

        // The resize has to come first, because the call below spreads as many fractions as the
        // subject has control points.
        subject.Resize(guide.ControlPointCount);
        DeformSplineToSpline(guide, subject, offset, guideStartTf, guideTfLength, refreshSubject);
    }

    public static void DeformSplineToSpline(IBakedSpline guide, Spline subject, Vector2 offset, float guideStartTf,
        float guideTfLength, bool refreshSubject) =>
        Place(subject, Fractions(subject.ControlPointCount, guideStartTf, guideTfLength)
            .Select(tf => Beside(Interpolate(guide, tf), GetOrientationFast(guide, tf), offset)), refreshSubject);

    public static void DeformSplineToSpline(Spline guide, Spline subject, Vector2 offset, float guideStartTf, float guideTfLength,
        bool refreshSubject) =>
        Place(subject, Fractions(subject.ControlPointCount, guideStartTf, guideTfLength)
            .Select(tf => Beside(Interpolate(guide, tf), GetOrientationFast(guide, tf), offset)), refreshSubject);

    /// <summary>
    /// Only the reference's point count and granularity are used, not its shape; an override of -1
    /// keeps its granularity.
    /// </summary>
    public static IBakedSpline DeformSplineToSpline(IBakedSpline guide, IBakedSpline reference, Vector2 offset,
        float guideStartTf, float guideTfLength, int granularityOveride) =>
        DeformSplineToSpline(guide, reference.ControlPointCount,
            granularityOveride == -1 ? reference.Granularity : granularityOveride, offset, guideStartTf, guideTfLength);

    /// <summary>
    /// The guide is its own reference here, over its whole length, so the result has as many
    /// control points as the guide; a granularity of -1 keeps the guide's.
    /// </summary>
    public static IBakedSpline DeformSplineToSpline(IBakedSpline guide, Vector2 offset, int granularity) =>
        DeformSplineToSpline(guide, guide, offset, 0, 1, granularity);

    public static IBakedSpline DeformSplineToSpline(IBakedSpline guide, int controlPoints, int granularity, Vector2 offset,
        float guideStartTf, float guideTfLength)
    {
        // The poses are read twice below, so the list saves evaluating the guide a second time.
        var poses = Fractions(controlPoints, guideStartTf, guideTfLength)
            .Select(tf => Beside(Interpolate(guide, tf), GetOrientationFast(guide, tf), offset)).ToList();
        return BakedSplineFactory.Create([.. poses.Select(pose => pose.Position)], [.. poses.Select(pose => pose.Rotation)],
            granularity);
    }

    /// <summary>
    /// An object at 2 in a reference of length 10, scaled by 1.5 and repeated 3 times, falls at 3,
    /// 18 and 33. A target length of 30 drops the last, and a start of 20 makes the others 23 and
    /// 38 before they become fractions.
    /// </summary>
    public static List<float> DuplicatedObjectTFValues(float objectRefSplineDist, IBakedSpline targetSpline,
        float targetStartDist, float targetLength, float refSplineScale, int refRepeat, float refSplineLength) =>
    [
        .. Enumerable.Range(0, refRepeat)
            .Select(i => (i * refSplineLength + objectRefSplineDist) * refSplineScale)
            .TakeWhile(distance => distance <= targetLength)
            .Select(distance => targetSpline.DistanceToTF(distance + targetStartDist)),
    ];

    /// <summary>
    /// With 4 as the last point, 0.0005 gives 0, 0.9995 gives 4 and 0.5 gives null, meaning no
    /// snap. Fractions below 0 or above 1 snap too.
    /// </summary>
    private static int? SnappedEnd(float tf, int lastPoint, float margin = clampDistance) =>
        tf <= margin ? 0 : tf >= 1 - margin ? lastPoint : null;

    /// <summary>
    /// Five points from 0.25 over a length of 0.5 give 0.25, 0.375, 0.5, 0.625 and 0.75. A single
    /// point lands on the start, as the divisor is held at 1 or more.
    /// </summary>
    private static IEnumerable<float> Fractions(int count, float start, float length) =>
        Enumerable.Range(0, count).Select(i => (float)i / Math.Max(1, count - 1) * length + start);

    /// <summary>
    /// The offset is turned by the rotation, so x and y are measured across the path, and the
    /// rotation is passed on unchanged.
    /// </summary>
    private static (Vector3 Position, Quaternion Rotation) Beside(Vector3 position, Quaternion rotation, Vector2 offset) =>
        (position + rotation * new Vector3(offset.X, offset.Y, 0), rotation);

    private static void Place(Spline subject, IEnumerable<(Vector3, Quaternion)> poses, bool refresh)
    {
        // All poses first: the subject may be its own guide.
        foreach (var (point, pose) in subject.ControlPoints.Zip(poses.ToList()))
            (point.Transform.Position, point.Transform.Rotation) = pose;
        // Without a refresh the samples still describe the old control points until the caller
        // resamples.
        if (refresh)
            subject.Resample();
    }

    /// <summary>The spline, refreshed first, as a line through its samples.</summary>
    public void OnDrawGuides()
    {
        if (!drawSpline || _spline is not { } path)
            return;
        path.Resample();
        int steps = path.Granularity;
        for (int i = 0; i < steps; i++)
            Guides.Line(path.Interpolate((float)i / steps), path.Interpolate((float)(i + 1) / steps));
    }

    /// <summary>
    /// Or-ing means a refresh can raise the flag but not clear it, so a pending request survives
    /// with autoRebuild off.
    /// </summary>
    private void OnSplineRefreshed(Spline refreshed) => rebuild |= autoRebuild;
}
