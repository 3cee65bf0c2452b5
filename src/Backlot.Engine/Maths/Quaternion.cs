using Numeric = System.Numerics.Quaternion;

namespace Backlot.Engine;

/// <summary>A rotation. A * B applies B first, and the all-zero value acts as no rotation.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    /// <summary>The x part of the rotation's axis, scaled by the sine of half the angle.</summary>
    public float X = x;

    /// <summary>The y part of the rotation's axis, scaled by the sine of half the angle.</summary>
    public float Y = y;

    /// <summary>The z part of the rotation's axis, scaled by the sine of half the angle.</summary>
    public float Z = z;

    /// <summary>The cosine of half the angle of the rotation.</summary>
    public float W = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    public readonly Quaternion Normalised => From(Numeric.Normalize(this));

    /// <summary>The angles that <see cref="Euler(Vector3)"/> would take, each in 0 to 360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            Numeric q = Numeric.Normalize(this);
            double x = q.X, y = q.Y, z = q.Z, w = q.W;
            double sinPitch = 2 * (w * x - y * z);
            double sinYaw = 2 * (x * z + w * y), cosYaw = 1 - 2 * (x * x + y * y);
            double cosPitch = Math.Sqrt(sinYaw * sinYaw + cosYaw * cosYaw);

            // Looking straight up or down, yaw and roll turn about one axis: all of it is given as yaw.
            if (cosPitch < 1e-4)
                return new(Degrees(sinPitch, 0), Degrees(2 * (w * y - x * z), 1 - 2 * (y * y + z * z)), 0);
            return new(
                Degrees(sinPitch, cosPitch), Degrees(sinYaw, cosYaw), Degrees(2 * (x * y + w * z), 1 - 2 * (x * x + z * z)));
        }
    }

    /// <summary>Degrees applied about z, then x, then y: +90 about y turns +z to +x, and a positive x pitches down.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        From(Numeric.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis == Vector3.Zero ? Identity : From(Numeric.CreateFromAxisAngle(axis.Normalised, degrees * Maths.DegToRad));

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float angle = Vector3.Angle(from, to);
        if (angle == 0)
            return Identity;
        Vector3 axis = Vector3.Cross(from.Normalised, to.Normalised);
        if (axis.LengthSquared > 1e-12f)
            return AngleAxis(angle, axis / axis.Length);
        return angle < 90 ? Identity : AngleAxis(180, Vector3.AnyPerpendicular(from.Normalised));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalised;
        Vector3 x = Vector3.Cross(up, z).Normalised;
        if (x == Vector3.Zero)
            return FromToRotation(Vector3.Forward, z);
        Vector3 y = Vector3.Cross(z, x);
        return From(Numeric.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
    }

    public static Quaternion Inverse(Quaternion rotation) => From(Numeric.Conjugate(rotation));
    public static float Dot(Quaternion a, Quaternion b) => Numeric.Dot(a, b);
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => From(Numeric.Lerp(from, to, Maths.Clamp01(t)));
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Maths.Clamp01(t));
    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) => From(Numeric.Slerp(from, to, t));

    /// <summary>Degrees of the shortest turn from one rotation to the other.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        Quaternion turn = Inverse(a) * b;
        float sine = new Vector3(turn.X, turn.Y, turn.Z).Length;
        return sine < 1e-6f ? 0 : 2 * MathF.Atan2(sine, MathF.Abs(turn.W)) * Maths.RadToDeg;
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => From((Numeric)a * (Numeric)b);

    public static Vector3 operator *(Quaternion rotation, Vector3 v)
    {
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
        Vector3 twice = 2 * Vector3.Cross(axis, v);
        return v + rotation.W * twice + Vector3.Cross(axis, twice);
    }

    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static implicit operator Numeric(Quaternion q) =>
        q is { W: 0, X: 0, Y: 0, Z: 0 } ? Numeric.Identity : new(q.X, q.Y, q.Z, q.W);

    public readonly bool Equals(Quaternion other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;
    public readonly override bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public readonly override int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    public readonly override string ToString() => new Vector4(X, Y, Z, W).ToString();

    internal static Quaternion From(Numeric q) => new(q.X, q.Y, q.Z, q.W);

    private static float Degrees(double sine, double cosine)
    {
        double degrees = double.RadiansToDegrees(Math.Atan2(sine, cosine));
        return (float)(degrees < -1e-4 ? degrees + 360 : Math.Max(degrees, 0));
    }
}
