using static Backlot.Game.GameController;

namespace Backlot.Game;

// What the hero runs into, and what it costs him.
public sealed partial class PlayerController
{
    private const int kRangeActivatorMask = (int)(GameLayersFlags.KartRangeActivator | GameLayersFlags.KartRangeActivated);

    /// <summary>Apart from the other casts' list, because a collision may cast again while these are walked.</summary>
    private readonly List<CastHit> m_FrontHits = new(16);

    /// <summary>Seconds left in which obstacles are ignored.</summary>
    private float m_RecoveryTime;

    public eDamageState m_DamageState { get; private set; }

    /// <summary>What ended the run.</summary>
    public Collider? DamageCollider { get; private set; }

    internal static bool Invincible => Pickups.IsPickupEnabled(ePickups.Invincibility);

    internal static bool ShinPadsStop(string tag) => tag == GameTags.kTackler && GamePoints.shinPadCharges > 0;

    public Vector3 GetTumoCollisionFront() =>
        m_InterpolatedLanePosition + m_CC_StandPos + Vector3.Forward * (Controls.m_CC_Radius + Controls.m_CC_Distance);

    private void UpdateCollisionObsticle()
    {
        var (feet, rotation) = (m_TumoTransform.Position, m_TumoTransform.Rotation);
        Casts.CapsuleAll(feet + rotation * m_CC_RootPos, feet + rotation * (Jumps.Ducking ? m_CC_DuckPos : m_CC_StandPos),
            Controls.m_CC_Radius, Vector3.Forward, CurrentVelocityDelta, (int)GameLayersFlags.CharacterCollision, m_FrontHits);
        CollisionsSystem(m_FrontHits, (int)GameLayers.Track);
    }

    private void UpdateCollisionRangeActivator()
    {
        var forward = m_TumoTransform.Forward;
        Casts.SphereAll(m_TumoTransform.Position + forward, 0.5f, forward, 1, kRangeActivatorMask, m_FrontHits);
        foreach (var hit in m_FrontHits)
            hit.Collider.Object.Send("OnColliderEnter", hit.Collider);
    }

    protected override void OnColliderEnterInternal(CastHit hit, int trackLayer) => OnColliderEnterInternal(hit.Collider);

    internal void OnColliderEnterInternal(Collider collider)
    {
        if (!IsOnHisFeet)
            return;

        switch ((GameLayers)collider.Object.Layer)
        {
            // Ramps rely on this: what stands right behind one is not run into on the way up.
            case GameLayers.LaneWalkerObstacle or GameLayers.Obstacle or GameLayers.StaticTrain when !m_TrackCollision:
                MeetObstacle(collider);
                break;
            case GameLayers.Triggers or GameLayers.TacklerTrigger:
                TriggeEffect(collider);
                break;
            case GameLayers.RespawnZones:
                TriggerRespawn(collider);
                break;
        }
    }

    protected override void OnColliderExitInternal(Collider collider)
    {
        if (!collider.Exists())
            return;
        var zone = collider.Object;
        zone.Send("OnColliderExit", collider);
        if (zone is { Layer: (int)GameLayers.Triggers, Tag: GameTags.kTunnel } && IsEntrance(zone))
            LeaveTunnel();
    }

    private void MeetObstacle(Collider obstacle)
    {
        var switching = m_LaneSwitchingProgress > 0 && !Lanes.Cancelled;
        var offset = obstacle.Transform.Position.X - m_InterpolatedLanePosition.X;
        if (switching && Invincible)
            ObstacleHit(obstacle.Object.Tag, obstacle);
        else if (switching && (Lanes.GoingLeft ? offset >= 0 : offset <= 0))
            Glance(obstacle);
        else if (m_TutorialState)
            Respawn();
        else
            TriggeObstacle(obstacle);
    }

    /// <summary>The hero clips what he was just getting out of the way of.</summary>
    private void Glance(Collider obstacle)
    {
        if (EngageWarden(obstacle) || !m_OnGround)
            return;
        PlayThenRunOn(Lanes.GoingLeft ? PlayerAnimations.EndlessGlanceL : PlayerAnimations.EndlessGlanceR);
        m_AudioLaneBounce.PlayClip();
        m_HurtEffect?.Play();
        ShakeCamera();
        m_CurrentVelocity *= 0.4f + LaneSwitchingProgress;
    }

