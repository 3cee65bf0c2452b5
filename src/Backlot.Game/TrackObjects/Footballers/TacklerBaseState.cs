namespace Backlot.Game;

/// <summary>What a footballer is doing. Touching him is a soft hit in every state.</summary>
public abstract class TacklerBaseState(TacklerSharedData data, float minSwitchTime)
{
    protected TacklerSharedData p_Data { get; } = data;

    /// <summary>Seconds before he would meet the hero, at the hero's slowest, after which he changes lanes no more.</summary>
    protected float p_MinSwitchTime { get; } = minSwitchTime;

    /// <summary>How much faster than his slowest the hero runs, up to half as fast again.</summary>
    protected static float HeroPace =>
        Math.Clamp(PlayerController.Instance.CurrentVelocity / PlayerController.Instance.m_MinVelocity, 1, 1.5f);

    public abstract void OnBeginState();

    /// <summary>Answers the state that is to be current next.</summary>
    public virtual TacklerBaseState OnUpdateState(float distanceTravelled) => this;

    public virtual TacklerBaseState OnPlayerHit()
    {
        PlayerController.Instance.HurtTumoSoft(p_Data.p_TrackCollision, true);
        return this;
    }

    public virtual void OnEndState()
    {
    }

    protected static bool ReachedMinActivationDistance(float distanceTravelled) => distanceTravelled > 0;

    protected bool ReachedMinSwitchDistance(float distanceTravelled) =>
        p_Data.p_TrackData.laneSwitchStartDistance >= p_Data.p_TrackData.startDistance - distanceTravelled;

    protected bool ReachedMaxSwitchDistance() => p_Data.p_TrackView.GetTimeUntilCollision() <= p_MinSwitchTime / HeroPace;

    protected void Play(string clip, string? then = null)
    {
        p_Data.p_Animation.Play(clip);
        if (then is not null)
            p_Data.p_Animation.PlayQueued(then);
    }
}
