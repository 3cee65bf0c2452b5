namespace Backlot.Game;

/// <summary>Follows the hero with a random jolt that dies away, then hands back.</summary>
public sealed class CameraBehaviourFollowShake : CameraBehaviourFollow
{
    /// <summary>Largest jolt along each axis, in metres.</summary>
    public Vector3 shakeIntensity;

    /// <summary>Seconds that the shake lasts.</summary>
    public float shakeDuration;

    /// <summary>Share of the duration before the jolt starts to fade.</summary>
    public float shakeFullIntensityFraction;

    private float time;

    public override void BeginUse()
    {
        base.BeginUse();
        time = 0;
    }

    public override void InternalUpdate()
    {
        base.InternalUpdate();
        if (!inUse)
            return;

        if (time < shakeDuration && Time.Scale > 0)
        {
            var strength = 1 - Maths.InverseLerp(shakeDuration * shakeFullIntensityFraction, shakeDuration, time);
            for (var axis = 0; axis < 3; axis++)
                position[axis] += Rng.Range(-shakeIntensity[axis], shakeIntensity[axis]) * strength;
            time += Time.Delta;
        }
        else if (time >= shakeDuration && controller is { InTransition: false })
            ApplyReturnBehaviour();
    }
}
