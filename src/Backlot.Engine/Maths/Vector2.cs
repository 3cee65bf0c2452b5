/*
 * Two-dimensional float arithmetic in which each operator and helper returns a new value. It leans
 * on Vector3 for angles, through the implicit conversion that sets z to 0, and on Maths for
 * clamping and text. Normalised and == both work with small tolerances, whereas Equals and
 * GetHashCode use the exact coordinates.
 */
namespace Backlot.Engine;

/// <summary>A point or direction in a plane. The operator == is approximate; <see cref="Equals(Vector2)"/> is exact.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    /// <summary>Horizontal coordinate, right positive.</summary>
    public float X = x;

    /// <summary>Vertical coordinate, up positive.</summary>
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1, 1);
    public static Vector2 Right => new(1, 0);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);

    public readonly float LengthSquared => X * X + Y * Y;
    public readonly float Length => MathF.Sqrt(LengthSquared);
    /// <summary>
    /// A vector of length 1e-5 or less gives zero, which avoids dividing by a vanishing length;
    /// callers must expect a result that is not of length 1.
    /// </summary>
    public readonly Vector2 Normalised => Length > 1e-5f ? this / Length : Zero;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;
    /// <summary>
    /// Unsigned, 0 to 180 degrees, so swapping the arguments gives the same angle.
    /// </summary>
    public static float Angle(Vector2 a, Vector2 b) => Vector3.Angle(a, b);
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    /// <summary>
    /// A factor outside 0 to 1 carries on along the line: from 0 to 2, 1.5 gives 3.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 v) => new(-v.X, -v.Y);
    public static Vector2 operator *(Vector2 v, float k) => new(v.X * k, v.Y * k);
    public static Vector2 operator *(float k, Vector2 v) => v * k;
    public static Vector2 operator /(Vector2 v, float k) => new(v.X / k, v.Y / k);
    /// <summary>
    /// True when the points are less than about 1e-5 apart. This is not transitive, so hashed
    /// collections must go by Equals.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
    public static implicit operator Vector2((float X, float Y) v) => new(v.X, v.Y);
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0);
    /// <summary>
    /// Explicit because z is dropped.
    /// </summary>
    public static explicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    public readonly bool Equals(Vector2 other) => X == other.X && Y == other.Y;
    public readonly override bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public readonly override int GetHashCode() => HashCode.Combine(X, Y);
    public readonly override string ToString() => $"({X.ToText()}, {Y.ToText()})";
}
