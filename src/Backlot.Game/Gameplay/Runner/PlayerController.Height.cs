/*
 * Works out the hero's height above the lane position and then places his transforms.
 * UpdateVerticalMotion runs a scripted move or, in ordinary running, one of three sources of
 * height: a flight, a coin jump or jump physics. MeetFloor then corrects that height against
 * floors and track ceilings, and leads to Land or StayInTheAir. The camera height and the
 * transforms come last, because they need the corrected height. m_JumpVelocity, m_OnGround and
 * m_Decending carry the jump from one frame to the next, and m_YPos keeps the last height for
 * comparison.
 */
using static Backlot.Game.GameController;

namespace Backlot.Game;

// The hero's height: flights, jump physics, floors and ceilings, and the pose that results.
public sealed partial class PlayerController
{
    private const int kRideableMask = (int)GameLayersFlags.Rideable;
    private const float kGroundLevel = 0.001f;
    private const float kRooftopHeight = 10;
    private const float kCeilingSight = 5;

    /// <summary>The body's place above the lane position.</summary>
    private Vector3 m_TumoPos;

    /// <summary>An upward push, not a speed: the hero holds his height while it equals the gravity scale.</summary>
    private float m_JumpVelocity;

    /// <summary>The height that caps the jump; none when it is not above 0.</summary>
    private float m_TunnelHeight = 4;

    private float m_YPos, m_CameraHeight;
    private Vector3 m_OldCollisionTransform;
    private bool m_Decending, m_CameraDrag;

    /// <summary>
    /// While m_FlyingLand is set, the next landing starts the glide that ends a flight.
    /// </summary>
    private bool m_CoinJumpState, m_SkyCoinJumpState, m_FlyingLand;
    private float m_CoinJumpStartY, m_SkyCoinJumpTimer, m_Boost_JumpTimer, m_Boost_StartHeight, m_FlyingEndTimer;

    private Curve? m_CurrentAnimationCurve;
    private BasicCallback? m_CurrentAnimationCallback;
    private float m_CurrentAnimationTime, m_AnimationTime, m_AnimationPosOffset;

    /// <summary>The lane position at the height that the camera follows.</summary>
    public Vector3 FloorPosition { get; private set; }

    public bool FlyingEnding => m_FlyingLand || m_FlyingEndTimer > 0;
    public float NormalizedBoostJumpTime => Maths.Clamp01(m_Boost_JumpTimer / m_BoostIntroTime);
    /// <summary>
    /// Turns seconds into curve time: a curve that ends at 1, played over 2 seconds, gives 0.5.
    /// </summary>
    public float SkyCoinJumpTimeScale => m_SkyCoinsJumpArc.EndTime / m_SkyCoinsJumpDuration;

    /// <summary>How much of the coin jump is done; 1 when there is none.</summary>
    public float CoinJumpProgress => ActiveCoinJump is { } jump ? (jump.Duration - jump.TimeLeft) / jump.Duration : 1;

    private static TBActivePickup? ActiveCoinJump => Pickups.GetActivePickupHandler(ePickups.CoinJump);

    private float Height { get => m_TumoPos.Y; set => m_TumoPos.Y = value; }

    /// <summary>Moves the hero along a curve of heights while he slides to a halt.</summary>
    public void PlayScriptedMove(Curve height, float seconds, BasicCallback? done)
    {
        (m_CurrentAnimationCurve, m_CurrentAnimationTime, m_CurrentAnimationCallback) = (height, seconds, done);
        SetState(eState.Animation, force: true);
    }

    private void UpdateVerticalMotion()
    {
        if (m_State == eState.Animation)
            UpdateScriptedMove();
        else if (m_State == eState.Running)
            UpdateRunningHeight();

        m_BobShadow.SetActive(m_OnGround);
        UpdateCameraHeight();
        UpdatePositions();
    }

    private void UpdateScriptedMove()
    {
        m_AnimationTime = Math.Min(m_AnimationTime + Time.Delta, m_CurrentAnimationTime);
        if (m_AnimationTime >= m_CurrentAnimationTime)
        {
            // The callback is cleared before it is called, so that it can start another scripted
            // move without losing the new callback, and so that later frames don't call it again.
            var done = m_CurrentAnimationCallback;
            m_CurrentAnimationCallback = null;
            done?.Invoke();
            return;
        }

        var share = m_AnimationTime / m_CurrentAnimationTime;
        // The body drops back from the root at a speed that falls evenly to 0. At a steady target
        // of 10 over 2 seconds that adds up to about 10 metres.
        m_AnimationPosOffset -= Maths.Lerp(m_TargetVelocity, 0, share) * Time.Delta;
        m_TumoPos = new Vector3(0, m_CurrentAnimationCurve?.Evaluate(share) ?? 0, m_AnimationPosOffset);
    }

