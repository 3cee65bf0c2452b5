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

    protected override void OnActivated()
    {
        var config = TBS2GlobalConfig.Instance;
        var power = OutfitPowerManager.Instance.GetPowerAttribute(OutfitPowerManager.eOutfitPower.SaveMeRevivalDelay);
        m_TimeTween.Duration = config.GetRevivalDelayTime(5) - config.GetRevivalDelayReduction(0) * power;
        foreach (var tween in m_UITweens)
            tween.Duration = m_TimeTween.Duration + m_UITweenOverlap;
    }
}
