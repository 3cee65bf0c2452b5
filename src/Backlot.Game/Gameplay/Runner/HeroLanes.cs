/*
 * Moves the hero forward and carries him between lanes. ControlsLaneChange takes a direction from
 * hero.m_BufferedLaneSwitch, begins a switch and then counts its progress down to zero, or back up
 * to SwitchLaneSpeed when it is cancelled. Advance adds the distance, blends the hero's position
 * between the two lanes and probes for obstacles on the way; a wall sets the cancel flag, which
 * the next ControlsLaneChange acts on. Knocker zones feed the same buffer, or redirect a switch
 * that is under way.
 */
using static Backlot.Game.HeroCollisions;
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>The hero's lane switches, his move forward, and walls met half way across.</summary>
public sealed class HeroLanes(PlayerController hero)
{
    private const int kObstacleMask = (int)GameController.GameLayersFlags.Obstacles;

    /// <summary>Hits of a cast that is dealt with before the next one is made.</summary>
    private readonly List<CastHit> m_RaycastHitList = new(16);

    /// <summary>
    /// Both last for one switch and are cleared when the next begins. The probe is repeated through
    /// the switch, so the first keeps the stumble to one, and the second remembers that something
    /// too high was met.
    /// </summary>
    private bool m_ClimbStumbled, m_ClimbBounced;

    /// <summary>Where a forced switch starts from, when that is between two lanes.</summary>
    private Vector3? m_LanePositionOverride;

    /// <summary>The switch is running backwards, to the lane it left.</summary>
    public bool m_CancelLaneChange { get; private set; }

    /// <summary>
    /// Set when a switch begins; turning back changes m_CurrentLaneChangeDirection and leaves this
    /// as it was.
    /// </summary>
    public bool m_IsChangingLanesLeft { get; private set; }

    /// <summary>How the model leans, in a switch or on a climb in flight.</summary>
    public Quaternion m_TumoLaneSwitchOrientation { get; set; } = Quaternion.Identity;

    private ControlSettings Controls => hero.m_CurrentControlSettings;

    /// <summary>
    /// Starts from the lane being left, not from the hero's blended position, so the probe covers
    /// the same way across throughout the switch.
    /// </summary>
    private Vector3 SideProbeStart =>
        hero.m_CurrentLanePosition + hero.m_TumoTransform.LocalPosition + Controls.m_LaneChangePosition;

    public void ControlsLaneChange()
    {
        // A swipe buffered during a switch waits here until that switch is over, unless
        // ContinueLaneSwitch uses it to turn back.
        if (hero.m_LaneChanging)
            ContinueLaneSwitch();
        else if (hero.m_BufferedLaneSwitch != 0)
            BeginLaneSwitch(hero.m_BufferedLaneSwitch);
    }

