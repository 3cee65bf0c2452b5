namespace Backlot.Game;

/// <summary>Shapes the items of a scrolling list by their place in view, and slides the list in when they change.</summary>
public sealed class TBGrid : Behaviour
{
    private const float kSlideStrength = 10;

    /// <summary>An item's scale by its place: 0 is the panel's left or bottom edge, 1 the opposite one.</summary>
    public Curve m_Curve = Curve.Constant(1);

    /// <summary>An item's opacity by its place: 0 is the panel's left or bottom edge, 1 the opposite one.</summary>
    public Curve m_AlphaCurve = Curve.Constant(1);

    /// <summary>An item's offset across the list, multiplied by <see cref="m_PositionScale"/>.</summary>
    public Curve m_PositionCurve = Curve.Constant(0);

    /// <summary>How far an item is moved by its place's position curve, in widget units; 0 leaves it in line.</summary>
    public float m_PositionScale = 1;

    /// <summary>Repositioned every frame, before the shaping.</summary>
    public Table? m_UpdateTable;

    private int? m_ItemCount;

    private ScrollView? View => field ??= GetInParents<ScrollView>(includeInactive: true);

    private ListShaper? Shaper => field ??= View is null ? null : new ListShaper(View);

    public void ResetPosition() => View?.ResetPosition();

    public void Init()
    {
        m_ItemCount = Transform.ChildCount;
        if (View is not { } view)
            return;
        view.InvalidateBounds();
        view.Settle();
        // A slide that is still under way must end where the first was heading, not halfway.
        var rest = view.Get<PanelSpring>() is { Enabled: true } spring ? spring.Target : view.Transform.LocalPosition;
        PanelSpring.Begin(view.Object, rest, kSlideStrength);
        view.panel.Scroll(new Vector3(rest.X, rest.Y - view.bounds.Size.Y, 0) - view.Transform.LocalPosition);
        Shaper?.MarkPosition();
    }

    public void MovmentAudioCallback() => Shaper?.TickForTravel(UI.HasInstance ? UI.Instance.m_RadialMenuAudio_MoveLight : null);

    protected override void OnDeactivated() => m_ItemCount = null;

    protected override void LateTick()
    {
        m_UpdateTable?.Reposition();
        if (m_ItemCount != Transform.ChildCount)
            Init();
        Shaper?.Shape(Transform, Transform.ChildCount, m_Curve, m_AlphaCurve, m_PositionCurve, m_PositionScale);
        MovmentAudioCallback();
    }
}
