/*
 * Moves the ball once per call to Move, by a different rule for each state. SetTarget and
 * SetMovement both start a kick through Launch; a targeted ball then follows a timed line to its
 * target, while a free one moves by speed, gravity and resistance. Arriving or bouncing ends in
 * ComeLoose, which makes the ball free and lets the hero collect it. Targeted and free balls are
 * swept against solid things after each step, and OfferToHero finally decides whether a free ball
 * is picked up or given up as lost.
 */
namespace Backlot.Game;

// How the ball moves in each of its states.
public sealed partial class BallController
{
    /// <summary>Tag of a lane walker's ball, which the football bounces off.</summary>
    public const string kLaneWalkerBallTag = "LaneWalkerBall";
    private const int kSolidMask = (int)GameController.GameLayersFlags.BallCollision;

    /// <summary>This close to its target, nothing deflects the ball.</summary>
    private const float kSureShotDistance = 3;

    private Vector3 p_FreeBallDirection = Vector3.Forward;
    private float p_FreeSpeed, p_FreeGravityWeight;

    /// <summary>The ball has bounced since the kick, so the hero may run onto it.</summary>
    private bool p_FreeHitCanPickup;

    private Vector3 p_TargetStartPos, p_TargetEndPos;
    private float p_TargetMaxTime, p_TargetCurrentTime;

    /// <summary>
    /// Speed along the kick and vertical speed from gravity are kept apart, so each can be damped
    /// on its own; this is their sum.
    /// </summary>
    private Vector3 p_FreeVelocity => p_FreeBallDirection * p_FreeSpeed + Vector3.Up * p_FreeGravityWeight;
    private Vector3 p_FreeDirection => p_FreeVelocity.Normalised;
    /// <summary>
    /// Adds the two parts rather than taking the vector's length: 3 and 4 give 7, not 5.
    /// </summary>
    private float p_FreeAbsoluteSpeed => Math.Abs(p_FreeSpeed) + Math.Abs(p_FreeGravityWeight);

    private void SetTarget(Vector3 start, BallTarget target, Vector3 end)
    {
        // Launch must come first, as the distance and flight time below use the position and speed
        // it sets.
        Launch(start, end - start, p_TargetKickSpeed, BallState.Target);
        p_FreeSpeed = Math.Max(1, p_FreeSpeed);
        (p_CurrentTarget, p_TargetStartPos, p_TargetEndPos, p_TargetCurrentTime) = (target, Position, end, 0);
        var distance = Vector3.Distance(Position, end);
        // The speed is at least 1 and a zero distance counts as 1, so the time is always above
        // zero. A target 20 away at speed 40 is reached in 0.5 seconds.
        p_TargetMaxTime = (distance > 0 ? distance : 1) / p_FreeSpeed;
    }

    private void SetMovement(Vector3 start, Vector3 direction) => Launch(start, direction, p_FreeKickSpeed, BallState.Free);

    private void Launch(Vector3 start, Vector3 direction, float kickSpeed, BallState state)
    {
        Position = AboveGround(start);
        (p_FreeBallDirection, p_FreeSpeed, p_FreeGravityWeight) = (direction.Normalised, kickSpeed + Hero.CurrentVelocity, 0);
        p_FreeHitCanPickup = false;
        State = state;
    }

    /// <summary>
    /// The ground lies at height 0, so the centre is kept at least one radius above it.
    /// </summary>
    private Vector3 AboveGround(Vector3 point) => point with { Y = Math.Max(point.Y, p_CollisionRadius) };

    private void Move()
    {
        var before = Position;
        switch (State)
        {
            case BallState.PickingUp:
                MoveOntoFoot();
                break;
            case BallState.PlayerFlying:
                MoveWithFlyingHero();
                break;
            case BallState.Target:
                MoveToTarget();
                // MoveToTarget may have arrived and freed the ball, so the state is checked again
                // before a collision can deflect it.
                if (State == BallState.Target && Vector3.Distance(Position, p_TargetEndPos) > kSureShotDistance)
                    Collide(before, Position);
                break;
            case BallState.Free:
                MoveFreely();
                Collide(before, Position);
                OfferToHero();
                break;
        }
    }

