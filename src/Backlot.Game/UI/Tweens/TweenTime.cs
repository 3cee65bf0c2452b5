namespace Backlot.Game;

/// <summary>Tweens the time scale. To lift a pause it must run in real time.</summary>
public sealed class TweenTime : NumberTween
{
    public override float Value
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    public static TweenTime Begin(SceneObject target, float duration, float timeScale) =>
        Begin<TweenTime>(target, duration, timeScale);
}
