/*
 * Sweeps ahead of the hero for obstacles and range activators, sorts what he touches by layer, and
 * decides the cost. An obstacle goes through MeetObstacle, which tells a glancing brush from a
 * full hit; ObstacleHit then ignores it, smashes it or ends the run. Lesser knocks go to
 * HurtTumoSoft or EngageWarden, which book him, or end the run if the Warden is already following.
 * A fatal hit leaves its cause in the Damage properties before the hero's state changes.
 */
using static Backlot.Game.GameController;
using static Backlot.Game.HeroTriggers;
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>What the hero runs into, and what it costs him.</summary>
public sealed class HeroCollisions(PlayerController hero)
{
    private const int kRangeActivatorMask = (int)(GameLayersFlags.KartRangeActivator | GameLayersFlags.KartRangeActivated);

    /// <summary>Apart from the other casts' list, because a collision may cast again while these are walked.</summary>
    private readonly List<CastHit> m_FrontHits = new(16);

    /// <summary>Seconds left in which obstacles are ignored.</summary>
    public float m_RecoveryTime { get; set; }

    /// <summary>
    /// Reset to None by every ObstacleHit, even one that boosting then ignores, and given another
    /// value only by a fatal one.
    /// </summary>
    public eDamageState DamageState { get; private set; }

    /// <summary>What ended the run.</summary>
    public Collider? m_DamageCollider { get; private set; }

    /// <summary>The death-metric name of what ended the run: the nearest on its collider or above it.</summary>
    public ColliderMeta? m_DamageCollisionMeta { get; private set; }

    public static bool Invincible => Pickups.IsPickupEnabled(ePickups.Invincibility);

    /// <summary>
    /// Only asks; the charge is spent in ObstacleHit.
    /// </summary>
    public static bool ShinPadsStop(string tag) => tag == GameTags.kTackler && GamePoints.shinPadCharges > 0;

    private ControlSettings Controls => hero.m_CurrentControlSettings;

    public Vector3 GetTumoCollisionFront() =>
        hero.m_InterpolatedLanePosition + hero.m_CC_StandPos + Vector3.Forward * (Controls.m_CC_Radius + Controls.m_CC_Distance);

    public void UpdateCollisionObsticle()
    {
        var (feet, rotation) = (hero.m_TumoTransform.Position, hero.m_TumoTransform.Rotation);
        // A slide changes only the capsule's upper end, which is what lets him pass under things.
        var top = hero.Jumps.m_DuckingState ? hero.m_CC_DuckPos : hero.m_CC_StandPos;
        Casts.CapsuleAll(feet + rotation * hero.m_CC_RootPos, feet + rotation * top, Controls.m_CC_Radius, Vector3.Forward,
            hero.CurrentVelocityDelta, (int)GameLayersFlags.CharacterCollision, m_FrontHits);
        hero.CollisionsSystem(m_FrontHits, (int)GameLayers.Track);
    }

    /// <summary>
    /// The sphere starts 1 ahead with radius 0.5 and moves 1 further, so it covers from 0.5 to 2.5
    /// in front of him. It shares m_FrontHits with the obstacle sweep, so neither may run while the
    /// other's hits are being walked.
    /// </summary>
    public void UpdateCollisionRangeActivator()
    {
        var forward = hero.m_TumoTransform.Forward;
        Casts.SphereAll(hero.m_TumoTransform.Position + forward, 0.5f, forward, 1, kRangeActivatorMask, m_FrontHits);
        foreach (var hit in m_FrontHits)
            hit.Collider.Object.Send("OnColliderEnter", hit.Collider);
    }

    public void OnColliderEnterInternal(Collider collider)
    {
        if (!hero.IsOnHisFeet)
            return;

        // The condition on the first case covers all three obstacle layers: while m_TrackCollision
        // is set they match nothing and are passed over.
        switch ((GameLayers)collider.Object.Layer)
        {
            // Ramps rely on this: what stands right behind one is not run into on the way up.
            case GameLayers.LaneWalkerObstacle or GameLayers.Obstacle or GameLayers.StaticTrain when !hero.m_TrackCollision:
                MeetObstacle(collider);
                break;
            case GameLayers.Triggers or GameLayers.TacklerTrigger:
                hero.Triggers.TriggeEffect(collider);
                break;
            case GameLayers.RespawnZones:
                hero.Run.TriggerRespawn(collider);
                break;
        }
    }

