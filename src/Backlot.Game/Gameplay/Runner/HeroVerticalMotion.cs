using static Backlot.Game.GameController;
using static Backlot.Game.HeroTriggers;
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>The hero's height: flights, jump physics, floors and ceilings, and the pose that results.</summary>
public sealed class HeroVerticalMotion(PlayerController hero)
{
    private const int kRideableMask = (int)GameLayersFlags.Rideable;
    private const float kGroundLevel = 0.001f;
    private const float kRooftopHeight = 10;
    private const float kCeilingSight = 5;

    /// <summary>Hits of a cast that is dealt with before the next one is made.</summary>
    private readonly List<CastHit> m_RaycastHitList = new(16);

    /// <summary>The body's place above the lane position.</summary>
    private Vector3 m_TumoPos;

    private float m_YPos, m_CameraHeight, m_FlyingEndTimer;

    private Curve? m_CurrentAnimationCurve;
    private BasicCallback? m_CurrentAnimationCallback;
    private float m_CurrentAnimationTime, m_AnimationTime, m_AnimationPosOffset;

    /// <summary>An upward push, not a speed: the hero holds his height while it equals the gravity scale.</summary>
    public float m_JumpVelocity { get; set; }

    /// <summary>The height that caps the jump; none when it is not above 0.</summary>
    public float m_TunnelHeight { get; set; } = 4;

    /// <summary>Where the collision transform stood at the last physics step.</summary>
    public Vector3 m_OldCollisionTransform { get; set; }

    /// <summary>The hero is on his way down, from a jump or off an edge.</summary>
    public bool m_Decending { get; set; }

    /// <summary>The camera keeps the height that a coin jump started from until the jump is done.</summary>
    public bool m_CameraDrag { get; set; }

    /// <summary>A coin jump carries the hero along its arc; a jump in the sky lifts him over a flight.</summary>
    public bool m_CoinJumpState { get; set; }
    public bool m_SkyCoinJumpState { get; set; }

    /// <summary>A flight has ended, and the glide back in comes with the landing.</summary>
    public bool m_FlyingLand { get; set; }

    /// <summary>The height that a coin jump took off from, and seconds into a jump in the sky.</summary>
    public float m_CoinJumpStartY { get; set; }
    public float m_SkyCoinJumpTimer { get; set; }

    /// <summary>Seconds into the rise of a flight, and the height that it rose from.</summary>
    public float m_Boost_JumpTimer { get; set; }
    public float m_Boost_StartHeight { get; set; }

    /// <summary>Seconds in which a jump is still allowed after running off an edge.</summary>
    public float m_JumpGraceTimer { get; set; }

    /// <summary>Seconds left for which a double jump holds its height at the top.</summary>
    public float m_DoubleJumpTimer { get; set; }

    /// <summary>The lane position at the height that the camera follows.</summary>
    public Vector3 m_FloorPosition { get; private set; }

    public bool FlyingEnding => m_FlyingLand || m_FlyingEndTimer > 0;
    public float NormalizedBoostJumpTime => Maths.Clamp01(m_Boost_JumpTimer / hero.m_BoostIntroTime);
    public float SkyCoinJumpTimeScale => hero.m_SkyCoinsJumpArc.EndTime / hero.m_SkyCoinsJumpDuration;

    /// <summary>How much of the coin jump is done; 1 when there is none.</summary>
    public float CoinJumpProgress => ActiveCoinJump is { } jump ? (jump.Duration - jump.TimeLeft) / jump.Duration : 1;

    public static bool HasDoubleJump => Pickups.IsPickupEnabled(ePickups.DoubleJump);

    public static TBActivePickup? ActiveCoinJump => Pickups.GetActivePickupHandler(ePickups.CoinJump);

    private float Height { get => m_TumoPos.Y; set => m_TumoPos.Y = value; }

    private ControlSettings Controls => hero.m_CurrentControlSettings;

    /// <summary>Puts the body on its floor at a new place, with nothing lifting or capping it.</summary>
    public void Place(Vector3 position)
    {
        m_TumoPos = Vector3.Zero;
        m_CameraHeight = 0;
        m_FloorPosition = m_OldCollisionTransform = position;
        m_JumpVelocity = hero.GravityScale;
        m_TunnelHeight = hero.m_TunnelMaxHeight;
    }

    /// <summary>The rise of a jump in the sky over the next stretch of seconds.</summary>
    public float SkyJumpClimb(float seconds) => SkyJumpHeight(m_SkyCoinJumpTimer + seconds) - SkyJumpHeight(m_SkyCoinJumpTimer);

