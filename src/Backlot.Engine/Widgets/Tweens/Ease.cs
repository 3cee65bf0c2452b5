namespace Backlot.Engine;

/// <summary>The pace of a tween: <see cref="Back"/> overshoots and settles, <see cref="Bounce"/> rebounds from the end.</summary>
public enum Ease { Linear, In, Out, InOut, Back, Bounce }

/// <summary>The formula of each ease.</summary>
public static class Eases
{
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t * t,
        Ease.Out => 1 - MathF.Pow(1 - t, 3),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Back => 1 - (1 - t) * (1 - t) * (1 - 2.5f * t),
        Ease.Bounce => 1 - Math.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t) * (1 - t),
        _ => t,
    };
}