    /// <summary>
    /// Unlike entering, this does not ask whether he is on his feet, so a zone still hears that he
    /// has left after a fall. The collider may have been destroyed meanwhile, hence the first
    /// check.
    /// </summary>
    public void OnColliderExitInternal(Collider collider)
    {
        if (!collider.Exists())
            return;
        var zone = collider.Object;
        zone.Send("OnColliderExit", collider);
        if (zone is { Layer: (int)GameLayers.Triggers, Tag: GameTags.kTunnel } && IsEntrance(zone))
            hero.Views.LeaveTunnel();
    }

    private void MeetObstacle(Collider obstacle)
    {
        var switching = hero.m_LaneSwitchingProgress > 0 && !hero.Lanes.m_CancelLaneChange;
        // Above zero means the obstacle is on the side of greater x. Moving left from x 0 and now
        // at -0.5, he only glances off one at 0 (offset 0.5), which he is leaving, but runs fully
        // into one at -2 (offset -1.5).
        var offset = obstacle.Transform.Position.X - hero.m_InterpolatedLanePosition.X;
        // Goes straight to ObstacleHit, past the checks in TriggeObstacle, so recovery time does
        // not keep an invincible hero from smashing things in mid-switch.
        if (switching && Invincible)
            ObstacleHit(obstacle.Object.Tag, obstacle);
        else if (switching && (hero.Lanes.m_IsChangingLanesLeft ? offset >= 0 : offset <= 0))
            Glance(obstacle);
        else if (hero.m_TutorialState)
            hero.Run.Respawn();
        else
            TriggeObstacle(obstacle);
    }

    /// <summary>The hero clips what he was just getting out of the way of.</summary>
    private void Glance(Collider obstacle)
    {
        // EngageWarden comes first because it acts as well as answers: even in the air he is
        // booked, and only the stumble below is left out.
        if (EngageWarden(obstacle) || !hero.m_OnGround)
            return;
        hero.PlayThenRunOn(hero.Lanes.m_IsChangingLanesLeft ? PlayerAnimations.EndlessGlanceL : PlayerAnimations.EndlessGlanceR);
        hero.m_AudioLaneBounce.PlayClip();
        hero.m_HurtEffect?.Play();
        ShakeCamera();
        // The earlier in the switch, the more speed is lost: at progress 0.1 half is left, at 0.4
        // four fifths.
        hero.m_CurrentVelocity *= 0.4f + hero.LaneSwitchingProgress;
    }

    /// <summary>
    /// Drops hits on a hero who is already down, in a coin jump or still recovering. The small
    /// margin treats a timer that is all but zero as run out.
    /// </summary>
    public void TriggeObstacle(Collider collider)
    {
        if (hero.m_State != eState.Damaged && !hero.Vertical.m_CoinJumpState && m_RecoveryTime <= 0.0001f)
            ObstacleHit(collider.Object.Tag, collider);
    }

    public void ObstacleHit(string tag, Collider collider)
    {
        DamageState = eDamageState.None;
        if (hero.Boosting)
            return;

        // The order matters: invincibility is tried before the shin pads, so no charge is spent
        // while it lasts.
        if (Invincible)
        {
            IncrementObjectsDestroyedChallenges();
            Smash(tag, collider);
        }
        else if (ShinPadsStop(tag))
        {
            Smash(tag, collider);
            GamePoints.LoseShinPadCharge();
        }
        else if (!hero.m_DebugInvincible)
            TakeFatalHit(tag, collider);
        else if (tag is not (GameTags.kIndestructable or GameTags.kTrample or GameTags.kTackler))
        {
            UI.Instance.DisplayPanel(Panels.kCrack, true);
            collider.Object.Broadcast("OnColliderEnter", collider);
        }
    }

    public static void Smash(string tag, Collider collider)
    {
        ShakeCamera();
        GameController.Instance.endlessController.SetTrackObjectToInactive(tag, collider.Object);
    }

