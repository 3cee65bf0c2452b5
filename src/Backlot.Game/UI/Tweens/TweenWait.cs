namespace Backlot.Game;

/// <summary>A tweener that changes nothing: it waits, and then raises its finish event.</summary>
public sealed class TweenWait : Tweener
{
    public static TweenTime Begin(SceneObject target, float duration, float timeScale) =>
        TweenTime.Begin(target, duration, timeScale);

    protected override void OnUpdate(float factor) { }
}
