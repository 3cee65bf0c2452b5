namespace Backlot.Game;

/// <summary>A footballer's states, and the model and data that they act on for now.</summary>
public sealed class TacklerSharedData
{
    /// <summary>Clip of the footballer standing ready.</summary>
    public const string kAnimIdle = "Idle";

    /// <summary>Clip of him setting off into a run.</summary>
    public const string kAnimIdleToRun = "IdleToRun";

    /// <summary>Clip of his run.</summary>
    public const string kAnimRun = "Run";

    /// <summary>Clip of a step into the lane on his left.</summary>
    public const string kAnimSwitchL = "Switch_L";

    /// <summary>Clip of a step into the lane on his right.</summary>
    public const string kAnimSwitchR = "Switch_R";

    /// <summary>Clip of him going down into a slide.</summary>
    public const string kAnimTackleIn = "SlideIn";

    /// <summary>Clip of him sliding.</summary>
    public const string kAnimTackleLoop = "Slide";

    /// <summary>Clip of him getting up from a slide.</summary>
    public const string kAnimTackleOut = "SlideOut";

    private (TacklerTrackView View, TacklerData Data, TacklerModel Model, TacklerCollision Collision) m_Bound;

    public TacklerSharedData()
    {
        p_IdleState = new TacklerIdleState(this, 0);
        p_ChaseState = new TacklerChaseState(this, 1.2f);
        p_TackleState = new TacklerTackleState(this, 0);
    }

    public TacklerIdleState p_IdleState { get; }
    public TacklerChaseState p_ChaseState { get; }
    public TacklerTackleState p_TackleState { get; }
    public TacklerTrackView p_TrackView => m_Bound.View;
    public TacklerData p_TrackData => m_Bound.Data;
    public TacklerModel p_TrackModel => m_Bound.Model;
    public TacklerCollision p_TrackCollision => m_Bound.Collision;
    public Transform p_Transform => p_TrackModel.Transform;
    public Animation p_Animation => p_TrackModel.p_Animation;

    public void SetData(TacklerTrackView view, TacklerData data, TacklerModel model, TacklerCollision collision) =>
        m_Bound = (view, data, model, collision);
}
