namespace Backlot.Engine;

/// <summary>Moves the content of the panel on its object by drag and wheel, with momentum, and keeps it in view.</summary>
public partial class ScrollView : Behaviour
{
    public enum Movement { Horizontal, Vertical, Unrestricted, Custom }

    public enum DragEffect { None, Momentum, MomentumAndSpring }

    public enum ShowCondition { Always, OnlyIfNeeded, WhenDragging }

    /// <summary>Told of a drag's start or end, a step of coasting, or the content coming to rest.</summary>
    public delegate void OnDragNotification();

    private const float kSpringStrength = 8;

    /// <summary>
    /// The axes along which dragging and the wheel move the content; custom follows the content's scale.
    /// </summary>
    public Movement movement;

    /// <summary>Factors for each axis under <see cref="Movement.Custom"/>.</summary>
    public Vector2 customMovement = new(1, 0);

    /// <summary>What follows a drag: momentum and a spring back into view, a spring alone, or nothing.</summary>
    public DragEffect dragEffect = DragEffect.MomentumAndSpring;

    /// <summary>Keeps the content from being dragged or coasting out of the panel's clip region.</summary>
    public bool restrictWithinPanel = true;

    /// <summary>Ignores drags along an axis on which the content already fits inside the region.</summary>
    public bool disableDragIfFits;

    /// <summary>Measures a drag from where it began to move rather than from the press.</summary>
    public bool smoothDragStart = true;

    /// <summary>Halves the drag while the content is pulled past an edge.</summary>
    public bool iOSDragEmulation = true;

    /// <summary>How hard each turn of the wheel pushes the content, which then coasts; 0 ignores the wheel.</summary>
    public float scrollWheelFactor = 0.25f;

    /// <summary>In percent of the drag.</summary>
    public float momentumAmount = 35;

    /// <summary>The bars that show where the view is and that drag it; null for none.</summary>
    public ProgressBar? horizontalScrollBar, verticalScrollBar;

    /// <summary>When the scroll bars show: always, only when the content overflows, or only while it moves.</summary>
    public ShowCondition showScrollBars = ShowCondition.OnlyIfNeeded;

    /// <summary>Where the content sits after <see cref="ResetPosition"/>.</summary>
    public Pivot contentPivot = Pivot.TopLeft;

    /// <summary>Content that fits the view along an axis rests in its middle there, whatever the pivot says.</summary>
    public bool centresWhatFits;

    /// <summary>Settles the view in place of the edges, while it is enabled.</summary>
    public Centring? centerOnChild;

    /// <summary>
    /// Called when a drag starts and ends, on each frame of coasting, and when the content comes to rest.
    /// </summary>
    public OnDragNotification? onDragStarted, onDragFinished, onMomentumMove, onStoppedMoving;

    private readonly List<Arranger> m_Arrangers = [];
    private Bounds? mBounds;
    private Panel? mPanel;
    private Vector3 m_StartPosition;
    private (Bounds Content, Vector2 View) m_SettledFor;

    public Panel panel => mPanel ??= Require<Panel>();

    /// <summary>Of all the widgets below, in the view's own space; kept until invalidated.</summary>
    public virtual Bounds bounds => mBounds ??= MeasureContent();

    public bool canMoveHorizontally => AxisFactors.X != 0;

    public bool canMoveVertically => AxisFactors.Y != 0;

    public virtual bool shouldMoveHorizontally => MathF.Round(bounds.Size.X + panel.Softness.X * 2 - panel.Region.Width) > 0;

    public virtual bool shouldMoveVertically => MathF.Round(bounds.Size.Y + panel.Softness.Y * 2 - panel.Region.Height) > 0;

    protected virtual bool shouldMove
    {
        get
        {
            if (!disableDragIfFits)
                return true;
            const float kRounding = 0.01f;
            var (min, max, region) = (bounds.Min, bounds.Max, panel.Region);
            return (canMoveHorizontally && (min.X < region.X - kRounding || max.X > region.XMax + kRounding))
                || (canMoveVertically && (min.Y < region.Y - kRounding || max.Y > region.YMax + kRounding));
        }
    }

    /// <summary>How far beyond its real edges the content may come to rest.</summary>
    protected virtual float OverAllowance => 0;

    private Vector2 AxisFactors => movement switch
    {
        Movement.Horizontal => new Vector2(1, 0),
        Movement.Vertical => new Vector2(0, 1),
        Movement.Unrestricted => Vector2.One,
        _ => customMovement,
    };

    private bool IsRestricted => restrictWithinPanel && panel.Clipping != Clipping.None;

    private bool IsSpringing => Get<PanelSpring>() is { Enabled: true };

    public void InvalidateBounds() => mBounds = null;

    public void DisableSpring() => Get<PanelSpring>()?.Enabled = false;

    public bool RestrictWithinBounds(bool instant) => RestrictWithinBounds(instant, true, true);

