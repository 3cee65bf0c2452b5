namespace Backlot.Engine;

/// <summary>One live particle, in world space or in its system's, as the system simulates.</summary>
public struct Particle
{
    /// <summary>Where the particle is, in metres, in world space or in its system's.</summary>
    public Vector3 Position;

    /// <summary>How the particle moves, in metres a second.</summary>
    public Vector3 Velocity;

    /// <summary>The particle's colour now, before the system's tint.</summary>
    public Colour Colour;

    /// <summary>
    /// Width of the particle at birth, in metres before its system's scale; it grows to the style's end size over its
    /// life.
    /// </summary>
    public float Size;

    /// <summary>Degrees, and degrees a second.</summary>
    public float Angle, Spin;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    /// <summary>Seconds that the particle lives in all.</summary>
    public float Lifetime;
}

/// <summary>A value drawn evenly between two ends. A single number or a pair converts to it.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);
    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float At(float share) => Min + (Max - Min) * share;
}
