namespace Backlot.Engine;

/// <summary>The shared random source. Whatever two players must agree on uses a generator of its own instead.</summary>
public static class Rng
{
    private static Random s_Source = new();

    /// <summary>In 0 to 1, both included.</summary>
    public static float Value => s_Source.Next((1 << 24) + 1) / (float)(1 << 24);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f), radius = MathF.Sqrt(1 - z * z);
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return new(radius * cosine, radius * sine, z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => s_Source = new Random(seed);

    /// <summary>From <paramref name="from"/> up to but not including <paramref name="to"/>; equal ends give that value.</summary>
    public static int Range(int from, int to) => from <= to ? s_Source.Next(from, to) : s_Source.Next(to, from) + 1;

    /// <summary>Both ends included.</summary>
    public static float Range(float from, float to) => Maths.Lerp(from, to, Value);
}
