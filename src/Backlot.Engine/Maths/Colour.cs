/*
 * Colour holds four float channels and does its arithmetic on all of them, alpha included, without
 * clamping. Limits apply only at the edges: Lerp clamps its blend factor, and Packed sends each
 * channel through ToByte, which clamps it to 0 to 1. Hex goes the other way, splitting an integer
 * into bytes for FromBytes and then setting alpha.
 */
namespace Backlot.Engine;

/// <summary>Red, green, blue and alpha, each normally in 0 to 1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour Clear => default;
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    public static Colour Red => new(1, 0, 0);
    public static Colour Green => new(0, 1, 0);
    public static Colour Blue => new(0, 0, 1);
    public static Colour Yellow => new(1, 1, 0);
    public static Colour Cyan => new(0, 1, 1);
    public static Colour Magenta => new(1, 0, 1);

    /// <summary>The four bytes as they lie in a pixel: red lowest, alpha highest.</summary>
    public readonly uint Packed => ToByte(R) | (uint)ToByte(G) << 8 | (uint)ToByte(B) << 16 | (uint)ToByte(A) << 24;

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Adding a half before the cast rounds to nearest instead of truncating: 0.5 gives 127.5 + 0.5
    /// = 128. A byte that came through FromBytes therefore returns unchanged.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    public static Colour Lerp(Colour from, Colour to, float t) => from + (to - from) * Maths.Clamp01(t);

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The white end takes this colour's own alpha, so the blend leaves opacity as it was.
    /// </summary>
    public readonly Colour Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public readonly Colour Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public static Colour operator +(Colour a, Colour b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Colour operator -(Colour a, Colour b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Colour operator *(Colour c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    public readonly override string ToString() => $"RGBA{new Vector4(R, G, B, A)}";
}
