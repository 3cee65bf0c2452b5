namespace Backlot.Engine;

/// <summary>Pins an object to the rectangle of the nearest widget above it, outside the flow of any stack.</summary>
public sealed class Anchor : Behaviour
{
    /// <summary>None leaves that coordinate alone.</summary>
    public Align? Horizontal = Align.Centre, Vertical = Align.Centre;

    /// <summary>Kept from the rectangle's edges; negative values overhang.</summary>
    public Insets Margin;

    /// <summary>Shift from the anchored place, in widget units; x right, y up.</summary>
    public Vector2 Offset;

    /// <summary>Pins to the screen's edges, however the objects above move.</summary>
    public bool ToScreen;

    /// <summary>
    /// Widgets elsewhere that it must not cover, as a narrow screen may have it: it goes down past those in its way, and keeps
    /// its top margin from them.
    /// </summary>
    public Widget[] KeepsClearOf = [];

    private Vector2? m_Slot;

    internal void Apply(Widget? widget, Widget? container)
    {
        var area = Margin.Inside(Area(container));
        if (widget is not null)
        {
            WidgetLayout.Fit(widget, Axis.X, Horizontal, (int)MathF.Round(area.Width));
            WidgetLayout.Fit(widget, Axis.Y, Vertical, (int)MathF.Round(area.Height));
        }

        var own = widget?.LocalRect ?? default;
        var slot = Offset + new Vector2(
            Horizontal is null ? 0 : area.X - own.X + WidgetLayout.Lead(Horizontal, area.Width - own.Width),
            Vertical is null ? 0 : area.YMax - own.YMax - WidgetLayout.Lead(Vertical, area.Height - own.Height));
        if (widget is not null && KeepsClearOf.Length > 0 && Transform.Parent is { } parent)
            slot.Y -= Clearance(new Rect(own.X + slot.X, own.Y + slot.Y, own.Width, own.Height), parent);
        if (m_Slot is { } last && Vector2.Distance(slot, last) < 0.01f)
            return;
        m_Slot = slot;
        var position = Transform.LocalPosition;
        Transform.LocalPosition =
            new Vector3(Horizontal is null ? position.X : slot.X, Vertical is null ? position.Y : slot.Y, position.Z);
    }

    /// <summary>How far down the rectangle must go to cover none of the widgets to keep clear of.</summary>
    private float Clearance(Rect placed, Transform parent)
    {
        float drop = 0;
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (var other in KeepsClearOf)
            {
                if (!other.Exists() || !other.Object.ActiveInHierarchy)
                    continue;
                var rect = WidgetSpace.Convert(other.LocalRect, other.Transform, parent);
                bool covers = rect.X < placed.XMax && placed.X < rect.XMax
                    && rect.Y < placed.YMax - drop && placed.Y - drop < rect.YMax + Margin.Top;
                if (covers)
                    (drop, moved) = (placed.YMax - rect.Y + Margin.Top, true);
            }
        }
        return drop;
    }

    private Rect Area(Widget? container)
    {
        if (Transform.Parent is not { } parent)
            return WidgetRoot.ScreenRect;
        if (ToScreen && parent.GetInParents<WidgetRoot>(true) is { } root)
            return WidgetSpace.Convert(WidgetRoot.ScreenRect, root.Transform, parent);
        return container is null
            ? WidgetRoot.ScreenRect
            : WidgetSpace.Convert(container.LocalRect, container.Transform, parent);
    }
}
