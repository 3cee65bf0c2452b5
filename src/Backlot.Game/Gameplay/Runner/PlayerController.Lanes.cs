/*
 * Moves the hero forward and carries him between lanes. ControlsLaneChange starts a switch from
 * the buffered direction or continues the one under way, whose m_LaneSwitchingProgress counts
 * seconds down from SwitchLaneSpeed to 0, or back up when m_CancelLaneChange is set. Advance turns
 * that progress into the interpolated position and lean, then probes sideways. Low obstacles cause
 * a stumble, and a higher one that he reaches is smashed, or ends the run of the switch and sends
 * him back. Only an uncancelled switch changes m_CurrentLanePosition.
 */
namespace Backlot.Game;

// Lane switches, the move forward, and walls met half way across.
public sealed partial class PlayerController
{
    private const int kObstacleMask = (int)GameController.GameLayersFlags.Obstacles;

    /// <summary>Hits of a cast that is dealt with before the next one is made.</summary>
    private readonly List<CastHit> m_RaycastHitList = new(16);

    /// <summary>The switch is running backwards, to the lane it left.</summary>
    private bool m_CancelLaneChange;

    private bool m_IsChangingLanesLeft, m_ClimbStumbled, m_ClimbBounced;

    /// <summary>Where a forced switch starts from, when that is between two lanes.</summary>
    private Vector3? m_LanePositionOverride;

    private Quaternion m_TumoLaneSwitchOrientation = Quaternion.Identity;

    public bool IsChangingLanes => m_LaneChanging;

    /// <summary>
    /// Starts from the lane being left, not from where he is now, so the probe covers the same way
    /// across throughout a switch.
    /// </summary>
    private Vector3 SideProbeStart => m_CurrentLanePosition + m_TumoTransform.LocalPosition + Controls.m_LaneChangePosition;

    protected override void ControlsLaneChange()
    {
        if (m_LaneChanging)
            ContinueLaneSwitch();
        else if (m_BufferedLaneSwitch != 0)
            BeginLaneSwitch(m_BufferedLaneSwitch);
    }

