/*
 * Brings up the upright colliders and the idle clip on entry, then hands over to the shared chase
 * state at the first update where ReachedMinActivationDistance holds.
 */
namespace Backlot.Game;

/// <summary>Waits at the start until the hero is near.</summary>
public sealed class TacklerIdleState(TacklerSharedData data, float minSwitchTime) : TacklerBaseState(data, minSwitchTime)
{
    public override void OnBeginState()
    {
        p_Data.p_TrackCollision.SetActiveCollision(isRunning: true);
        Play(TacklerSharedData.kAnimIdle);
    }

    public override TacklerBaseState OnUpdateState(float distanceTravelled) =>
        ReachedMinActivationDistance(distanceTravelled) ? p_Data.p_ChaseState : this;
}
