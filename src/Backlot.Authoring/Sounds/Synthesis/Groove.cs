namespace Backlot.Authoring;

/// <summary>One bar of the rhythm section in sixteenths: "x" is a hit, "o" a soft one and "." a rest.</summary>
internal sealed record Groove
{
    /// <summary>The kick drum.</summary>
    public string Kick { get; init; } = "";

    /// <summary>The hand clap.</summary>
    public string Clap { get; init; } = "";

    /// <summary>The shaker.</summary>
    public string Shaker { get; init; } = "";

    /// <summary>The conga.</summary>
    public string Conga { get; init; } = "";

    /// <summary>The cowbell.</summary>
    public string Cowbell { get; init; } = "";

    /// <summary>The guitar strums the chord.</summary>
    public string Strum { get; init; } = "";

    /// <summary>The chord's root (1), third (3), fifth (5) or octave (8).</summary>
    public string Bass { get; init; } = "";

    /// <summary>As the bass, three octaves up on a marimba.</summary>
    public string Sparkle { get; init; } = "";
}