    private void BeginLaneSwitch(int direction)
    {
        hero.m_BufferedLaneSwitch = 0;
        m_CancelLaneChange = m_ClimbStumbled = m_ClimbBounced = false;
        m_IsChangingLanesLeft = direction < 0;
        // Set before the check below, which casts in this direction.
        hero.m_LaneSwipeDirection = Vector3.Right * direction;
        if (LaneChangeBlocked())
        {
            // A knocker that pushes toward the edge must not keep the controls.
            ClearLaneChange();
            return;
        }

        hero.m_LaneChanging = true;
        hero.m_NextLanePosition = hero.m_CurrentLanePosition + hero.m_LaneSwipeDirection * hero.LaneWidth;
        if (MayAnimateLaneSwitch())
            AnimateLaneSwitch(direction);
        hero.m_GroundSwipe = hero.m_OnGround;
        // Progress is the time left: with a SwitchLaneSpeed of 0.3 and a frame of 0.02 it starts
        // at 0.28, this frame being counted already.
        hero.m_LaneSwitchingProgress = hero.SwitchLaneSpeed - Time.Delta;
        hero.m_CurrentLaneChangeDirection = direction;
        MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_laneChange, 1);
    }

    private void ContinueLaneSwitch()
    {
        var back = m_IsChangingLanesLeft ? 1 : -1;
        // A swipe against the side the switch began with is used at once, unless he is already
        // heading that way. Other swipes stay in the buffer.
        if (hero.m_BufferedLaneSwitch == back && hero.m_CurrentLaneChangeDirection != back)
        {
            hero.m_CurrentLaneChangeDirection = back;
            hero.m_BufferedLaneSwitch = 0;
            m_CancelLaneChange = !m_CancelLaneChange;
        }

        // Cancelled with 0.2 of 0.3 left, the switch needs another 0.1 to get back to the lane it
        // came from.
        hero.m_LaneSwitchingProgress += m_CancelLaneChange ? Time.Delta : -Time.Delta;
        if (m_CancelLaneChange ? hero.m_LaneSwitchingProgress < hero.SwitchLaneSpeed : hero.m_LaneSwitchingProgress > 0)
            return;
        // A switch that was cancelled ends in the old lane, so the mission's time in one lane runs
        // on.
        if (!m_CancelLaneChange)
            MissionManager.Instance.ResetTimedMission(Mission.EObjectiveType.k_runInSameLane);
        CompleteLaneSwitch();
    }

    /// <summary>
    /// An obstacle with another tag doesn't keep a switch from starting; it is met on the way, in
    /// LaneSwitchCollisionChecks.
    /// </summary>
    public bool LaneChangeBlocked() =>
        Casts.Sphere(SideProbeStart, Controls.m_LaneChangeRadius, hero.m_LaneSwipeDirection, Controls.m_LaneChangeLength,
            kObstacleMask, out var hit)
        && hit.Collider.Object.Tag == GameTags.kLaneClosed;

    public void CompleteLaneSwitch()
    {
        if (!m_CancelLaneChange)
            hero.m_CurrentLanePosition = hero.m_NextLanePosition;
        ClearLaneChange();
    }

    /// <summary>
    /// Leaves the buffered swipe and the lane positions alone, so a waiting swipe can still begin
    /// the next switch.
    /// </summary>
    public void ClearLaneChange()
    {
        hero.m_KnockerActive = hero.m_LaneChanging = false;
        hero.m_CurrentLaneChangeDirection = 0;
        hero.m_LaneSwitchingProgress = 0;
        m_LanePositionOverride = null;
    }

    /// <summary>
    /// False means that the switch goes ahead under whatever animation is playing.
    /// </summary>
    private bool MayAnimateLaneSwitch()
    {
        if (hero.GetDuckingState && !hero.IsAnimationOfTypePlaying(PlayerAnimations.EndlessDuck))
            return false;
        if (!hero.m_OnGround && hero.AnimationPrefix != eAnimationPrefix.Wingsuit)
            return false;
        // The pattern also holds when there is no animation manager.
        return hero.m_TumoAnimationManager is not { IsPlayingAnyAnim: true }
            || hero.IsAnimationPlaying(PlayerAnimations.EndlessJumpDescendOut)
            || hero.IsAnyTypePlaying(
                PlayerAnimations.EndlessCycle, PlayerAnimations.EndlessGlanceL, PlayerAnimations.EndlessGlanceR,
                PlayerAnimations.EndlessSwitchL, PlayerAnimations.EndlessSwitchR, PlayerAnimations.EndlessDuck,
                PlayerAnimations.EndlessTackleLose, PlayerAnimations.EndlessTackleWin, PlayerAnimations.EndlessKick,
                PlayerAnimations.EndlessPickup);
    }

    private void AnimateLaneSwitch(int direction)
    {
        var name = direction < 0 ? PlayerAnimations.EndlessSwitchL : PlayerAnimations.EndlessSwitchR;
        hero.m_TumoAnimationManager?.Stop();
        // The clip speeds up with the run: a normalised speed of 0.5 plays it at 1.5.
        hero.m_TumoAnimationManager?.FindAnimation(hero.AnimationName(name))?.SetAnimGroupSpeed(hero.NormalisedSpeed + 1);
        hero.PlayThenRunOn(name);
        hero.PlayFootSound(Controls.m_AudioLaneSwap);
        if (hero.m_OnGround)
            hero.m_DustEffect?.Play();
    }

    /// <summary>Pushes the hero out of his lane, to the side that the zone's name ends in.</summary>
    public void KnockerTrigger(string name)
    {
        hero.ClearControlStates();
        hero.m_KnockerActive = true;
        if (name.EndsWith("Random", StringComparison.Ordinal))
        {
            // Maps 0 to -1 and 1 to 1, so neither draw means standing still.
            hero.m_BufferedLaneSwitch = Rng.Range(0, 2) * 2 - 1;
            return;
        }

        // A name with none of these endings gives 0, which empties the buffer.
        var direction =
            name.EndsWith("Left", StringComparison.Ordinal) ? -1 : name.EndsWith("Right", StringComparison.Ordinal) ? 1 : 0;
        if (direction != 0 && hero.m_CurrentLaneChangeDirection != 0)
            ForceEarlyLaneSwitch(direction);
        else
            hero.m_BufferedLaneSwitch = direction;
    }

    public void ForceEarlyLaneSwitch(int direction)
    {
        SkyMite.Log($"ForceEarlyLaneSwitch {direction}");
        // Knocked the way he is going, he finishes this switch and then makes another: moving from
        // 2 to 0, he goes on to -2.
        if (direction == hero.m_CurrentLaneChangeDirection)
        {
            hero.m_BufferedLaneSwitch = direction;
            hero.m_CurrentLanePosition = hero.m_NextLanePosition;
        }
        else
        {
            (hero.m_CurrentLanePosition, hero.m_NextLanePosition) = (hero.m_NextLanePosition, hero.m_CurrentLanePosition);
            // The ends have been swapped, so time spent becomes time left: with 0.1 of 0.3 to go,
            // the way back takes 0.2.
            hero.m_LaneSwitchingProgress = hero.SwitchLaneSpeed - hero.m_LaneSwitchingProgress;
        }

        m_LanePositionOverride = hero.m_InterpolatedLanePosition;
        hero.m_CurrentLaneChangeDirection = direction;
        AnimateLaneSwitch(direction);
    }

    public void Advance(float distanceDelta)
    {
        // In the tutorial he moves all the same, but distance and score stand still.
        if (!hero.m_TutorialState)
        {
            hero.m_DistanceUnscaled += distanceDelta;
            hero.m_Distance += distanceDelta * hero.DistanceScale;
            hero.UpdateDistanceScore();
        }

        hero.m_CurrentLanePosition.Z += distanceDelta;
        // Keeps the two lanes level, so that blending from one to the other is a sideways move.
        hero.m_NextLanePosition.Z = hero.m_CurrentLanePosition.Z;
        if (!hero.m_LaneChanging)
        {
            m_TumoLaneSwitchOrientation = StraightLean();
            hero.m_InterpolatedLanePosition = hero.m_CurrentLanePosition;
            return;
        }

        var across = hero.LaneSwitchingProgressCurve;
        hero.m_InterpolatedLanePosition =
            Vector3.Lerp(m_LanePositionOverride ?? hero.m_CurrentLanePosition, hero.m_NextLanePosition, across);
        m_TumoLaneSwitchOrientation = SwitchLean(across);
        // The order matters. The probe runs even in a cancelled switch, because it also marks
        // colliders and starts stumbles, while StopAtWall moves the hero and so must come after
        // the other two tests.
        if (LaneSwitchCollisionChecks(out var wall) && !m_CancelLaneChange && StopAtWall(wall.Point.X))
            HitSideWall(wall.Collider);
    }

    private Quaternion StraightLean()
    {
        // Each call takes away a fifth of the lean that is left, so it fades instead of snapping
        // upright.
        if (hero.m_BoostState != eBoostState.RocketBoost || !hero.Vertical.m_SkyCoinJumpState)
            return Quaternion.Lerp(m_TumoLaneSwitchOrientation, Quaternion.Identity, 0.2f);
        var climb = hero.Vertical.SkyJumpClimb(Time.Delta);
        return Quaternion.LookRotation(new Vector3(0, climb, hero.m_TargetVelocity * Time.Delta));
    }

    private Quaternion SwitchLean(float across)
    {
        var yaw = Controls.m_LaneChangeYRotationCurve.Evaluate(across) * hero.m_CurrentLaneChangeDirection;
        // m_GroundSwipe was taken when the switch began, so landing half way doesn't change the
        // kind of lean.
        if (!hero.m_GroundSwipe)
            return hero.Boosting ? m_TumoLaneSwitchOrientation : Quaternion.Euler(0, yaw * Controls.m_LaneChangeYRotationAirMax, 0);
        if (hero.HasBall)
            return Quaternion.Identity;
        var roll = Controls.m_LaneChangeZRotationCurve.Evaluate(across) * hero.m_CurrentLaneChangeDirection;
        return Quaternion.Euler(0, yaw * Controls.m_LaneChangeYRotationGroundMax, roll * Controls.m_LaneChangeZRotationGroundMax);
    }

    /// <summary>Probes the way across. True when something there is too high to stumble over.</summary>
    public bool LaneSwitchCollisionChecks(out CastHit closestHit)
    {
        var start = SideProbeStart;
        Casts.CapsuleAll(start, start + Vector3.Up * hero.m_CharacterHeight, Controls.m_LaneChangeRadius,
            hero.m_LaneSwipeDirection, Controls.m_LaneChangeLength, kObstacleMask, m_RaycastHitList);

        CastHit? closest = null;
        foreach (var hit in m_RaycastHitList)
        {
            // Such a hit is neither marked as touched nor counted as a wall.
            if (hit.Distance == 0)
                continue;
            // The first hit kept is taken as the nearest, which relies on the order of the list.
            closest ??= hit;
            hero.MarkAsTouched(hit.Collider);
            if (!hero.Contacts.CanClimbCollision(hit))
                m_ClimbBounced = true;
            else if (!m_ClimbStumbled)
            {
                m_ClimbStumbled = true;
                hero.Contacts.EngageWarden(hit.Collider);
                hero.Contacts.PlayHurtAnims();
            }
        }

        closestHit = closest.GetValueOrDefault();
        // Once something too high has been met, a later probe that finds just a low obstacle
        // returns true as well.
        return closest.HasValue && m_ClimbBounced;
    }

    /// <summary>Holds the hero off a wall that he has reached. False while he is still short of it.</summary>
    private bool StopAtWall(float wallX)
    {
        var side = m_IsChangingLanesLeft ? -1 : 1;
        // Going right, a wall at 1.5 and a size of 0.4 give a limit of 1.1; going left, a wall at
        // -1.5 gives -1.1. Multiplying by the side lets one comparison serve both.
        var limit = wallX - side * Controls.m_LaneChangeSize;
        if ((hero.m_InterpolatedLanePosition.X - limit) * side <= 0)
            return false;

        hero.m_InterpolatedLanePosition.X = limit;
        var (from, to) = (hero.m_CurrentLanePosition.X, hero.m_NextLanePosition.X);
        var width = Math.Abs(to - from);
        // Sets the time left by the share of the way covered: stopped at 1.1 between 0 and 2, with
        // a speed of 0.3, it is 0.135. The way back counts up from there. Lanes at the same X
        // would divide by zero, hence the test.
        hero.m_LaneSwitchingProgress = width > 0 ? hero.SwitchLaneSpeed * (1 - Math.Abs(limit - from) / width) : 0;
        return true;
    }

    private void HitSideWall(Collider wall)
    {
        // If no stumble in this switch has called on the warden yet, the wall does so, and a true
        // answer replaces the bounce.
        if (!m_ClimbStumbled && hero.Contacts.EngageWarden(wall))
            return;

        var tag = wall.Object.Tag;
        // Invincibility doesn't open a closed lane: he bounces off it unless the shin pads stop
        // it.
        if ((Invincible && tag != GameTags.kLaneClosed) || ShinPadsStop(tag))
        {
            hero.Contacts.ObstacleHit(tag, wall);
            return;
        }

        ShakeCamera();
        hero.PlayThenRunOn(m_IsChangingLanesLeft ? PlayerAnimations.EndlessBounceL : PlayerAnimations.EndlessBounceR);
        hero.m_AudioLaneBounce.PlayClip();
        hero.m_HurtEffect?.Play();
        m_TumoLaneSwitchOrientation = Quaternion.Identity;
        // Sends him back through ContinueLaneSwitch, and keeps Advance from handling the same wall
        // again next frame.
        m_CancelLaneChange = true;
    }
}
