namespace Backlot.Engine;

/// <summary>How much the picture may cost.</summary>
public static class Quality
{
    public static IReadOnlyList<string> Names { get; } = ["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic"];

    /// <summary>An index into <see cref="Names"/>; others are clamped.</summary>
    public static int Level { get; set => field = Math.Clamp(value, 0, Names.Count - 1); } = 5;

    /// <summary>
    /// Below 1, scenery that <see cref="Renderer.ThinsOut"/> loses its fine detail beyond this share of a camera's reach.
    /// </summary>
    public static float LodBias { get; set; } = 1;

    /// <summary>Of the size at which perspective cameras draw their pictures to the window's; widgets keep the full size.</summary>
    public static float ResolutionScale { get; set => field = Math.Clamp(value, 0.25f, 1); } = 1;

    public static bool SmoothEdges => Level >= 2;
    public static bool Bloom => Level >= 4;
}
