namespace Backlot.Engine;

/// <summary>Plays, blends and queues named clips on the transforms below it, between the ticks and the late ticks.</summary>
public sealed class Animation : Behaviour
{
    private const float kDefaultFade = 0.3f;

    /// <summary>Each becomes a state under its own name.</summary>
    public List<AnimationClip> Clips = [];

    /// <summary>The default clip.</summary>
    public AnimationClip? Clip;

    /// <summary>Plays the default clip at each activation.</summary>
    public bool PlayAutomatically;

    /// <summary>For states and clips that name no wrap of their own.</summary>
    public WrapMode? Wrap;

    /// <summary>Keeps moving while the game's time is stopped.</summary>
    public bool UnscaledTime;

    private readonly Queue<(AnimationState State, float Fade)> m_Queue = new();
    private readonly PoseBlender m_Blender = new();
    private List<AnimationState>? m_States;

    public IReadOnlyList<AnimationState> States => StateList;

    public bool IsPlayingAny => StateList.Exists(static state => state.Enabled);

    private List<AnimationState> StateList => m_States ??= MakeStates();

    /// <summary>The state of that name, or none.</summary>
    public AnimationState? this[string? name]
    {
        get
        {
            foreach (var state in StateList)
                if (state.Name == name)
                    return state;
            return null;
        }
    }

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Adds a state, in place of any other of that name.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        var state = new AnimationState(this, name ?? clip.Name, clip);
        RemoveClip(state.Name);
        StateList.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        if (this[name] is { } state)
            StateList.Remove(state);
    }

    /// <summary>False for a state that is only queued.</summary>
    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays the state alone and drops the queue. One that is already playing carries on from where it is.</summary>
    public bool Play(string name) => CrossFade(name, 0);

    public bool CrossFade(string name, float seconds = kDefaultFade)
    {
        if (this[name] is not { } state)
            return false;
        m_Queue.Clear();
        // One on its way out is asked for afresh, and must not end as soon as it is back.
        if (state.IsFadingOut && float.IsFinite(state.Remaining))
            state.Time = state.Speed < 0 ? state.Length : 0;
        Begin(state, seconds);
        return true;
    }

    /// <summary>Plays the state when those playing have ended, which a looping or clamped one never does.</summary>
    public AnimationState? PlayQueued(string name) => CrossFadeQueued(name, 0);

    public AnimationState? CrossFadeQueued(string name, float seconds = kDefaultFade)
    {
        if (this[name] is not { } state)
            return null;
        if (IsPlayingAny)
            m_Queue.Enqueue((state, seconds));
        else
            Begin(state, 0);
        return state;
    }

    public void Stop()
    {
        m_Queue.Clear();
        foreach (var state in StateList)
            state.Stop();
    }

    public void Stop(string name) => this[name]?.Stop();

    public void Rewind()
    {
        foreach (var state in StateList)
            state.Time = 0;
    }

    public void Rewind(string name) => this[name]?.Time = 0;

    /// <summary>Poses the transforms from the enabled states, now.</summary>
    public void Sample() => m_Blender.Apply(Transform, StateList);

    /// <summary>Moves the states on and poses the transforms. The frame loop does this for every active animation.</summary>
    public void Advance(float seconds)
    {
        if (m_Queue.Count == 0 && !IsPlayingAny)
            return;
        foreach (var state in StateList)
            if (state.Enabled)
                state.Advance(seconds);
        BeginQueued();
        Sample();
        foreach (var state in StateList)
            if (state.Enabled && state.Remaining <= 0)
                state.Stop();
    }

    protected override void OnActivated()
    {
        if (PlayAutomatically && !IsPlayingAny)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    private protected override void Animate() => Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);

    private List<AnimationState> MakeStates() =>
        [.. Clips.Append(Clip).OfType<AnimationClip>().Distinct().Select(clip => new AnimationState(this, clip.Name, clip))];

    private void Begin(AnimationState state, float fade)
    {
        foreach (var other in StateList)
            if (other != state && other.Enabled)
                other.FadeOut(fade);
        state.FadeIn(fade);
    }

    private void BeginQueued()
    {
        if (!m_Queue.TryPeek(out var next))
            return;
        float remaining = 0;
        foreach (var state in StateList)
            if (state.Enabled && !state.IsFadingOut)
                remaining = Math.Max(remaining, state.Remaining);
        // A state can't fade into itself, so it waits for its own end.
        if (remaining > (next.State.Enabled && !next.State.IsFadingOut ? 0 : next.Fade))
            return;
        m_Queue.Dequeue();
        next.State.Stop();
        Begin(next.State, remaining);
    }
}