    /// <summary>
    /// Moves the clock on at each call, so it must be called once per frame. Picking up and flying
    /// to a target share this clock.
    /// </summary>
    private float AdvanceFlight() => Maths.Clamp01((p_TargetCurrentTime += Time.Delta) / p_TargetMaxTime);

    /// <summary>
    /// Resistance slows the ball only when negative; a positive value counts as zero. At -5 the
    /// ball loses 0.1 in a frame of 0.02 seconds.
    /// </summary>
    private void SlowDown() => p_FreeSpeed = Math.Max(0, p_FreeSpeed + Math.Min(0, p_Resistance) * Time.Delta);

    private void MoveOntoFoot()
    {
        var share = AdvanceFlight();
        // The offset shrinks to nothing as the share nears 1, so the ball meets the foot even
        // while the foot moves. Without a goal the ball stays put, but the pickup still completes.
        if (m_PickupGoal.Exists())
            Position = m_PickupGoal.Position + m_PickupOffset * (1 - share);
        if (share >= 1)
            State = BallState.PickedUp;
    }

    private void MoveWithFlyingHero()
    {
        if (Hero.FlyingPowerupOn)
        {
            var bone = Hero.BallBoneFlying;
            Transform.SetPose(HeroPosition + bone.LocalPosition, bone.Rotation);
            // Grows with the boost: at 0.5 the ball is 2.5 times its size, at 1 four times. Once
            // the power-up ends, the code below shrinks it back over several frames.
            Transform.LocalScale = Vector3.One * (1 + 3 * Hero.NormalizedBoostJumpTime);
            p_FlyingParticles?.Transform.LocalScale = Vector3.One * Hero.NormalizedBoostJumpTime;
            return;
        }

        Transform.SetPose(AboveGround(HeroPosition), (Hero.BallBone.Parent?.Parent?.Parent?.Parent ?? Hero.BallBone).Rotation);
        Transform.LocalScale = Vector3.MoveTowards(Transform.LocalScale, Vector3.One, 25 * Time.Delta);
    }

    private void MoveToTarget()
    {
        var target = p_CurrentTarget;
        var standing = target is not null && target.p_Target.Exists();
        // Follows a moving target; if the target is gone, the ball flies on to its last known
        // position. The flight time stays as set at launch.
        p_TargetEndPos = target?.p_Target.OrNull()?.Position ?? p_TargetEndPos;
        var share = AdvanceFlight();
        Position = Vector3.Lerp(p_TargetStartPos, p_TargetEndPos, share);

        // Worked out before Score, which calls Hit on the target and could change the answer.
        var bouncesBack = target is { p_Hit: false, p_BounceBack: true };
        if (!bouncesBack)
            SlowDown();
        if (share < 1)
            return;

        if (standing && target is { p_Hit: false })
            Score(target);
        if (bouncesBack)
            p_FreeBallDirection = (HeroPosition - Position).Normalised;
        p_FreeSpeed *= p_SpeedFactorOnHit;
        ComeLoose();
    }

    private void Score(BallTarget target)
    {
        // The callback runs after p_CurrentTarget is cleared but before the target is deactivated.
        target.Hit();
        p_CurrentTarget = null;
        target.p_CallBack?.Invoke();
        target.Deactivate();
        p_PreviousTarget = null;
    }

    private void ComeLoose() => (p_FreeHitCanPickup, State) = (true, BallState.Free);

    /// <summary>A loose ball keeps its x, so it stays in a lane where the hero can meet it.</summary>
    private void MoveFreely()
    {
        p_FreeGravityWeight += p_Gravity * Time.Delta;
        SlowDown();
        Position += p_FreeVelocity with { X = 0 } * Time.Delta;
        if (p_FreeVelocity.Z == 0)
            p_MarkerTween?.PlayForward();
    }

