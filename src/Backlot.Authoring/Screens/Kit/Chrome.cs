namespace Backlot.Authoring;

/// <summary>
/// The names of the white shapes in assets/sprites/chrome, to be tinted and put in a <see cref="Kit.Surface"/>.
/// </summary>
public static class Chrome
{
    public const string Solid = "Solid";
    public const string Rounded = "Rounded";
    public const string Pill = "Pill";
    public const string Disc = "Disc";

    /// <summary>The outline of a rounded rectangle, for marking a choice.</summary>
    public const string Frame = "Frame";

    public const string Glow = "Glow";
    public const string Rays = "Rays";
    public const string Sparkle = "Sparkle";

    /// <summary>Solid at the top and clear at the bottom, to put behind text over the 3D scene.</summary>
    public const string Shade = "Shade";
}
