namespace WispNetClient;

/// <summary>The source of scrambling keys and of their key streams.</summary>
public sealed class WispNetRandom : Xorshift128
{
    protected override Exception Rejection(string reason) => new SeedNotAcceptableException(reason);

    /// <summary>A seed of the wrong size, or all zero.</summary>
    public sealed class SeedNotAcceptableException(string message) : FormatException(message);
}
