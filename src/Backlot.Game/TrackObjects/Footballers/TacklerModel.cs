namespace Backlot.Game;

/// <summary>A footballer's body, clips and sounds.</summary>
public sealed class TacklerModel : TrackObjectModel
{
    /// <summary>Plays the footballer's clips.</summary>
    public required Animation p_Animation;

    /// <summary>Plays his sounds, which stop when he goes back to his pool.</summary>
    public required AudioSource p_AudioSource;

    /// <summary>The loop of his running feet.</summary>
    public required AudioPoolClip m_Running;

    /// <summary>The sound of his slide.</summary>
    public required AudioPoolClip m_Slide;

    /// <summary>The sound of a step into another lane.</summary>
    public required AudioPoolClip m_LaneSwitch;

    /// <summary>The bone that holds his ball; null for none.</summary>
    public Transform? p_BallBone;

    public void PlayAudioLocal(AudioPoolClip clip)
    {
        p_AudioSource.Stop();
        p_AudioSource.Clip = clip.m_Clip;
        p_AudioSource.Volume = clip.m_Volume;
        p_AudioSource.Loop = clip.m_Loop;
        if (clip.m_Delay > 0)
            p_AudioSource.PlayDelayed(clip.m_Delay);
        else
            p_AudioSource.Play();
    }

    public void StopAudioLocal() => p_AudioSource.Stop();

    public bool IsLocalAudioPlaying() => p_AudioSource.IsPlaying;
}
