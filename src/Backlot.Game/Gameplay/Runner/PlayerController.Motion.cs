/*
 * Gives the hero's movement one public face and passes nearly all of the work to four helpers.
 * Player input arrives through the Controls overrides, while other code calls the public methods;
 * both end in the same helper, so a rule put there holds for both. The helpers keep part of the
 * state themselves, such as the floor position and the ducking flag, and the properties here read
 * it from them on each call. Only the distance score and the duck control add steps of their own.
 */
namespace Backlot.Game;

// The moves that others ask of the hero: across the lanes (HeroLanes), up and down (HeroVerticalMotion, HeroJumps), and
// those foreseen to lay coins along (HeroArcs).
public sealed partial class PlayerController
{
    /// <summary>
    /// The four helpers are get-only, so they are set during construction and can't be exchanged
    /// during a run.
    /// </summary>
    internal HeroLanes Lanes { get; }
    internal HeroVerticalMotion Vertical { get; }
    internal HeroJumps Jumps { get; }
    internal HeroArcs Arcs { get; }

    public bool IsChangingLanes => m_LaneChanging;
    public Vector3 FloorPosition => Vertical.m_FloorPosition;
    public bool FlyingEnding => Vertical.FlyingEnding;
    public float NormalizedBoostJumpTime => Vertical.NormalizedBoostJumpTime;
    public float SkyCoinJumpTimeScale => Vertical.SkyCoinJumpTimeScale;
    public float CoinJumpProgress => Vertical.CoinJumpProgress;
    /// <summary>
    /// Despite its name this also writes. The setter changes the bare flag and doesn't go through
    /// the DuckingState method.
    /// </summary>
    public bool GetDuckingState { get => Jumps.m_DuckingState; set => Jumps.m_DuckingState = value; }

    protected override void ControlsLaneChange() => Lanes.ControlsLaneChange();
    public bool LaneChangeBlocked() => Lanes.LaneChangeBlocked();
    public void CompleteLaneSwitch() => Lanes.CompleteLaneSwitch();
    public void ClearLaneChange() => Lanes.ClearLaneChange();
    public void KnockerTrigger(string name) => Lanes.KnockerTrigger(name);
    public void ForceEarlyLaneSwitch(int direction) => Lanes.ForceEarlyLaneSwitch(direction);
    public void Advance(float distanceDelta) => Lanes.Advance(distanceDelta);
    public bool LaneSwitchCollisionChecks(out CastHit closestHit) => Lanes.LaneSwitchCollisionChecks(out closestHit);

    /// <summary>
    /// Passes the base class's score on unchanged, and feeds gains to the no-coins mission: a
    /// result of 3 adds 3 there, while 0 or less adds nothing.
    /// </summary>
    protected internal override int UpdateDistanceScore()
    {
        var score = base.UpdateDistanceScore();
        if (score > 0)
            MissionManager.Instance.IncrementMissionScore(Mission.EObjectiveType.k_noCoinsDistance, score);
        return score;
    }

    public void PlayScriptedMove(Curve height, float seconds, BasicCallback? done) =>
        Vertical.PlayScriptedMove(height, seconds, done);

    public void ResetFlyingEnd() => Vertical.ResetFlyingEnd();

    protected override bool ControlsJump() => Jumps.SetJumping();

    /// <summary>
    /// Drops a buffered jump first, such as one set by an action-jump zone, so that it can't follow
    /// the duck. The result is true whatever SetDucking returns, unlike ControlsJump, which hands
    /// on the answer of SetJumping.
    /// </summary>
    protected override bool ControlsDuck()
    {
        m_BufferedJumping = false;
        Jumps.SetDucking();
        return true;
    }

    public bool SetJumping() => Jumps.SetJumping();
    public bool SetSwipeJumping() => Jumps.SetSwipeJumping();
    public bool SetDucking() => Jumps.SetDucking();
    public void SetSlamming() => Jumps.SetSlamming();
    public void DuckingState(bool on) => Jumps.DuckingState(on);
    public void DuckingLeway() => Jumps.DuckingLeway();

    /// <summary>
    /// The reciprocal of the sample rate, worked out on each read so that it follows a change of
    /// the rate.
    /// </summary>
    public float m_JumpCurveSampleTimestep => 1 / m_JumpCurveSampleFPS;

    public List<Vector3> CalculateApproxLocalJumpPositions(
        float timeStep, float forwardVelocity, JumpPathData.eJumpType jumpType, bool calcExactFloorIntersect, out float maxY) =>
        Arcs.CalculateApproxLocalJumpPositions(timeStep, forwardVelocity, jumpType, calcExactFloorIntersect, out maxY);

    public void DrawJumpCurveGizmo(float forwardVelocity, JumpPathData.eJumpType jumpType, float timeStep) =>
        Arcs.DrawJumpCurveGizmo(forwardVelocity, jumpType, timeStep);

    public Vector3 DebugCubePosition(float distance, bool unscaled) => Arcs.DebugCubePosition(distance, unscaled);

    public SceneObject CreateDebugCubeAtDistance(float distance, bool unscaled) =>
        Arcs.CreateDebugCubeAtDistance(distance, unscaled);

    public void CalculateStartBoostDistances(float totalStartBoostTime, out float length) =>
        Arcs.CalculateStartBoostDistances(totalStartBoostTime, out length);

    public void CalculateSkyCoinDistances(
        float skyCoinTotalTime, float bufferStartTime, out float distanceStart, out float length) =>
        Arcs.CalculateSkyCoinDistances(skyCoinTotalTime, bufferStartTime, out distanceStart, out length);

    /// <summary>
    /// Static, so it works from its arguments alone and can be called without a hero.
    /// </summary>
    public static void CalculateDistanceToTargetVelocity(
        float startVelocity, float targetVelocity, float acceleration, float timeStep, out float distance, out float time) =>
        HeroArcs.CalculateDistanceToTargetVelocity(startVelocity, targetVelocity, acceleration, timeStep, out distance, out time);
}
