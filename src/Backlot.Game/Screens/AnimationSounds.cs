namespace Backlot.Game;

/// <summary>Plays sounds along an animation; each clip's delay is a fraction of the animation's length.</summary>
internal sealed class AnimationSounds
{
    private readonly List<Routine> m_Waiting = new(8);

    public void Play(Behaviour owner, AudioPoolClip[] clips, float length)
    {
        Stop();
        foreach (var clip in clips)
            m_Waiting.Add(owner.StartRoutine(PlaySoundOnDelay(clip, length * clip.m_Delay)));
    }

    public void Stop()
    {
        foreach (var routine in m_Waiting)
            routine.Stop();
        m_Waiting.Clear();
    }

    private static IEnumerator PlaySoundOnDelay(AudioPoolClip clip, float delay)
    {
        yield return Wait.Seconds(delay);
        clip.PlayClip();
    }
}
