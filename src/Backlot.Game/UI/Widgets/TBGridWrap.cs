namespace Backlot.Game;

/// <summary>An endless wheel of items, shaped by their place in view, that centres on one when it slows down.</summary>
public sealed class TBGridWrap : WrappingList
{
    private const float kCentringTravel = 0.2f;

    /// <summary>An item's scale by its place: 0 is the panel's left or bottom edge, 1 the opposite one.</summary>
    public Curve m_ScaleCurve = Curve.Constant(1);

    /// <summary>An item's opacity by its place: 0 is the panel's left or bottom edge, 1 the opposite one.</summary>
    public Curve m_AlphaCurve = Curve.Constant(1);

    /// <summary>An item's offset across the wheel, multiplied by <see cref="m_PositionScale"/>.</summary>
    public Curve m_PositionCurve = Curve.Constant(0);

    /// <summary>How far an item is moved by its place's position curve, in widget units; 0 leaves it in line.</summary>
    public float m_PositionScale;

    /// <summary>The items are doubled by copying until there are at least this many.</summary>
    public int m_OnScreenItems = 3;

    // How many children there were when it was last initialised; zero when it must be again.
    private int m_KnownChildren;

    /// <summary>The number of items before copying.</summary>
    public int ItemCount { get; private set; }

    private Centring? m_Centring;

    public Centring? Centring => m_Centring ??= Get<Centring>();

    private ListShaper Shaper => field ??= new ListShaper(ScrollView);

    public void Init()
    {
        m_KnownChildren = 0;
        if (Transform.ChildCount == 0)
            return;
        ItemCount = Transform.ChildCount;
        while (Transform.ChildCount < m_OnScreenItems)
        {
            foreach (var source in Transform.Children.ToArray())
                source.Clone(Transform).Name = source.Name;
        }
        m_KnownChildren = Transform.ChildCount;
        Shaper.MarkPosition();
        LayOutChildren();
        Centring?.Enabled = true;
    }

    public override void WrapContent()
    {
        if (m_KnownChildren != Transform.ChildCount)
            Init();
        base.WrapContent();
        DoMagnify();
        MovmentAudioCallback();
    }

    public void DoMagnify() => Shaper.Shape(
        Transform, Math.Min(m_KnownChildren, Transform.ChildCount), m_ScaleCurve, m_AlphaCurve, m_PositionCurve, m_PositionScale);

    public void MovmentAudioCallback()
    {
        float travel = Shaper.TickForTravel(UI.HasInstance ? UI.Instance.m_RadialMenuAudio_MoveHeavy : null);
        Centring?.Enabled = travel <= kCentringTravel && !ScrollView.isDragging;
    }

    public void CenterOnChild(string name)
    {
        if (Transform.Find(name) is { } child)
            CenterOnChild(child);
    }

    public void CenterOnChild(Transform child) => Centring?.CenterOn(child);

    /// <summary>Adds to those told when the wheel comes to rest, and replaces who is told which item it is heading for.</summary>
    public void CenterOnChildCallback(Action? onFinished, Action<SceneObject>? onCenter)
    {
        if (onCenter is not null)
            Centring?.Centred = onCenter;
        if (onFinished is not null)
            Centring?.Finished.Add(onFinished);
    }

    public void DragCallback(ScrollView.OnDragNotification? dragStarted, ScrollView.OnDragNotification? dragFinished)
    {
        ScrollView.onDragStarted = dragStarted ?? ScrollView.onDragStarted;
        ScrollView.onDragFinished = dragFinished ?? ScrollView.onDragFinished;
    }

    public void ResetPosition() => ScrollView.ResetPosition();

    protected override void OnStart()
    {
    }

    protected override void OnActivated() => Init();

    protected override void OnDeactivated() => m_KnownChildren = 0;
}
