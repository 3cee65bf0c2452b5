namespace Backlot.Engine;

/// <summary>How a <see cref="KeyedMotion"/> passes from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Flows through the keys without overshooting them, easing out of the first and into the last.</summary>
    Smooth,
    Linear,
    Step,
}

public readonly record struct MotionKey(float Time, Vector3 Value);

/// <summary>A position, a scale or Euler angles over time. It holds its first and last values outside its keys.</summary>
public sealed class KeyedMotion : Asset
{
    private readonly MotionKey[] m_Keys;
    private readonly Vector3[] m_Slopes;
    private readonly Interpolation m_Interpolation;

    public KeyedMotion(params (float Time, Vector3 Value)[] keys) : this(Interpolation.Smooth, keys)
    {
    }

    public KeyedMotion(Interpolation interpolation, params (float Time, Vector3 Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        m_Interpolation = interpolation;
        m_Keys = [.. keys.Select(key => new MotionKey(key.Time, key.Value)).OrderBy(key => key.Time)];
        m_Slopes = [.. m_Keys.Select((_, index) => SlopeAt(index))];
    }

    public IReadOnlyList<MotionKey> Keys => m_Keys;
    public Interpolation Interpolation => m_Interpolation;
    public float Length => m_Keys[^1].Time;

    public Vector3 Evaluate(float time)
    {
        int next = 0;
        while (next < m_Keys.Length && m_Keys[next].Time <= time)
            next++;
        if (next == 0 || next == m_Keys.Length || m_Interpolation == Interpolation.Step)
            return m_Keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (m_Keys[next - 1], m_Keys[next]);
        float span = to.Time - from.Time, t = (time - from.Time) / span;
        var change = to.Value - from.Value;
        if (m_Interpolation == Interpolation.Linear)
            return from.Value + change * t;
        return from.Value + change * (t * t * (3 - 2 * t))
            + (m_Slopes[next - 1] * (1 - t) - m_Slopes[next] * t) * (span * t * (1 - t));
    }

    private Vector3 SlopeAt(int index)
    {
        if (index == 0 || index == m_Keys.Length - 1)
            return Vector3.Zero;
        var (before, after) = (Secant(index - 1), Secant(index));
        return new Vector3(Gentle(before.X, after.X), Gentle(before.Y, after.Y), Gentle(before.Z, after.Z));
    }

    private Vector3 Secant(int from) =>
        (m_Keys[from + 1].Value - m_Keys[from].Value) / Math.Max(1e-6f, m_Keys[from + 1].Time - m_Keys[from].Time);

    // The harmonic mean, flat at a turning point, is what keeps the curve from overshooting.
    private static float Gentle(float before, float after) => before * after <= 0 ? 0 : 2 * before * after / (before + after);
}
