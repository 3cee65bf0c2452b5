namespace Backlot.Engine;

/// <summary>Packs children of any size in rows, by the bounds of their widgets.</summary>
public sealed class Table : Arranger
{
    /// <summary>Children in a row at most; zero for no limit.</summary>
    public int Columns;

    /// <summary>Starts a new row rather than grow wider than this; zero for no limit.</summary>
    public float MaxWidth;

    /// <summary>Kept free on each side of every child.</summary>
    public Vector2 Padding;

    private readonly List<Bounds> m_Cells = [];

    private protected override void Arrange(List<Transform> children)
    {
        WidgetLayout.Refresh(Transform);
        m_Cells.Clear();
        foreach (var child in children)
        {
            var bounds = WidgetBounds.AsLaidOut(Transform, child, !hideInactive);
            m_Cells.Add(new Bounds(bounds.Centre - child.LocalPosition, bounds.Size + new Vector3(Padding.X, Padding.Y, 0) * 2));
        }

        float height = 0;
        for (int first = 0; first < children.Count;)
        {
            first = MeasureRow(first, out var size);
            height += size.Y;
        }

        float top = height * (1 - Pivot.Offset().Y);
        for (int i = 0; i < children.Count;)
        {
            int end = MeasureRow(i, out var size);
            for (float left = -size.X * Pivot.Offset().X; i < end; left += m_Cells[i++].Size.X)
            {
                children[i].LocalPosition = new Vector3(
                    left - m_Cells[i].Min.X, top - size.Y / 2 - m_Cells[i].Centre.Y, children[i].LocalPosition.Z);
            }
            top -= size.Y;
        }
    }

    /// <summary>Answers the index after the row's last cell.</summary>
    private int MeasureRow(int first, out Vector2 size)
    {
        size = Vector2.Zero;
        int end = first;
        for (; end < m_Cells.Count && (Columns <= 0 || end - first < Columns); end++)
        {
            var cell = m_Cells[end].Size;
            if (end > first && MaxWidth > 0 && size.X + cell.X > MaxWidth + 0.5f)
                break;
            size = new Vector2(size.X + cell.X, Math.Max(size.Y, cell.Y));
        }
        return end;
    }
}
