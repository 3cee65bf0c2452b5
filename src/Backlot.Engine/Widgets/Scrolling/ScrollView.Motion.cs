/*
 * Turns presses, drags and the wheel into movement of the content, then lets it coast to rest.
 * Press decides whether the view may move and grabs it or lets go; Drag moves the content at once
 * and stores momentum, while Scroll only stores a push. LateTick spends both, and goes on while
 * mShouldMove is set. Press has to come before Drag, since it sets mShouldMove and the point that
 * steps are measured from.
 */
namespace Backlot.Engine;

public partial class ScrollView
{
    private const float kFriction = 9;
    private const float kWheelDecay = 20;
    private const float kSpentMomentum = 0.0001f;

    private Vector3 mMomentum;
    private Vector3 mLastPos;
    private float mScroll;
    private bool mPressed;
    private bool m_Dragged;
    private bool mDragStarted;
    private bool mShouldMove;

    public bool isDragging => mPressed && mDragStarted;

    /// <summary>In world units per step.</summary>
    public Vector3 currentMomentum
    {
        get => mMomentum;
        set => (mMomentum, mShouldMove) = (value, true);
    }

    private bool TakesInput => IsActiveAndEnabled && Pointer.Scheme != ControlScheme.Controller;

    private Centring? ActiveCentring => centerOnChild.Exists() && centerOnChild.IsActiveAndEnabled ? centerOnChild : null;

    public void Press(bool pressed)
    {
        if (!TakesInput)
            return;
        m_Dragged = false;
        // A release keeps mDragStarted, which LetGo still reads; the next press clears it.
        mDragStarted &= !pressed;
        InvalidateBounds();
        mShouldMove = shouldMove;
        mPressed = pressed && mShouldMove;
        if (mPressed)
            Grab();
        else if (mShouldMove)
            LetGo();
    }

    public void Drag()
    {
        if (!TakesInput || !mShouldMove)
            return;
        m_Dragged = true;
        Pointer.TightenClick();
        if (!mDragStarted)
            StartDrag();

        // The axis factors apply in the view's own space, so a rotated view still slides along its
        // own axes.
        var local = Transform.InverseTransformDirection(Pointer.WorldPosition - mLastPos);
        var offset = Transform.TransformDirection(new Vector3(local.X * AxisFactors.X, local.Y * AxisFactors.Y, 0));
        mLastPos = Pointer.WorldPosition;
        // At the default 35 percent, each step adds about 0.23 of its length to the momentum.
        mMomentum = dragEffect == DragEffect.None ? Vector3.Zero : mMomentum + offset * (momentumAmount / 100 * 0.67f);

        bool springs = dragEffect == DragEffect.MomentumAndSpring;
        if (springs && iOSDragEmulation && restrictWithinPanel && Vector2.Scale(Stray(0), AxisFactors).Length > 1)
            (offset, mMomentum) = (offset / 2, mMomentum / 2);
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
        mShouldMove |= shouldMove;
        // Turning the wheel the other way drops the stored push, so the new turn isn't spent
        // cancelling it.
        if (mScroll >= 0 != delta >= 0)
            mScroll = 0;
        mScroll += scrollWheelFactor * delta;
    }

    protected override void LateTick()
    {
        float seconds = Time.UnscaledDelta;
        FadeScrollBars(seconds);
        if (!mShouldMove)
            return;

        if (mPressed)
        {
            mScroll = 0;
            // The distance is dropped because Drag has already moved the content; the decay makes
            // a hand that pauses before letting go fling less.
            Damping.Step(ref mMomentum, kFriction, seconds);
        }
        else if (mMomentum.Length > kSpentMomentum || mScroll != 0)
        {
            Coast(seconds);
        }
        else
        {
            mMomentum = Vector3.Zero;
            // mShouldMove stays set under a running spring, so onStoppedMoving waits until the
            // spring has switched itself off.
            if (IsSpringing)
                return;
            mShouldMove = false;
            onStoppedMoving?.Invoke();
        }
    }

    private void Grab()
    {
        (mMomentum, mScroll, mLastPos) = (Vector3.Zero, 0, Pointer.WorldPosition);
        DisableSpring();
        panel.ClipOffset = new Vector2(MathF.Round(panel.ClipOffset.X), MathF.Round(panel.ClipOffset.Y));
        Transform.LocalPosition = Whole(Transform.LocalPosition);
        if (!smoothDragStart)
            StartDrag();
    }

    private void StartDrag()
    {
        (mDragStarted, mLastPos) = (true, Pointer.WorldPosition);
        onDragStarted?.Invoke();
    }

    private void LetGo()
    {
        if (ActiveCentring is { } centring)
            centring.OnDragFinished(this);
        else if (IsRestricted)
            RestrictOnMovableAxes(instant: dragEffect == DragEffect.None);
        if (mDragStarted)
            onDragFinished?.Invoke();
    }

    private void Coast(float seconds)
    {
        var wheel = AxisFactors * (mScroll * 0.05f);
        // Subtracted, so a positive push moves the content down and shows what is above; a push of
        // 0.25 takes off 0.0125.
        mMomentum -= Transform.TransformDirection(new Vector3(wheel.X, wheel.Y, 0));
        mScroll = Math.Abs(mScroll) < kSpentMomentum ? 0 : mScroll * (1 - Damping.Fraction(kWheelDecay, seconds));
        MoveAbsolute(Damping.Step(ref mMomentum, kFriction, seconds));

        // With a paging threshold, coasting is cut after one step, as OnDragFinished picks the
        // child; without one, the spring is aimed afresh at the nearest child on each coasting
        // frame.
        if (ActiveCentring is { NextPageThreshold: not 0 })
            (mMomentum, mScroll) = (Vector3.Zero, 0);
        else if (ActiveCentring is { } centring)
            centring.Recenter();
        else if (IsRestricted)
            RestrictOnMovableAxes(instant: false);
        onMomentumMove?.Invoke();
    }

    private void RestrictOnMovableAxes(bool instant) => RestrictWithinBounds(instant, canMoveHorizontally, canMoveVertically);
}
