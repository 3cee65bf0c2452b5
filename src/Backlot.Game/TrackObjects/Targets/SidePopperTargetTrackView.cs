/*
 * Adds a ball target to the moving row of the base class, using only the carriage in slot 0.
 * TakeModel binds that carriage's model to the KickTarget and hooks its trigger; entering the
 * trigger offers the target, and leaving it withdraws the offer. A kick scores and turns the state
 * from Off to On, after which entering offers nothing until the state is reset.
 */
using SwitchState = Backlot.Game.BallSwitchTrackView.SwitchState;

namespace Backlot.Game;

/// <summary>
/// Moves like a side popper, and offers its first carriage to the ball while the hero is in that one's trigger.
/// </summary>
public sealed class SidePopperTargetTrackView : SidePopperTrackViewBase
{
    private readonly KickTarget m_Target;

    public SidePopperTargetTrackView() => m_Target = new KickTarget(OnKickSucess);

    public SwitchState p_State { get; private set; }

    protected override SidePopperPath Path => TargetData.path;
    protected override string KindName => "SidePopperTarget";

    private SidePopperTargetData TargetData => (SidePopperTargetData)data;
    private SidePopperTargetModel? p_TargetModel => carriageModelTokens[0]?.GetCachedComponent<SidePopperTargetModel>();
    private SidePopperTargetCollision? p_TargetCollision =>
        carriageCollisionTokens[0]?.GetCachedComponent<SidePopperTargetCollision>();

    protected override void OnPlaced(TrackBase track) => p_State = SwitchState.Off;

    protected override void TakeModel()
    {
        base.TakeModel();
        // If the first carriage lacks either component, the row still rolls but is never offered
        // to the ball.
        if (p_TargetModel is not { } targetModel || p_TargetCollision is not { } trigger)
            return;

        m_Target.Bind(targetModel, TargetData.awardedPoints);
        trigger.OnBallSwitchTriggerEnter = OnTriggerBallSwitch;
        trigger.OnBallSwitchTriggerExit = OnTriggerBallSwitchEnd;
        // Comes after Bind, because rewinding the animation needs the bound model.
        UpdateState(SwitchState.Off);
    }

    protected override void ReturnModel()
    {
        // The target and callbacks are let go while slot 0 still holds its tokens, since
        // p_TargetCollision looks the trigger up there.
        m_Target.Release();
        if (p_TargetCollision is { } trigger)
            trigger.OnBallSwitchTriggerEnter = trigger.OnBallSwitchTriggerExit = null;
        base.ReturnModel();
    }

    private void UpdateState(SwitchState state)
    {
        p_State = state;
        p_TargetModel?.SetCollisionState(kill: state == SwitchState.Off);
        p_TargetCollision?.SetCollisionState(kill: state == SwitchState.Off);
        m_Target.Animate(state == SwitchState.On);
        // The hit sound depends on the performance level too, not just the particles.
        if (state == SwitchState.Off || !m_Target.PlaysEffects)
            return;

        p_TargetModel?.PlayAudio();
        p_TargetModel?.PlayParticles();
    }

    private void OnTriggerBallSwitch(SidePopperTargetCollision sender)
    {
        if (p_State == SwitchState.Off)
            m_Target.Offer();
    }

    private void OnTriggerBallSwitchEnd(SidePopperTargetCollision sender) => m_Target.Withdraw();

    private void OnKickSucess()
    {
        // Does nothing if the model was released while the ball was in flight; PlaysEffects is
        // then false as well, so no effects follow.
        m_Target.Score();
        UpdateState(SwitchState.On);
    }
}
