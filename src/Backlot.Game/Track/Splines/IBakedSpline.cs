namespace Backlot.Game;

/// <summary>A frozen, sampled copy of a spline. Fractions run from 0 to 1 and are uniform by segment, not by distance.</summary>
public interface IBakedSpline
{
    SplineOrientation Orientation => SplineOrientation.ControlPoints;
    int Granularity { get; }
    int ControlPointCount { get; }

    /// <summary>The number of segments.</summary>
    int Count { get; }

    /// <summary>What the guides draw besides the curve.</summary>
    bool ShowControlPoints { get; set; }

    bool ShowApproximation { get; set; }
    bool ShowOrientation { get; set; }
    bool ShowTangents { get; set; }

    string? name { get; }
    bool IsStraightLine { get; }
    float Length { get; }

    Vector3 GetControlPointPos(int cp);
    Quaternion GetControlPointRot(int cp);
    Vector3 GetFirstControlPointPos() => GetControlPointPos(0);
    Quaternion GetFirstControlPointRot() => GetControlPointRot(0);
    Vector3 GetLastControlPointPos() => GetControlPointPos(ControlPointCount - 1);
    Quaternion GetLastControlPointRot() => GetControlPointRot(ControlPointCount - 1);

    Vector3 InterpolateLocal(int cpId, float localF);
    int TFToSegment(float tf, out float localF);
    Vector3 Interpolate(float tf);
    Vector3 InterpolateFast(float tf);
    float DistanceToTF(float distance);
    float TFToDistance(float tf);
    Vector3 GetTangentFast(float tf);
    Quaternion GetOrientationFast(float tf);
    Vector3 GetOrientationUpFast(float tf);

    float GetNearestPointTFCatmulRom(Vector3 p, out Vector3 approximationPosition);
    float GetNearestPointTFCatmulRom(Vector3 p) => GetNearestPointTFCatmulRom(p, out _);

    Vector3 GetNearestPointOnApproximation(Vector3 p, out float approxTf)
    {
        approxTf = GetNearestPointTFCatmulRom(p, out var point);
        return point;
    }

    Bounds GetBounds(Matrix transform);

    void DrawGizmos(bool selected) => DrawGizmos(selected, Colour.Green, -1);

    /// <summary>
    /// The curve through <paramref name="samples"/> + 1 points (-1: two for each sample of each control point), and what the
    /// show switches ask for: the control points, the sampled polyline in grey, each sample's up in yellow, its tangent in green.
    /// </summary>
    void DrawGizmos(bool selected, Colour colSpline, int samples)
    {
        if (ControlPointCount == 0)
            return;
        if (samples == -1)
            samples = 2 * ControlPointCount * Granularity;
        samples = Math.Max(1, samples);
        if (ShowControlPoints)
        {
            Guides.Colour = colSpline;
            for (int cp = 0; cp < ControlPointCount; cp++)
                Guides.WireSphere(GetControlPointPos(cp), kGuideMarkerSize);
        }

        for (int i = 0; i < samples; i++)
        {
            var (from, to) = ((float)i / samples, (float)(i + 1) / samples);
            GuideLine(Interpolate(from), Interpolate(to), colSpline);
            if (ShowApproximation)
                GuideLine(InterpolateFast(from), InterpolateFast(to), Colour.Grey);
        }

        for (int i = 0; i <= samples && (ShowOrientation || ShowTangents); i++)
        {
            float tf = (float)i / samples;
            var at = InterpolateFast(tf);
            if (ShowOrientation)
                GuideLine(at, at + GetOrientationUpFast(tf) * kGuideMarkerSize * 5, Colour.Yellow);
            if (ShowTangents)
                GuideLine(at, at + GetTangentFast(tf) * kGuideMarkerSize * 5, new Colour(0, 0.7f, 0));
        }
    }

    /// <summary>Part of the curve, each point shifted by the offset turned by the orientation there.</summary>
    void DrawSegmentGizmos(Colour colour, float tfStart, float tfEnd, Vector2 offset, int samples)
    {
        samples = Math.Max(1, samples);
        var previous = Shifted(tfStart);
        for (int i = 1; i <= samples; i++)
        {
            var next = Shifted(tfStart + (tfEnd - tfStart) * i / samples);
            GuideLine(previous, next, colour);
            previous = next;
        }

        Vector3 Shifted(float tf) => offset.LengthSquared < 1e-10f
            ? InterpolateFast(tf)
            : InterpolateFast(tf) + GetOrientationFast(tf) * new Vector3(offset.X, offset.Y, 0);
    }

    /// <summary>A line under the guides' current matrix, so that a spline baked in its owner's space is drawn in place.</summary>
    private static void GuideLine(Vector3 from, Vector3 to, Colour colour)
    {
        Guides.Colour = colour;
        Guides.Line(from, to);
    }

    /// <summary>The radius of a control point's marker, in world units.</summary>
    const float kGuideMarkerSize = 0.1f;
}