    /// <summary>Brings content that has strayed back into the panel, and answers whether it had.</summary>
    public bool RestrictWithinBounds(bool instant, bool horizontal, bool vertical)
    {
        var stray = Stray(OverAllowance);
        var back = new Vector3(horizontal ? stray.X : 0, vertical ? stray.Y : 0, 0);
        if (back.LengthSquared <= 0.1f)
            return false;

        if (instant || dragEffect != DragEffect.MomentumAndSpring)
        {
            MoveRelative(back);
            mMomentum = new Vector3(Math.Abs(back.X) > 0.01f ? 0 : mMomentum.X, Math.Abs(back.Y) > 0.01f ? 0 : mMomentum.Y, 0);
            mScroll = 0;
        }
        else
        {
            PanelSpring.Begin(Object, Whole(Transform.LocalPosition + back), kSpringStrength);
        }
        return true;
    }

    public virtual void MoveRelative(Vector3 relative)
    {
        panel.Scroll(relative);
        UpdateScrollbars(false);
    }

    /// <summary>Moves by a distance in the world.</summary>
    public void MoveAbsolute(Vector3 absolute) =>
        MoveRelative(Transform.InverseTransformPoint(absolute) - Transform.InverseTransformPoint(Vector3.Zero));

    /// <summary>Scrolls to a place between 0 (left, top) and 1 (right, bottom).</summary>
    public virtual void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        DisableSpring();
        var content = bounds;
        if (content.Size.X == 0 || content.Size.Y == 0)
            return;

        var region = panel.Region;
        var half = new Vector2(region.Width, region.Height) / 2 - panel.Softness;
        var centre = new Vector2(
            canMoveHorizontally ? Maths.Lerp(content.Min.X + half.X, content.Max.X - half.X, x) : region.Centre.X,
            canMoveVertically ? Maths.Lerp(content.Max.Y - half.Y, content.Min.Y + half.Y, y) : region.Centre.Y);
        if (!updateScrollbars)
            Transform.LocalPosition += new Vector3(region.Centre.X - centre.X, region.Centre.Y - centre.Y, 0);
        panel.ClipOffset = centre - panel.ClipCentre;
        if (updateScrollbars)
            UpdateScrollbars(!m_Dragged);
    }

    public void ResetPosition()
    {
        if (!IsActiveAndEnabled)
            return;
        InvalidateBounds();
        var pivot = RestingPivot();
        SetDragAmount(pivot.X, 1 - pivot.Y, false);
        SetDragAmount(pivot.X, 1 - pivot.Y, true);
        m_StartPosition = Transform.LocalPosition;
    }

    /// <summary>
    /// After a change of content or size: a list that nobody has moved stays at its start, any other in bounds.
    /// </summary>
    public void Settle()
    {
        if (!IsRestricted || panel.AnchoredTo is null || mPressed || ActiveCentring is not null || IsSpringing)
            return;
        var (content, view) = (bounds, panel.Region.Size);
        if ((content.Min - m_SettledFor.Content.Min).Length + (content.Size - m_SettledFor.Content.Size).Length
            + (view - m_SettledFor.View).Length < 0.5f)
        {
            return;
        }
        m_SettledFor = (content, view);
        if (Transform.LocalPosition == m_StartPosition)
            ResetPosition();
        else
            RestrictOnMovableAxes(instant: false);
    }

    protected override void OnCreate()
    {
        if (panel.Clipping == Clipping.None)
            panel.Clipping = Clipping.ConstrainOnly;
    }

    protected override void OnActivated()
    {
        InvalidateBounds();
        Connect(horizontalScrollBar, vertical: false);
        Connect(verticalScrollBar, vertical: true);
    }

    private protected override void Present() => Settle();

    // A view hidden under the hand never hears the release.
    protected override void OnDeactivated() => mPressed = m_Dragged = false;

    private Vector2 Stray(float allowance)
    {
        var (content, margin) = (bounds, Vector2.One * allowance);
        var (min, max) = (new Vector2(content.Min.X, content.Min.Y) - margin, new Vector2(content.Max.X, content.Max.Y) + margin);
        if (disableDragIfFits)
        {
            // A short list that can't be dragged must rest at its pivot, not wherever it happens to fit.
            var (region, pivot) = (panel.Region, RestingPivot());
            var spare = Vector2.Max(new Vector2(region.Width, region.Height) - panel.Softness * 2 - (max - min), Vector2.Zero);
            min -= Vector2.Scale(spare, pivot);
            max += Vector2.Scale(spare, Vector2.One - pivot);
        }
        return panel.CalculateConstrainOffset(min, max);
    }

    private Vector2 RestingPivot()
    {
        var pivot = contentPivot.Offset();
        if (!centresWhatFits)
            return pivot;
        var (content, region) = (bounds, panel.Region);
        var room = new Vector2(region.Width, region.Height) - panel.Softness * 2;
        return new Vector2(content.Size.X <= room.X ? 0.5f : pivot.X, content.Size.Y <= room.Y ? 0.5f : pivot.Y);
    }

    private Bounds MeasureContent()
    {
        m_Arrangers.Clear();
        CollectInChildren(m_Arrangers);
        foreach (var arranger in m_Arrangers)
            arranger.RepositionIfDue();
        return WidgetBounds.Of(Transform);
    }

    private static Vector3 Whole(Vector3 point) => new(MathF.Round(point.X), MathF.Round(point.Y), point.Z);
}
