/*
 * Plays a copy of the template, so one template can serve several transforms, each blended value
 * becoming the local position.
 */
namespace Backlot.Game;

/// <summary>Tweens a transform's local position.</summary>
public sealed class TBTweenPosition : TBTweenBase
{
    public static void TweenPosition(Transform? transform, TBTweenPosition template) => PlayCopy(transform, template);

    protected override void OnUpdate(Transform transform, Vector3 value) => transform.LocalPosition = value;
}