    private void UpdateRunningHeight()
    {
        if (m_DuckingState)
            UpdateDuck();
        // Starting from the transform's own height drops any z offset left by a scripted move.
        m_TumoPos = Vector3.Up * m_TumoTransform.LocalPosition.Y;
        var before = Height;

        if (Boosting)
            Fly();
        else if (m_CoinJumpState)
            RideCoinJump();
        else
            ApplyJumpPhysics();

        // When the lane position has jumped, the hero keeps his height in the world.
        if (Vector3.Distance(m_TumoTransformRoot.Position, m_InterpolatedLanePosition) > 1)
            Height += m_TumoTransformRoot.Position.Y - m_InterpolatedLanePosition.Y;
        // The lane's own level serves as a floor even where the probe finds no collider: at
        // exactly 0 MeetFloor doesn't count him as aloft and can let him land.
        if (Height <= kGroundLevel)
            Height = 0;

        MeetFloor();
        // Flights don't count toward the rooftop mission, which starts and stops only as the
        // corrected height crosses kRooftopHeight.
        if (Boosting)
            return;
        if (before < kRooftopHeight && Height >= kRooftopHeight)
            MissionManager.Instance.StartTimedMission(Mission.EObjectiveType.k_runOnRooftops);
        else if (before >= kRooftopHeight && Height < kRooftopHeight)
            MissionManager.Instance.StopTimedMission(Mission.EObjectiveType.k_runOnRooftops);
    }

    private void Fly()
    {
        // A sky jump asked for during the rise waits here, its timer standing still, until the
        // rise is over. With neither under way the height carries over from the last frame.
        if (m_Boost_JumpTimer < m_BoostIntroTime)
        {
            m_Boost_JumpTimer = Math.Min(m_Boost_JumpTimer + Time.Delta, m_BoostIntroTime);
            var risen = m_SkyCoins_Curve.Evaluate(NormalizedBoostJumpTime);
            Height = Maths.LerpUnclamped(m_Boost_StartHeight, m_SkyCoins_Height, risen);
        }
        else if (m_SkyCoinJumpState)
        {
            Height = SkyJumpHeight(m_SkyCoinJumpTimer);
            m_SkyCoinJumpTimer += Time.Delta;
            m_SkyCoinJumpState = m_SkyCoinJumpTimer < m_SkyCoinsJumpDuration;
        }
    }

    /// <summary>
    /// With a curve that ends at 1 and the default fields, 1 second reads the curve at 0.5; a value
    /// of 1 there gives 16 + 1 * 2 = 18.
    /// </summary>
    private float SkyJumpHeight(float seconds) =>
        m_SkyCoins_Height + m_SkyCoinsJumpArc.Evaluate(seconds * SkyCoinJumpTimeScale) * m_SkyCoinsJumpHeight;

    private void RideCoinJump()
    {
        var progress = CoinJumpProgress;
        // Over the first tenth of the jump the hero is blended from his present height onto the
        // arc, which avoids a jerk at the start. After that he is on the arc itself.
        Height = Maths.Lerp(Height, m_CoinJumpStartY + m_CoinJumpArc.Evaluate(progress) * m_CoinJumpHeight, progress / 0.1f);
    }

    /// <summary>
    /// The net climb is m_JumpVelocity less GravityScale. If gravity were 20, a push of 50 would
    /// climb at 30 a second, reach its top when drag had worn the push down to 20, and fall at no
    /// more than 20.
    /// </summary>
    private void ApplyJumpPhysics()
    {
        FindCeiling();
        Height += m_JumpVelocity * Time.Delta;
        if (m_SlammingState)
        {
            // SetSlamming leaves the push equal to gravity, so taking off twice gravity makes a
            // steady fall at GravityScale. The push isn't worn down during a slam.
            Height -= 2 * GravityScale * Time.Delta;
            m_DoubleJumpTimer = 0;
            return;
        }

        // The hang begins once the push has sunk to gravity; holding the two equal keeps the
        // height still until the timer runs out or the pickup ends.
        if (m_DoubleJumpTimer > 0 && m_JumpVelocity <= GravityScale && HasDoubleJump)
        {
            m_DoubleJumpTimer -= Time.Delta;
            m_JumpVelocity = GravityScale;
        }
        else
            m_JumpVelocity = Math.Max(0, m_JumpVelocity - GravityScale * m_Drag * Time.Delta);

        Height -= GravityScale * Time.Delta;
        if (m_TunnelHeight > 0)
            Height = Math.Min(Height, m_TunnelHeight);
    }

