namespace Backlot.Game;

/// <summary>A colour as hue, saturation, brightness and alpha, each from 0 to 1.</summary>
public struct HSBColor(float h, float s, float b, float a = 1)
{
    private const float kTurnsPerDegree = 0.0027777778f;

    /// <summary>Hue, from 0 to 1 round the colour wheel (red at 0).</summary>
    public float h = h;

    /// <summary>Saturation, from 0 (grey) to 1 (full colour).</summary>
    public float s = s;

    /// <summary>Brightness, from 0 (black) to 1.</summary>
    public float b = b;

    /// <summary>Opacity, from 0 (clear) to 1.</summary>
    public float a = a;

    public HSBColor(Colour colour) : this(0, 0, 0) => this = FromColor(colour);

    public HSBColor(Colour colour, float alpha) : this(colour) => a = alpha;

    public static HSBColor FromColor(Colour colour)
    {
        float max = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        if (max <= 0)
            return new HSBColor(0, 0, 0, colour.A);

        float range = max - MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
        float hue = range == 0 ? 0
            : colour.G == max ? (colour.B - colour.R) / range * 60 + 120
            : colour.B == max ? (colour.R - colour.G) / range * 60 + 240
            : (colour.G - colour.B) / range * 60;
        return new HSBColor((hue < 0 ? hue + 360 : hue) * kTurnsPerDegree, range / max, max, colour.A);
    }

    public static Colour ToColor(HSBColor colour)
    {
        float hue = colour.h * 360, max = colour.b, range = colour.b * colour.s, min = max - range;
        var (red, green, blue) = hue switch
        {
            _ when colour.s == 0 => (max, max, max),
            < 60 => (max, Ramp(hue), min),
            < 120 => (Ramp(120 - hue), max, min),
            < 180 => (min, max, Ramp(hue - 120)),
            < 240 => (min, Ramp(240 - hue), max),
            < 300 => (Ramp(hue - 240), min, max),
            <= 360 => (max, min, Ramp(360 - hue)),
            _ => (0, 0, 0),
        };
        return new Colour(Maths.Clamp01(red), Maths.Clamp01(green), Maths.Clamp01(blue), colour.a);

        float Ramp(float degrees) => min + degrees * range / 60;
    }

    /// <summary>Turns the hue the short way round. Black has no hue or saturation of its own, and grey no hue.</summary>
    public static HSBColor Lerp(HSBColor a, HSBColor b, float t)
    {
        var (hue, saturation) = a.b == 0 ? (b.h, b.s)
            : b.b == 0 ? (a.h, a.s)
            : (a.s == 0 ? b.h : b.s == 0 ? a.h : LerpHue(a.h, b.h, t), Maths.Lerp(a.s, b.s, t));
        return new HSBColor(hue, saturation, Maths.Lerp(a.b, b.b, t), Maths.Lerp(a.a, b.a, t));
    }

    public readonly Colour ToColor() => ToColor(this);

    private static float LerpHue(float from, float to, float t)
    {
        float degrees = Maths.LerpAngle(from * 360, to * 360, t);
        return (degrees is < 0 or > 360 ? Maths.Repeat(degrees, 360) : degrees) / 360;
    }
}
