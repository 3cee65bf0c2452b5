namespace Backlot.Engine;

/// <summary>Soft cuts widgets off at the region; constrain-only just keeps a scroll view within it.</summary>
public enum Clipping { None, Soft, ConstrainOnly }

/// <summary>A layer of widgets that are drawn, faded and clipped together.</summary>
public sealed class Panel : Behaviour
{
    /// <summary>Higher draws later and takes the pointer first. Of equals, the one shown last is on top.</summary>
    public int Depth;

    /// <summary>Only clips and fades: its widgets keep their place in the order of the panel above.</summary>
    public bool DrawsInPlace;

    /// <summary>Fades every widget of the panel together, from 0 (unseen, and not hit) to 1.</summary>
    public float Alpha = 1;

    /// <summary>
    /// Whether widgets outside the clip region are cut off, softly, or only kept in by a scroll view.
    /// </summary>
    public Clipping Clipping;

    /// <summary>Width of the faded band inside each edge of the clip region.</summary>
    public Vector2 ClipSoftness;

    /// <summary>Middle of the clip region, in widget units from the panel's object.</summary>
    public Vector2 ClipCentre;

    /// <summary>Width and height of the clip region, in widget units.</summary>
    public Vector2 ClipSize = new(300, 200);

    /// <summary>Moved against the panel's object while scrolling, so that the region stays still.</summary>
    public Vector2 ClipOffset;

    /// <summary>When set, the region is this widget's rectangle wherever the panel moves.</summary>
    public Widget? AnchoredTo;

    /// <summary>Added to the matching edges of <see cref="AnchoredTo"/>: positive is right or up.</summary>
    public int AnchorLeft, AnchorRight, AnchorBottom, AnchorTop;

    private static int s_Showings;

    internal int ShowingOrder { get; private set; }

    /// <summary>The clip region in the panel's own space; the screen's size for a panel that doesn't clip.</summary>
    public Rect Region
    {
        get
        {
            if (AnchoredTo.Exists())
            {
                var rect = WidgetSpace.Convert(AnchoredTo.LocalRect, AnchoredTo.Transform, Transform);
                return WidgetSpace.Between(
                    new Vector2(rect.X + AnchorLeft, rect.Y + AnchorBottom),
                    new Vector2(rect.XMax + AnchorRight, rect.YMax + AnchorTop));
            }
            return Clipping == Clipping.None
                ? WidgetRoot.ScreenRect
                : WidgetSpace.Between(ClipCentre + ClipOffset - ClipSize / 2, ClipCentre + ClipOffset + ClipSize / 2);
        }
    }

    /// <summary>The softness in effect: none unless the panel really clips.</summary>
    public Vector2 Softness => Clipping == Clipping.Soft ? ClipSoftness : Vector2.Zero;

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners(Vector3[] corners)
    {
        var region = Region;
        corners[0] = Transform.TransformPoint(new Vector3(region.X, region.Y, 0));
        corners[1] = Transform.TransformPoint(new Vector3(region.X, region.YMax, 0));
        corners[2] = Transform.TransformPoint(new Vector3(region.XMax, region.YMax, 0));
        corners[3] = Transform.TransformPoint(new Vector3(region.XMax, region.Y, 0));
        return corners;
    }

    /// <summary>The move that makes content cover the region or, where it is too small for that, lie inside it.</summary>
    public Vector2 CalculateConstrainOffset(Vector2 min, Vector2 max)
    {
        var (region, soft) = (Region, Softness);
        return new Vector2(
            Constrain(region.X + soft.X - min.X, region.XMax - soft.X - max.X),
            Constrain(region.Y + soft.Y - min.Y, region.YMax - soft.Y - max.Y));

        static float Constrain(float toLowEdge, float toHighEdge) =>
            Math.Clamp(0, Math.Min(toLowEdge, toHighEdge), Math.Max(toLowEdge, toHighEdge));
    }

    /// <summary>Moves the content while the clip region stays where it is.</summary>
    public void Scroll(Vector3 by)
    {
        Transform.LocalPosition += by;
        ClipOffset -= (Vector2)by;
    }

    protected override void OnActivated() => ShowingOrder = ++s_Showings;
}
