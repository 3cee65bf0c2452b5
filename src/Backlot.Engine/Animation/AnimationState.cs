namespace Backlot.Engine;

/// <summary>A clip as one <see cref="Animation"/> plays it.</summary>
public sealed class AnimationState
{
    private readonly Animation m_Owner;
    private float m_FadeSpeed;

    internal AnimationState(Animation owner, string name, AnimationClip clip) => (m_Owner, Name, Clip) = (owner, name, clip);

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>None means the clip's, else the component's, else once.</summary>
    public WrapMode? Wrap { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds played, which run on past the length in a loop.</summary>
    public float Time { get; set; }

    public float Weight { get; set; }
    public bool Enabled { get; set; }
    public float Length => Clip.Length;

    public float NormalisedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>For each of the clip's tracks, what it moves; found when the state is first sampled.</summary>
    internal PoseBlender.Channel?[]? Channels { get; set; }

    internal bool IsFadingOut => m_FadeSpeed < 0;

    /// <summary>Seconds until it ends by itself, which only a state that plays once ever does.</summary>
    internal float Remaining =>
        EffectiveWrap != WrapMode.Once || Speed == 0 ? float.PositiveInfinity
            : (Speed > 0 ? Length - Time : Time) / Math.Abs(Speed);

    internal float ClipTime => Length <= 0 ? 0 : EffectiveWrap switch
    {
        WrapMode.Loop => Maths.Repeat(Time, Length),
        WrapMode.PingPong => Maths.PingPong(Time, Length),
        _ => Math.Clamp(Time, 0, Length),
    };

    private WrapMode EffectiveWrap => Wrap ?? Clip.Wrap ?? m_Owner.Wrap ?? WrapMode.Once;

    internal void FadeIn(float seconds)
    {
        if (!Enabled && Speed < 0 && Time == 0)
            Time = Length;
        Weight = seconds <= 0 ? 1 : Enabled ? Weight : 0;
        (Enabled, m_FadeSpeed) = (true, seconds <= 0 ? 0 : (1 - Weight) / seconds);
    }

    internal void FadeOut(float seconds)
    {
        if (seconds <= 0 || Weight <= 0)
            Stop();
        else
            m_FadeSpeed = -Weight / seconds;
    }

    internal void Advance(float seconds)
    {
        Time += seconds * Speed;
        Weight = Math.Clamp(Weight + m_FadeSpeed * seconds, 0, 1);
        if (Weight == 0 && IsFadingOut)
            Stop();
    }

    internal void Stop() => (Enabled, Time, Weight, m_FadeSpeed) = (false, 0, 0, 0);
}
