namespace Backlot.Game;

/// <summary>The real-time budget of one slice of a job that is spread over frames.</summary>
public sealed class YieldTimer(float budget)
{
    /// <summary>A budget that never runs out.</summary>
    public const float NeverYieldTime = float.MaxValue;

    /// <summary>
    /// Budgets shorter than this, in seconds, mark a job done while the game plays rather than while it loads.
    /// </summary>
    public const float realtimeThreshold = 0.05f;

    /// <summary>Seconds that one slice may take.</summary>
    public float maxProcessTime = budget;

    // A flag rather than a start time of 0, which is a real time on a clock that has only just started.
    private bool m_SliceIsOver;

    public static YieldTimer NeverYield => new(NeverYieldTime);

    public static YieldTimer AlwaysYield => new(0);

    /// <summary>The real time at which the current slice began; 0 once it has been ended.</summary>
    public float yieldResumedTime { get; private set; } = Time.RealSinceStart;

    /// <summary>Whether this is a budget for use during play rather than behind a loading screen.</summary>
    public bool IsRealtime => maxProcessTime < realtimeThreshold;

    public float processTime => Time.RealSinceStart - yieldResumedTime;

    public bool ShouldYield => m_SliceIsOver || processTime >= maxProcessTime;

    /// <summary>A positive offset lengthens the current slice, a negative one shortens it.</summary>
    public void OffsetLastYieldTime(float offset) => yieldResumedTime += offset;

    public void ForceYield() => (yieldResumedTime, m_SliceIsOver) = (0, true);

    public void ResumedFromYield() => (yieldResumedTime, m_SliceIsOver) = (Time.RealSinceStart, false);

    public YieldTimer Copy() => (YieldTimer)MemberwiseClone();
}
