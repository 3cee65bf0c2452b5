namespace Backlot.Engine;

/// <summary>
/// What a routine can yield, besides null (the next frame), an enumerator (run it to its end), a <see cref="Routine"/> and
/// an <see cref="IOperation"/>. A wait holds no state, so it can be kept and yielded again.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, duration, condition);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    /// <summary>Until after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float scaledSeconds) => new(WaitKind.Scaled, scaledSeconds);

    public static Wait RealSeconds(float unscaledSeconds) => new(WaitKind.Unscaled, unscaledSeconds);

    /// <summary>No wait at all when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}

internal enum WaitKind
{
    Scaled,
    Unscaled,
    Condition,
    FixedStep,
    EndOfFrame,
}
