namespace Backlot.Authoring;

/// <summary>The materials that models share. Colour comes from the vertices, so few are needed.</summary>
public static class Materials
{
    /// <summary>Lit by the scene's light.</summary>
    public static readonly Material Lit = new() { Name = "Lit" };

    /// <summary>Its vertex colours as they are.</summary>
    public static readonly Material Unlit = new() { Name = "Unlit", Lit = false };

    /// <summary>Its vertex colours, glowing under bloom.</summary>
    public static readonly Material Glow = new() { Name = "Glow", Lit = false, Glow = 1 };

    /// <summary>Lit, and as see-through as its vertices' alpha.</summary>
    public static readonly Material Transparent = new() { Name = "Transparent", Blend = Blend.Alpha };

    /// <summary>Light itself: beams, halos and force fields.</summary>
    public static readonly Material Additive =
        new() { Name = "Additive", Lit = false, Blend = Blend.Additive, DoubleSided = true };

    /// <summary>For a skyline or clouds, which neither bend nor vanish in the haze. Paint them pale.</summary>
    public static readonly Material Backdrop = new() { Name = "Backdrop", Lit = false, Bends = false, Haze = 0 };
}