    private void Collide(Vector3 from, Vector3 to)
    {
        // The cast starts a little early, so that a ball resting against something still finds it.
        var origin = Vector3.Distance(from, to) > 0.1f ? from - (to - from) * 0.5f : from + Vector3.Up * 0.1f;
        // A longer step starts half a step back: moving from z 10 to 10.4 sweeps from 9.8, a path
        // of 0.6.
        var path = to - origin;
        if (Casts.Sphere(origin, p_CollisionRadius, path.Normalised, path.Length, kSolidMask, out var hit))
        {
            Bounce(hit.Point, hit.Normal.Normalised);
            // A ball sent off steeply upwards, within about 45 degrees of vertical, is damped
            // twice: with a factor of 0.5, speed 20 drops to 10 here and 5 below, before any
            // walker's speed is added.
            if (p_FreeDirection.Y > 0.7f)
                p_FreeSpeed *= p_SpeedFactorOnHit;
            p_FreeSpeed = p_FreeSpeed * p_SpeedFactorOnHit + ExtractLaneCollidersSpeed(hit.Collider.Object);
            p_FreeGravityWeight *= p_GravityFactorOnHit;
        }
        else if (to.Y < p_CollisionRadius)
        {
            // No collider was hit but the ball dips below the ground, so it bounces at height 0,
            // which sets its centre one radius up.
            Bounce(to with { Y = 0 }, Vector3.Up);
            p_FreeSpeed *= p_SpeedFactorOnHit;
            p_FreeGravityWeight = p_GravityFactorOnHit;
        }
    }

    private void Bounce(Vector3 point, Vector3 normal)
    {
        Position = point + normal * p_CollisionRadius;
        // Reflects the full direction of travel, gravity included, so a fall turns into a rise:
        // (0, -0.6, 0.8) off level ground becomes (0, 0.6, 0.8).
        p_FreeBallDirection = Vector3.Reflect(p_FreeDirection, normal);
        // Collide damps the speed only after this returns, so the effects threshold is judged on
        // the speed before damping.
        PlayEffects(point, normal);
        ComeLoose();
    }

    /// <summary>
    /// Gives the extra speed passed on by a walker's ball: a factor of 0.5 at a target velocity of
    /// 20 adds 10. Anything else adds nothing.
    /// </summary>
    private static float ExtractLaneCollidersSpeed(SceneObject hit) =>
        hit.Tag == kLaneWalkerBallTag && hit.GetInParents<LaneWalkerTrackViewBase>() is { } walker
            ? Math.Abs(walker.SpeedFactor * Hero.TargetVelocity)
            : 0;

    private void PlayEffects(Vector3 point, Vector3 normal)
    {
        if (p_FreeAbsoluteSpeed < p_EffectsSpeedThreshhold)
            return;
        p_CollisionAudioSource?.Play();
        if (p_CollisionParticles.Length > 0)
            TrackParticleMgr.Instance.PlayAtPoint(
                p_CollisionParticles, point, Quaternion.FromToRotation(Transform.Up, normal) * Transform.Rotation);
    }

    private void OfferToHero()
    {
        // Positive once the hero has passed the ball. From then on it can't be collected by touch,
        // and nothing happens until it is further back than BehindLimit.
        var behind = Hero.m_FloorTransform.Position.Z - Position.Z;
        var toHero = Hero.m_TumoMidPoint.Position - Position;
        if (behind > 0)
        {
            if (behind > BehindLimit())
                Hero.PickupBall(false);
        }
        else if (p_FreeHitCanPickup && Math.Abs(toHero.X) < p_PickupSideDistance && toHero.Length < p_PickupRadius)
        {
            Hero.PickupBall(true);
            p_BallPickupOnTrack.PlayClip();
        }
    }

    /// <summary>How far behind the hero a lost ball must be before he is thrown a new one.</summary>
    private static float BehindLimit()
    {
        var config = TBS2GlobalConfig.Instance;
        var recovery = OutfitPowerManager.Instance.GetPowerAttribute(OutfitPowerManager.eOutfitPower.BallRecovery);
        // Recovery shortens the wait: a base of 10, a reduction of 4 and a recovery of 0.5 give a
        // limit of 8.
        return config.GetBallBehindDistanceBase(10) - config.GetBallBehindDistanceReduction(0) * recovery;
    }
}
