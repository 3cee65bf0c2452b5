/*
 * Three-dimensional float arithmetic, with the geometry built up from Dot and Cross. Angle
 * measures in double precision, and SignedAngle and Slerp build on it; Slerp also uses
 * ProjectOnPlane and AnyPerpendicular to find the plane to turn in. Directions are mostly scaled
 * through Normalised, which turns very short vectors into zero, so the methods that use it have to
 * deal with that result. Conversions at the end link the type to System.Numerics.
 */
namespace Backlot.Engine;

/// <summary>
/// A point or direction: x right, y up, z forward. The operator == is approximate; <see cref="Equals(Vector3)"/> is exact.
/// </summary>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    /// <summary>Across, in metres in the world; right positive.</summary>
    public float X = x;

    /// <summary>Up, in metres in the world.</summary>
    public float Y = y;

    /// <summary>Forward, in metres in the world; the track runs along it.</summary>
    public float Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Left => new(-1, 0, 0);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);

    public readonly float LengthSquared => X * X + Y * Y + Z * Z;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>This direction at length 1; zero stays zero.</summary>
    public readonly Vector3 Normalised => Length is var length and > 1e-5f ? this / length : Zero;

    public float this[int axis]
    {
        readonly get => axis == 0 ? X : axis == 1 ? Y : Z;
        // The conditional picks a reference to the field, so the assignment writes into this
        // struct. An axis other than 0 or 1 means Z, as in the getter.
        set => (axis == 0 ? ref X : ref axis == 1 ? ref Y : ref Z) = value;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
    /// <summary>
    /// The order of the arguments sets the sign: Up with Forward gives Right, and Forward with Up
    /// gives Left.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    /// <summary>
    /// The normal must have length 1, as nothing here divides by its length. For example, (1, -1,
    /// 0) against Up has dot -1 and becomes (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 v, Vector3 normal) => v - 2 * Dot(v, normal) * normal;
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal) => v - Project(v, normal);

    /// <summary>
    /// Dividing by the squared length lets the second vector have any length; the test keeps a zero
    /// vector from causing a division by zero.
    /// </summary>
    public static Vector3 Project(Vector3 v, Vector3 onto) =>
        onto.LengthSquared > 0 ? onto * (Dot(v, onto) / onto.LengthSquared) : Zero;

    /// <summary>
    /// Landing on the target once it is within one step prevents overshooting and oscillating
    /// around it.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
        Distance(current, target) <= maxStep ? target : current + (target - current).Normalised * maxStep;

    /// <summary>Degrees between two directions; exactly 0 when they are parallel or either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        // In single precision, the smallest angle above zero is already a fiftieth of a degree.
        double x = (double)a.Y * b.Z - (double)a.Z * b.Y;
        double y = (double)a.Z * b.X - (double)a.X * b.Z;
        double z = (double)a.X * b.Y - (double)a.Y * b.X;
        double dot = (double)a.X * b.X + (double)a.Y * b.Y + (double)a.Z * b.Z;
        // The cross product's length and the dot product carry the same factor, the product of
        // both lengths, so it cancels in Atan2 and neither input needs normalising.
        double cross = Math.Sqrt(x * x + y * y + z * z);
        // Treats a tiny angle as rounding noise. Zero vectors pass too, as 0 <= 0, while opposite
        // directions have a negative dot and go on to give 180.
        if (dot >= 0 && cross <= dot * 2e-7)
            return 0;
        return (float)double.RadiansToDegrees(Math.Atan2(cross, dot));
    }

    /// <summary>
    /// Positive when the cross product points along the axis: Forward to Right about Up is +90.
    /// Sign counts 0 as positive, so exactly opposite directions give +180.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    /// <summary>Turns the direction evenly about the origin while the length changes evenly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Maths.Clamp01(t);
        // Without a direction at one end there is nothing to turn, so the blend is straight. At t
        // = 1 the target is returned as it is, free of rounding.
        if (from == Zero || to == Zero || t is 0 or 1)
            return t == 1 ? to : Lerp(from, to, t);

        float angle = Angle(from, to) * Maths.DegToRad;
        // For nearly parallel directions the arc and the straight line all but coincide, and the
        // sideways part would be too small to normalise reliably.
        if (angle < 1e-3f)
            return Lerp(from, to, t);

        Vector3 start = from.Normalised;
        // The unit vector at right angles to the start, in the plane of both directions, so cosine
        // and sine trace the arc. From (1, 0, 0) to (0, 3, 0), t = 0.5 turns 45 degrees at length
        // 2, giving about (1.41, 1.41, 0).
        Vector3 side = ProjectOnPlane(to.Normalised, start).Normalised;
        // Opposite directions leave no sideways part and define no single plane, so an arbitrary
        // one is used.
        if (side == Zero)
            side = AnyPerpendicular(start);
        return (start * MathF.Cos(angle * t) + side * MathF.Sin(angle * t)) * Maths.Lerp(from.Length, to.Length, t);
    }

    /// <summary>
    /// Each axis is damped separately and updates its own part of the velocity, which the caller
    /// must keep and pass back on the next call.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) =>
        new(
        Maths.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
        Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
        Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));

    /// <summary>Some unit vector at right angles to a unit vector.</summary>
    public static Vector3 AnyPerpendicular(Vector3 v) => Cross(v, MathF.Abs(v.X) < 0.9f ? Right : Forward).Normalised;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 v) => new(-v.X, -v.Y, -v.Z);
    public static Vector3 operator *(Vector3 v, float k) => new(v.X * k, v.Y * k, v.Z * k);
    public static Vector3 operator *(float k, Vector3 v) => v * k;
    public static Vector3 operator /(Vector3 v, float k) => new(v.X / k, v.Y / k, v.Z / k);
    /// <summary>
    /// Compares the squared distance, so points less than about 1e-5 apart count as equal, whatever
    /// their size.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);
    public static implicit operator Vector3((float X, float Y, float Z) v) => new(v.X, v.Y, v.Z);
    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// Explicit, unlike the conversion the other way, so a System.Numerics result has to be cast
    /// back.
    /// </summary>
    public static explicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public readonly bool Equals(Vector3 other) => X == other.X && Y == other.Y && Z == other.Z;
    public readonly override bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public readonly override int GetHashCode() => HashCode.Combine(X, Y, Z);
    public readonly override string ToString() => $"({X.ToText()}, {Y.ToText()}, {Z.ToText()})";
}
