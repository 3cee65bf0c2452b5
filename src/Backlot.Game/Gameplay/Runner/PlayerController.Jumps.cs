/*
 * Turns requests to jump, duck or slam into the flags, timers and upward push that the height code
 * then plays out frame by frame. SetJumping picks a sky jump in a wingsuit and an ordinary or
 * double jump otherwise, while SetDucking ducks on the ground and slams in the air. A slam becomes
 * a duck when Land meets the floor. Requests outside the running state are refused.
 */
namespace Backlot.Game;

// The moves up and down that the player asks for.
public sealed partial class PlayerController
{
    /// <summary>The run cycle fades back in this long before a duck ends.</summary>
    private const float kDuckBlendOut = 0.05f;

    private bool m_DuckingState, m_DuckingEnd, m_SlammingState;
    private float m_DuckingTimer, m_JumpGraceTimer, m_DoubleJumpTimer;

    /// <summary>
    /// Setting this changes the flag alone; DuckingState also handles the timer, animation, sound
    /// and mission.
    /// </summary>
    public bool GetDuckingState { get => m_DuckingState; set => m_DuckingState = value; }

    private static bool HasDoubleJump => Pickups.IsPickupEnabled(ePickups.DoubleJump);

    protected override bool ControlsJump() => SetJumping();

    protected override bool ControlsDuck()
    {
        // Drops a waiting jump so that it can't undo the duck.
        m_BufferedJumping = false;
        SetDucking();
        return true;
    }

    public bool SetJumping()
    {
        if (m_State != eState.Running || m_SlammingState || m_CoinJumpState || m_SkyCoinJumpState)
            return false;

        if (m_AnimationPrefix == eAnimationPrefix.Wingsuit)
        {
            m_SkyCoinJumpState = true;
            m_SkyCoinJumpTimer = 0;
            m_AudioWingSuitJump.PlayClip();
            return true;
        }

        // The grace time lets him jump just after running off an edge.
        if (!m_OnGround && m_JumpGraceTimer <= 0)
            return false;
        Jump();
        return true;
    }

    private void Jump()
    {
        CountMission(Mission.EObjectiveType.k_jump);
        PlayAnimationInstant(PlayerAnimations.EndlessJumpAscend);
        m_Decending = m_DuckingState = m_OnGround = false;
        m_TunnelHeight = m_TumoTransform.LocalPosition.Y + m_TunnelMaxHeight;
        if (HasDoubleJump)
        {
            m_JumpVelocity = m_DoubleJumpForce;
            m_DoubleJumpTimer = m_DoubleJumpHangTime;
            m_DoubleJumpParticleEmitter?.Play();
            PlayFootSound(Controls.m_AudioDoubleJump);
        }
        else
        {
            m_JumpVelocity = Controls.m_JumpForce;
            m_DustEffect?.Play();
            PlayFootSound(Controls.m_AudioJump);
        }
    }

    public bool SetSwipeJumping()
    {
        // There is no grace time here, and m_OnGround stays set until the floor check finds him in
        // the air.
        if (m_State != eState.Running || m_SlammingState || !m_OnGround)
            return false;
        m_JumpVelocity = Controls.m_SwipeJumpForce;
        if (m_DuckingState)
            PlayAnimationInstant(PlayerAnimations.EndlessCycle);
        m_DuckingState = false;
        return true;
    }

    public bool SetDucking()
    {
        if (m_State != eState.Running || m_AnimationPrefix == eAnimationPrefix.Wingsuit)
            return false;
        if (m_OnGround)
            DuckingState(true);
        else
            SetSlamming();
        return true;
    }

    public void SetSlamming()
    {
        m_SkyCoinJumpState = false;
        m_SlammingState = true;
        // The coin jump must end, or it would go on setting the height in place of the slam.
        if (m_CoinJumpState)
            CollectPickup(ePickups.CoinJump, false);
        m_CameraDrag = false;
        m_JumpVelocity = GravityScale;
        PlayAnimation(PlayerAnimations.EndlessSlam);
    }

    public void DuckingState(bool on)
    {
        if (m_DuckingState == on)
            return;
        m_DuckingState = on;
        if (on)
        {
            m_DuckingEnd = false;
            m_DuckingTimer = m_DuckingTime;
            CountMission(Mission.EObjectiveType.k_roll);
            PlayAnimationInstant(PlayerAnimations.EndlessDuck);
            m_DustEffect?.Play();
            Controls.m_AudioDuck.PlayClip();
        }
        else if (!m_DuckingEnd)
            PlayAnimation(PlayerAnimations.EndlessCycle);
    }

    /// <summary>Keeps a duck that is about to end going a little longer, so the hero doesn't rise under a barrier.</summary>
    public void DuckingLeway()
    {
        // By default 0.15 seconds left becomes 0.25, while 0.3 is left alone.
        if (m_DuckingTimer <= m_DuckingTimeLeway)
            m_DuckingTimer += m_DuckingTimeLewayAddition;
    }

    private void UpdateDuck()
    {
        m_DuckingTimer -= Time.Delta;
        // m_DuckingEnd keeps DuckingState from starting the run cycle a second time when the timer
        // reaches 0.
        if (m_DuckingTimer <= kDuckBlendOut && !m_DuckingEnd)
        {
            m_DuckingEnd = true;
            PlayAnimation(PlayerAnimations.EndlessCycle);
        }

        if (m_DuckingTimer <= 0)
            DuckingState(false);
    }
}