    private void FindCeiling()
    {
        if (m_OnGround || m_JumpVelocity <= 0)
        {
            RaiseCeilingAboveBody();
            return;
        }

        if (!Casts.Ray(m_TumoTransform.Position, Vector3.Up, kCeilingSight, kRideableMask, out var hit) || hit.Distance <= 0)
            return;
        // The cap stops his head at the ceiling: at height 2, with a hit 3 above his feet and a
        // body 1.8 tall, it is 3.2. A lower thing that isn't tagged as overhead is treated as run
        // into.
        if (hit.Distance >= m_CharacterHeight || hit.Collider.Object.Tag == GameTags.kOverhead)
            m_TunnelHeight = Math.Min(m_TunnelHeight, Height + hit.Distance - m_CharacterHeight);
        else
            OnColliderEnterInternal(hit.Collider);
    }

    private void RaiseCeilingAboveBody() => m_TunnelHeight = m_TumoTransform.Position.Y + m_TunnelMaxHeight;

    private void MeetFloor()
    {
        // The probe starts high enough to catch a ramp climbed, or a floor fallen through, since the last frame.
        var radius = Controls.m_WalkableSphereRadius;
        var fallen = Math.Abs(m_OldCollisionTransform.Y - m_TumoCollisionTransform.Position.Y);
        // With a radius of 0.2, a velocity delta of 0.5 and no fall, the probe starts 1.1 + 0.4 =
        // 1.5 above the body.
        var reach = Math.Max(CurrentVelocityDelta, 1.1f) + 2 * radius + fallen;
        Casts.SphereAll(m_InterpolatedLanePosition + Vector3.Up * (Height + reach), radius, Vector3.Down, reach + 0.02f,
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
            // A push equal to gravity holds him on the floor. A stronger push while still on the
            // ground gets back what drag took this frame, so a rising floor doesn't eat up the
            // jump.
            if (m_JumpVelocity <= GravityScale)
                m_JumpVelocity = GravityScale;
            else if (m_OnGround)
                m_JumpVelocity += GravityScale * m_Drag * Time.Delta;
            Height = floor.Value;
        }

        // While the push is above gravity he is still rising, so passing a floor on the way up
        // isn't a landing.
        if (m_JumpVelocity <= GravityScale && !m_OnGround)
            Land();
    }

    /// <summary>The height above the lane of the highest usable floor among the probe's hits.</summary>
    private float? FindFloor()
    {
        // The first usable hit wins, so the list must run from the nearest hit, which is the
        // highest floor, downward.
        foreach (var floor in m_RaycastHitList)
        {
            if (floor.Distance == 0 || floor.Collider.Object.Tag == GameTags.kTackler)
                continue;
            RaiseCeilingAboveBody();
            if (floor.Collider.Object.Layer != (int)GameLayers.Track)
                MarkAsTouched(floor.Collider);
            return floor.Point.Y - m_InterpolatedLanePosition.Y;
        }

        return null;
    }

    private bool PushedDownByTrackCeiling()
    {
        var feet = m_InterpolatedLanePosition with { Y = Height };
        if (!Casts.Sphere(
            feet, Controls.m_WalkableSphereRadius, Vector3.Up, m_CharacterHeight, (int)GameLayersFlags.Track, out var ceiling))
            return false;

        m_OnGround = false;
        m_Decending = true;
        m_JumpGraceTimer = 0;
        // Lowers him by the overlap and a centimetre more: a body 1.8 tall with the ceiling 1.5
        // away goes down 0.31. The grace time was cleared above so that he can't jump straight
        // back into it.
        Height -= m_CharacterHeight + 0.01f - ceiling.Distance;
        PlayAnimation(PlayerAnimations.EndlessJumpDescend);
        return true;
    }

    private void StayInTheAir()
    {
        var reeling = m_TumoAnimationManager?.CurrentAnimation.EndsWith("Hit", StringComparison.Ordinal) ?? false;
        // m_YPos still holds last frame's height, so this is true only when he has sunk since
        // then. A slam or a hit animation is left to play on.
        if (!m_SlammingState && !reeling && Height < m_YPos)
        {
            if (m_OnGround)
                m_JumpVelocity = GravityScale;
            if (!m_Decending && !Boosting && !IsAnimationOfTypePlaying(PlayerAnimations.EndlessJumpDescend))
                PlayAnimation(PlayerAnimations.EndlessJumpDescend);
            m_Decending = true;
        }

        var ranOffAnEdge = m_OnGround && m_Decending;
        if (ranOffAnEdge)
        {
            m_JumpGraceTimer = m_JumpGraceTime;
            if (!m_CoinJumpState)
                PlayAnimation(PlayerAnimations.EndlessJumpDescend);
        }

        // Cleared only after the tests above, which need to know that he was on the ground until
        // now.
        m_OnGround = false;
    }

