namespace Backlot.Game;

/// <summary>Plays sounds along an animation; each clip's delay is a fraction of the animation's length.</summary>
internal sealed class AnimationSounds
{
    private readonly List<Routine> p_WaitingAudioClips = new(8);

    public void Play(Behaviour owner, AudioPoolClip[] clips, float length)
    {
        Stop();
        foreach (var clip in clips)
            p_WaitingAudioClips.Add(owner.StartRoutine(PlaySoundOnDelay(clip, length * clip.m_Delay)));
    }

    public void Stop()
    {
        foreach (var routine in p_WaitingAudioClips)
            routine.Stop();
        p_WaitingAudioClips.Clear();
    }

    private static IEnumerator PlaySoundOnDelay(AudioPoolClip lClip, float lDelay)
    {
        yield return Wait.Seconds(lDelay);
        lClip.PlayClip();
    }
}
