/*
 * Keeps each segment's samples in the local space of its control point and writes them back
 * through that point's current transform. Capture has to run before Restore, which otherwise does
 * nothing. The result fits only while the control points keep their places relative to one
 * another, as when the whole spline is moved.
 */
namespace Backlot.Game;

/// <summary>A spline's samples relative to its control points, so that a moved spline needn't be sampled again.</summary>
public sealed class SplineLocalCache
{
    /// <summary>The samples of one segment.</summary>
    public sealed class ControlPointCache
    {
        private Vector3[] Approximation = [], ApproximationUp = [], ApproximationT = [];

        public ControlPointCache Capture(SplineControlPoint point)
        {
            Approximation = Array.ConvertAll(point.Approximation, point.Transform.InverseTransformPoint);
            ApproximationUp = Array.ConvertAll(point.ApproximationUp, point.Transform.InverseTransformDirection);
            ApproximationT = Array.ConvertAll(point.ApproximationT, point.Transform.InverseTransformDirection);
            return this;
        }

        /// <summary>
        /// Writes into the point's existing arrays, so they must be at least as long as when
        /// captured.
        /// </summary>
        public void Restore(SplineControlPoint point)
        {
            for (int i = 0; i < Approximation.Length; i++)
            {
                point.Approximation[i] = point.Transform.TransformPoint(Approximation[i]);
                point.ApproximationUp[i] = point.Transform.TransformDirection(ApproximationUp[i]);
                point.ApproximationT[i] = point.Transform.TransformDirection(ApproximationT[i]);
            }
        }
    }

    private ControlPointCache[] segments = [];

    public SplineLocalCache Capture(Spline spline)
    {
        spline.EnsureInitialized();
        // Takes one point per segment, since a last point that starts no segment has no samples to
        // keep.
        segments = [.. spline.ControlPoints.Take(spline.Count).Select(point => new ControlPointCache().Capture(point))];
        return this;
    }

    public void Restore(Spline spline)
    {
        for (int i = 0; i < segments.Length; i++)
            segments[i].Restore(spline[i]);
    }
}
