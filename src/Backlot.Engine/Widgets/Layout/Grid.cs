namespace Backlot.Engine;

/// <summary>Puts its children in cells of one size. Its pivot counts between the centres of the outer cells.</summary>
public sealed class Grid : Arranger
{
    /// <summary>Width of a cell, in widget units.</summary>
    public float CellWidth = 200;

    /// <summary>Height of a cell, in widget units.</summary>
    public float CellHeight = 200;

    /// <summary>Fills columns downwards instead of rows rightwards.</summary>
    public bool Vertical;

    /// <summary>Cells before the next row or column begins; zero for a single line.</summary>
    public int MaxPerLine;

    private protected override void Arrange(List<Transform> children)
    {
        int perLine = Math.Max(MaxPerLine > 0 ? Math.Min(MaxPerLine, children.Count) : children.Count, 1);
        var last = Cell(perLine - 1, (children.Count - 1) / perLine);
        var shift = new Vector2(last.X * Pivot.Offset().X, last.Y * (1 - Pivot.Offset().Y));
        for (int i = 0; i < children.Count; i++)
        {
            var cell = Cell(i % perLine, i / perLine) - shift;
            children[i].LocalPosition = new Vector3(cell.X, cell.Y, children[i].LocalPosition.Z);
        }
    }

    private Vector2 Cell(int place, int line) =>
        Vertical ? new Vector2(line * CellWidth, -place * CellHeight) : new Vector2(place * CellWidth, -line * CellHeight);
}