    public void TriggeObstacle(Collider collider)
    {
        if (m_State != eState.Damaged && !Vertical.CoinJumpState && m_RecoveryTime <= 0.0001f)
            ObstacleHit(collider.Object.Tag, collider);
    }

    public void ObstacleHit(string tag, Collider collider)
    {
        m_DamageState = eDamageState.None;
        if (Boosting)
            return;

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
        else if (!m_DebugInvincible)
            TakeFatalHit(tag, collider);
        else if (tag is not (GameTags.kIndestructable or GameTags.kTrample or GameTags.kTackler))
        {
            UI.Instance.DisplayPanel(Panels.kCrack, true);
            collider.Object.Broadcast("OnColliderEnter", collider);
        }
    }

    private static void Smash(string tag, Collider collider)
    {
        ShakeCamera();
        GameController.Instance.endlessController.SetTrackObjectToInactive(tag, collider.Object);
    }

    private void TakeFatalHit(string tag, Collider collider)
    {
        m_DamageState = tag switch
        {
            GameTags.kIndestructable => eDamageState.Splat,
            GameTags.kTrample => eDamageState.Trample,
            _ => eDamageState.Generic,
        };
        DamageCollider = collider;
        DeathMetrics.LogObstacleHit(this, collider, tag);
        SetState(eState.Damaged);
    }

    /// <summary>
    /// A stumble that a track object reports. With damage it shows the yellow card, or ends the run on a second.
    /// </summary>
    public void HurtTumoSoft(TrackObjectCollision? collision, bool damage)
    {
        if (Invincible || m_DebugInvincible)
            return;

        m_AudioOuch.PlayClip();
        PlayHurtAnims();
        if (m_TutorialState)
        {
            Respawn();
            return;
        }

        if (damage && Warden.Instance.BossFollowPlayer)
        {
            LogDeathMetrics(collision, "soft_hit_unknown");
            SetState(eState.Damaged);
            return;
        }

        if (damage)
            StartWardenChase();
        GamePoints.LoseMultiplier();
    }

    public void LogDeathMetrics(TrackObjectCollision? collision, string tag) => DeathMetrics.LogSoftHit(this, collision, tag);

    public void PlayHurtAnims()
    {
        ChoosePrefixByBall();
        PlayThenRunOn(PlayerAnimations.EndlessHit);
        m_HurtEffect?.Play();
        m_CurrentVelocity *= m_VelocityCollisionFactor;
    }

    /// <summary>Whether the top of what was hit is below about a third of the hero's height.</summary>
    public bool CanClimbCollision(CastHit hit)
    {
        if (Invincible || hit.Collider.Object.Tag == GameTags.kTackler)
            return false;
        var head = hit.Point with { Y = m_TumoTransform.Position.Y + CharacterHeight };
        return hit.Collider.Raycast(new Ray(head, Vector3.Down), CharacterHeight, out var top)
            && top.Distance > 0.66f * CharacterHeight;
    }

    /// <summary>Books the hero for a brush with an obstacle. True when that has dealt with the collision.</summary>
    public bool EngageWarden(Collider collider)
    {
        if (m_AnimationPrefix == eAnimationPrefix.Wingsuit || Vertical.CoinJumpState || Invincible || m_DebugInvincible)
            return false;

        if (m_TutorialState)
        {
            Respawn();
            return true;
        }

        if (ShinPadsStop(collider.Object.Tag))
            return true;

        if (Warden.Instance.BossFollowPlayer)
        {
            ObstacleHit(GameTags.kObstacle, collider);
            return true;
        }

        StartWardenChase();
        GamePoints.LoseMultiplier();
        return false;
    }

    public void IncrementObjectsDestroyedChallenges()
    {
        CountFeat(GameStats.eGameStat.TotalObstaclesDestroyed, m_ObstaclesDestroyedAchievements);
        CountMission(Mission.EObjectiveType.k_obstaclesDestroyed);
    }
}
