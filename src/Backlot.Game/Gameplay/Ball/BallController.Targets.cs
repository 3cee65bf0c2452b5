/*
 * Keeps a pool of target slots and picks, on frames when the hero isn't boosting, the one a kick
 * would go for. Registering fills an idle slot and unregistering only marks it inactive, so slots
 * are reused. SetClosestTarget must run before PositionRetiucle, which puts the reticule on its
 * choice and calls the show and hide callbacks when that choice changes. Kick reads the same
 * choice.
 */
using static Backlot.Game.BallSwitchTrackView;

namespace Backlot.Game;

// The things that can be kicked at, and which of them a kick would go for.
public sealed partial class BallController
{
    /// <summary>How much of the line to a target must be clear.</summary>
    public const float kTargetRayDistance = 2;

    private const float kTargetRange = 50, kTargetHalfWidth = 6, kOutOfRange = 1000;

    private readonly List<BallTarget> p_TargetList = [];

    /// <summary>The target in flight, and the one that the reticule showed last.</summary>
    private BallTarget? p_CurrentTarget, p_PreviousTarget;

    /// <summary>This frame's choice of target.</summary>
    private BallTarget? p_ClosestTarget;

    public BallTarget? closestTarget => p_ClosestTarget;

    public void RegisterCollisionTarget(
        Transform target, BallSwitchCallback? success, BallSwitchCallback? show, BallSwitchCallback? hide,
        bool bounceBack, int pointsRaw)
    {
        var slot = p_TargetList.Find(static slot => !slot.p_Active);
        if (slot is null)
        {
            // Running out of slots is logged but not fatal: the pool grows by one and keeps the
            // new slot.
            SkyMite.LogError("[BallManager] BallTarget list was not long enough to start with, increasing list length");
            p_TargetList.Add(slot = new BallTarget());
        }

        slot.Activate(target, success, show, hide, bounceBack, pointsRaw);
    }

    /// <summary>Every slot is looked at, because a pooled target's transform also lingers in slots it used before.</summary>
    public void UnregisterCollisionTarget(Transform target)
    {
        foreach (var slot in p_TargetList)
        {
            if (slot.p_Target == target)
                slot.Deactivate();
        }
    }

    public void UnregisterCollisionTarget(BallTarget target) => target.Deactivate();

    public void ClearTargets() => p_TargetList.ForEach(static slot => slot.Deactivate());

    private void SetClosestTarget()
    {
        p_ClosestTarget = null;
        foreach (var slot in p_TargetList)
        {
            if (!slot.p_Active)
                continue;
            if (!slot.p_Target.Exists())
            {
                slot.Deactivate();
                SkyMite.LogError("[BallManager] BallTarget was not deregistered before it was destroyed");
                continue;
            }

            var place = slot.p_Target.Position;
            // With the hero at Z 100, a target at X 2, Z 130 gets 30; at X 7 it gets 1000, which
            // is beyond kTargetRange and so never chosen.
            slot.p_Distance = Math.Abs(place.X) < kTargetHalfWidth ? Math.Abs(place.Z - HeroPosition.Z) : kOutOfRange;
            // An active slot sorts before null, so the first can win. The comparison comes first,
            // so a ray is cast only for a slot that would beat the best so far.
            if (slot.CompareTo(p_ClosestTarget) < 0 && IsInReach(slot.p_Distance, place))
                p_ClosestTarget = slot;
        }
    }

    private static bool IsInReach(float distance, Vector3 place)
    {
        // At 60 the answer is false and at 1.5 true, both without a ray; at 30 the ray decides.
        if (distance is > kTargetRange or <= kTargetRayDistance)
            return distance <= kTargetRange;
        var foot = HeroPosition + Vector3.Up * 0.01f;
        return !Casts.Ray(foot, (place - foot).Normalised, kTargetRayDistance, kSolidMask, out _);
    }

    private void PositionRetiucle()
    {
        var reticule = ReticuleController.Instance;
        var changed = p_ClosestTarget != p_PreviousTarget;
        if (isPickedUp && p_ClosestTarget is { p_Target: { } aim })
        {
            reticule.Transform.Position = aim.Position;
            reticule.Object.SetActive(true);
            if (changed && p_ClosestTarget.p_ShowTarget is { } show)
            {
                show();
                reticule.BounceIn(p_ClosestTarget.p_PointsRaw);
            }
        }
        else
        {
            reticule.Object.SetActive(false);
            // The target in flight is exempt, so kicking at it doesn't hide it.
            if (changed && p_PreviousTarget != p_CurrentTarget)
                p_PreviousTarget?.p_HideTarget?.Invoke();
        }

        // Frozen once the ball leaves the hero, so the last target shown is still known while the
        // ball flies.
        if (isPickedUp)
            p_PreviousTarget = p_ClosestTarget;
    }
}
