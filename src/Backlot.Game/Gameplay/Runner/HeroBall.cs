/*
 * Hands the football to the hero and takes it away, keeping his animations in step. SetBallBone
 * stores the worn character's bones and re-attaches the ball at once. PickupBall attaches it
 * through TakeBall and then chooses an animation, while KickBall acts only if BallController
 * agrees to the kick. Both set the hero's AnimationPrefix, so its order among the play calls
 * matters.
 */
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>The hero carrying and kicking the football.</summary>
public sealed class HeroBall(PlayerController hero)
{
    private Transform? m_BallBone, m_BallBoneFlying;

    /// <summary>What carries the ball: the character's ball bone, or the body itself while no character is worn.</summary>
    public Transform BallBone => m_BallBone.Exists() ? m_BallBone : hero.m_TumoTransform;

    public Transform BallBoneFlying => m_BallBoneFlying.Exists() ? m_BallBoneFlying : hero.m_TumoTransform;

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
        // The sideways value takes the sign of the bone's side: -5 for a bone at x -1, 5 for one
        // at 0 or beyond.
        if (instant)
            ball.PickupInstant();
        else
            ball.Pickup(BallBone, new Vector3(BallBone.Position.X < 0 ? -5 : 5, 5, 0), 0.5f);
    }

    public void PickupBall(bool instant)
    {
        TakeBall(instant);
        // Read before the prefix and the animation change below, so that a slide under way is
        // carried on with the ball.
        var sliding = hero.Jumps.m_DuckingState && hero.IsAnimationOfTypePlaying(PlayerAnimations.EndlessDuck);
        hero.AnimationPrefix = eAnimationPrefix.FootBall;
        if (hero.Vertical.m_CoinJumpState)
        {
            hero.PlayAnimationInstant(PlayerAnimations.EndlessCoinJump, false);
            return;
        }

        if (sliding)
            hero.PlayAnimationInstant(PlayerAnimations.EndlessDuck, false);
        else
            hero.PlayAnimation(PlayerAnimations.EndlessPickup);
        hero.PlayAnimationQueued(PlayerAnimations.EndlessCycle);
    }

    public void KickBall()
    {
        if (hero.FlyingEnding || !BallController.Instance.Kick())
            return;

        hero.AnimationPrefix = eAnimationPrefix.FootBall;
        if (hero.Vertical.m_CoinJumpState)
            hero.PlayAnimation(PlayerAnimations.EndlessKickCoinJump);
        else if (!hero.Jumps.m_DuckingState)
            hero.PlayAnimationInstant(PlayerAnimations.EndlessKick);
        // Switched between the two requests: the kick is asked for with the ball, and what follows
        // it without.
        hero.AnimationPrefix = eAnimationPrefix.OnFoot;
        hero.PlayAnimationQueued(hero.Vertical.m_CoinJumpState ? PlayerAnimations.EndlessCoinJump : PlayerAnimations.EndlessCycle);
        hero.m_BallKickEffect?.Play();
        hero.m_AudioBallKick.PlayClip();
    }
}
