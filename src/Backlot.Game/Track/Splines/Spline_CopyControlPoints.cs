/*
 * Resizes the target first so that Zip pairs every point, then copies local transforms, which
 * leaves the target's own placement alone, and resamples last, once all points have their new
 * values.
 */
namespace Backlot.Game;

/// <summary>Gives a spline another's shape.</summary>
public static class Spline_CopyControlPoints
{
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
