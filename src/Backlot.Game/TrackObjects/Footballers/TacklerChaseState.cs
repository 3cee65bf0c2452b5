/*
 * Runs a footballer from his first stride until he tackles or passes out of this state. Each
 * update first holds him at his own offset until the switch distance is reached, then steps him
 * towards the hero's lane, and near the meeting hands over to the tackle state if both share a
 * lane.
 */
using static Backlot.Game.TacklerSharedData;

namespace Backlot.Game;

/// <summary>Runs at the hero, changing lanes towards him one at a time for as long as there is time.</summary>
public sealed class TacklerChaseState(TacklerSharedData data, float minSwitchTime) : TacklerBaseState(data, minSwitchTime)
{
    private TacklerModel Model => p_Data.p_TrackModel;
    private bool IsRunning => p_Data.p_Animation.IsPlaying(kAnimRun) || p_Data.p_Animation.IsPlaying(kAnimIdleToRun);

    public override void OnBeginState()
    {
        p_Data.p_TrackCollision.SetActiveCollision(isRunning: true);
        Play(kAnimIdleToRun, then: kAnimRun);
        Model.PlayAudioLocal(Model.m_Running);
    }

    public override TacklerBaseState OnUpdateState(float distanceTravelled)
    {
        if (!Model.IsLocalAudioPlaying() && p_Data.p_Animation.IsPlaying(kAnimRun))
            Model.PlayAudioLocal(Model.m_Running);

        if (!ReachedMinSwitchDistance(distanceTravelled))
        {
            MoveTo(p_Data.p_TrackData.splineOffsetPos.X);
            return this;
        }

        // A lane switch plays a clip that is neither run clip, so the next step or the tackle
        // waits until the queued run resumes.
        if (!IsRunning)
            return this;

        int lane = TacklerTrackView.GetLane(p_Data.p_Transform.Position);
        int step = Math.Sign(TacklerTrackView.GetLane(PlayerController.Instance.m_TumoTransform.Position) - lane);
        // Too late to switch: he keeps his lane, yet still tackles if the hero moves into it.
        if (ReachedMaxSwitchDistance())
            return step == 0 ? p_Data.p_TackleState : this;

        // With him in lane -1 and the hero in lane 2, step is 1 and he goes to lane 0; an invalid
        // neighbour lane stops him.
        if (step != 0 && p_Data.p_TrackData.IsLaneValid(lane + step))
            SwitchLane(lane, step);
        return this;
    }

    public override void OnEndState() => Model.StopAudioLocal();

    private void SwitchLane(int lane, int step)
    {
        // He faces the hero, so growing x is his left.
        string clip = step > 0 ? kAnimSwitchL : kAnimSwitchR;
        p_Data.p_Animation[clip]?.Speed = HeroPace;
        Play(clip, then: kAnimRun);
        Model.PlayAudioLocal(Model.m_LaneSwitch);
        MoveTo((lane + step) * TacklerData.kLaneWidth);
    }

    private void MoveTo(float x) => p_Data.p_Transform.Position = p_Data.p_Transform.Position with { X = x };
}
