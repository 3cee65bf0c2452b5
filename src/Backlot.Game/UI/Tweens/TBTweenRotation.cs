/*
 * Blends the three angles as plain numbers before building the rotation, so 350 to 10 passes
 * through 180.
 */
namespace Backlot.Game;

/// <summary>Tweens a transform's local Euler angles.</summary>
public sealed class TBTweenRotation : TBTweenBase
{
    public static void TweenRotation(Transform? transform, TBTweenRotation template) => PlayCopy(transform, template);

    protected override void OnUpdate(Transform transform, Vector3 value) => transform.LocalRotation = Quaternion.Euler(value);
}
