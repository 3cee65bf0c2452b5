/*
 * Predicts the hero's path and speed by arithmetic alone and leaves his state untouched. Jumps
 * become lists of local points, either stepped through gravity or read off a curve. Boosts become
 * distances, summed by CalculateDistanceToTargetVelocity for each change of speed, with the
 * remaining time run at a steady speed. The results start from his present speed, distance and
 * control settings, so they hold only for the moment of the call.
 */
using static Backlot.Game.PlayerController;

namespace Backlot.Game;

/// <summary>Where the hero will be, worked out without moving him, so that coins can be laid in his way.</summary>
public sealed class HeroArcs(PlayerController hero)
{
    /// <summary>
    /// Seconds per step when a change of speed is summed. A smaller step follows the change more
    /// closely but takes more turns of the loop.
    /// </summary>
    private const float kSpeedChangeStep = 1f / 30;

    private ControlSettings Controls => hero.m_CurrentControlSettings;

    /// <summary>Points (0, height, distance ahead) of a jump, from where it takes off.</summary>
    public List<Vector3> CalculateApproxLocalJumpPositions(
        float timeStep, float forwardVelocity, JumpPathData.eJumpType jumpType, bool calcExactFloorIntersect, out float maxY)
    {
        var points = new List<Vector3>(60);
        if (jumpType == JumpPathData.eJumpType.Standard)
            SampleJump(points, timeStep, forwardVelocity, calcExactFloorIntersect);
        else if (jumpType == JumpPathData.eJumpType.BoostJump)
        {
            var seconds = Pickups.GetUpgradedDuration(Pickups.GetPickup(ePickups.CoinJump));
            SampleArc(hero.m_CoinJumpArc, 1, hero.m_CoinJumpHeight, seconds);
        }
        else
        {
            var arc = hero.m_SkyCoinsJumpArc;
            SampleArc(arc, arc.EndTime, hero.m_SkyCoinsJumpHeight, hero.m_SkyCoinsJumpDuration);
        }

        maxY = 0;
        foreach (var point in points)
            maxY = Math.Max(maxY, point.Y);
        return points;

        void SampleArc(Curve arc, float arcEnd, float height, float duration)
        {
            // Rounding up keeps the spacing within timeStep and still lands a point on the end: 1
            // second at 0.3 gives 4 steps, so 5 points 0.25 apart. A duration of zero gives one
            // point, and the Max below keeps its share from being 0 / 0.
            var steps = (int)MathF.Ceiling(duration / timeStep);
            for (var i = 0; i <= steps; i++)
            {
                var share = (float)i / Math.Max(1, steps);
                points.Add(new Vector3(0, arc.Evaluate(arcEnd * share) * height, duration * share * forwardVelocity));
            }
        }
    }

    public void DrawJumpCurveGizmo(float forwardVelocity, JumpPathData.eJumpType jumpType, float timeStep)
    {
        var points = CalculateApproxLocalJumpPositions(timeStep, forwardVelocity, jumpType, true, out _);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            Guides.Line(hero.Transform.TransformPoint(from), hero.Transform.TransformPoint(to));
    }

    /// <summary>
    /// Where a point the given run distance away stands beside the hero: on the centre line, at his body's z moved on by that
    /// distance less the distance he has run (unscaled or scaled as asked).
    /// </summary>
    public Vector3 DebugCubePosition(float distance, bool unscaled) =>
        new(0, 0, hero.m_TumoTransform.Position.Z + distance - (unscaled ? hero.m_DistanceUnscaled : hero.m_Distance));

    /// <summary>A tall thin marker at a run distance, to see where a boost or an arc ends.</summary>
    public SceneObject CreateDebugCubeAtDistance(float distance, bool unscaled)
    {
        var marker = Scene.Create("Debug Cube", new DistanceMarker());
        (marker.Transform.Position, marker.Transform.LocalScale) =
            (DebugCubePosition(distance, unscaled), new Vector3(0.5f, 20, 0.5f));
        return marker;
    }

