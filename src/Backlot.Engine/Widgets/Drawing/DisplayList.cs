namespace Backlot.Engine;

/// <summary>The visible widgets and hit areas of a tree, each with what it inherits from above.</summary>
internal sealed class DisplayList
{
    private const float kInvisible = 0.002f;

    private readonly List<Entry> m_Widgets = [];
    private readonly List<(HitArea Area, Context Context, Rank Rank)> m_HitAreas = [];
    private int m_Visited;
    private bool m_Sorted;

    public void Gather(Transform root)
    {
        m_Widgets.Clear();
        m_HitAreas.Clear();
        (m_Visited, m_Sorted) = (0, false);
        var context = new Context { Alpha = 1, PanelAlpha = 1, Shade = 1, Zoom = 1 };
        SetLayer(ref context, root.Object.Layer);
        Visit(root, context);
    }

    /// <summary>Back to front.</summary>
    public List<Entry> Sorted()
    {
        if (!m_Sorted)
            m_Widgets.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        m_Sorted = true;
        return m_Widgets;
    }

    /// <param name="pastGivingWay">Looks through the areas that give way, for what a press goes on to.</param>
    public HitArea? HitTest(Vector3 world, bool pastGivingWay = false)
    {
        (HitArea? top, Rank topRank) = (null, default);
        foreach (var (area, context, rank) in m_HitAreas)
        {
            if ((top is null || rank.CompareTo(topRank) > 0) && !(pastGivingWay && area.GivesWay)
                && context.Clip?.Contains((Vector2)world) != false
                && WidgetSpace.InWorld(area.LocalRect, area.Transform).Contains((Vector2)world))
            {
                (top, topRank) = (area, rank);
            }
        }
        return top;
    }

    private static void SetLayer(ref Context context, int layer) =>
        (context.Layer, context.CameraDepth) = (layer, WidgetRoot.CameraFor(layer)?.Depth ?? 0);

    private void Visit(Transform node, Context context)
    {
        int order = ++m_Visited;
        if (node.Get<Panel>() is { } panel)
            Enter(panel, ref context);
        var widget = node.Get<Widget>();
        if (widget is not null)
            Enter(widget, ref context);

        var rank = new Rank(context.CameraDepth, context.PanelDepth, context.PanelOrder, widget?.Depth ?? 0, order);
        if (widget is { Enabled: true } && context.Alpha > kInvisible)
            m_Widgets.Add(new Entry(widget, context, rank));
        // A clear widget can be a tap area, but a panel that has faded away must not catch the pointer.
        if (node.Get<HitArea>() is { Enabled: true } area && context.PanelAlpha > kInvisible)
            m_HitAreas.Add((area, context, rank));

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).Object.ActiveSelf)
                Visit(node.GetChild(i), context);
        }
    }

    private static void Enter(Panel panel, ref Context context)
    {
        float alpha = panel.Enabled ? panel.Alpha : 0;
        (context.Alpha, context.PanelAlpha) = (context.Alpha * alpha, context.PanelAlpha * alpha);
        if (!panel.DrawsInPlace)
        {
            (context.PanelDepth, context.PanelOrder) = (panel.Depth, panel.ShowingOrder);
            if (panel.Object.Layer != 0)
                SetLayer(ref context, panel.Object.Layer);
        }
        if (panel.Clipping != Clipping.Soft)
            return;
        var clip = WidgetSpace.InWorld(panel.Region, panel.Transform);
        clip = Rect.FromMinMax((Vector2)context.Zoomed(clip.Min), (Vector2)context.Zoomed(clip.Max));
        context.Clip = context.Clip is { } outer
            ? WidgetSpace.Between(Vector2.Max(clip.Min, outer.Min), Vector2.Min(clip.Max, outer.Max))
            : clip;
        context.ClipSoftness = panel.ClipSoftness;
    }

    private static void Enter(Widget widget, ref Context context)
    {
        context.Alpha *= Maths.Clamp01(widget.Alpha);
        context.Shade *= widget.Shade;
        if (Math.Abs(widget.Zoom - 1) < 0.001f)
            return;
        context.ZoomShift += widget.Transform.TransformPoint(widget.LocalRect.Centre) * ((1 - widget.Zoom) * context.Zoom);
        context.Zoom *= widget.Zoom;
    }

    public readonly record struct Entry(Widget Widget, Context Context, Rank Rank);

    public readonly record struct Rank(float Camera, int Panel, int PanelOrder, int Depth, int Order)
    {
        public int CompareTo(Rank other)
        {
            int byCamera = Camera.CompareTo(other.Camera);
            return byCamera != 0 ? byCamera
                : Panel != other.Panel ? Panel.CompareTo(other.Panel)
                : PanelOrder != other.PanelOrder ? PanelOrder.CompareTo(other.PanelOrder)
                : Depth != other.Depth ? Depth.CompareTo(other.Depth)
                : Order.CompareTo(other.Order);
        }
    }

    public struct Context
    {
        /// <summary>
        /// Scene layer of the widget, depth of its panel, and the panel's order among those of one depth.
        /// </summary>
        public int Layer, PanelDepth, PanelOrder;

        /// <summary>
        /// Depth of the camera that draws it, the alphas of widget and panel multiplied down, shade and zoom from
        /// above.
        /// </summary>
        public float CameraDepth, Alpha, PanelAlpha, Shade, Zoom;

        /// <summary>Where the zooms above move the widget, in world units, added after it is scaled.</summary>
        public Vector3 ZoomShift;

        /// <summary>In world units.</summary>
        public Rect? Clip;

        /// <summary>In widget units.</summary>
        public Vector2 ClipSoftness;

        public readonly Vector3 Zoomed(Vector3 world) => world * Zoom + ZoomShift;
    }
}
