namespace Backlot.Engine;

/// <summary>Plays sounds. It keeps its own unscaled time, so it behaves the same with and without speakers.</summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? m_Playing;
    private bool m_Paused;
    private float m_OneShotsLeft;

    // Seconds into the clip; negative while waiting for a delayed start.
    private double m_Position;

    // The speakers that the clip was given to.
    private int m_Arrival;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnActivation { get; set; }
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>True also while waiting for a delayed start, and while a one-shot sounds; false while paused.</summary>
    public bool IsPlaying => (m_Playing is not null && !m_Paused) || m_OneShotsLeft > 0;

    /// <summary>Seconds into the clip.</summary>
    public float Position => (float)Math.Max(0, m_Position);

    internal float AudibleVolume => Mute ? 0 : Volume * (IgnoreListenerVolume ? 1 : AudioListener.Volume);

    /// <summary>Plays the clip from its start, or from where it was paused.</summary>
    public void Play() => Begin(m_Paused && m_Playing == Clip ? m_Position : 0);

    public void PlayDelayed(float seconds) => Begin(-Math.Max(0, seconds));

    /// <summary>Plays a sound once, over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        m_OneShotsLeft = Math.Max(m_OneShotsLeft, clip.Length);
        Mixer.Start(this, clip, 0, volume, oneShot: true);
    }

    public void Pause()
    {
        m_Paused = m_Playing is not null;
        Mixer.Stop(this, oneShotsToo: false);
    }

    public void Resume()
    {
        if (m_Paused)
            Play();
    }

    public void Stop()
    {
        (m_Playing, m_Paused, m_Position, m_OneShotsLeft) = (null, false, 0, 0);
        Mixer.Stop(this, oneShotsToo: true);
    }

    protected override void OnActivated()
    {
        if (PlayOnActivation)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    protected override void Tick()
    {
        float played = Time.UnscaledDelta * Math.Max(0, Pitch);
        m_OneShotsLeft = Math.Max(0, m_OneShotsLeft - played);
        if (m_Playing is null || m_Paused)
            return;
        if (m_Arrival != Mixer.Arrivals)
            TakeUp();

        m_Position += m_Position < 0 ? Time.UnscaledDelta : played;
        if (m_Position < m_Playing.Length)
            return;
        if (Loop && m_Playing.Length > 0)
            m_Position %= m_Playing.Length;
        else
            (m_Playing, m_Position) = (null, 0);
    }

    private void Begin(double from)
    {
        Mixer.Stop(this, oneShotsToo: false);
        (m_Playing, m_Paused, m_Position) = (IsActiveAndEnabled ? Clip : null, false, from);
        if (m_Playing is not null)
            TakeUp();
    }

    // From where the source's own time has got to, on the speakers there are now.
    private void TakeUp()
    {
        m_Arrival = Mixer.Arrivals;
        Mixer.Start(this, m_Playing!, m_Position, 1, oneShot: false);
    }
}
