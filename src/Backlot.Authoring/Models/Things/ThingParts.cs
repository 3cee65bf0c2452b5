using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>Parts that many things share, and that tell the player what a thing does.</summary>
internal static class ThingParts
{
    /// <summary>The direction of a slanted board's stripes.</summary>
    public static readonly Vector3 Slanted = new(1, 1, 0);

    /// <summary>A red and white board: this hurts.</summary>
    public static Model DangerBoard(this Model model, Vector3 size) =>
        model.Box(size, Danger).Stripes(DangerWhite, 0.24f, Slanted);

    /// <summary>A yellow and black board: duck.</summary>
    public static Model CautionBoard(this Model model, Vector3 size) =>
        model.Box(size, Caution).Stripes(CautionDark, 0.22f, Slanted);

    /// <summary>A flat arrow head that points down.</summary>
    public static Model DownArrow(this Model model, float size, Colour colour) =>
        model.Extrude([(-1, 0.25f), (-0.4f, 0.25f), (-0.4f, 0.9f), (0.4f, 0.9f), (0.4f, 0.25f), (1, 0.25f), (0, -0.9f)], 0,
            colour).Scale(size);

    /// <summary>A wheel whose axle lies along x.</summary>
    public static Model Wheel(this Model model, float radius, float width, Colour hub) => model.Add(new Model()
        .Cylinder(radius, width, Rubber, 12)
        .Cylinder(radius * 0.55f, width + 0.04f, hub, 6).Flat()).Turn(0, 0, 90);

    /// <summary>A round lamp that shines at the player.</summary>
    public static Model Lamp(this Model model, float radius, Colour colour) =>
        model.Cylinder(radius, 0.08f, colour, 8).Turn(90, 0, 0).Glow();

    /// <summary>A football: white, with dark patches.</summary>
    public static Model Football(this Model model, float radius, Colour leather, Colour patches)
    {
        var ball = new Model().Sphere(radius, leather);
        foreach (var (tilt, count, twist) in new[] { (0f, 1, 0f), (63f, 5, 0f), (117f, 5, 36f), (180f, 1, 0f) })
        {
            var patch = new Model().Cylinder(radius * 0.33f, radius * 0.16f, patches, 5).At(0, radius * 0.9f, 0).Flat();
            ball.Add(patch).Turn(tilt, twist, 0).Around(count);
        }

        return model.Add(ball).Turn(90, 0, 0);
    }

    /// <summary>A striped canopy that slopes down to the player, with a scalloped edge.</summary>
    public static Model Canopy(this Model model, float width, float depth, Colour first, Colour second)
    {
        const int kBands = 7;
        float band = width / kBands;
        var canopy = new Model();
        for (int i = 0; i < kBands; i++)
        {
            var (colour, x) = (i % 2 == 0 ? first : second, (i - kBands / 2) * band);
            canopy.Wedge((band, 0.45f, depth), colour).On(x, 0, 0)
                .Cylinder(band / 2, 0.04f, colour, 8).Turn(90, 0, 0).At(x, -0.02f, -depth / 2);
        }

        return model.Add(canopy);
    }

    public static SceneObject Shadow(float width, float depth, float z = 0) =>
        new("Shadow", new BlobShadow { Size = new Vector2(width, depth) }) { At = new Vector3(0, 0.03f, z) };

    /// <summary>A warning that sounds shortly before the hero arrives.</summary>
    public static SceneObject Horn(AudioClip sound) =>
        new("Horn", new AudioSource(), new PlaySFX { ObstacleSFX = [sound], targetTime = 2 });

    /// <summary>Plays a clip for as long as the object is shown.</summary>
    public static Animation Looping(AnimationClip clip) => new() { Clip = clip, Clips = [clip], PlayAutomatically = true };
}
