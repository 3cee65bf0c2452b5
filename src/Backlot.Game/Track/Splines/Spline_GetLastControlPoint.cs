namespace Backlot.Game;

/// <summary>A spline's ends; none when it has no control points.</summary>
public static class Spline_GetLastControlPoint
{
    public static SplineControlPoint? GetFirstControlPoint(this Spline spline) => spline.ControlPointCount > 0 ? spline[0] : null;

    public static SplineControlPoint? GetLastControlPoint(this Spline spline) =>
        spline.ControlPointCount > 0 ? spline[spline.Count] : null;
}
