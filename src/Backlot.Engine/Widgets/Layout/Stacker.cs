namespace Backlot.Engine;

/// <summary>An overlay lays its children on top of each other.</summary>
public enum StackDirection { Row, Column, Overlay }

/// <summary>Lines up the active child widgets inside the widget on its object, which hugs them unless it has a size.</summary>
public sealed class Stacker : Behaviour
{
    /// <summary>Whether the children run along a row, down a column or lie on top of each other.</summary>
    public StackDirection Direction;

    /// <summary>Space between neighbouring children, in widget units.</summary>
    public int Gap;

    /// <summary>Room kept free inside the widget's edges, in widget units.</summary>
    public Insets Padding;

    /// <summary>Where the children sit across the direction; on both axes for an overlay.</summary>
    public Align Align = Align.Centre;

    /// <summary>Where the children sit along the direction when none of them grows.</summary>
    public Align Justify = Align.Centre;

    private readonly List<Widget> m_Items = [];
    private int m_ContentWidth;
    private int m_ContentHeight;

    internal int Slack { get; private set; }

    private int Gaps => Gap * Math.Max(m_Items.Count - 1, 0);

    internal int ContentSize(Axis axis) => axis == Axis.X ? m_ContentWidth : m_ContentHeight;

    internal void Measure(Axis axis)
    {
        if (axis == Axis.X)
            GatherItems();

        int sum = Gaps, largest = 0, slack = 0, narrowest = 0;
        float growth = 0, roomPerGrowth = 0;
        foreach (var item in m_Items)
        {
            WidgetLayout.Measure(item, axis);
            int size = item.NaturalSize(axis), itemSlack = axis == Axis.X ? item.Slack : 0;
            largest = Math.Max(largest, size);
            narrowest = Math.Max(narrowest, size - itemSlack);
            slack += itemSlack;
            if (item.Grow > 0)
                (growth, roomPerGrowth) = (growth + item.Grow, Math.Max(roomPerGrowth, size / item.Grow));
            else
                sum += size;
        }

        int content = Padding.Total(axis) + (RunsAlong(axis) ? sum + (int)MathF.Ceiling(growth * roomPerGrowth) : largest);
        if (axis == Axis.X)
            (m_ContentWidth, Slack) = (content, RunsAlong(axis) ? slack : largest - narrowest);
        else
            m_ContentHeight = content;
    }

    internal void SizeItems(Widget own, Axis axis)
    {
        int room = own.Size(axis) - Padding.Total(axis);
        if (RunsAlong(axis))
        {
            Share(axis, room - Gaps);
            return;
        }
        foreach (var item in m_Items)
            WidgetLayout.Resize(item, axis, WidgetLayout.SizeWithin(item, axis, item.AlignSelf ?? Align, room));
    }

    internal void PlaceItems(Widget own)
    {
        var area = Padding.Inside(own.LocalRect);
        bool row = Direction == StackDirection.Row, column = Direction == StackDirection.Column;
        float used = Gaps;
        foreach (var item in m_Items)
            used += row ? item.Width : item.Height;

        float along = WidgetLayout.Lead(Justify, (row ? area.Width : area.Height) - used);
        foreach (var item in m_Items)
        {
            var (rect, align) = (item.LocalRect, item.AlignSelf ?? Align);
            var slot = new Vector2(
                area.X - rect.X + (row ? along : WidgetLayout.Lead(align, area.Width - rect.Width)),
                area.YMax - rect.YMax - (column ? along : WidgetLayout.Lead(align, area.Height - rect.Height)));
            item.ColumnAlign = column && align != Align.Stretch ? align : null;
            along += Gap + (row ? rect.Width : rect.Height);
            if (slot != item.Slot)
                (item.Slot, item.Transform.LocalPosition) = (slot, new Vector3(slot.X, slot.Y, item.Transform.LocalPosition.Z));
        }
    }

    private bool RunsAlong(Axis axis) => Direction == (axis == Axis.X ? StackDirection.Row : StackDirection.Column);

    private void GatherItems()
    {
        m_Items.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child.ActiveSelf && child.Get<Anchor>() is null && child.Get<Widget>() is { } widget)
                m_Items.Add(widget);
        }
    }

    /// <summary>Growers divide what the others leave; a row that is too full squeezes whatever has slack.</summary>
    private void Share(Axis axis, int room)
    {
        float growth = 0, slack = 0;
        foreach (var item in m_Items)
        {
            growth += item.Grow;
            if (item.Grow > 0)
                continue;
            room -= item.NaturalSize(axis);
            slack += axis == Axis.X ? item.Slack : 0;
        }

        float squeeze = room < 0 && slack > 0 ? Math.Min(-room / slack, 1) : 0;
        foreach (var item in m_Items)
        {
            WidgetLayout.Resize(item, axis, item.Grow > 0
                ? (int)(Math.Max(room, 0) * item.Grow / growth)
                : item.NaturalSize(axis) - (squeeze > 0 ? (int)MathF.Ceiling(item.Slack * squeeze) : 0));
        }
    }
}
