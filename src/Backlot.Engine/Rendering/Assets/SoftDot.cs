namespace Backlot.Engine;

/// <summary>The round, fading picture that particles and shadows use unless they are given another.</summary>
public static class SoftDot
{
    public static Texture Texture { get; } = Texture.Paint("Soft dot", 64, 64, (u, v) =>
    {
        float inside = Math.Clamp((1 - 2 * float.Hypot(u - 0.5f, v - 0.5f)) * 1.6f, 0, 1);
        return new Colour(1, 1, 1, inside * inside * (3 - 2 * inside));
    });

    public static Material Material { get; } = new() { Name = "Soft dot", Texture = Texture, Blend = Blend.Alpha, Lit = false };
}
