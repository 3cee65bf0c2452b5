namespace Backlot.Game;

/// <summary>A scroll view whose content may come to rest a little beyond its real edges.</summary>
public class TBScrollView : ScrollView
{
    /// <summary>The gap allowed before the first item and after the last.</summary>
    public float m_BoundsOverAllowance;

    /// <summary>The older form of the movement, which it overrules at creation unless it is zero.</summary>
    public Vector3 scale = new(1, 0, 0);

    /// <summary>The older form of the content pivot, with y running downwards.</summary>
    public Vector2 relativePositionOnReset;

    /// <summary>Every enabled one.</summary>
    public static List<TBScrollView> list { get; } = [];

    protected override float OverAllowance => m_BoundsOverAllowance;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (movement != Movement.Custom && scale.LengthSquared > 0.001f)
            ConvertScale();
        if (contentPivot == Pivot.TopLeft && relativePositionOnReset != Vector2.Zero)
        {
            contentPivot = Pivots.FromOffset(new Vector2(relativePositionOnReset.X, 1 - relativePositionOnReset.Y));
            relativePositionOnReset = Vector2.Zero;
        }
    }

    protected override void OnActivated()
    {
        list.Add(this);
        base.OnActivated();
    }

    protected override void OnDeactivated()
    {
        list.Remove(this);
        base.OnDeactivated();
    }

    private void ConvertScale()
    {
        movement = (scale.X, scale.Y) switch
        {
            (1, 0) => Movement.Horizontal,
            (0, 1) => Movement.Vertical,
            (1, 1) => Movement.Unrestricted,
            _ => Movement.Custom,
        };
        if (movement == Movement.Custom)
            customMovement = (Vector2)scale;
        scale = Vector3.Zero;
    }
}