    private void BeginLaneSwitch(int direction)
    {
        m_BufferedLaneSwitch = 0;
        m_CancelLaneChange = m_ClimbStumbled = m_ClimbBounced = false;
        m_IsChangingLanesLeft = direction < 0;
        // LaneChangeBlocked casts along this direction, so it must be set first.
        m_LaneSwipeDirection = Vector3.Right * direction;
        if (LaneChangeBlocked())
        {
            // A knocker that pushes toward the edge must not keep the controls.
            ClearLaneChange();
            return;
        }

        m_LaneChanging = true;
        m_NextLanePosition = m_CurrentLanePosition + m_LaneSwipeDirection * LaneWidth;
        if (MayAnimateLaneSwitch())
            AnimateLaneSwitch(direction);
        // Fixed for the whole switch, so the style of lean doesn't change if he leaves the ground
        // or lands half way.
        m_GroundSwipe = m_OnGround;
        // This frame already counts: a switch of 0.2 seconds at a delta of 0.02 starts with 0.18
        // left.
        m_LaneSwitchingProgress = SwitchLaneSpeed - Time.Delta;
        m_CurrentLaneChangeDirection = direction;
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_laneChange, 1);
    }

    private void ContinueLaneSwitch()
    {
        var back = m_IsChangingLanesLeft ? 1 : -1;
        // A swipe against the switch turns it round at once; other swipes stay buffered until it
        // is over.
        if (m_BufferedLaneSwitch == back && m_CurrentLaneChangeDirection != back)
        {
            m_CurrentLaneChangeDirection = back;
            m_BufferedLaneSwitch = 0;
            m_CancelLaneChange = !m_CancelLaneChange;
        }

        // Going back takes as long as was spent going out: a 0.2 second switch turned with 0.15
        // left is back after 0.05.
        m_LaneSwitchingProgress += m_CancelLaneChange ? Time.Delta : -Time.Delta;
        if (m_CancelLaneChange ? m_LaneSwitchingProgress < SwitchLaneSpeed : m_LaneSwitchingProgress > 0)
            return;
        if (!m_CancelLaneChange)
            MissionManager.Instance.ResetTimedMission(Mission.EObjectiveType.k_runInSameLane);
        CompleteLaneSwitch();
    }

    /// <summary>
    /// Only a closed lane stops a switch from starting; other obstacles are met on the way across.
    /// </summary>
    public bool LaneChangeBlocked() =>
        Casts.Sphere(SideProbeStart, Controls.m_LaneChangeRadius, m_LaneSwipeDirection, Controls.m_LaneChangeLength,
            kObstacleMask, out var hit)
        && hit.Collider.Object.Tag == GameTags.kLaneClosed;

    public void CompleteLaneSwitch()
    {
        if (!m_CancelLaneChange)
            m_CurrentLanePosition = m_NextLanePosition;
        ClearLaneChange();
    }

    /// <summary>
    /// The buffered swipe is kept, so a waiting switch can start next.
    /// </summary>
    public void ClearLaneChange()
    {
        m_KnockerActive = m_LaneChanging = false;
        m_CurrentLaneChangeDirection = 0;
        m_LaneSwitchingProgress = 0;
        m_LanePositionOverride = null;
    }

    private bool MayAnimateLaneSwitch()
    {
        // A duck whose animation has already given way to another isn't interrupted.
        if (m_DuckingState && !IsAnimationOfTypePlaying(PlayerAnimations.EndlessDuck))
            return false;
        if (!m_OnGround && m_AnimationPrefix != eAnimationPrefix.Wingsuit)
            return false;
        // Also true when there is no animation manager; AnimateLaneSwitch copes with that.
        return m_TumoAnimationManager is not { IsPlayingAnyAnim: true }
            || IsAnimationPlaying(PlayerAnimations.EndlessJumpDescendOut)
            || IsAnyTypePlaying(
                PlayerAnimations.EndlessCycle, PlayerAnimations.EndlessGlanceL, PlayerAnimations.EndlessGlanceR,
                PlayerAnimations.EndlessSwitchL, PlayerAnimations.EndlessSwitchR, PlayerAnimations.EndlessDuck,
                PlayerAnimations.EndlessTackleLose, PlayerAnimations.EndlessTackleWin, PlayerAnimations.EndlessKick,
                PlayerAnimations.EndlessPickup);
    }

    private void AnimateLaneSwitch(int direction)
    {
        var name = direction < 0 ? PlayerAnimations.EndlessSwitchL : PlayerAnimations.EndlessSwitchR;
        m_TumoAnimationManager?.Stop();
        // The faster the run, the quicker the clip: a normalised speed of 0.5 plays it at 1.5.
        m_TumoAnimationManager?.FindAnimation(AnimationName(name))?.SetAnimGroupSpeed(NormalisedSpeed + 1);
        PlayThenRunOn(name);
        PlayFootSound(Controls.m_AudioLaneSwap);
        if (m_OnGround)
            m_DustEffect?.Play();
    }

    /// <summary>Pushes the hero out of his lane, to the side that the zone's name ends in.</summary>
    public void KnockerTrigger(string name)
    {
        ClearControlStates();
        m_KnockerActive = true;
        if (name.EndsWith("Random", StringComparison.Ordinal))
        {
            // Turns 0 or 1 into -1 or 1.
            m_BufferedLaneSwitch = Rng.Range(0, 2) * 2 - 1;
            return;
        }

        var direction =
            name.EndsWith("Left", StringComparison.Ordinal) ? -1 : name.EndsWith("Right", StringComparison.Ordinal) ? 1 : 0;
        // In mid-switch the push takes effect at once; otherwise it is buffered for
        // ControlsLaneChange. A name with no known ending gives 0, which empties the buffer.
        if (direction != 0 && m_CurrentLaneChangeDirection != 0)
            ForceEarlyLaneSwitch(direction);
        else
            m_BufferedLaneSwitch = direction;
    }

    public void ForceEarlyLaneSwitch(int direction)
    {
        SkyMite.Log($"ForceEarlyLaneSwitch {direction}");
        if (direction == m_CurrentLaneChangeDirection)
        {
            // He is already going that way, so the push is kept as a further switch after this
            // one.
            m_BufferedLaneSwitch = direction;
            m_CurrentLanePosition = m_NextLanePosition;
        }
        else
        {
            (m_CurrentLanePosition, m_NextLanePosition) = (m_NextLanePosition, m_CurrentLanePosition);
            // The lanes trade places, so the time left is mirrored: 0.05 left of 0.2 becomes 0.15.
            m_LaneSwitchingProgress = SwitchLaneSpeed - m_LaneSwitchingProgress;
        }

        m_LanePositionOverride = m_InterpolatedLanePosition;
        m_CurrentLaneChangeDirection = direction;
        AnimateLaneSwitch(direction);
    }

    public void Advance(float distanceDelta)
    {
        if (!m_TutorialState)
        {
            m_DistanceUnscaled += distanceDelta;
            m_Distance += distanceDelta * DistanceScale;
            UpdateDistanceScore();
        }

        m_CurrentLanePosition.Z += distanceDelta;
        // Keeps both lanes level in z, so a switch doesn't alter the forward motion.
        m_NextLanePosition.Z = m_CurrentLanePosition.Z;
        if (!m_LaneChanging)
        {
            m_TumoLaneSwitchOrientation = StraightLean();
            m_InterpolatedLanePosition = m_CurrentLanePosition;
            return;
        }

        var across = LaneSwitchingProgressCurve;
        m_InterpolatedLanePosition = Vector3.Lerp(m_LanePositionOverride ?? m_CurrentLanePosition, m_NextLanePosition, across);
        // Set before the wall is handled, because HitSideWall straightens him again.
        m_TumoLaneSwitchOrientation = SwitchLean(across);
        // The probe comes first so that stumbles happen even in a switch that is going back; walls
        // are dealt with only on the way out.
        if (LaneSwitchCollisionChecks(out var wall) && !m_CancelLaneChange && StopAtWall(wall.Point.X))
            HitSideWall(wall.Collider);
    }

    protected override int UpdateDistanceScore()
    {
        var score = base.UpdateDistanceScore();
        if (score > 0)
            MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_noCoinsDistance, score);
        return score;
    }

    private Quaternion StraightLean()
    {
        // Outside a rocket boost's jump, each call takes away a fifth of the remaining lean, so
        // about a third is left after five frames.
        if (m_BoostState != eBoostState.RocketBoost || !m_SkyCoinJumpState)
            return Quaternion.Lerp(m_TumoLaneSwitchOrientation, Quaternion.Identity, 0.2f);
        // Compares the next frame's height with this one's, so that the model points along its
        // path; a climb equal to the forward step tilts it by 45 degrees.
        var climb = SkyJumpHeight(m_SkyCoinJumpTimer + Time.Delta) - SkyJumpHeight(m_SkyCoinJumpTimer);
        return Quaternion.LookRotation(new Vector3(0, climb, m_TargetVelocity * Time.Delta));
    }

    private Quaternion SwitchLean(float across)
    {
        var yaw = Controls.m_LaneChangeYRotationCurve.Evaluate(across) * m_CurrentLaneChangeDirection;
        if (!m_GroundSwipe)
            return Boosting ? m_TumoLaneSwitchOrientation : Quaternion.Euler(0, yaw * Controls.m_LaneChangeYRotationAirMax, 0);
        if (HasBall)
            return Quaternion.Identity;
        var roll = Controls.m_LaneChangeZRotationCurve.Evaluate(across) * m_CurrentLaneChangeDirection;
        return Quaternion.Euler(0, yaw * Controls.m_LaneChangeYRotationGroundMax, roll * Controls.m_LaneChangeZRotationGroundMax);
    }

    /// <summary>Probes the way across. True when something there is too high to stumble over.</summary>
    public bool LaneSwitchCollisionChecks(out CastHit closestHit)
    {
        var start = SideProbeStart;
        Casts.CapsuleAll(start, start + Vector3.Up * m_CharacterHeight, Controls.m_LaneChangeRadius, m_LaneSwipeDirection,
            Controls.m_LaneChangeLength, kObstacleMask, m_RaycastHitList);

        CastHit? closest = null;
        foreach (var hit in m_RaycastHitList)
        {
            if (hit.Distance == 0)
                continue;
            closest ??= hit;
            MarkAsTouched(hit.Collider);
            // m_ClimbBounced stays set until the next switch begins, so one high obstacle makes
            // later probes report a wall too. The stumble happens once a switch.
            if (!CanClimbCollision(hit))
                m_ClimbBounced = true;
            else if (!m_ClimbStumbled)
            {
                m_ClimbStumbled = true;
                EngageWarden(hit.Collider);
                PlayHurtAnims();
            }
        }

        closestHit = closest.GetValueOrDefault();
        return closest.HasValue && m_ClimbBounced;
    }

    /// <summary>Holds the hero off a wall that he has reached. False while he is still short of it.</summary>
    private bool StopAtWall(float wallX)
    {
        var side = m_IsChangingLanesLeft ? -1 : 1;
        // Going right toward a wall at 3 with a size of 0.5, the limit is 2.5: at 2.4 he moves on,
        // at 2.6 he is put back to 2.5.
        var limit = wallX - side * Controls.m_LaneChangeSize;
        if ((m_InterpolatedLanePosition.X - limit) * side <= 0)
            return false;

        m_InterpolatedLanePosition.X = limit;
        var width = Math.Abs(m_NextLanePosition.X - m_CurrentLanePosition.X);
        // Matches the time left to the place where he was stopped, so the way back starts from the
        // wall. Between lanes at 0 and 4, stopping at 2.5 leaves 0.375 of the switch. Equal lanes
        // give 0 and avoid a division by zero.
        m_LaneSwitchingProgress = width > 0 ? SwitchLaneSpeed * (1 - Math.Abs(limit - m_CurrentLanePosition.X) / width) : 0;
        return true;
    }

    private void HitSideWall(Collider wall)
    {
        if (!m_ClimbStumbled && EngageWarden(wall))
            return;

        var tag = wall.Object.Tag;
        // Invincibility doesn't break through a closed lane. In this branch the switch isn't
        // cancelled, so he carries on across.
        if ((Invincible && tag != GameTags.kLaneClosed) || ShinPadsStop(tag))
        {
            ObstacleHit(tag, wall);
            return;
        }

        ShakeCamera();
        PlayThenRunOn(m_IsChangingLanesLeft ? PlayerAnimations.EndlessBounceL : PlayerAnimations.EndlessBounceR);
        m_AudioLaneBounce.PlayClip();
        m_HurtEffect?.Play();
        m_TumoLaneSwitchOrientation = Quaternion.Identity;
        // From the next frame the progress counts up again, which takes him back to the lane he
        // left.
        m_CancelLaneChange = true;
    }
}
