namespace Backlot.Engine;

/// <summary>
/// Keeps a list of like items that scrolls left and right to whole ones: while they don't all fit, its window narrows to as
/// many whole items as it holds, and the list comes to rest with an item at the window's edge, so that no item is cut. It
/// may be asked to open on one item, which it brings into view once the items are laid out.
/// </summary>
public sealed class WholeItems : Behaviour
{
    /// <summary>An item's width, in widget units.</summary>
    public float ItemWidth;

    /// <summary>The room between two items.</summary>
    public float Gap;

    private const float kSpringStrength = 10;

    // The item to bring into view once the strip is as wide as to hold it.
    private int? m_Shown;

    private float Step => ItemWidth + Gap;

    private ScrollView View => Require<ScrollView>();

    protected override void OnActivated() => View.onStoppedMoving += Rest;

    protected override void OnDeactivated() => View.onStoppedMoving -= Rest;

    /// <summary>Brings the item at an index into view at once, moving the strip no further than that takes.</summary>
    public void Show(int index) => m_Shown = Math.Max(index, 0);

    protected override void LateTick()
    {
        var (view, panel) = (View, View.panel);
        if (!panel.AnchoredTo.Exists() || Step <= 0)
            return;
        // Items that have just come are measured first, and a window narrowed now has its new width on the next frame.
        if (m_Shown is not null)
            view.InvalidateBounds();
        if (!Narrow(view, panel) && m_Shown is { } index)
            BringIntoView(view, panel, index);
    }

    private bool Narrow(ScrollView view, Panel panel)
    {
        float room = panel.Region.Width + panel.AnchorLeft - panel.AnchorRight - panel.Softness.X * 2;
        int trim = 0;
        if (view.bounds.Size.X > room + 0.5f)
        {
            int items = Math.Max((int)((room + Gap) / Step), 1);
            trim = Math.Max((int)((room - (items * Step - Gap)) / 2), 0);
        }
        if (panel.AnchorLeft == trim)
            return false;
        (panel.AnchorLeft, panel.AnchorRight) = (trim, -trim);
        view.InvalidateBounds();
        view.Settle();
        Rest();
        return true;
    }

    private void BringIntoView(ScrollView view, Panel panel, int index)
    {
        var content = view.bounds;
        if (content.Size.X + 0.5f < index * Step + ItemWidth)
            return;
        m_Shown = null;
        float shown = panel.Region.Width - panel.Softness.X * 2;
        if (content.Size.X <= shown + 0.5f)
            return;
        // The first whole item shown now, and the nearest first one that shows the item asked for.
        float offset = panel.Region.X + panel.Softness.X - content.Min.X;
        int items = Math.Max((int)((shown + Gap + 0.5f) / Step), 1), first = (int)MathF.Round(offset / Step);
        first = Math.Clamp(first, index - items + 1, index);
        float wanted = Math.Clamp(first * Step, 0, content.Size.X - shown);
        if (MathF.Abs(wanted - offset) <= 0.5f)
            return;
        view.DisableSpring();
        view.MoveRelative(new Vector3(offset - wanted, 0, 0));
    }

    /// <summary>Springs the list to the nearest place where an item stands at the window's left edge.</summary>
    private void Rest()
    {
        var (view, panel) = (View, View.panel);
        var content = view.bounds;
        float shown = panel.Region.Width - panel.Softness.X * 2;
        if (content.Size.X <= shown + 0.5f || Step <= 0)
            return;
        // How far the first item stands left of the window's edge, and where it should.
        float offset = panel.Region.X + panel.Softness.X - content.Min.X;
        float wanted = Math.Clamp(MathF.Round(offset / Step) * Step, 0, content.Size.X - shown);
        if (MathF.Abs(wanted - offset) > 0.5f)
            PanelSpring.Begin(Object, Transform.LocalPosition + new Vector3(offset - wanted, 0, 0), kSpringStrength);
    }
}