    private void Land()
    {
        if (m_SlammingState)
        {
            DuckingState(true);
            // A landing that ends a flight plays this effect further down, so it is held back
            // here.
            if (!FlyingEnding)
                m_SlamEffect?.Play();
            m_SlammingState = false;
            CountMission(Mission.EObjectiveType.k_jumpSlam);
            PlayFootSound(Controls.m_AudioSlam);
        }
        else
        {
            if (IsAnyTypePlaying(
                PlayerAnimations.EndlessJumpDescend, PlayerAnimations.EndlessJumpAscend, PlayerAnimations.EndlessCoinJump)
                || m_TumoAnimationManager?.CurrentAnimation == AnimationName(PlayerAnimations.EndlessJumpDescend))
                PlayAnimation(PlayerAnimations.EndlessCycle);
            m_DustEffect?.Play();
            PlayFootSound(Controls.m_AudioLand);
        }

        m_JumpVelocity = GravityScale;
        m_OnGround = true;
        if (!m_FlyingLand)
            return;
        ResetFlyingEnd();
        // Must follow ResetFlyingEnd, which sets the timer to 0.
        m_FlyingEndTimer = m_FlyingEndTimerMax;
        m_SlamEffect?.Play();
    }

    /// <summary>After a flight the model slides back in from behind, and takes the ball when it arrives.</summary>
    private void UpdateFlyingEndTimer()
    {
        if (m_FlyingEndTimer <= 0)
            return;
        m_FlyingEndTimer -= Time.Delta;
        // With the default line and times, 0.375 seconds left is half way, so the model is 3
        // metres behind.
        var arrived = m_FlyEndCurve.Evaluate(1 - Maths.Clamp01(m_FlyingEndTimer / m_FlyingEndTimerMax));
        m_TumoAnimationTransform?.LocalPosition = Vector3.Back * (m_FlyEndOffset * (1 - arrived));
        if (m_FlyingEndTimer <= 0)
            PickupBall(true);
    }

    /// <summary>
    /// Also cuts a glide short; the ball isn't picked up then, since UpdateFlyingEndTimer stops at
    /// a timer of 0.
    /// </summary>
    public void ResetFlyingEnd()
    {
        m_FlyingEndTimer = 0;
        m_FlyingLand = false;
        if (m_TumoAnimationTransform.Exists())
            Generic.ObjectAttach(m_TumoAnimationTransform, m_TumoTransform);
    }

    private void UpdateCameraHeight()
    {
        // The order of the cases matters. A dragged camera stays at the coin jump's starting
        // height until the jump is done, and a camera in full flight ignores sky jumps. Otherwise
        // it eases on the ground, drops with the hero at once, and rises only when he is more than
        // m_CameraPushHeight above: at height 5 it is pushed to 1.8.
        if (m_CameraDrag)
        {
            m_CameraDrag = CoinJumpProgress < 1;
            m_CameraHeight = m_CameraDrag ? m_CoinJumpStartY : Height;
        }
        else if (Boosting && m_Boost_JumpTimer >= m_BoostIntroTime)
            m_CameraHeight = m_SkyCoins_Height;
        else if (Boosting || m_OnGround)
            m_CameraHeight = Maths.Lerp(m_CameraHeight, Height, 10 * Time.Delta);
        else if (Height < m_CameraHeight)
            m_CameraHeight = Height;
        else if (Height > m_CameraHeight + m_CameraPushHeight)
        {
            m_CameraHeight = Height - m_CameraPushHeight;
            m_CameraDrag = m_CoinJumpState;
        }
    }

    private void UpdatePositions()
    {
        var lane = m_InterpolatedLanePosition;
        (m_TumoTransformRoot.Position, m_TumoTransformRoot.Rotation) = (lane, InterpolatedLaneOrientation);
        (m_TumoTransform.LocalPosition, m_TumoTransform.LocalRotation) = (m_TumoPos, Quaternion.Identity);
        m_TumoAnimationTransform?.LocalRotation = m_TumoLaneSwitchOrientation;

        // Read only after the root and the body are placed, since this world position depends on
        // both.
        var body = m_TumoTransform.Position;
        (m_TumoCollisionTransform.LocalPosition, m_TumoCollisionTransform.LocalRotation) = (body, InterpolatedLaneOrientation);
        m_TumoMidPoint.LocalPosition = body + Vector3.Up;
        m_TumoTransformTeleport.LocalPosition = new Vector3(0, 0, lane.Z);

        FloorPosition = lane + Vector3.Up * m_CameraHeight;
        (m_FloorTransform.Position, m_FloorTransform.Rotation) = (FloorPosition, InterpolatedLaneOrientation);
        m_YPos = Height;
    }
}
