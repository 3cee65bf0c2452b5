namespace Backlot.Game;

/// <summary>Small queries on splines, and copying one spline to another.</summary>
public static class SplineExt
{
    public static SplineControlPoint? GetFirstControlPoint(this Spline spline) => spline.ControlPointCount > 0 ? spline[0] : null;

    public static SplineControlPoint? GetLastControlPoint(this Spline spline) =>
        spline.ControlPointCount > 0 ? spline[spline.Count] : null;

    public static float DistanceToTFSafe(this Spline spline, float distance) =>
        Maths.Approximately(distance, spline.Length) ? 1 : spline.DistanceToTF(distance);

    public static bool IsControlPointOrphaned(this SplineControlPoint point) => point.Spline.IsInitialized && point.Index == -1;

    /// <summary>True when a setting changed; the spline has then been refreshed.</summary>
    public static bool CopyPropertiesFrom(this Spline spline, Spline from, bool includeUpdateProps)
    {
        var settings = (from.Granularity, from.Orientation, includeUpdateProps ? from.AutoRefresh : spline.AutoRefresh);
        if (settings == (spline.Granularity, spline.Orientation, spline.AutoRefresh))
            return false;
        (spline.Granularity, spline.Orientation, spline.AutoRefresh) = settings;
        spline.Resample();
        return true;
    }

    public static void CopyControlPointsFrom(this Spline target, Spline from)
    {
        target.Resize(from.ControlPointCount);
        foreach (var (point, source) in target.ControlPoints.Zip(from.ControlPoints))
        {
            point.Disconnect();
            point.Transform.LocalPosition = source.Transform.LocalPosition;
            point.Transform.LocalRotation = source.Transform.LocalRotation;
            point.Transform.LocalScale = source.Transform.LocalScale;
        }
        target.Resample();
    }
}
