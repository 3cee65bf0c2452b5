namespace Backlot.Engine;

/// <summary>A rectangle of the interface. This class draws nothing: it groups, sizes and fades what is under it.</summary>
public class Widget : Behaviour
{
    /// <summary>
    /// The point of the rectangle that lies on the object's position, and from which the widget grows.
    /// </summary>
    public Pivot Pivot = Pivot.Centre;

    /// <summary>Tints this widget alone; its alpha also fades every widget below.</summary>
    public Colour Colour = Colour.White;

    /// <summary>Higher draws later within a panel; equal depths draw in the order of the tree.</summary>
    public int Depth;

    /// <summary>Narrowest that the widget may be laid out, in widget units.</summary>
    public int MinWidth = 2;

    /// <summary>Lowest that the widget may be laid out, in widget units.</summary>
    public int MinHeight = 2;

    /// <summary>This widget's share of the spare room along its parent's <see cref="Stacker"/>.</summary>
    public float Grow;

    /// <summary>Where it sits across its parent's <see cref="Stacker"/>, if not where the stack puts the others.</summary>
    public Align? AlignSelf;

    // Zero means "as large as the content".
    [Authored] private int m_Width;
    [Authored] private int m_Height;

    // What a stack or an anchor imposed; zero when the widget has its natural size.
    private int m_GivenWidth;
    private int m_GivenHeight;

    /// <summary>The width as laid out. Setting it fixes the width, which otherwise follows the content.</summary>
    public int Width
    {
        get => m_GivenWidth > 0 ? m_GivenWidth : NaturalSize(Axis.X);
        set => (m_Width, m_GivenWidth) = (Math.Max(value, MinWidth), 0);
    }

    public int Height
    {
        get => m_GivenHeight > 0 ? m_GivenHeight : NaturalSize(Axis.Y);
        set => (m_Height, m_GivenHeight) = (Math.Max(value, MinHeight), 0);
    }

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    /// <summary>The rectangle in the space of the widget's own object.</summary>
    /// <summary>The box in screen pixels, from the bottom left.</summary>
    public Rect ScreenRect => WidgetSpace.OnScreen(LocalRect, Transform);

    public Rect LocalRect
    {
        get
        {
            var (width, height, pivot) = (Width, Height, Pivot.Offset());
            return new Rect(-pivot.X * width, -pivot.Y * height, width, height);
        }
    }

    /// <summary>Magnifies the picture of this widget and those below without touching transforms or hit areas.</summary>
    internal float Zoom { get; set; } = 1;

    /// <summary>Multiplies the brightness of this widget and those below.</summary>
    internal float Shade { get; set; } = 1;

    /// <summary>Drawn in place of <see cref="Colour"/>, which stays the game's to set.</summary>
    internal Colour? ColourOverride { get; set; }

    internal Stacker? Stacker { get; set; }

    /// <summary>The point that the layout last chose, so that it leaves a widget alone that a tween has moved since.</summary>
    internal Vector2? Slot { get; set; }

    /// <summary>How the column that holds it aligned it, which a label's lines follow.</summary>
    internal Align? ColumnAlign { get; set; }

    internal int FixedSize(Axis axis) => axis == Axis.X ? m_Width : m_Height;

    internal int Size(Axis axis) => axis == Axis.X ? Width : Height;

    internal int NaturalSize(Axis axis) => FixedSize(axis) is > 0 and var size ? size
        : Math.Max(Stacker?.ContentSize(axis) ?? ContentSize(axis), axis == Axis.X ? MinWidth : MinHeight);

    /// <summary>How much narrower than its natural width the widget can be made without harm.</summary>
    internal int Slack => m_Width > 0 ? 0 : Math.Min(Stacker?.Slack ?? ContentSlack, NaturalSize(Axis.X) - MinWidth);

    internal void Impose(Axis axis, int size)
    {
        int given = size == NaturalSize(axis) ? 0 : Math.Max(size, 1);
        if (axis == Axis.X)
            m_GivenWidth = given;
        else
            m_GivenHeight = given;
    }

    private protected virtual int ContentSlack => 0;

    private protected virtual int ContentSize(Axis axis) => 0;

    internal virtual void Draw(Painter painter)
    {
    }
}
