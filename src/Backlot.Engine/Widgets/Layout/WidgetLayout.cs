namespace Backlot.Engine;

/// <summary>Applies stacks and anchors. Widths are settled before heights, since wrapped text grows downwards.</summary>
public static class WidgetLayout
{
    /// <summary>Brings a subtree up to date now, hidden or not. The root does this for what is shown, every frame.</summary>
    public static void Refresh(Transform top) => LayOutTree(top, LayOutAncestors(top.Parent), withInactive: false);

    internal static void RefreshWithInactive(Transform top) => LayOutTree(top, LayOutAncestors(top.Parent), withInactive: true);

    internal static void Measure(Widget widget, Axis axis)
    {
        if (axis == Axis.X)
            widget.Stacker = widget.Get<Stacker>();
        widget.Stacker?.Measure(axis);
    }

    internal static void Resize(Widget widget, Axis axis, int size)
    {
        widget.Impose(axis, size);
        widget.Stacker?.SizeItems(widget, axis);
    }

    internal static void Fit(Widget widget, Axis axis, Align? align, int room)
    {
        Measure(widget, axis);
        Resize(widget, axis, SizeWithin(widget, axis, align, room));
    }

    internal static int SizeWithin(Widget widget, Axis axis, Align? align, int room)
    {
        if (align == Align.Stretch && widget.FixedSize(axis) == 0)
            return room;
        int natural = widget.NaturalSize(axis);
        return axis == Axis.X && align is not null && natural > room ? Math.Max(room, natural - widget.Slack) : natural;
    }

    /// <summary>How much of the spare room comes before something so aligned.</summary>
    internal static float Lead(Align? align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };

    private static Widget? LayOutAncestors(Transform? node) => node is null ? null : LayOut(node, LayOutAncestors(node.Parent));

    private static void LayOutTree(Transform node, Widget? container, bool withInactive)
    {
        container = LayOut(node, container);
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (withInactive || node.GetChild(i).Object.ActiveSelf)
                LayOutTree(node.GetChild(i), container, withInactive);
        }
    }

    /// <summary>Lays out one object and answers the widget that contains its children.</summary>
    private static Widget? LayOut(Transform node, Widget? container)
    {
        var widget = node.Get<Widget>();
        bool sizedByParent = container?.Stacker is not null && container.Transform == node.Parent && node.Object.ActiveSelf;
        if (node.Get<Anchor>() is { } anchor)
        {
            anchor.Apply(widget, container);
        }
        else if (widget is not null && !sizedByParent)
        {
            Fit(widget, Axis.X, null, 0);
            Fit(widget, Axis.Y, null, 0);
        }
        widget?.Stacker?.PlaceItems(widget);
        return widget ?? container;
    }
}
