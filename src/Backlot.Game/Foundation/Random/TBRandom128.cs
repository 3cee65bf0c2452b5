namespace Backlot.Game;

/// <summary>The seeded generator that gives every player of a match the same track.</summary>
public sealed class TBRandom128 : Xorshift128, ITBRandom
{
    public int NextInt() => Next();

    protected override Exception Rejection(string reason) => new SeedNotAcceptableException(reason);

    /// <summary>A seed of the wrong size, or all zero.</summary>
    public sealed class SeedNotAcceptableException(string message) : Exception(message);
}
