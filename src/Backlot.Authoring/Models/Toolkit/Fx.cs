namespace Backlot.Authoring;

/// <summary>
/// Particle systems to start from: <c>new SceneObject("Goal", Fx.Confetti().Tuned(style => style with { Burst = 80 }))</c>.
/// Sizes are metres. One object holds one system; give it children for more.
/// </summary>
public static class Fx
{
    /// <summary>A soft round dot.</summary>
    public static readonly Material Soft = SoftDot.Material;

    /// <summary>A glow that adds light.</summary>
    public static readonly Material Glow =
        new() { Name = "Glow", Texture = SoftDot.Texture, Blend = Blend.Additive, Lit = false };

    /// <summary>Flat bits of debris.</summary>
    public static readonly Material Scrap = new() { Name = "Scrap", Blend = Blend.Alpha, Lit = false };

    /// <summary>A filled disc.</summary>
    public static readonly Material Disc = Shape("Disc", (x, y) => 0.95f - float.Hypot(x, y));

    /// <summary>A thin ring.</summary>
    public static readonly Material Hoop = Shape("Hoop", (x, y) => 0.09f - Math.Abs(float.Hypot(x, y) - 0.86f));

    /// <summary>A twinkle that adds light.</summary>
    public static readonly Material Twinkle =
        Shape("Twinkle", (x, y) => 1 - MathF.Pow(Math.Abs(x), 0.6f) - MathF.Pow(Math.Abs(y), 0.6f));

    /// <summary>A five-pointed star.</summary>
    public static readonly Material Star = Shape("Star", (x, y) =>
    {
        float fromPoint = Math.Abs(MathF.IEEERemainder(MathF.Atan2(x, y), MathF.Tau / 5));
        return 0.4f - float.Hypot(x, y) * MathF.Cos(fromPoint - 1.14f);
    });

    /// <summary>A pop of twinkles, for something collected.</summary>
    public static ParticleSystem Sparkle(Colour colour, int count = 10) => Of(Twinkle, new()
    {
        Burst = count,
        Speed = (2.5f, 5),
        Drag = 4,
        Lifetime = (0.25f, 0.45f),
        Size = (0.35f, 0.65f),
        EndSize = 0.2f,
        Colours = [colour, colour.Lighter(0.7f)],
    });

    /// <summary>Tumbling stars, for a hit or a prize.</summary>
    public static ParticleSystem Stars(Colour colour, int count = 8) => Of(Star, new()
    {
        Burst = count,
        Speed = (4, 7),
        Cone = (20, 90),
        Gravity = 10,
        Drag = 2,
        Lifetime = (0.5f, 0.8f),
        Size = (0.35f, 0.6f),
        Spin = (-360, 360),
        FadeOut = 0.3f,
        Colours = [colour, colour.Lighter(0.4f)],
    });

    /// <summary>A ring of puffs along the ground, for a landing.</summary>
    public static ParticleSystem Dust(Colour colour, int count = 10) => Of(Disc, new()
    {
        Burst = count,
        Speed = (2, 4),
        Cone = (65, 88),
        Drag = 5,
        Lifetime = (0.3f, 0.5f),
        Size = (0.25f, 0.45f),
        EndSize = 1.8f,
        FadeOut = 0.8f,
        Colours = [colour.WithAlpha(0.7f)],
    });

    /// <summary>Fast streaks, for a kick or a scrape.</summary>
    public static ParticleSystem Sparks(Colour colour, int count = 14) => Of(Disc, new()
    {
        Burst = count,
        Speed = (6, 12),
        Drag = 4,
        Gravity = 6,
        Lifetime = (0.2f, 0.35f),
        Size = (0.06f, 0.1f),
        Stretch = 0.06f,
        Colours = [colour, colour.Lighter(0.7f)],
    });

    /// <summary>Heavy bits thrown up by something that breaks.</summary>
    public static ParticleSystem Debris(params Colour[] colours) => Of(Scrap, new()
    {
        Burst = 14,
        Speed = (4, 9),
        Cone = (0, 65),
        Gravity = 22,
        Lifetime = (0.5f, 0.8f),
        Size = (0.15f, 0.35f),
        Spin = (-500, 500),
        Flutter = true,
        FadeOut = 0.2f,
        Colours = colours,
    });

    public static ParticleSystem Confetti(int count = 50) => Of(Scrap, new()
    {
        Burst = count,
        Speed = (6, 14),
        Cone = (0, 55),
        Gravity = 9,
        Drag = 2.5f,
        Lifetime = (1, 1.7f),
        Size = (0.14f, 0.24f),
        Spin = (-400, 400),
        Flutter = true,
        FadeOut = 0.25f,
        Colours = [Palette.Gold, Palette.Red, Palette.Blue, Palette.Green, Palette.Pink, Palette.White],
    });

    /// <summary>One ring that grows to a size; a flat one lies on the ground.</summary>
    public static ParticleSystem Shockwave(Colour colour, float size = 3, bool flat = false) => Of(Hoop, new()
    {
        Burst = 1,
        Speed = 0,
        Lifetime = 0.3f,
        Size = size / 5,
        EndSize = 5,
        FadeOut = 0.7f,
        Flat = flat,
        Colours = [colour],
    });

    public static ParticleSystem Flash(Colour colour, float size = 2) => Of(Glow, new()
    {
        Burst = 1,
        Speed = 0,
        Lifetime = 0.18f,
        Size = size,
        EndSize = 1.4f,
        FadeOut = 1,
        Colours = [colour],
    });

    /// <summary>Loops: twinkles that rise through a box round something precious.</summary>
    public static ParticleSystem Aura(Colour colour, Vector3 area, float rate = 10) => Of(Twinkle, new()
    {
        Loop = true,
        Duration = 1,
        Rate = rate,
        Area = area,
        Cone = (0, 15),
        Speed = (0.4f, 1),
        Lifetime = (0.5f, 0.8f),
        Size = (0.2f, 0.4f),
        FadeIn = 0.25f,
        Colours = [colour, Colour.White],
    });

    public static ParticleSystem Of(Material material, ParticleStyle style) => new() { Material = material, Style = style };

    public static ParticleSystem Tuned(this ParticleSystem system, Func<ParticleStyle, ParticleStyle> change)
    {
        system.Style = change(system.Style);
        return system;
    }

    /// <summary>Makes it play whenever its object is switched on.</summary>
    public static ParticleSystem Automatic(this ParticleSystem system)
    {
        system.PlayOnActivation = true;
        return system;
    }

    /// <param name="inside">Positive within the shape, for x and y from -1 to 1.</param>
    private static Material Shape(string name, Func<float, float, float> inside) => new()
    {
        Name = name,
        Blend = Blend.Alpha,
        Lit = false,
        Texture = Texture.Paint(name, 96, 96, (u, v) => Colour.White.WithAlpha(inside(u * 2 - 1, v * 2 - 1) * 24)),
    };
}
