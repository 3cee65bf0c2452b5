namespace Backlot.Engine;

/// <summary>The top of a tree of widgets: scales it to the screen, lays it out, draws it and feeds it the pointer.</summary>
public sealed class WidgetRoot : Behaviour, ICanvas
{
    /// <summary>The screen's height in widget units, whatever the window.</summary>
    public const int kHeight = 800;

    /// <summary>World units to one widget unit; the cameras are orthographic and two world units high.</summary>
    public const float kUnit = 2f / kHeight;

    /// <summary>For signs in the 3D world: the root keeps its own scale and takes no input.</summary>
    public bool InWorld;

    private static readonly List<WidgetRoot> s_OnScreen = [];
    private readonly DisplayList m_DisplayList = new();
    private readonly Painter m_Painter = new();
    private int m_GatheredForPicture;

    public static float PixelsPerUnit => Math.Max(Screen.Height, 1) / (float)kHeight;

    public static Rect ScreenRect
    {
        get
        {
            float width = MathF.Round(Screen.Width / PixelsPerUnit);
            return new Rect(-width / 2, -kHeight / 2f, width, kHeight);
        }
    }

    /// <summary>The last camera to draw a layer.</summary>
    public static Camera? CameraFor(int layer)
    {
        Camera? found = null;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].Sees(layer) && (found is null || Camera.All[i].Depth > found.Depth))
                found = Camera.All[i];
        }
        return found;
    }

    /// <summary>The hit area that a press at this screen position would reach.</summary>
    /// <param name="pastGivingWay">Looks through the areas that give way, for what a press goes on to.</param>
    public static HitArea? HitTest(Vector2 screenPosition, bool pastGivingWay = false)
    {
        for (int i = s_OnScreen.Count - 1; i >= 0; i--)
        {
            var root = s_OnScreen[i];
            root.Gather();
            if (root.m_DisplayList.HitTest(root.ScreenToWorld(screenPosition), pastGivingWay) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>What would be drawn now, back to front.</summary>
    public IEnumerable<Widget> VisibleWidgets()
    {
        WidgetLayout.Refresh(Transform);
        Gather();
        return [.. m_DisplayList.Sorted().Select(entry => entry.Widget)];
    }

    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        var units = (pixel - new Vector2(Screen.Width, Screen.Height) / 2) / PixelsPerUnit;
        return Transform.Position + new Vector3(units.X, units.Y, 0) * kUnit;
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var units = (world - Transform.Position) / kUnit;
        return new Vector2(units.X, units.Y) * PixelsPerUnit + new Vector2(Screen.Width, Screen.Height) / 2;
    }

    public void Collect(Camera camera, List<CanvasBatch> into)
    {
        // A picture's cameras, several a frame, each draw the widgets of their layers from the same list.
        if (Canvases.Picture == 0 || Canvases.Picture != m_GatheredForPicture)
        {
            Gather();
            m_GatheredForPicture = Canvases.Picture;
        }
        m_Painter.Paint(m_DisplayList.Sorted(), camera, this, into);
    }

    private void Gather()
    {
        m_DisplayList.Gather(Transform);
        m_GatheredForPicture = 0;
    }

    protected override void OnActivated()
    {
        Canvases.Add(this);
        if (InWorld)
            return;
        s_OnScreen.Add(this);
        Transform.LocalScale = Vector3.One * kUnit;
    }

    protected override void OnDeactivated()
    {
        Canvases.Remove(this);
        s_OnScreen.Remove(this);
    }

    protected override void Tick()
    {
        if (!InWorld && s_OnScreen[0] == this)
            Pointer.Update(this);
    }

    private protected override void Present()
    {
        WidgetLayout.Refresh(Transform);
        RasterCache.Tidy();
    }
}
