namespace Backlot.Engine;

/// <summary>Turns widgets into quads, starting a new batch only where the texture or the clip region changes.</summary>
internal sealed class Painter
{
    private readonly List<CanvasBatch> m_Batches = [];
    private int m_Used;
    private Vector3 m_Origin, m_Right, m_Up;
    private Rect? m_Clip;
    private Vector2 m_Softness;
    private float m_Alpha, m_Shade;

    /// <summary>The colour of the widget being drawn, without its alpha.</summary>
    public Colour Tint { get; private set; }

    /// <summary>
    /// Where the widget's origin is on screen, when it is drawn upright at its own size and so can sit on whole pixels.
    /// </summary>
    public Vector2? PixelOrigin { get; private set; }

    /// <summary>
    /// The picture's pixels that one of the widget's units covers: the window's scale on screen, and in the world what the
    /// camera makes of it where it stands, so that glyphs are painted at the size they are seen. A glyph painted at the
    /// window's scale and shrunk on the way into a smaller picture loses its fine strokes.
    /// </summary>
    public float PixelsPerUnit { get; private set; }

    public void Paint(List<DisplayList.Entry> entries, Camera camera, WidgetRoot root, List<CanvasBatch> into)
    {
        m_Used = 0;
        foreach (var (widget, context, _) in entries)
        {
            if (camera.Sees(context.Layer) && Begin(widget, context, root, camera))
                widget.Draw(this);
        }
        for (int i = 0; i < m_Used; i++)
            into.Add(m_Batches[i]);
    }

    public void Quad(Texture texture, Rect rect, Rect uv) => Quad(texture, rect, uv, Tint, Tint);

    public void Quad(Texture texture, Rect rect, Rect uv, Colour bottom, Colour top)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var inherited = new Colour(m_Shade, m_Shade, m_Shade, m_Alpha);
        var vertices = BatchFor(texture).Vertices;
        vertices.Add(new(Point(rect.X, rect.Y), uv.Min, bottom * inherited));
        vertices.Add(new(Point(rect.X, rect.YMax), new Vector2(uv.X, uv.YMax), top * inherited));
        vertices.Add(new(Point(rect.XMax, rect.YMax), uv.Max, top * inherited));
        vertices.Add(new(Point(rect.XMax, rect.Y), new Vector2(uv.XMax, uv.Y), bottom * inherited));
    }

    /// <summary>The part of the picture inside the ellipse that fits the rectangle, as wedges that meet in its middle.</summary>
    public void Disc(Texture texture, Rect rect, Rect uv)
    {
        const int kWedges = 40;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var colour = Tint * new Colour(m_Shade, m_Shade, m_Shade, m_Alpha);
        var vertices = BatchFor(texture).Vertices;
        var (centre, uvCentre) = (rect.Centre, uv.Centre);
        var middle = new CanvasVertex(Point(centre.X, centre.Y), uvCentre, colour);
        var last = Rim(0);
        for (int i = 1; i <= kWedges; i++)
        {
            var next = Rim(i);
            vertices.Add(middle);
            vertices.Add(last);
            vertices.Add(next);
            vertices.Add(next);
            last = next;
        }

        CanvasVertex Rim(int wedge)
        {
            var (cos, sin) = (MathF.Cos(wedge * MathF.Tau / kWedges) * 0.5f, MathF.Sin(wedge * MathF.Tau / kWedges) * 0.5f);
            return new CanvasVertex(Point(centre.X + rect.Width * cos, centre.Y + rect.Height * sin),
                new Vector2(uvCentre.X + uv.Width * cos, uvCentre.Y + uv.Height * sin), colour);
        }
    }

    public void Insert(Renderer renderer) => NewBatch().Renderer = renderer;

    /// <summary>Answers false for a widget that its list has scrolled out of sight.</summary>
    private bool Begin(Widget widget, in DisplayList.Context context, WidgetRoot root, Camera camera)
    {
        const float kOverhang = 40 * WidgetRoot.kUnit;
        (m_Clip, m_Softness) = (null, context.ClipSoftness * WidgetRoot.PixelsPerUnit);
        if (context.Clip is { } clip)
        {
            var reach = Rect.FromMinMax(clip.Min - Vector2.One * kOverhang, clip.Max + Vector2.One * kOverhang);
            if (clip.Width <= 0 || clip.Height <= 0 || !reach.Overlaps(WidgetSpace.InWorld(widget.LocalRect, widget.Transform)))
                return false;
            m_Clip = Rect.FromMinMax(root.WorldToScreen(clip.Min), root.WorldToScreen(clip.Max));
        }

        var toWorld = widget.Transform.LocalToWorld;
        (m_Origin, m_Right, m_Up) =
            (context.Zoomed(toWorld.Translation), toWorld.Axis(0) * context.Zoom, toWorld.Axis(1) * context.Zoom);
        (m_Alpha, m_Shade, Tint) = (context.Alpha, context.Shade, (widget.ColourOverride ?? widget.Colour).WithAlpha(1));
        bool upright = Math.Abs(m_Right.X / WidgetRoot.kUnit - 1) + Math.Abs(m_Up.Y / WidgetRoot.kUnit - 1) < 0.001f;
        PixelOrigin = upright && !root.InWorld ? root.WorldToScreen(m_Origin) : null;
        PixelsPerUnit = root.InWorld ? SeenPixelsPerUnit(camera) : WidgetRoot.PixelsPerUnit;
        return true;
    }

    // In quarter octaves, so that a camera on the move paints few sizes of each glyph.
    private float SeenPixelsPerUnit(Camera camera)
    {
        const float kStepsPerOctave = 4;
        float pictureHeight = camera.PixelHeight * (camera.Target is null ? Quality.ResolutionScale : 1);
        float depth = camera.WorldToViewportPoint(m_Origin).Z;
        float pixelsPerMetre = camera.Orthographic ? pictureHeight / (2 * camera.OrthographicSize)
            : pictureHeight * camera.Projection[1, 1] / (2 * depth);
        float seen = m_Up.Length * pixelsPerMetre;
        if (!float.IsFinite(seen) || seen <= 0)
            return WidgetRoot.PixelsPerUnit;
        return MathF.Pow(2, MathF.Round(MathF.Log2(seen) * kStepsPerOctave) / kStepsPerOctave);
    }

    private Vector3 Point(float x, float y) => m_Origin + m_Right * x + m_Up * y;

    private CanvasBatch BatchFor(Texture texture)
    {
        if (m_Used > 0 && m_Batches[m_Used - 1] is var last && last.Texture == texture && last.Clip == m_Clip)
            return last;
        var batch = NewBatch();
        batch.Texture = texture;
        return batch;
    }

    private CanvasBatch NewBatch()
    {
        if (m_Used == m_Batches.Count)
            m_Batches.Add(new CanvasBatch());
        var batch = m_Batches[m_Used++];
        batch.Clear();
        (batch.Clip, batch.ClipSoftness) = (m_Clip, m_Softness);
        return batch;
    }
}
