namespace Backlot.Game;

/// <summary>The looks, sound and reward of a target on wheels.</summary>
public sealed class SidePopperTargetModel : SidePopperModel, IKickableModel
{
    public PerformanceDetector.PerformanceLevel p_MinPerformance = PerformanceDetector.PerformanceLevel.HIGH;
    public Transform? p_Target;
    public Transform? p_TargetVisuals;
    public AudioPoolClip? p_HitAudio;

    /// <summary>An effect of the <see cref="TrackParticleMgr"/>; may be empty.</summary>
    public string p_HitParticles = "";

    public PickupSpawner.PickupSpawnerData? p_HitPickup;
    public Animation? p_ModelAnimator;

    /// <summary>Shown until the target is hit.</summary>
    public SceneObject? p_Off;

    /// <summary>Shown once the target is hit.</summary>
    public SceneObject? p_On;

    public PerformanceDetector.PerformanceLevel minPerformance => p_MinPerformance;
    public Transform? target => p_Target;
    public Transform? targetVisuals => p_TargetVisuals;
    public PickupSpawner.PickupSpawnerData? hitPickup => p_HitPickup;
    public Animation? animation => p_ModelAnimator;

    public void PlayParticles() => KickTarget.PlayParticles(p_HitParticles, p_Target);

    public void PlayAudio() => p_HitAudio?.PlayClip();

    public void SetCollisionState(bool kill)
    {
        p_Off?.SetActive(kill);
        p_On?.SetActive(!kill);
    }
}
