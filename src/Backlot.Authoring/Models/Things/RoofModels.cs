/*
 * Builds the meshes of a ramp and five long things with flat roofs, and registers them as still
 * templates. Register hands the builders to ThingTemplates.AddStill, which files each under its
 * method's name; the member of Things with that name looks it up again. The long models share a
 * length of 12 and a top at 2.4, start near z = 0 and stand on y = 0, so that they can follow the
 * ramp end to end. Things pairs them with separate collision shapes, so changing a mesh here does
 * not move what the hero runs on.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>The ramp, and the long things whose flat roofs it leads to.</summary>
internal static class RoofModels
{
    private const float kLength = Things.kRoofLength;
    private const float kMiddle = kLength / 2;
    private const float kTop = Things.kRoofHeight;
    private const float kWidth = 2.5f;
    /// <summary>
    /// The x of a side face, 1.25: models are centred on x = 0, and MirrorX supplies the opposite
    /// side.
    /// </summary>
    private const float kSide = kWidth / 2;

    /// <summary>
    /// Renaming a builder changes its template path, so the member of Things must be renamed with
    /// it. A shadow depth of 0 makes AddStill leave out the blob shadow.
    /// </summary>
    public static void Register() => ThingTemplates.AddStill(0, Ramp, Lorry, Wagon, Container, Pavilion, Bus);

    private static Model Ramp()
    {
        const float kRun = Things.kRampLength;
        // About 16.7 degrees for a rise of 2.4 over 8. The arrows are outlined upright in the xy
        // plane, so a turn of 90 - 16.7 = 73.3 about x lays them along the slope.
        float slope = float.RadiansToDegrees(MathF.Atan2(kTop, kRun));
        // A quarter of the climb: (0, 0.6, 2). Starting at half a step puts the arrows at z = 1,
        // 3, 5 and 7, and the extra 0.04 keeps them from sinking into the wood.
        var step = new Vector3(0, kTop, kRun) / 4;
        return new Model()
            .Wedge((kWidth, kTop, kRun), Wood).On(0, 0, kRun / 2).Stripes(Wood.Darker(0.12f), 0.5f, Vector3.Forward)
            .Beam((kSide, 0, 0), (kSide, kTop - 0.04f, kRun), 0.16f, Blue).MirrorX()
            .Extrude([(-0.75f, -0.6f), (-0.75f, -0.1f), (0, 0.6f), (0.75f, -0.1f), (0.75f, -0.6f), (0, 0.1f)], 0, Green)
            .Turn(90 - slope, 0, 0).At(step / 2 + Vector3.Up * 0.04f).Glow(0.35f).Repeat(4, step);
    }

    /// <summary>
    /// The heights are literals that must add up to kTop: 0.6 + 1.8 for the body, 0.45 + 1.95 for
    /// the cab. The two repeats multiply, giving wheels at z = 1.4, 2.45, 8.8 and 9.85 on either
    /// side.
    /// </summary>
    private static Model Lorry() => new Model()
        .Box((kWidth, 1.8f, 9.4f), White, 0.05f).On(0, 0.6f, 4.7f).Side(Vector3.Up, Powder)
        .Box((kWidth + 0.03f, 0.55f, 9), Orange).At(0, 1.3f, 4.7f)
        .Box((kWidth - 0.1f, 1.95f, 2.5f), Teal, 0.15f).On(0, 0.45f, 10.72f)
        .Box((kWidth - 0.06f, 0.6f, 1.2f), DarkGlass).At(0, 1.75f, 11)
        .Box((2.1f, 0.4f, 11.4f), Charcoal).On(0, 0.25f, kMiddle)
        .Wheel(0.45f, 0.4f, Steel).At(1.08f, 0.45f, 1.4f).Repeat(2, (0, 0, 1.05f)).Repeat(2, (0, 0, 7.4f)).MirrorX()
        .Box((1.08f, 1.4f, 0.06f), Danger, 0.02f).At(0.58f, 1.55f, 0).MirrorX()
        .Box((0.06f, 1.4f, 0.06f), Steel).At(0.2f, 1.55f, -0.05f).MirrorX()
        .Cylinder(0.27f, 0.03f, Orange).Turn(90, 0, 0).At(0.68f, 1.58f, -0.04f).MirrorX()
        .Sphere(0.1f, Leaf, 5).Scale(1.4f, 0.7f, 0.3f).At(0.76f, 1.88f, -0.05f).MirrorX()
        .DangerBoard((kWidth, 0.36f, 0.14f)).At(0, 0.55f, 0)
        .Lamp(0.09f, Orange).At(1.05f, 0.55f, -0.08f).MirrorX();

    /// <summary>
    /// The body ends at 2.3 while the roof slab starts at 2.28, an overlap that leaves no gap below
    /// the roof.
    /// </summary>
    private static Model Wagon() => new Model()
        .Box((kWidth - 0.1f, 1.7f, kLength - 0.3f), Rust).On(0, 0.6f, kMiddle).Stripes(Rust.Darker(0.14f), 0.28f, Vector3.Up)
        .Box((kWidth, 0.12f, kLength), Slate).On(0, kTop - 0.12f, kMiddle).Stripes(Grey, 1, Vector3.Forward)
        .Box((kWidth, 1.7f, 0.14f), Iron).On(0, 0.6f, 1.2f).Repeat(5, (0, 0, 2.4f))
        .Box((0.14f, 1.7f, 0.14f), Iron).On(1.17f, 0.6f, 0.16f).MirrorX()
        .Beam((-1.1f, 0.8f, 0.13f), (1.1f, 2.2f, 0.13f), 0.12f, DangerWhite).MirrorX()
        .Box((2, 0.3f, kLength - 0.4f), Charcoal).On(0, 0.3f, kMiddle)
        .Wheel(0.36f, 0.16f, Rust).At(1.05f, 0.36f, 1.4f).Repeat(2, (0, 0, 0.95f)).Repeat(2, (0, 0, 8.2f)).MirrorX()
        .DangerBoard((kWidth, 0.45f, 0.14f)).At(0, 0.62f, 0.1f)
        .Cylinder(0.19f, 0.14f, Steel).Turn(90, 0, 0).At(0.8f, 0.62f, 0).MirrorX();

    /// <summary>
    /// The corner posts are 0.16 thick against 0.14 for the rails, on the same centre lines, so
    /// they stand 0.01 proud instead of sharing a face with them.
    /// </summary>
    private static Model Container() => new Model()
        .Box((kWidth - 0.1f, kTop - 0.04f, kLength - 0.1f), Blue).On(0, 0, kMiddle)
        .Stripes(Blue.Darker(0.18f), 0.4f, Vector3.Forward)
        .Box((0.14f, 0.14f, kLength), Navy).At(kSide - 0.07f, 0.07f, kMiddle).Repeat(2, (0, kTop - 0.14f, 0)).MirrorX()
        .Box((0.16f, kTop, 0.16f), Navy).On(kSide - 0.07f, 0, 0.07f).Repeat(2, (0, 0, kLength - 0.14f)).MirrorX()
        .Box((1.06f, 1.7f, 0.06f), Danger, 0.02f).At(0.56f, 1.4f, 0.03f).MirrorX()
        .Box((0.05f, 1.8f, 0.05f), DangerWhite).At(0.22f, 1.4f, -0.03f).Repeat(2, (0.6f, 0, 0)).MirrorX()
        .Box((0.26f, 0.06f, 0.05f), DangerWhite).At(0.35f, 1.1f, -0.04f).MirrorX()
        .DangerBoard((kWidth - 0.2f, 0.42f, 0.08f)).At(0, 0.28f, 0.02f);

    /// <summary>
    /// Each window is one box through the whole body, 2.34 wide against 2.3, so it shows by 0.02 on
    /// both sides.
    /// </summary>
    private static Model Pavilion() => new Model()
        .Box((kWidth - 0.2f, kTop - 0.2f, kLength - 0.3f), Cream).On(0, 0, kMiddle)
        .Stripes(Cream.Darker(0.08f), 0.25f, Vector3.Up)
        .Box((kWidth, 0.2f, kLength), Teal).On(0, kTop - 0.2f, kMiddle).Stripes(Teal.Darker(0.12f), 1, Vector3.Forward)
        .Box((kWidth - 0.16f, 0.8f, 1.2f), DarkGlass).At(0, 1.35f, 1.6f).Fade(Glass).Repeat(5, (0, 0, 2.2f))
        .Box((kWidth, 0.2f, 1.3f), Leaf).At(0, 0.85f, 1.6f).Repeat(5, (0, 0, 2.2f))
        .Box((0.16f, kTop - 0.2f, 0.16f), Danger).On(1.13f, 0, 0.12f).MirrorX()
        .Box((1.3f, 1.5f, 0.06f), Danger).On(0, 0, 0.12f)
        .Quad(0.4f, 0.5f, Glass).At(0.3f, 1.1f, 0.07f).MirrorX()
        .Text("CLUB", 0.3f, Navy).At(0, 1.84f, 0.12f)
        .DangerBoard((kWidth, 0.4f, 0.08f)).At(0, 0.45f, 0.02f);

    /// <summary>
    /// Smaller z is nearer the player. The white band's front face lies at -0.015, so the
    /// windscreen and sign sit at -0.02 and the lettering at -0.04 to stay in front.
    /// </summary>
    private static Model Bus() => new Model()
        .Box((kWidth, kTop - 0.3f, kLength), Danger, 0.16f).On(0, 0.3f, kMiddle).Side(Vector3.Up, DangerWhite)
        .Box((kWidth + 0.03f, 0.2f, kLength + 0.03f), DangerWhite).At(0, 1.05f, kMiddle)
        .Box((kWidth + 0.03f, 0.72f, 1.3f), DarkGlass).At(0, 1.65f, 1.3f).Fade(Glass).Repeat(7, (0, 0, 1.56f))
        .Wheel(0.45f, 0.36f, DangerWhite).At(1.12f, 0.45f, 2.2f).Repeat(2, (0, 0, 7.4f)).MirrorX()
        .Floor(1.1f, 1, Powder).At(0, kTop + 0.015f, 2).Repeat(3, (0, 0, 4))
        .Quad(2.1f, 0.66f, DarkGlass).At(0, 1.53f, -0.02f).Fade(Glass)
        .Quad(1.7f, 0.28f, Black).At(0, 2.06f, -0.02f)
        .Text("STADIUM", 0.17f, Yellow).At(0, 2.06f, -0.04f).Glow()
        .Lamp(0.13f, Lamplight).At(0.85f, 0.75f, -0.02f).MirrorX()
        .Box((0.9f, 0.24f, 0.04f), Charcoal).At(0, 0.75f, -0.01f)
        .DangerBoard((kWidth, 0.26f, 0.16f)).At(0, 0.4f, 0);
}
