/*
 * Adds, subtracts, scales and blends four floats component by component, with Lerp built from the
 * operators below it.
 */
namespace Backlot.Engine;

/// <summary>Four numbers, as shaders and matrix columns hold them.</summary>
public record struct Vector4(float X, float Y, float Z, float W)
{
    public static Vector4 Zero => default;

    /// <summary>
    /// With X going from 2 to 6, a t of 0.25 gives 3, and 1.5 counts as 1 and gives 6.
    /// </summary>
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => a + b * -1;
    public static Vector4 operator *(Vector4 v, float k) => new(v.X * k, v.Y * k, v.Z * k, v.W * k);
    /// <summary>
    /// Drops W without dividing by it.
    /// </summary>
    public static explicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    public readonly override string ToString() => $"({X.ToText()}, {Y.ToText()}, {Z.ToText()}, {W.ToText()})";
}
