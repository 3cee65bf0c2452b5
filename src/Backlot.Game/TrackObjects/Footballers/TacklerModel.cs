namespace Backlot.Game;

/// <summary>A footballer's body, clips and sounds.</summary>
public sealed class TacklerModel : TrackObjectModel
{
    public required Animation p_Animation;
    public required AudioSource p_AudioSource;
    public required AudioPoolClip m_Running;
    public required AudioPoolClip m_Slide;
    public required AudioPoolClip m_LaneSwitch;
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
