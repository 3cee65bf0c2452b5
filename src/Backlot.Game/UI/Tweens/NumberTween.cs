namespace Backlot.Game;

/// <summary>A tweener of a single number that lives outside the widgets.</summary>
public abstract class NumberTween : ValueTween<float>
{
    protected NumberTween() => From = To = 1;

    protected static T Begin<T>(SceneObject target, float duration, float end) where T : NumberTween, new()
    {
        var tween = Begin<T>(target, duration);
        tween.To = end;
        if (duration <= 0)
            tween.SkipToEnd();
        return tween;
    }

    protected override float Blend(float factor) => Maths.Lerp(From, To, factor);
}
