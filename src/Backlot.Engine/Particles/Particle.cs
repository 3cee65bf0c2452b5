namespace Backlot.Engine;

/// <summary>One live particle, in world space or in its system's, as the system simulates.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Colour Colour;
    public float Size;

    /// <summary>Degrees, and degrees a second.</summary>
    public float Angle, Spin;

    public float Age;
    public float Lifetime;
}

/// <summary>A value drawn evenly between two ends. A single number or a pair converts to it.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);
    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float At(float share) => Min + (Max - Min) * share;
}
