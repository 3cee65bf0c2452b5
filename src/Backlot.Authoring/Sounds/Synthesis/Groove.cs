namespace Backlot.Authoring;

/// <summary>One bar of the rhythm section in sixteenths: "x" is a hit, "o" a soft one and "." a rest.</summary>
internal sealed record Groove
{
    public string Kick { get; init; } = "";
    public string Clap { get; init; } = "";
    public string Shaker { get; init; } = "";
    public string Conga { get; init; } = "";
    public string Cowbell { get; init; } = "";

    /// <summary>The guitar strums the chord.</summary>
    public string Strum { get; init; } = "";

    /// <summary>The chord's root (1), third (3), fifth (5) or octave (8).</summary>
    public string Bass { get; init; } = "";

    /// <summary>As the bass, three octaves up on a marimba.</summary>
    public string Sparkle { get; init; } = "";
}
