namespace Backlot.Engine;

/// <summary>A sound whose samples are made only when a speaker first needs them.</summary>
public sealed class AudioClip : Asset
{
    /// <summary>Samples a second of every clip, per channel.</summary>
    public const int kSampleRate = 44100;

    private readonly Lazy<float[]> m_Samples;
    private readonly float? m_Length;
    private int m_Preparing;

    /// <param name="make">Returns samples from -1 to 1 (stereo interleaved). It may run on any thread.</param>
    /// <param name="length">Seconds. Give it, and a game without speakers never makes the samples at all.</param>
    public AudioClip(string name, Func<float[]> make, float? length = null, int channels = 1) =>
        (Name, m_Samples, m_Length, Channels) = (name, new Lazy<float[]>(make), length, channels);

    public int Channels { get; }
    public float[] Samples => m_Samples.Value;
    public bool IsReady => m_Samples.IsValueCreated;
    public float Length => m_Length ?? (float)Samples.Length / Channels / kSampleRate;

    /// <summary>Starts making the samples in the background, if anything could hear them.</summary>
    public void Prepare()
    {
        if (!Mixer.HasSpeakers || IsReady || Interlocked.Exchange(ref m_Preparing, 1) == 1)
            return;
        Task.Run(() => Samples).ContinueWith(
            made => Log.Error($"Could not make the sound {Name}: {made.Exception}"), TaskContinuationOptions.OnlyOnFaulted);
    }
}
