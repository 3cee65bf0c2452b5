namespace Backlot.Game;

// Carrying and kicking the football.
public sealed partial class PlayerController
{
    private Transform? m_BallBone, m_BallBoneFlying;

    public bool HasBall => BallController.Instance.isPickedUp;

    /// <summary>What carries the ball: the character's ball bone, or the body itself while no character is worn.</summary>
    public Transform BallBone => m_BallBone.Exists() ? m_BallBone : m_TumoTransform;

    public Transform BallBoneFlying => m_BallBoneFlying.Exists() ? m_BallBoneFlying : m_TumoTransform;

    public void SetBallBone(OutfitItem outfitItem)
    {
        m_BallBone = outfitItem.ballBone;
        m_BallBoneFlying = outfitItem.ballBoneFlying;
        TakeBall(true);
    }

    public void TakeBall(bool instant)
    {
        var ball = BallController.Instance;
        Generic.ObjectAttach(ball.Transform, BallBone);
        if (instant)
            ball.PickupInstant();
        else
            ball.Pickup(BallBone, new Vector3(BallBone.Position.X < 0 ? -5 : 5, 5, 0), 0.5f);
    }

    public void PickupBall(bool instant)
    {
        TakeBall(instant);
        var sliding = Jumps.Ducking && IsAnimationOfTypePlaying(PlayerAnimations.EndlessDuck);
        AnimationPrefix = eAnimationPrefix.FootBall;
        if (Vertical.CoinJumpState)
        {
            PlayAnimationInstant(PlayerAnimations.EndlessCoinJump, false);
            return;
        }

        if (sliding)
            PlayAnimationInstant(PlayerAnimations.EndlessDuck, false);
        else
            PlayAnimation(PlayerAnimations.EndlessPickup);
        PlayAnimationQueued(PlayerAnimations.EndlessCycle);
    }

    public void KickBall()
    {
        if (FlyingEnding || !BallController.Instance.Kick())
            return;

        AnimationPrefix = eAnimationPrefix.FootBall;
        if (Vertical.CoinJumpState)
            PlayAnimation(PlayerAnimations.EndlessKickCoinJump);
        else if (!Jumps.Ducking)
            PlayAnimationInstant(PlayerAnimations.EndlessKick);
        AnimationPrefix = eAnimationPrefix.OnFoot;
        PlayAnimationQueued(Vertical.CoinJumpState ? PlayerAnimations.EndlessCoinJump : PlayerAnimations.EndlessCycle);
        m_BallKickEffect?.Play();
        m_AudioBallKick.PlayClip();
    }

    protected override bool ControlsTap()
    {
        KickBall();
        return true;
    }
}
