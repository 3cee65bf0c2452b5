/*
 * Turns the player's jump, swipe jump and duck requests into flags, velocities and animations on
 * the hero and his Vertical part. A request returns false when the hero's state forbids it, and
 * then changes nothing. A duck on the ground runs on a timer that UpdateDuck counts down by the
 * frame time, while a duck in the air becomes a slam. m_SlammingState is raised here and lowered
 * from outside, for instance when HeroRun places the hero.
 */
using static Backlot.Game.HeroTriggers;
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>The moves up and down that the player asks for: jumps, ducks and slams.</summary>
public sealed class HeroJumps(PlayerController hero)
{
    /// <summary>The run cycle fades back in this long before a duck ends.</summary>
    private const float kDuckBlendOut = 0.05f;

    /// <summary>
    /// True once the run cycle has been started ahead of the duck's end, so that
    /// DuckingState(false) doesn't start it a second time.
    /// </summary>
    private bool m_DuckingEnd;
    private float m_DuckingTimer;

    public bool m_DuckingState { get; set; }

    /// <summary>A dive from the air, which ends in a duck.</summary>
    public bool m_SlammingState { get; set; }

    private ControlSettings Controls => hero.m_CurrentControlSettings;

    public bool SetJumping()
    {
        if (hero.m_State != eState.Running || m_SlammingState || hero.Vertical.m_CoinJumpState || hero.Vertical.m_SkyCoinJumpState)
            return false;

        if (hero.AnimationPrefix == eAnimationPrefix.Wingsuit)
        {
            // No ground is needed in flight; the guard above refuses another climb while this flag
            // is up.
            hero.Vertical.m_SkyCoinJumpState = true;
            hero.Vertical.m_SkyCoinJumpTimer = 0;
            hero.m_AudioWingSuitJump.PlayClip();
            return true;
        }

        // Off the ground, a jump is still granted while the grace timer runs.
        if (!hero.m_OnGround && hero.Vertical.m_JumpGraceTimer <= 0)
            return false;
        Jump();
        return true;
    }

    private void Jump()
    {
        CountMission(Mission.EObjectiveType.k_jump);
        hero.PlayAnimationInstant(PlayerAnimations.EndlessJumpAscend);
        // The duck is dropped by its flag, since DuckingState(false) could play the run cycle over
        // the ascent.
        hero.Vertical.m_Decending = m_DuckingState = hero.m_OnGround = false;
        hero.Vertical.m_TunnelHeight = hero.m_TumoTransform.LocalPosition.Y + hero.m_TunnelMaxHeight;
        if (HeroVerticalMotion.HasDoubleJump)
        {
            hero.Vertical.m_JumpVelocity = hero.m_DoubleJumpForce;
            hero.Vertical.m_DoubleJumpTimer = hero.m_DoubleJumpHangTime;
            hero.m_DoubleJumpParticleEmitter?.Play();
            hero.PlayFootSound(Controls.m_AudioDoubleJump);
        }
        else
        {
            hero.Vertical.m_JumpVelocity = Controls.m_JumpForce;
            hero.m_DustEffect?.Play();
            hero.PlayFootSound(Controls.m_AudioJump);
        }
    }

    public bool SetSwipeJumping()
    {
        if (hero.m_State != eState.Running || m_SlammingState || !hero.m_OnGround)
            return false;
        hero.Vertical.m_JumpVelocity = Controls.m_SwipeJumpForce;
        if (m_DuckingState)
            hero.PlayAnimationInstant(PlayerAnimations.EndlessCycle);
        m_DuckingState = false;
        return true;
    }

    public bool SetDucking()
    {
        if (hero.m_State != eState.Running || hero.AnimationPrefix == eAnimationPrefix.Wingsuit)
            return false;
        if (hero.m_OnGround)
            DuckingState(true);
        else
            SetSlamming();
        return true;
    }

    public void SetSlamming()
    {
        hero.Vertical.m_SkyCoinJumpState = false;
        // Raised before the coin jump is ended, because CollectCoinJump reads it when it sets the
        // camera. The slam animation comes last, after the descent that CollectCoinJump may play.
        m_SlammingState = true;
        if (hero.Vertical.m_CoinJumpState)
            hero.PowerUps.CollectPickup(ePickups.CoinJump, false);
        hero.Vertical.m_CameraDrag = false;
        hero.Vertical.m_JumpVelocity = hero.GravityScale;
        hero.PlayAnimation(PlayerAnimations.EndlessSlam);
    }

    public void DuckingState(bool on)
    {
        // Asking for a duck during a duck doesn't restart its timer.
        if (m_DuckingState == on)
            return;
        m_DuckingState = on;
        if (on)
        {
            m_DuckingEnd = false;
            m_DuckingTimer = hero.m_DuckingTime;
            CountMission(Mission.EObjectiveType.k_roll);
            hero.PlayAnimationInstant(PlayerAnimations.EndlessDuck);
            hero.m_DustEffect?.Play();
            Controls.m_AudioDuck.PlayClip();
        }
        else if (!m_DuckingEnd)
            hero.PlayAnimation(PlayerAnimations.EndlessCycle);
    }

    /// <summary>Keeps a duck that is about to end going a little longer, so the hero doesn't rise under a barrier.</summary>
    public void DuckingLeway()
    {
        // With a leeway of 0.2 and an addition of 0.1, a timer at 0.15 goes to 0.25, and one at
        // 0.3 stays.
        if (m_DuckingTimer <= hero.m_DuckingTimeLeway)
            m_DuckingTimer += hero.m_DuckingTimeLewayAddition;
    }

    public void UpdateDuck()
    {
        m_DuckingTimer -= Time.Delta;
        // From 0.06, a frame of 0.02 leaves 0.04, so the cycle starts now and the duck itself ends
        // later. A frame long enough to pass zero runs both branches, and the cycle still starts
        // once.
        if (m_DuckingTimer <= kDuckBlendOut && !m_DuckingEnd)
        {
            m_DuckingEnd = true;
            hero.PlayAnimation(PlayerAnimations.EndlessCycle);
        }

        if (m_DuckingTimer <= 0)
            DuckingState(false);
    }
}
