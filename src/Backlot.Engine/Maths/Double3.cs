namespace Backlot.Engine;

/// <summary>A vector in double precision: late in a run, floats are a hundredth of a unit apart.</summary>
internal readonly record struct Double3(double X, double Y, double Z)
{
    public Vector3 Rounded => new((float)X, (float)Y, (float)Z);

    public double Length => Math.Sqrt(Dot(this, this));

    public double this[int axis] => axis == 0 ? X : axis == 1 ? Y : Z;

    public static double Dot(Double3 a, Double3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>The nearest point of a box about the origin.</summary>
    public Double3 ClampedTo(Vector3 extents) =>
        new(Math.Clamp(X, -extents.X, extents.X), Math.Clamp(Y, -extents.Y, extents.Y), Math.Clamp(Z, -extents.Z, extents.Z));

    public static Double3 operator *(Double3 v, double k) => new(v.X * k, v.Y * k, v.Z * k);
    public static implicit operator Double3(Vector3 v) => new(v.X, v.Y, v.Z);
    public static Double3 operator +(Double3 a, Double3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Double3 operator -(Double3 a, Double3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
}
