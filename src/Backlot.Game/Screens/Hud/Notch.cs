namespace Backlot.Game;

/// <summary>One of the HUD's marks for consecutive goals.</summary>
public sealed class Notch : Behaviour
{
    /// <summary>Bring the notch in when it is lit.</summary>
    public Tweener[] p_TweenIn = [];

    /// <summary>Knock the notch away when the multiplier is lost.</summary>
    public Tweener[] p_TweenPing = [];

    public void PlayTweenIn()
    {
        ResetTweens();
        foreach (var tween in p_TweenIn)
            tween.PlayForward();
    }

    public void PlayTweenPing()
    {
        UIUtil.ResetDisableTweens(p_TweenIn);
        UIUtil.PlayTweens(p_TweenPing);
    }

    public void ResetTweens() => UIUtil.ResetDisableTweens(p_TweenPing);
}