    /// <summary>A scripted move starts where the hero stands.</summary>
    public void BeginScriptedMove() => m_AnimationTime = m_AnimationPosOffset = 0;

    /// <summary>Moves the hero along a curve of heights while he slides to a halt.</summary>
    public void PlayScriptedMove(Curve height, float seconds, BasicCallback? done)
    {
        (m_CurrentAnimationCurve, m_CurrentAnimationTime, m_CurrentAnimationCallback) = (height, seconds, done);
        hero.SetState(eState.Animation, force: true);
    }

    public void UpdateVerticalMotion()
    {
        if (hero.m_State == eState.Animation)
            UpdateScriptedMove();
        else if (hero.m_State == eState.Running)
            UpdateRunningHeight();

        hero.m_BobShadow.SetActive(hero.m_OnGround);
        UpdateCameraHeight();
        UpdatePositions();
    }

    private void UpdateScriptedMove()
    {
        m_AnimationTime = Math.Min(m_AnimationTime + Time.Delta, m_CurrentAnimationTime);
        if (m_AnimationTime >= m_CurrentAnimationTime)
        {
            var done = m_CurrentAnimationCallback;
            m_CurrentAnimationCallback = null;
            done?.Invoke();
            return;
        }

        var share = m_AnimationTime / m_CurrentAnimationTime;
        m_AnimationPosOffset -= Maths.Lerp(hero.m_TargetVelocity, 0, share) * Time.Delta;
        m_TumoPos = new Vector3(0, m_CurrentAnimationCurve?.Evaluate(share) ?? 0, m_AnimationPosOffset);
    }

