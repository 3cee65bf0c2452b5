namespace Backlot.Game;

/// <summary>Offers its target to the ball while the hero is in its trigger, and switches on when it is hit.</summary>
public sealed class BallSwitchTrackView : TrackObjectTrackView
{
    public delegate void BallSwitchCallback();

    public enum SwitchState
    {
        Off,
        On,
    }

    private readonly KickTarget m_Target;

    public BallSwitchTrackView() => m_Target = new KickTarget(OnKickSucess);

    public SwitchState p_State { get; private set; }

    private BallSwitchModel? p_BallSwitchModel => model as BallSwitchModel;
    private BallSwitchCollision? p_BallSwitchCollision => collision as BallSwitchCollision;

    public override void OnInvincibleHit()
    {
        if (p_BallSwitchModel is { invincibleKeepModel: true })
            UpdateState(SwitchState.On);
        else
            base.OnInvincibleHit();
    }

    protected override void OnPlaced(TrackBase track) => p_State = SwitchState.Off;

    protected override void TakeModel()
    {
        base.TakeModel();
        if (p_BallSwitchModel is not { } switchModel || p_BallSwitchCollision is not { } triggers)
            return;

        switchModel.p_Animation.PlayAutomatically = false;
        m_Target.Bind(switchModel, ((BallSwitchData)data).awardedPoints);
        m_Target.Tween(TargetController.TargetAnimation.Show, animate: false);
        triggers.OnBallSwitchHurtEnter = OnTriggerHurt;
        triggers.OnBallSwitchTriggerEnter = OnTriggerBallSwitch;
        triggers.OnBallSwitchTriggerExit = OnTriggerBallSwitchEnd;
        UpdateState(SwitchState.Off);
    }

    protected override void ReturnModel()
    {
        m_Target.Release();
        if (p_BallSwitchCollision is { } triggers)
            triggers.OnBallSwitchHurtEnter = triggers.OnBallSwitchTriggerEnter = triggers.OnBallSwitchTriggerExit = null;
        base.ReturnModel();
    }

    /// <param name="burst">Whether the goal's burst plays: a frame that the hero runs into scores nothing, and a burst at
    /// his chest would be left hanging between him and the camera as he runs on.</param>
    private void UpdateState(SwitchState lActiveState, bool burst = true)
    {
        p_State = lActiveState;
        p_BallSwitchCollision?.SetCollisionState(kill: lActiveState == SwitchState.Off);
        m_Target.Animate(lActiveState == SwitchState.On);
        if (lActiveState == SwitchState.Off)
            return;

        m_Target.Withdraw();
        if (burst && m_Target.PlaysEffects)
            p_BallSwitchModel?.PlayParticles();
    }

    private void OnTriggerBallSwitch(BallSwitchCollision sender)
    {
        if (p_State == SwitchState.Off)
            m_Target.Offer();
    }

    private void OnTriggerBallSwitchEnd(BallSwitchCollision sender) => m_Target.Withdraw();

    private void OnKickSucess()
    {
        m_Target.Score();
        SwitchOn();
        m_Target.HideTarget();
    }

    private void OnTriggerHurt(BallSwitchCollision sender)
    {
        // In the tutorial the target stays as it is, for the hero's next try.
        var hero = PlayerController.Instance;
        if (!hero.m_TutorialState)
            SwitchOn(burst: false);
        if (hero.m_TutorialState || !sender.noKill)
            hero.HurtTumoSoft(sender, false);
    }

    private void SwitchOn(bool burst = true)
    {
        m_Target.ReturnTieredTarget();
        UpdateState(SwitchState.On, burst);
        p_BallSwitchModel?.PlayAudio();
    }
}
