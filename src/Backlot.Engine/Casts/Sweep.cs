namespace Backlot.Engine;

/// <summary>
/// A capsule (or sphere, or point) moving along a line. It is tested in the collider's own frame, measured from the cast's
/// origin and in double precision, so that it is as exact far down the track as at the start.
/// </summary>
internal readonly struct Sweep(Vector3 endA, Vector3 endB, float radius, Vector3 direction, float length)
{
    private const double kTouching = 1e-6;
    private const int kMaxSteps = 48;

    private readonly Vector3 m_Spine = endB - endA;
    private readonly Vector3 m_Direction = direction.Normalised;

    public bool Hits(Collider collider, out CastHit hit)
    {
        hit = default;
        RoundedBox shape = collider.ShapeAround(endA);
        if (shape.Centre.Length > shape.Extents.Length + shape.Radius + m_Spine.Length + radius + length + 0.01f)
            return false;

        Quaternion toShape = Quaternion.Inverse(shape.Rotation);
        Double3 start = toShape * -shape.Centre, spine = toShape * m_Spine, heading = toShape * m_Direction;
        Double3 normal = heading * -1;
        double travel = 0;

        // The gap between convex shapes is a convex function of the travel, so Newton's steps never pass the first contact.
        for (int step = 0; step < kMaxSteps && travel <= length; step++)
        {
            Double3 inner = NearestOnSpine(start + heading * travel, spine, shape.Extents);
            Double3 core = inner.ClampedTo(shape.Extents), offset = inner - core;
            double separation = offset.Length, gap = separation - radius - shape.Radius;
            if (separation > kTouching)
                normal = offset * (1 / separation);
            if (gap <= kTouching)
            {
                Vector3 point = shape.Centre + shape.Rotation * (core + normal * shape.Radius).Rounded;
                Vector3 outward = (shape.Rotation * Settled(normal, core, shape)).Normalised;
                hit = new CastHit(collider, (float)travel, endA + point, outward);
                return true;
            }

            double closing = -Double3.Dot(normal, heading);
            if (closing <= 0)
                return false;
            travel += gap / closing;
        }

        return false;
    }

    /// <summary>A ray's last step may have been towards an edge; the face that it ends on is what counts.</summary>
    private Vector3 Settled(Double3 normal, Double3 contact, RoundedBox shape)
    {
        if (radius + shape.Radius > 0)
            return normal.Rounded;
        Vector3 face = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            if (Math.Abs(contact[axis]) >= shape.Extents[axis] - 1e-5)
                face[axis] = (float)normal[axis];
        }

        return face == Vector3.Zero ? normal.Rounded : face;
    }

    /// <summary>The point of a segment that is nearest to a box about the origin.</summary>
    private static Double3 NearestOnSpine(Double3 start, Double3 spine, Vector3 extents)
    {
        if (spine == default)
            return start;

        // The squared distance's slope rises along the segment, in straight pieces between the crossings of the faces' planes.
        double low = 0, high = 1;
        double lowSlope = Slope(0), highSlope = Slope(1);
        if (lowSlope >= 0 || highSlope <= 0)
            return lowSlope >= 0 ? start : start + spine;
        for (int plane = 0; plane < 6; plane++)
        {
            int axis = plane / 2;
            double crossing = ((plane % 2 == 0 ? extents[axis] : -extents[axis]) - start[axis]) / spine[axis];
            if (!(crossing > low && crossing < high))
                continue;
            double slope = Slope(crossing);
            if (slope < 0)
                (low, lowSlope) = (crossing, slope);
            else
                (high, highSlope) = (crossing, slope);
        }

        return start + spine * (low + (high - low) * lowSlope / (lowSlope - highSlope));

        double Slope(double along)
        {
            Double3 point = start + spine * along;
            return Double3.Dot(point - point.ClampedTo(extents), spine);
        }
    }
}
