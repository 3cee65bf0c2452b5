using static Backlot.Game.HeroTriggers;
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>The moves up and down that the player asks for: jumps, ducks and slams.</summary>
public sealed class HeroJumps(PlayerController hero)
{
    /// <summary>The run cycle fades back in this long before a duck ends.</summary>
    private const float kDuckBlendOut = 0.05f;

    private bool m_DuckingEnd;
    private float m_DuckingTimer;

    public bool Ducking { get; set; }

    /// <summary>A dive from the air, which ends in a duck.</summary>
    public bool Slamming { get; set; }

    private ControlSettings Controls => hero.m_CurrentControlSettings;

    public bool SetJumping()
    {
        if (hero.m_State != eState.Running || Slamming || hero.Vertical.CoinJumpState || hero.Vertical.SkyCoinJumpState)
            return false;

        if (hero.AnimationPrefix == eAnimationPrefix.Wingsuit)
        {
            hero.Vertical.SkyCoinJumpState = true;
            hero.Vertical.SkyCoinJumpTimer = 0;
            hero.m_AudioWingSuitJump.PlayClip();
            return true;
        }

        if (!hero.m_OnGround && hero.Vertical.JumpGraceTimer <= 0)
            return false;
        Jump();
        return true;
    }

    private void Jump()
    {
        CountMission(Mission.EObjectiveType.k_jump);
        hero.PlayAnimationInstant(PlayerAnimations.EndlessJumpAscend);
        hero.Vertical.Decending = Ducking = hero.m_OnGround = false;
        hero.Vertical.TunnelHeight = hero.m_TumoTransform.LocalPosition.Y + hero.m_TunnelMaxHeight;
        if (HeroVerticalMotion.HasDoubleJump)
        {
            hero.Vertical.JumpVelocity = hero.m_DoubleJumpForce;
            hero.Vertical.DoubleJumpTimer = hero.m_DoubleJumpHangTime;
            hero.m_DoubleJumpParticleEmitter?.Play();
            hero.PlayFootSound(Controls.m_AudioDoubleJump);
        }
        else
        {
            hero.Vertical.JumpVelocity = Controls.m_JumpForce;
            hero.m_DustEffect?.Play();
            hero.PlayFootSound(Controls.m_AudioJump);
        }
    }

    public bool SetSwipeJumping()
    {
        if (hero.m_State != eState.Running || Slamming || !hero.m_OnGround)
            return false;
        hero.Vertical.JumpVelocity = Controls.m_SwipeJumpForce;
        if (Ducking)
            hero.PlayAnimationInstant(PlayerAnimations.EndlessCycle);
        Ducking = false;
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
        hero.Vertical.SkyCoinJumpState = false;
        Slamming = true;
        if (hero.Vertical.CoinJumpState)
            hero.PowerUps.CollectPickup(ePickups.CoinJump, false);
        hero.Vertical.CameraDrag = false;
        hero.Vertical.JumpVelocity = hero.GravityScale;
        hero.PlayAnimation(PlayerAnimations.EndlessSlam);
    }

    public void DuckingState(bool on)
    {
        if (Ducking == on)
            return;
        Ducking = on;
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
        if (m_DuckingTimer <= hero.m_DuckingTimeLeway)
            m_DuckingTimer += hero.m_DuckingTimeLewayAddition;
    }

    public void UpdateDuck()
    {
        m_DuckingTimer -= Time.Delta;
        if (m_DuckingTimer <= kDuckBlendOut && !m_DuckingEnd)
        {
            m_DuckingEnd = true;
            hero.PlayAnimation(PlayerAnimations.EndlessCycle);
        }

        if (m_DuckingTimer <= 0)
            DuckingState(false);
    }
}
