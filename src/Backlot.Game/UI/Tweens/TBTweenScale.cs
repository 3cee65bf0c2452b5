/*
 * Plays a copy of the template, whose blended vector replaces the local scale outright instead of
 * multiplying it.
 */
namespace Backlot.Game;

/// <summary>Tweens a transform's local scale.</summary>
public sealed class TBTweenScale : TBTweenBase
{
    public static void TweenScale(Transform? transform, TBTweenScale template) => PlayCopy(transform, template);

    protected override void OnUpdate(Transform transform, Vector3 value) => transform.LocalScale = value;
}
