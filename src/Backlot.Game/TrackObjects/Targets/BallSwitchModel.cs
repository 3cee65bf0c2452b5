namespace Backlot.Game;

/// <summary>The looks, sounds and reward of a fixed target.</summary>
public sealed class BallSwitchModel : TrackObjectModel, IKickableModel
{
    /// <summary>Lowest performance level of the machine at which the hit effect plays.</summary>
    public PerformanceDetector.PerformanceLevel p_MinPerformance = PerformanceDetector.PerformanceLevel.HIGH;

    /// <summary>The part that the ball aims at; null for none.</summary>
    public Transform? p_Target;

    /// <summary>The part that is hidden or knocked down when the target is hit.</summary>
    public Transform? p_TargetVisuals;

    /// <summary>Each sound's delay is a fraction of the switch animation.</summary>
    public AudioPoolClip[] p_HitAudio = [];

    /// <summary>An effect of the <see cref="TrackParticleMgr"/>; may be empty.</summary>
    [TrackParticleName] public string p_HitParticles = "";

    /// <summary>Pickups spilled when the target is hit; null for none.</summary>
    public PickupSpawner.PickupSpawnerData? p_HitPickup;

    /// <summary>An invincible hit only switches the target on.</summary>
    public bool p_InvincibleKeepModel;

    /// <summary>Plays the target's switch clip when it is hit.</summary>
    public required Animation p_Animation;

    public PerformanceDetector.PerformanceLevel minPerformance => p_MinPerformance;
    public Transform? target => p_Target;
    public Transform? targetVisuals => p_TargetVisuals;
    public PickupSpawner.PickupSpawnerData? hitPickup => p_HitPickup;
    public bool invincibleKeepModel => p_InvincibleKeepModel;
    public Animation animation => p_Animation;

    public void PlayParticles() => KickTarget.PlayParticles(p_HitParticles, p_Target);

    public void PlayAudio()
    {
        foreach (var sound in p_HitAudio)
        {
            if (sound.m_Delay > 0)
                sound.PlayClipTimed((p_Animation.Clip?.Length ?? 0) * sound.m_Delay);
            else
                sound.PlayClip();
        }
    }
}
