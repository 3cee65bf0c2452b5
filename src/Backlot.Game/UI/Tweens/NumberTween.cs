namespace Backlot.Game;

/// <summary>A tweener of a single number that lives outside the widgets.</summary>
public abstract class NumberTween : Tweener
{
    public float from = 1;
    public float to = 1;

    [NotCloned] public abstract float value { get; set; }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    protected static T Begin<T>(SceneObject target, float duration, float end) where T : NumberTween, new()
    {
        var tween = Begin<T>(target, duration);
        (tween.from, tween.to) = (tween.value, end);
        if (duration <= 0)
            tween.SkipToEnd();
        return tween;
    }

    protected override void OnUpdate(float factor) => value = Maths.Lerp(from, to, factor);
}