    private void TakeFatalHit(string tag, Collider collider)
    {
        DamageState = tag switch
        {
            GameTags.kIndestructable => eDamageState.Splat,
            GameTags.kTrample => eDamageState.Trample,
            _ => eDamageState.Generic,
        };
        m_DamageCollider = collider;
        m_DamageCollisionMeta = collider.Object.GetInParents<ColliderMeta>();
        DeathMetrics.LogObstacleHit(hero, collider, m_DamageCollisionMeta, tag);
        // Comes last, so that whatever answers the Damaged state finds the collider and its death
        // name already set.
        hero.SetState(eState.Damaged);
    }

    /// <summary>
    /// A stumble that a track object reports. With damage it shows the yellow card, or ends the run on a second.
    /// </summary>
    public void HurtTumoSoft(TrackObjectCollision? collision, bool damage)
    {
        if (Invincible || hero.m_DebugInvincible)
            return;

        hero.m_AudioOuch.PlayClip();
        PlayHurtAnims();
        if (hero.m_TutorialState)
        {
            hero.Run.Respawn();
            return;
        }

        // A damaging stumble while the Warden follows ends the run here, before a new card or the
        // loss of the multiplier. Without damage there is no card, but the multiplier still goes.
        if (damage && Warden.Instance.BossFollowPlayer)
        {
            LogDeathMetrics(collision, "soft_hit_unknown");
            hero.SetState(eState.Damaged);
            return;
        }

        if (damage)
            hero.YellowCard.Start();
        GamePoints.LoseMultiplier();
    }

    public void LogDeathMetrics(TrackObjectCollision? collision, string tag) => DeathMetrics.LogSoftHit(hero, collision, tag);

    public void PlayHurtAnims()
    {
        hero.ChoosePrefixByBall();
        hero.PlayThenRunOn(PlayerAnimations.EndlessHit);
        hero.m_HurtEffect?.Play();
        // Works on the present speed, so stumbles add up: a factor of 0.5 leaves a quarter after
        // two.
        hero.m_CurrentVelocity *= hero.m_VelocityCollisionFactor;
    }

    /// <summary>Whether the top of what was hit is below about a third of the hero's height.</summary>
    public bool CanClimbCollision(CastHit hit)
    {
        if (Invincible || hit.Collider.Object.Tag == GameTags.kTackler)
            return false;
        // The ray drops from head height, so a longer way down means a lower top. For a height of
        // 2 the limit is 1.32: a top at 0.5 is met after 1.5 and can be climbed, one at 0.8 after
        // 1.2 cannot. If the ray meets nothing, the answer is no.
        var head = hit.Point with { Y = hero.m_TumoTransform.Position.Y + hero.m_CharacterHeight };
        return hit.Collider.Raycast(new Ray(head, Vector3.Down), hero.m_CharacterHeight, out var top)
            && top.Distance > 0.66f * hero.m_CharacterHeight;
    }

    /// <summary>Books the hero for a brush with an obstacle. True when that has dealt with the collision.</summary>
    public bool EngageWarden(Collider collider)
    {
        if (hero.AnimationPrefix == eAnimationPrefix.Wingsuit || hero.Vertical.m_CoinJumpState || Invincible
            || hero.m_DebugInvincible)
            return false;

        if (hero.m_TutorialState)
        {
            hero.Run.Respawn();
            return true;
        }

        // The pads absorb the brush without losing a charge, and the caller is told to do no more.
        if (ShinPadsStop(collider.Object.Tag))
            return true;

        if (Warden.Instance.BossFollowPlayer)
        {
            // Passes the plain obstacle tag in place of the collider's own, so the damage state is
            // Generic whatever was brushed.
            ObstacleHit(GameTags.kObstacle, collider);
            return true;
        }

        hero.YellowCard.Start();
        GamePoints.LoseMultiplier();
        // False although he has just been booked: Glance goes on to play the stumble and slow him.
        return false;
    }

    /// <summary>
    /// ObstacleHit calls this for invincible smashes only; a tackler stopped by shin pads does not
    /// count.
    /// </summary>
    public void IncrementObjectsDestroyedChallenges()
    {
        CountFeat(GameStats.eGameStat.TotalObstaclesDestroyed, hero.m_ObstaclesDestroyedAchievements);
        CountMission(Mission.EObjectiveType.k_obstaclesDestroyed);
    }
}
