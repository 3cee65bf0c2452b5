/*
 * Swaps the upright colliders for the sliding ones on entry and starts the slide's clips and
 * sound; a hit plays the getting-up clip before the base class chooses the resulting state.
 */
namespace Backlot.Game;

/// <summary>Slides in, low enough to be jumped.</summary>
public sealed class TacklerTackleState(TacklerSharedData data, float minSwitchTime) : TacklerBaseState(data, minSwitchTime)
{
    public override void OnBeginState()
    {
        p_Data.p_TrackCollision.SetActiveCollision(isRunning: false);
        Play(TacklerSharedData.kAnimTackleIn, then: TacklerSharedData.kAnimTackleLoop);
        p_Data.p_TrackModel.PlayAudioLocal(p_Data.p_TrackModel.m_Slide);
    }

    public override TacklerBaseState OnPlayerHit()
    {
        Play(TacklerSharedData.kAnimTackleOut);
        return base.OnPlayerHit();
    }
}
