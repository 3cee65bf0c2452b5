namespace Backlot.Engine;

/// <summary>A ribbon along where its object has lately been.</summary>
public sealed class TrailRenderer : QuadRenderer
{
    /// <summary>Seconds that a joint of the ribbon lasts before it is dropped.</summary>
    public float Lifetime = 0.3f;

    /// <summary>Width of the ribbon at its newest end, in metres.</summary>
    public float StartWidth = 0.3f;

    /// <summary>Width of the ribbon at its oldest end, in metres.</summary>
    public float EndWidth;

    /// <summary>Colour of the ribbon at its newest end.</summary>
    public Colour StartColour = Colour.White;

    /// <summary>Colour of the ribbon at its oldest end.</summary>
    public Colour EndColour = new(1, 1, 1, 0);

    /// <summary>How far the object moves before the ribbon gets another joint.</summary>
    public float MinStep = 0.1f;

    /// <summary>Adds joints as the object moves; off lets the ribbon shrink away.</summary>
    public bool Emitting = true;

    private readonly List<(Vector3 Position, float Born)> m_Points = [];

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vector3.One * StartWidth);
            foreach (var point in m_Points)
                bounds.Encapsulate(point.Position);
            return bounds;
        }
    }

    internal override bool IsEmpty => m_Points.Count == 0;

    public void Clear() => m_Points.Clear();

    public override void AddQuads(in CameraView view, List<CanvasVertex> into)
    {
        var (left, right) = Edge(view, 0);
        for (int i = 1; i <= m_Points.Count; i++)
        {
            var (nextLeft, nextRight) = Edge(view, i);
            into.AddRange(left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Clear();
    }

    private protected override void Present()
    {
        while (m_Points.Count > 0 && Time.Now - m_Points[0].Born >= Lifetime)
            m_Points.RemoveAt(0);
        var position = Transform.Position;
        if (Emitting && (m_Points.Count == 0 || Vector3.Distance(position, m_Points[^1].Position) >= MinStep))
            m_Points.Add((position, Time.Now));
    }

    // The joint after the last is the object itself, so that the ribbon never trails a frame behind it.
    private (Vector3 Position, float Born) Joint(int index) =>
        index < m_Points.Count ? m_Points[Math.Max(0, index)] : Emitting ? (Transform.Position, Time.Now) : m_Points[^1];

    private (CanvasVertex Left, CanvasVertex Right) Edge(in CameraView view, int index)
    {
        var (position, born) = Joint(index);
        var centre = position - view.Origin;
        float age = Maths.Clamp01((Time.Now - born) / Lifetime);
        var along = Joint(index + 1).Position - Joint(index - 2).Position;
        var side = Vector3.Cross(
            along, view.Orthographic ? view.Forward : centre).Normalised * (Maths.Lerp(StartWidth, EndWidth, age) / 2);
        var colour = Colour.Lerp(StartColour, EndColour, age);
        return (new(centre - side, new(0.5f, 0), colour), new(centre + side, new(0.5f, 1), colour));
    }
}
