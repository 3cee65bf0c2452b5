namespace Backlot.Game;

/// <summary>The looks, sound and reward of a target on wheels.</summary>
public sealed class SidePopperTargetModel : SidePopperModel, IKickableModel
{
    /// <summary>Lowest performance level of the machine at which the hit effect plays.</summary>
    public PerformanceDetector.PerformanceLevel p_MinPerformance = PerformanceDetector.PerformanceLevel.HIGH;

    /// <summary>The part that the ball aims at; null for none.</summary>
    public Transform? p_Target;

    /// <summary>The part that is hidden or knocked down when the target is hit.</summary>
    public Transform? p_TargetVisuals;

    /// <summary>Sound of the target being hit; null for silence.</summary>
    public AudioPoolClip? p_HitAudio;

    /// <summary>An effect of the <see cref="TrackParticleMgr"/>; may be empty.</summary>
    [TrackParticleName] public string p_HitParticles = "";

    /// <summary>Pickups spilled when the target is hit; null for none.</summary>
    public PickupSpawner.PickupSpawnerData? p_HitPickup;

    /// <summary>Plays the target's clips; null for a target that doesn't move.</summary>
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
