namespace Backlot.Game;

/// <summary>Sets how long the countdown before a run goes on lasts. An outfit can shorten it.</summary>
public sealed class ResumeTimeController : Behaviour
{
    /// <summary>The tween that brings the clock back.</summary>
    public required Tweener m_TimeTween;

    /// <summary>The beats of the countdown.</summary>
    public Tweener[] m_UITweens = [];

    /// <summary>Seconds by which the visible tweens outlast the wait.</summary>
    public float m_UITweenOverlap;

    private const float kLongestWait = 10;

    protected override void OnActivated()
    {
        var config = TBS2GlobalConfig.Instance;
        var power = OutfitPowerManager.Instance.GetPowerAttribute(OutfitPowerManager.eOutfitPower.SaveMeRevivalDelay);
        float wait = config.GetRevivalDelayTime(5) - config.GetRevivalDelayReduction(0) * power;

        // The times come from the backend; whatever it says, a paused run starts again within seconds.
        m_TimeTween.Duration = float.IsFinite(wait) ? Math.Clamp(wait, 0, kLongestWait) : kLongestWait;
        foreach (var tween in m_UITweens)
            tween.Duration = m_TimeTween.Duration + m_UITweenOverlap;
    }
}
