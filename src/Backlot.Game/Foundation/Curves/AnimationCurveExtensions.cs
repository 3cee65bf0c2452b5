/*
 * Derives shifted, mirrored and bar-shaped curves from a curve's keys, and estimates the area
 * below it by sampling. Those operations leave the source curve alone, whereas SmoothAllTangents
 * changes the curve it is given. Bar charts rest on Step keys, whose infinite tangent MirrorY
 * takes care to preserve.
 */
namespace Backlot.Game;

/// <summary>Makes new curves from old, and measures them.</summary>
public static class AnimationCurveExtensions
{
    private const float kBarChartLeadIn = 0.01f;

    public static Curve Offset(this Curve curve, float xOffset, float yOffset) =>
        new([.. curve.Keys.Select(key => key with { Time = key.Time + xOffset, Value = key.Value + yOffset })]);

    public static void SmoothAllTangents(this Curve curve)
    {
        for (int i = 0; i < curve.Count; i++)
            curve.SmoothTangents(i);
    }

    /// <summary>By the trapezoid rule.</summary>
    public static float AreaUnderCurve(this Curve curve, float xStart, float xLength, int samples)
    {
        float area = 0;
        // Each strip averages its two edges: a length of 2 with 4 samples sums four strips 0.5
        // wide. With 0 samples the loop never runs and the area is 0.
        for (int i = 1; i <= samples; i++)
            area += xLength / samples * (Sample(i - 1) + Sample(i)) * 0.5f;
        return area;

        float Sample(int index) => curve.Evaluate(index * xLength / samples + xStart);
    }

    /// <summary>Draws each key as a bar; bars that touch join without a drop.</summary>
    public static Curve CreateBarChart(this Curve curve, float barWidth)
    {
        List<CurveKey> steps = [];
        // Keys must be in ascending time. With width 1 and keys at 0, 1 and 5, steps fall at -0.51
        // (zero), -0.5, 0.5, 1.5 (zero), 4.5 and 5.5 (zero).
        foreach (var (index, key) in curve.Keys.Index())
        {
            if (index == 0)
                steps.Add(Step(key.Time - barWidth / 2 - kBarChartLeadIn, 0));
            steps.Add(Step(key.Time - barWidth / 2, key.Value));
            if (index == curve.Count - 1 || curve[index + 1].Time - key.Time > barWidth)
                steps.Add(Step(key.Time + barWidth / 2, 0));
        }

        return new Curve([.. steps]);
    }

    public static Curve MirrorY(this Curve curve) =>
        new([.. curve.Keys.Select(key => new CurveKey(key.Time, -key.Value, Mirror(key.InTangent), Mirror(key.OutTangent)))])
        {
            PreWrap = curve.PreWrap,
            PostWrap = curve.PostWrap,
        };

    /// <summary>A key that the curve jumps to, having held the value before it.</summary>
    public static CurveKey Step(float time, float value) => new(time, value, float.PositiveInfinity);

    /// <summary>
    /// Finite slopes flip with the values, but an infinite one marks a jump and keeps its sign, so
    /// steps stay as Step builds them.
    /// </summary>
    private static float Mirror(float tangent) => float.IsInfinity(tangent) ? tangent : -tangent;
}
