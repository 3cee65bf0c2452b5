/*
 * Evaluates a piecewise cubic through keys held in one list sorted by time. The factories build
 * that list through AddKey and then set the tangents, straight for Lines and averaged for Smooth.
 * Evaluate first folds the time into the keyed range with Wrap, then finds the surrounding pair by
 * binary search and blends them in Hermite. Keys can be added later, but tangents change only for
 * those that are smoothed again.
 */
namespace Backlot.Engine;

/// <summary>A value over time, through Hermite keys. An empty curve gives 0. Clones of an object share its curves.</summary>
public sealed class Curve : Asset
{
    /// <summary>
    /// Times rise strictly: AddKey inserts in order and refuses an equal time, and the other writes
    /// change tangents only. The binary search and the divisions by a time difference rely on this.
    /// </summary>
    private readonly List<CurveKey> m_Keys = [];

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (CurveKey key in keys)
            AddKey(key);
    }

    public WrapMode PreWrap { get; set; } = WrapMode.ClampForever;
    public WrapMode PostWrap { get; set; } = WrapMode.ClampForever;
    public IReadOnlyList<CurveKey> Keys => m_Keys;
    public int Count => m_Keys.Count;

    /// <summary>The time of the last key.</summary>
    public float EndTime => Count == 0 ? 0 : m_Keys[^1].Time;

    public CurveKey this[int index] => m_Keys[index];

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float startTime = 0, float startValue = 0, float endTime = 1, float endValue = 1) =>
        Lines((startTime, startValue), (endTime, endValue));

    /// <summary>
    /// Both keys keep their default tangents of 0, so the curve leaves and arrives flat.
    /// </summary>
    public static Curve EaseInOut(float startTime = 0, float startValue = 0, float endTime = 1, float endValue = 1) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Lines(params ReadOnlySpan<(float Time, float Value)> points)
    {
        Curve curve = Through(points);
        // Both tangents facing a span equal that span's own slope, which reduces the cubic to a
        // straight line.
        for (int i = 0; i < curve.Count; i++)
            curve.m_Keys[i] = curve[i] with { InTangent = curve.SlopeAfter(i - 1), OutTangent = curve.SlopeAfter(i) };
        return curve;
    }

    /// <summary>A smooth line through the points.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> points)
    {
        Curve curve = Through(points);
        for (int i = 0; i < curve.Count; i++)
            curve.SmoothTangents(i);
        return curve;
    }

    /// <summary>Answers the key's index, or -1 when there is already a key at that time.</summary>
    public int AddKey(CurveKey key)
    {
        int index = Count;
        while (index > 0 && m_Keys[index - 1].Time > key.Time)
            index--;
        if (index > 0 && m_Keys[index - 1].Time == key.Time)
            return -1;
        m_Keys.Insert(index, key);
        return index;
    }

    /// <summary>Adds a key and smooths it with its neighbours.</summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new CurveKey(time, value));
        // The new key changes the spans on both sides, so its neighbours are smoothed too,
        // replacing the tangents they had. A refused key gives -1 and skips the loop.
        for (int i = Math.Max(index - 1, 0); index >= 0 && i <= index + 1 && i < Count; i++)
            SmoothTangents(i);
        return index;
    }

    /// <summary>Gives a key one slope between those to its neighbours: weight -1 takes the one before, 1 the one after.</summary>
    public void SmoothTangents(int index, float weight = 0)
    {
        // Weight 0 becomes 0.5, the mean: slopes 1 and 3 give 2. Weights beyond -1 or 1 act as
        // those limits, since Lerp clamps.
        float slope = Maths.Lerp(SlopeAfter(index - 1), SlopeAfter(index), (weight + 1) / 2);
        m_Keys[index] = m_Keys[index] with { InTangent = slope, OutTangent = slope };
    }

    public float Evaluate(float time)
    {
        if (Count < 2)
            return Count == 0 ? 0 : m_Keys[0].Value;

        time = Wrap(time);
        // The end is answered here because the search stops at the last span, where a step would
        // give the earlier key's value.
        if (time >= EndTime)
            return m_Keys[^1].Value;

        // Holds throughout: the key at low is at or before the time, and the key at high is after
        // it.
        int low = 0, high = Count - 1;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            (low, high) = m_Keys[middle].Time <= time ? (middle, high) : (low, middle);
        }

        return Hermite(m_Keys[low], m_Keys[high], time);
    }

    /// <summary>
    /// Points may come in any order; of several at one time, the first is kept.
    /// </summary>
    private static Curve Through(ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = new Curve();
        foreach (var (time, value) in points)
            curve.AddKey(new CurveKey(time, value));
        return curve;
    }

    private static float Hermite(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span, rest = 1 - t;
        // The first part eases between the values and the second adds the tangents. From 0 to 1
        // over a span of 1, t = 0.25 gives 0.15625; tangents of 1 add 0.09375, making 0.25, as on
        // a straight line.
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t)
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }

    private float SlopeAfter(int index)
    {
        if (Count < 2)
            return 0;
        // Clamping lets an end key use its only span for both sides: -1 reads the first span, and
        // the last key's index reads the last span.
        index = Math.Clamp(index, 0, Count - 2);
        return (m_Keys[index + 1].Value - m_Keys[index].Value) / (m_Keys[index + 1].Time - m_Keys[index].Time);
    }

    private float Wrap(float time)
    {
        float start = m_Keys[0].Time, length = EndTime - start;
        if (time >= start && time <= EndTime)
            return time;
        // With keys from 0 to 2, time 2.5 becomes 0.5 when looping and 1.5 when ping-ponging.
        // Other modes hold the nearer end.
        return (time < start ? PreWrap : PostWrap) switch
        {
            WrapMode.Loop => start + Maths.Repeat(time - start, length),
            WrapMode.PingPong => start + Maths.PingPong(time - start, length),
            _ => Maths.Clamp(time, start, EndTime),
        };
    }
}