    /// <summary>
    /// Steps the jump until it falls below the take-off height. Height changes by push less
    /// gravity, and push itself shrinks at each step. The step and the gravity must be above zero,
    /// or the height would never drop and the loop would not end.
    /// </summary>
    private void SampleJump(List<Vector3> points, float step, float forwardVelocity, bool endOnFloor)
    {
        var point = Vector3.Zero;
        for (var push = Controls.m_JumpForce; point.Y >= 0; push -= hero.GravityScale * hero.m_Drag * step)
        {
            points.Add(point);
            point += new Vector3(0, push - hero.GravityScale, forwardVelocity) * step;
        }

        var last = points[^1];
        // The loop leaves one point at or above the floor and the next below it, so the crossing
        // lies between them. With heights 0.3 and -0.1 the share is 0.3 / 0.4, three quarters of
        // the way. The divisor cannot be zero, as the second height is negative.
        if (endOnFloor)
            points.Add(new Vector3(0, 0, Maths.Lerp(last.Z, point.Z, last.Y / (last.Y - point.Y))));
    }

    /// <summary>
    /// Acceleration is a size without a sign; the direction comes from the two speeds. From 10 to
    /// 12 at 4 with a step of 0.25, one step reaches 11 and covers 2.75, then the remaining 0.25
    /// seconds count at 12 and add 3: 5.75 in 0.5 seconds.
    /// </summary>
    public static void CalculateDistanceToTargetVelocity(
        float startVelocity, float targetVelocity, float acceleration, float timeStep, out float distance, out float time)
    {
        if (acceleration < 0 || (acceleration == 0 && startVelocity != targetVelocity))
            throw new ArgumentException(
                "Expected acceleration to always be positive, even if TargetVelocity is less than start velocity.");

        distance = time = 0;
        if (startVelocity == targetVelocity)
            return;

        var change = acceleration * timeStep;
        var speed = startVelocity;
        // Stops while a full step could still be left, so the speed never passes the target and
        // swings about it.
        while (Math.Abs(targetVelocity - speed) > change)
        {
            speed += Math.Sign(targetVelocity - speed) * change;
            time += timeStep;
            distance += speed * timeStep;
        }

        var rest = Math.Abs(targetVelocity - speed) / acceleration;
        time += rest;
        distance += rest * targetVelocity;
    }

    public void CalculateStartBoostDistances(float totalStartBoostTime, out float length)
    {
        var (peak, settled) = (hero.m_StartBoostPeakVelocity, hero.m_StartBoostBaseVelocity);
        CalculateDistanceToTargetVelocity(hero.m_CurrentVelocity, peak, hero.m_StartBoostAcceleration, kSpeedChangeStep,
            out var toPeak, out var peakTime);
        CalculateDistanceToTargetVelocity(peak, settled, hero.m_StartBoostDeceleration, kSpeedChangeStep,
            out var toBase, out var baseTime);
        // Two ramps, then whatever time remains at the settled speed. If the ramps take longer
        // than the total time, the last term is negative and shortens the length.
        length = toPeak + toBase + (totalStartBoostTime - peakTime - baseTime) * settled;

        var (atPeak, atEnd) = (hero.m_DistanceUnscaled + toPeak, hero.m_DistanceUnscaled + length);
        SkyMite.Log(FormattableString.Invariant(
            $"[StartBoost] StartBoost Total Distance atPeak {atPeak:F2} atBase: {atPeak + toBase:F2} atEnd: {atEnd:F2}"));
    }

    public void CalculateSkyCoinDistances(
        float skyCoinTotalTime, float bufferStartTime, out float distanceStart, out float length)
    {
        var speed = hero.m_RocketBoostBaseVelocity;
        CalculateDistanceToTargetVelocity(hero.m_CurrentVelocity, speed, hero.Speed.RocketRate, kSpeedChangeStep,
            out var distance, out var time);
        // The intro may outlast the speeding up, and the coins wait for both. With an intro of 2
        // seconds, speed reached after 1.5, a buffer of 1 and a total of 10, the start is put off
        // by 1.5 seconds at full speed and the length covers the last 7. distanceStart is counted
        // from the start of the run, length from distanceStart.
        var stillRising = Math.Max(0, hero.m_BoostIntroTime - time);
        distanceStart = hero.m_DistanceUnscaled + distance + speed * (stillRising + bufferStartTime);
        length = speed * (skyCoinTotalTime - time - stillRising - bufferStartTime);
    }
}
