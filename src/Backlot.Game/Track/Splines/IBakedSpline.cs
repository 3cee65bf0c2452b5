namespace Backlot.Game;

// Not built yet: editor views.
/// <summary>A frozen, sampled copy of a spline. Fractions run from 0 to 1 and are uniform by segment, not by distance.</summary>
public interface IBakedSpline
{
    SplineOrientation Orientation => SplineOrientation.ControlPoints;
    int Granularity { get; }
    int ControlPointCount { get; }

    /// <summary>The number of segments.</summary>
    int Count { get; }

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
}