    private void UpdateRunningHeight()
    {
        if (hero.Jumps.m_DuckingState)
            hero.Jumps.UpdateDuck();
        m_TumoPos = Vector3.Up * hero.m_TumoTransform.LocalPosition.Y;
        var before = Height;

        if (hero.Boosting)
            Fly();
        else if (m_CoinJumpState)
            RideCoinJump();
        else
            ApplyJumpPhysics();

        // When the lane position has jumped, the hero keeps his height in the world.
        if (Vector3.Distance(hero.m_TumoTransformRoot.Position, hero.m_InterpolatedLanePosition) > 1)
            Height += hero.m_TumoTransformRoot.Position.Y - hero.m_InterpolatedLanePosition.Y;
        if (Height <= kGroundLevel)
            Height = 0;

        MeetFloor();
        if (hero.Boosting)
            return;
        if (before < kRooftopHeight && Height >= kRooftopHeight)
            MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runOnRooftops);
        else if (before >= kRooftopHeight && Height < kRooftopHeight)
            MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runOnRooftops);
    }

    private void Fly()
    {
        if (m_Boost_JumpTimer < hero.m_BoostIntroTime)
        {
            m_Boost_JumpTimer = Math.Min(m_Boost_JumpTimer + Time.Delta, hero.m_BoostIntroTime);
            var risen = hero.m_SkyCoins_Curve.Evaluate(NormalizedBoostJumpTime);
            Height = Maths.LerpUnclamped(m_Boost_StartHeight, hero.m_SkyCoins_Height, risen);
        }
        else if (m_SkyCoinJumpState)
        {
            Height = SkyJumpHeight(m_SkyCoinJumpTimer);
            m_SkyCoinJumpTimer += Time.Delta;
            m_SkyCoinJumpState = m_SkyCoinJumpTimer < hero.m_SkyCoinsJumpDuration;
        }
    }

    private float SkyJumpHeight(float seconds) =>
        hero.m_SkyCoins_Height + hero.m_SkyCoinsJumpArc.Evaluate(seconds * SkyCoinJumpTimeScale) * hero.m_SkyCoinsJumpHeight;

    private void RideCoinJump()
    {
        var progress = CoinJumpProgress;
        var height = m_CoinJumpStartY + hero.m_CoinJumpArc.Evaluate(progress) * hero.m_CoinJumpHeight;
        Height = Maths.Lerp(Height, height, progress / 0.1f);
    }

    private void ApplyJumpPhysics()
    {
        FindCeiling();
        Height += m_JumpVelocity * Time.Delta;
        if (hero.Jumps.m_SlammingState)
        {
            Height -= 2 * hero.GravityScale * Time.Delta;
            m_DoubleJumpTimer = 0;
            return;
        }

        if (m_DoubleJumpTimer > 0 && m_JumpVelocity <= hero.GravityScale && HasDoubleJump)
        {
            m_DoubleJumpTimer -= Time.Delta;
            m_JumpVelocity = hero.GravityScale;
        }
        else
            m_JumpVelocity = Math.Max(0, m_JumpVelocity - hero.GravityScale * hero.m_Drag * Time.Delta);

        Height -= hero.GravityScale * Time.Delta;
        if (m_TunnelHeight > 0)
            Height = Math.Min(Height, m_TunnelHeight);
    }

    private void FindCeiling()
    {
        if (hero.m_OnGround || m_JumpVelocity <= 0)
        {
            RaiseCeilingAboveBody();
            return;
        }

        if (!Casts.Ray(hero.m_TumoTransform.Position, Vector3.Up, kCeilingSight, kRideableMask, out var hit) || hit.Distance <= 0)
            return;
        if (hit.Distance >= hero.m_CharacterHeight || hit.Collider.Object.Tag == GameTags.kOverhead)
            m_TunnelHeight = Math.Min(m_TunnelHeight, Height + hit.Distance - hero.m_CharacterHeight);
        else
            hero.Contacts.OnColliderEnterInternal(hit.Collider);
    }

    public void RaiseCeilingAboveBody() => m_TunnelHeight = hero.m_TumoTransform.Position.Y + hero.m_TunnelMaxHeight;

    private void MeetFloor()
    {
        // The probe starts high enough to catch a ramp climbed, or a floor fallen through, since the last frame.
        var radius = Controls.m_WalkableSphereRadius;
        var fallen = Math.Abs(m_OldCollisionTransform.Y - hero.m_TumoCollisionTransform.Position.Y);
        var reach = Math.Max(hero.CurrentVelocityDelta, 1.1f) + 2 * radius + fallen;
        Casts.SphereAll(hero.m_InterpolatedLanePosition + Vector3.Up * (Height + reach), radius, Vector3.Down, reach + 0.02f,
            kRideableMask, m_RaycastHitList);

        var aloft = Height > kGroundLevel;
        if (m_RaycastHitList.Count == 0 && aloft)
        {
            StayInTheAir();
            return;
        }

        var floor = FindFloor();
        if (floor is null && aloft && PushedDownByTrackCeiling())
            return;

        if (floor > Height)
        {
            if (m_JumpVelocity <= hero.GravityScale)
                m_JumpVelocity = hero.GravityScale;
            else if (hero.m_OnGround)
                m_JumpVelocity += hero.GravityScale * hero.m_Drag * Time.Delta;
            Height = floor.Value;
        }

        if (m_JumpVelocity <= hero.GravityScale && !hero.m_OnGround)
            Land();
    }

    /// <summary>The height above the lane of the highest usable floor among the probe's hits.</summary>
    private float? FindFloor()
    {
        foreach (var floor in m_RaycastHitList)
        {
            if (floor.Distance == 0 || floor.Collider.Object.Tag == GameTags.kTackler)
                continue;
            RaiseCeilingAboveBody();
            if (floor.Collider.Object.Layer != (int)GameLayers.Track)
                hero.MarkAsTouched(floor.Collider);
            return floor.Point.Y - hero.m_InterpolatedLanePosition.Y;
        }

        return null;
    }

    private bool PushedDownByTrackCeiling()
    {
        var feet = hero.m_InterpolatedLanePosition with { Y = Height };
        if (!Casts.Sphere(
            feet, Controls.m_WalkableSphereRadius, Vector3.Up, hero.m_CharacterHeight, (int)GameLayersFlags.Track, out var ceiling))
            return false;

        hero.m_OnGround = false;
        m_Decending = true;
        m_JumpGraceTimer = 0;
        Height -= hero.m_CharacterHeight + 0.01f - ceiling.Distance;
        hero.PlayAnimation(PlayerAnimations.EndlessJumpDescend);
        return true;
    }

    private void StayInTheAir()
    {
        var reeling = hero.m_TumoAnimationManager?.CurrentAnimation.EndsWith("Hit", StringComparison.Ordinal) ?? false;
        if (!hero.Jumps.m_SlammingState && !reeling && Height < m_YPos)
        {
            if (hero.m_OnGround)
                m_JumpVelocity = hero.GravityScale;
            if (!m_Decending && !hero.Boosting && !hero.IsAnimationOfTypePlaying(PlayerAnimations.EndlessJumpDescend))
                hero.PlayAnimation(PlayerAnimations.EndlessJumpDescend);
            m_Decending = true;
        }

        var ranOffAnEdge = hero.m_OnGround && m_Decending;
        if (ranOffAnEdge)
        {
            m_JumpGraceTimer = hero.m_JumpGraceTime;
            if (!m_CoinJumpState)
                hero.PlayAnimation(PlayerAnimations.EndlessJumpDescend);
        }

        hero.m_OnGround = false;
    }

    private void Land()
    {
        if (hero.Jumps.m_SlammingState)
        {
            hero.Jumps.DuckingState(true);
            if (!FlyingEnding)
                hero.m_SlamEffect?.Play();
            hero.Jumps.m_SlammingState = false;
            CountMission(Mission.EObjectiveType.k_jumpSlam);
            hero.PlayFootSound(Controls.m_AudioSlam);
        }
        else
        {
            if (hero.IsAnyTypePlaying(
                PlayerAnimations.EndlessJumpDescend, PlayerAnimations.EndlessJumpAscend, PlayerAnimations.EndlessCoinJump)
                || hero.m_TumoAnimationManager?.CurrentAnimation == hero.AnimationName(PlayerAnimations.EndlessJumpDescend))
                hero.PlayAnimation(PlayerAnimations.EndlessCycle);
            hero.m_DustEffect?.Play();
            hero.PlayFootSound(Controls.m_AudioLand);
        }

        m_JumpVelocity = hero.GravityScale;
        hero.m_OnGround = true;
        if (!m_FlyingLand)
            return;
        ResetFlyingEnd();
        m_FlyingEndTimer = hero.m_FlyingEndTimerMax;
        hero.m_SlamEffect?.Play();
    }

    /// <summary>After a flight the model slides back in from behind, and takes the ball when it arrives.</summary>
    public void UpdateFlyingEndTimer()
    {
        if (m_FlyingEndTimer <= 0)
            return;
        m_FlyingEndTimer -= Time.Delta;
        var arrived = hero.m_FlyEndCurve.Evaluate(1 - Maths.Clamp01(m_FlyingEndTimer / hero.m_FlyingEndTimerMax));
        hero.m_TumoAnimationTransform?.LocalPosition = Vector3.Back * (hero.m_FlyEndOffset * (1 - arrived));
        if (m_FlyingEndTimer <= 0)
            hero.Ball.PickupBall(true);
    }

    public void ResetFlyingEnd()
    {
        m_FlyingEndTimer = 0;
        m_FlyingLand = false;
        if (hero.m_TumoAnimationTransform.Exists())
            Generic.ObjectAttach(hero.m_TumoAnimationTransform, hero.m_TumoTransform);
    }

    private void UpdateCameraHeight()
    {
        if (m_CameraDrag)
        {
            m_CameraDrag = CoinJumpProgress < 1;
            m_CameraHeight = m_CameraDrag ? m_CoinJumpStartY : Height;
        }
        else if (hero.Boosting && m_Boost_JumpTimer >= hero.m_BoostIntroTime)
            m_CameraHeight = hero.m_SkyCoins_Height;
        else if (hero.Boosting || hero.m_OnGround)
            m_CameraHeight = Maths.Lerp(m_CameraHeight, Height, 10 * Time.Delta);
        else if (Height < m_CameraHeight)
            m_CameraHeight = Height;
        else if (Height > m_CameraHeight + hero.m_CameraPushHeight)
        {
            m_CameraHeight = Height - hero.m_CameraPushHeight;
            m_CameraDrag = m_CoinJumpState;
        }
    }

    private void UpdatePositions()
    {
        var lane = hero.m_InterpolatedLanePosition;
        (hero.m_TumoTransformRoot.Position, hero.m_TumoTransformRoot.Rotation) = (lane, hero.m_InterpolatedLaneOrientation);
        (hero.m_TumoTransform.LocalPosition, hero.m_TumoTransform.LocalRotation) = (m_TumoPos, Quaternion.Identity);
        hero.m_TumoAnimationTransform?.LocalRotation = hero.Lanes.m_TumoLaneSwitchOrientation;

        var body = hero.m_TumoTransform.Position;
        var collision = hero.m_TumoCollisionTransform;
        (collision.LocalPosition, collision.LocalRotation) = (body, hero.m_InterpolatedLaneOrientation);
        hero.m_TumoMidPoint.LocalPosition = body + Vector3.Up;
        hero.m_TumoTransformTeleport.LocalPosition = new Vector3(0, 0, lane.Z);

        m_FloorPosition = lane + Vector3.Up * m_CameraHeight;
        (hero.m_FloorTransform.Position, hero.m_FloorTransform.Rotation) = (m_FloorPosition, hero.m_InterpolatedLaneOrientation);
        m_YPos = Height;
    }
}
