namespace Backlot.Engine;

/// <summary>
/// Keeps a list of like items that scrolls left and right to whole ones: while they don't all fit, its window narrows to as
/// many whole items as it holds, and the list comes to rest with an item at the window's edge, so that no item is cut.
/// </summary>
public sealed class WholeItems : Behaviour
{
    /// <summary>An item's width, in widget units.</summary>
    public float ItemWidth;

    /// <summary>The room between two items.</summary>
    public float Gap;

    private const float kSpringStrength = 10;

    private float Step => ItemWidth + Gap;

    private ScrollView View => Require<ScrollView>();

    protected override void OnActivated() => View.onStoppedMoving += Rest;

    protected override void OnDeactivated() => View.onStoppedMoving -= Rest;

    protected override void LateTick()
    {
        var (view, panel) = (View, View.panel);
        if (!panel.AnchoredTo.Exists() || Step <= 0)
            return;
        float room = panel.Region.Width + panel.AnchorLeft - panel.AnchorRight - panel.Softness.X * 2;
        int trim = 0;
        if (view.bounds.Size.X > room + 0.5f)
        {
            int items = Math.Max((int)((room + Gap) / Step), 1);
            trim = Math.Max((int)((room - (items * Step - Gap)) / 2), 0);
        }
        if (panel.AnchorLeft == trim)
            return;
        (panel.AnchorLeft, panel.AnchorRight) = (trim, -trim);
        view.InvalidateBounds();
        view.Settle();
        Rest();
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
