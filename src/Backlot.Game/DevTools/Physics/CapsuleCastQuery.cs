namespace Backlot.Game;

/// <summary>One capsule cast kept for looking at: its inputs, when it ran and what it hit, drawn as guides.</summary>
public sealed class CapsuleCastQuery : Behaviour
{
    private static readonly Colour s_HitStart = new(0.3f, 0, 0, 1);

    /// <summary>
    /// The ends of the capsule's axis where it started, and the direction it was cast in, in world space.
    /// </summary>
    public Vector3 point1, point2, direction;

    /// <summary>Radius of the capsule, and how far it was cast, in metres.</summary>
    public float radius, distance;

    /// <summary>The layers that the cast could hit, one bit each.</summary>
    public int layerMask;

    /// <summary>The cast hit something.</summary>
    public bool hit;

    /// <summary>What the cast hit, nearest first.</summary>
    public CastHit[] hitList = [];

    /// <summary>Fixed time and real time at which the cast ran, in seconds.</summary>
    public float fixedTime, realTime;

    /// <summary>Frame in which the cast ran.</summary>
    public int frame;

    /// <summary>Colours at the start and end of the path of a cast that hit nothing.</summary>
    public Colour startColor = Colour.Blue, endColor = Colour.Green;

    private readonly List<CastHit> m_Hits = [];

    public bool Cast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out CastHit hitInfo, float distance, int layerMask)
    {
        hit = Casts.Capsule(point1, point2, radius, direction, distance, layerMask, out hitInfo);
        hitList = [hitInfo];
        Remember(point1, point2, radius, direction, distance, layerMask);
        return hit;
    }

    public CastHit[] CastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float distance, int layerMask)
    {
        Casts.CapsuleAll(point1, point2, radius, direction, distance, layerMask, m_Hits);
        (hitList, hit) = ([.. m_Hits], m_Hits.Count > 0);
        Remember(point1, point2, radius, direction, distance, layerMask);
        return hitList;
    }

    public void OnDrawGuides() => DrawGizmos(false);

    public void OnDrawGuidesSelected() => DrawGizmos(false);

    /// <summary>The capsule where it started, its path in a ramp of colour, where it ended, and the hits with their normals.</summary>
    public void DrawGizmos(bool selected)
    {
        var (start, end) = hit ? (s_HitStart, Colour.Red) : (startColor, endColor);
        Guides.Colour = start;
        PhysicsDebugger.DrawCapsuleGizmo(point1, point2, radius);
        int steps = RampSteps(distance, radius);
        var path = direction * distance;
        for (int i = 0; i < steps; i++)
        {
            Guides.Colour = Colour.Lerp(start, end, (i + 1) / (float)steps);
            Guides.Line(point1 + path * i / steps, point1 + path * (i + 1) / steps);
            Guides.Line(point2 + path * i / steps, point2 + path * (i + 1) / steps);
        }
        Guides.Colour = end;
        PhysicsDebugger.DrawCapsuleGizmo(point1 + path, point2 + path, radius);
        if (!hit)
            return;
        Guides.Colour = Colour.Red;
        foreach (var record in hitList)
        {
            Guides.Ray(record.Point, record.Normal * 3);
            Guides.Sphere(record.Point, radius * 0.5f);
        }
    }

    /// <summary>One step of the ramp for each radius of travel, and at least one.</summary>
    public static int RampSteps(float distance, float radius) => Math.Max(1, (int)MathF.Round(distance / radius));

    private void Remember(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float distance, int layerMask)
    {
        (fixedTime, realTime, frame) = (Time.FixedNow, Time.RealSinceStart, Time.FrameCount);
        (this.point1, this.point2, this.radius, this.direction, this.distance, this.layerMask) =
            (point1, point2, radius, direction, distance, layerMask);
    }
}
