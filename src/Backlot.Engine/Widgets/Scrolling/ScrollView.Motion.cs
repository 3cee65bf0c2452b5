namespace Backlot.Engine;

public partial class ScrollView
{
    private const float kFriction = 9;
    private const float kWheelDecay = 20;
    private const float kSpentMomentum = 0.0001f;

    private Vector3 m_Momentum;
    private Vector3 m_LastPosition;
    private float m_Scroll;
    private bool m_Pressed;
    private bool m_Dragged;
    private bool m_DragStarted;
    private bool m_ShouldMove;

    public bool isDragging => m_Pressed && m_DragStarted;

    /// <summary>In world units per step.</summary>
    public Vector3 currentMomentum
    {
        get => m_Momentum;
        set => (m_Momentum, m_ShouldMove) = (value, true);
    }

    private bool TakesInput => IsActiveAndEnabled && Pointer.Scheme != ControlScheme.Controller;

    private Centring? ActiveCentring => centerOnChild.Exists() && centerOnChild.IsActiveAndEnabled ? centerOnChild : null;

    public void Press(bool pressed)
    {
        if (!TakesInput)
            return;
        m_Dragged = false;
        m_DragStarted &= !pressed;
        InvalidateBounds();
        m_ShouldMove = shouldMove;
        m_Pressed = pressed && m_ShouldMove;
        if (m_Pressed)
            Grab();
        else if (m_ShouldMove)
            LetGo();
    }

    public void Drag()
    {
        if (!TakesInput || !m_ShouldMove)
            return;
        m_Dragged = true;
        Pointer.TightenClick();
        if (!m_DragStarted)
            StartDrag();

        var local = Transform.InverseTransformDirection(Pointer.WorldPosition - m_LastPosition);
        var offset = Transform.TransformDirection(new Vector3(local.X * AxisFactors.X, local.Y * AxisFactors.Y, 0));
        m_LastPosition = Pointer.WorldPosition;
        m_Momentum = dragEffect == DragEffect.None ? Vector3.Zero : m_Momentum + offset * (momentumAmount / 100 * 0.67f);

        bool springs = dragEffect == DragEffect.MomentumAndSpring;
        if (springs && iOSDragEmulation && restrictWithinPanel && Vector2.Scale(Stray(0), AxisFactors).Length > 1)
            (offset, m_Momentum) = (offset / 2, m_Momentum / 2);
        MoveAbsolute(offset);
        if (IsRestricted && !springs)
            RestrictOnMovableAxes(instant: true);
    }

    public void Scroll(float delta)
    {
        if (!IsActiveAndEnabled || scrollWheelFactor == 0)
            return;
        DisableSpring();
        InvalidateBounds();
        m_ShouldMove |= shouldMove;
        if (m_Scroll >= 0 != delta >= 0)
            m_Scroll = 0;
        m_Scroll += scrollWheelFactor * delta;
    }

    protected override void LateTick()
    {
        float seconds = Time.UnscaledDelta;
        FadeScrollBars(seconds);
        if (!m_ShouldMove)
            return;

        if (m_Pressed)
        {
            m_Scroll = 0;
            Damping.Step(ref m_Momentum, kFriction, seconds);
        }
        else if (m_Momentum.Length > kSpentMomentum || m_Scroll != 0)
        {
            Coast(seconds);
        }
        else
        {
            m_Momentum = Vector3.Zero;
            if (IsSpringing)
                return;
            m_ShouldMove = false;
            onStoppedMoving?.Invoke();
        }
    }

    private void Grab()
    {
        (m_Momentum, m_Scroll, m_LastPosition) = (Vector3.Zero, 0, Pointer.WorldPosition);
        DisableSpring();
        panel.ClipOffset = new Vector2(MathF.Round(panel.ClipOffset.X), MathF.Round(panel.ClipOffset.Y));
        Transform.LocalPosition = Whole(Transform.LocalPosition);
        if (!smoothDragStart)
            StartDrag();
    }

    private void StartDrag()
    {
        (m_DragStarted, m_LastPosition) = (true, Pointer.WorldPosition);
        onDragStarted?.Invoke();
    }

    private void LetGo()
    {
        if (ActiveCentring is { } centring)
            centring.OnDragFinished(this);
        else if (IsRestricted)
            RestrictOnMovableAxes(instant: dragEffect == DragEffect.None);
        if (m_DragStarted)
            onDragFinished?.Invoke();
    }

    private void Coast(float seconds)
    {
        var wheel = AxisFactors * (m_Scroll * 0.05f);
        m_Momentum -= Transform.TransformDirection(new Vector3(wheel.X, wheel.Y, 0));
        m_Scroll = Math.Abs(m_Scroll) < kSpentMomentum ? 0 : m_Scroll * (1 - Damping.Fraction(kWheelDecay, seconds));
        MoveAbsolute(Damping.Step(ref m_Momentum, kFriction, seconds));

        if (ActiveCentring is { NextPageThreshold: not 0 })
            (m_Momentum, m_Scroll) = (Vector3.Zero, 0);
        else if (ActiveCentring is { } centring)
            centring.Recenter();
        else if (IsRestricted)
            RestrictOnMovableAxes(instant: false);
        onMomentumMove?.Invoke();
    }

    private void RestrictOnMovableAxes(bool instant) => RestrictWithinBounds(instant, canMoveHorizontally, canMoveVertically);
}
