namespace Backlot.Engine;

/// <summary>A cut-scene: tracks that move and switch objects, and events, along one timeline in scaled time.</summary>
public sealed class Sequence : Behaviour
{
    /// <summary>Length of the timeline in seconds; the sequence ends, or loops, when its time reaches it.</summary>
    public float Duration = 1;

    /// <summary>Starts the timeline again from 0 when it reaches the end, instead of finishing.</summary>
    public bool Loop;

    /// <summary>What the sequence moves and switches, each set from its time every frame.</summary>
    public List<SequenceTrack> Tracks = [];

    /// <summary>In the order of their times.</summary>
    public List<SequenceEvent> Events = [];

    private float m_Time;
    private bool m_Begun;

    // Rises with each seek and stop, so that a pass over the events notices when one of them has moved the sequence.
    private int m_Moves;

    public event Action? Finished;

    public bool IsPlaying { get; private set; }

    /// <summary>Setting it seeks: events that are passed fire, and those left ahead are undone.</summary>
    [NotCloned]
    public float RunningTime
    {
        get => m_Time;
        set => Seek(value);
    }

    /// <summary>Plays on from where it is; from the start if it had ended.</summary>
    public void Play()
    {
        if (m_Time >= Duration)
            Stop();
        IsPlaying = true;
        Seek(m_Time);
    }

    public void Pause() => IsPlaying = false;

    /// <summary>
    /// Rewinds, stops the events that had fired and puts switched objects back. Moved ones stay where they are.
    /// </summary>
    public void Stop()
    {
        bool begun = m_Begun;
        (IsPlaying, m_Begun, m_Time) = (false, false, 0);
        m_Moves++;
        if (!begun)
            return;
        foreach (var track in Tracks)
            track.Restore();
        foreach (var timed in Events)
            timed.Halt();
    }

    protected override void Tick()
    {
        if (!IsPlaying)
            return;
        Seek(m_Time + Time.Delta);
        if (!IsPlaying || m_Time < Duration)
            return;
        if (Loop)
            Play();
        else
        {
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    private void Seek(float time)
    {
        (m_Time, m_Begun) = (Math.Clamp(time, 0, Duration), true);
        int move = ++m_Moves;
        for (int i = 0; i < Tracks.Count && move == m_Moves; i++)
            Tracks[i].Apply(m_Time);
        for (int i = 0; i < Events.Count && move == m_Moves; i++)
            Events[i].MoveTo(m_Time);
    }
}
