/*
 * Builds six still obstacles to jump, registered with a shadow 0.5 deep, and a rail to grind
 * along. Each has its front near z 0 and shows its warning red and white there. The rail alone is
 * a full object, because it carries a GrindObjectModel.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>What the hero jumps over: none is taller than 0.8.</summary>
internal static class LowObstacleModels
{
    public static void Register()
    {
        ThingTemplates.AddStill(0.5f, Hurdle, Cones, FruitCrates, Sleepers, Bench, AdBoard);
        ThingTemplates.AddModel(GrindRail);
    }

    private static Model Hurdle() => new Model()
        .DangerBoard((2.5f, 0.34f, 0.1f)).On(0, 0.38f, 0.1f)
        .Box((2.2f, 0.08f, 0.06f), DangerWhite).On(0, 0.16f, 0.18f)
        .Box((0.13f, 0.76f, 0.13f), DangerWhite).On(1.05f, 0, 0.22f).MirrorX()
        .Box((0.26f, 0.1f, 0.8f), Charcoal, 0.03f).On(1.05f, 0, 0.25f).MirrorX()
        .Sphere(0.1f, Orange, 6).On(1.05f, 0.74f, 0.22f).Glow().MirrorX();

    /// <summary>
    /// The cone is modelled once at the origin, then placed at -0.84 and repeated at 0 and 0.84.
    /// </summary>
    private static Model Cones() => new Model()
        .Add(new Model()
            .Box((0.66f, 0.07f, 0.66f), Danger.Darker(0.2f), 0.02f).On(0, 0, 0)
            .Cylinder(0.27f, 0.72f, Danger, top: 0.06f).On(0, 0.06f, 0).Stripes(DangerWhite, 0.17f, Vector3.Up))
        .At(-0.84f, 0, 0.3f).Repeat(3, (0.84f, 0, 0));

    private static Model FruitCrates()
    {
        var crates = new Model();
        foreach (var (x, fruit) in new[] { (-0.82f, Orange), (0, Lime), (0.82f, Red) })
        {
            // Six fruits to a crate, three across and two deep, with the back row 0.05 higher.
            // Their middles are at 0.6 and their radius is 0.14, so they sink below the rim at
            // 0.54 and look heaped.
            crates.Box((0.76f, 0.54f, 0.66f), Wood).On(x, 0, 0.35f).Stripes(DarkWood, 0.135f, Vector3.Up)
                .Add(new Model().Sphere(0.14f, fruit, 5).Repeat(3, (0.23f, 0, 0)).Repeat(2, (0, 0.05f, 0.27f)))
                .At(x - 0.23f, 0.6f, 0.2f);
        }

        // One board runs across all three crates, whose outer edges are at 0.82 + 0.38 = 1.2 on
        // either side.
        return crates.DangerBoard((2.48f, 0.26f, 0.04f)).On(0, 0.16f, 0);
    }

    private static Model Sleepers() => new Model()
        .Box((2.5f, 0.22f, 0.34f), DarkWood, 0.03f).On(0, 0, 0.25f).Repeat(2, (0, 0, 0.38f))
        .Box((2.4f, 0.22f, 0.34f), Brown, 0.03f).On(0, 0.22f, 0.42f).Turn(0, 3, 0)
        .DangerBoard((2.5f, 0.32f, 0.2f)).On(0, 0.42f, 0.25f)
        .Cylinder(0.07f, 0.25f, Iron, 6).Turn(90, 0, 0).At(0.8f, 0.55f, 0.1f).MirrorX()
        .Cylinder(0.2f, 0.07f, Steel).Turn(90, 0, 0).At(0.8f, 0.55f, 0).MirrorX();

    /// <summary>
    /// The white slat goes between two red ones in both seat and back: z 0.25 between 0.08 and
    /// 0.42, and height 0.55 between 0.41 and 0.69.
    /// </summary>
    private static Model Bench() => new Model()
        .Box((2.4f, 0.07f, 0.15f), Danger).On(0, 0.3f, 0.08f).Repeat(2, (0, 0, 0.34f))
        .Box((2.4f, 0.07f, 0.15f), DangerWhite).On(0, 0.3f, 0.25f)
        .Box((2.4f, 0.12f, 0.06f), Danger).On(0, 0.41f, 0.53f).Repeat(2, (0, 0.28f, 0.04f))
        .Box((2.4f, 0.12f, 0.06f), DangerWhite).On(0, 0.55f, 0.55f)
        .Add(new Model()
            .Box((0.1f, 0.52f, 0.1f), Charcoal).On(0, 0, 0.06f)
            .Box((0.1f, 0.8f, 0.1f), Charcoal).On(0, 0, 0.62f)
            .Box((0.13f, 0.07f, 0.66f), Charcoal).On(0, 0.5f, 0.3f)).At(1.1f, 0, 0).MirrorX();

    /// <summary>
    /// The board's front is at z 0.02, so the red face goes to 0.005 and the lettering and stars to
    /// -0.015. In one plane they would flicker through each other.
    /// </summary>
    private static Model AdBoard() => new Model()
        .Box((2.5f, 0.7f, 0.16f), DangerWhite, 0.04f).On(0, 0.04f, 0.1f)
        .Quad(2.34f, 0.54f, Danger).At(0, 0.39f, 0.005f)
        .Text("JUMP!", 0.34f, DangerWhite).At(0, 0.39f, -0.015f)
        .Star(0.16f, 0, Yellow).At(0.98f, 0.39f, -0.015f).MirrorX()
        .Wedge((0.12f, 0.6f, 0.5f), Charcoal).Turn(0, 180, 0).On(1, 0, 0.42f).MirrorX();

    private static SceneObject GrindRail()
    {
        const float kLength = Things.kRoofLength;
        // The bar follows kLength, but the five feet are at fixed places, 2.75 apart from 0.5 to
        // 11.5; another length needs another count or step. The gold strip rises 0.015 above the
        // steel, enough to show.
        var rail = new Model()
            .Box((0.7f, 0.16f, kLength), Steel, 0.04f).On(0, 0.46f, kLength / 2)
            .Box((0.2f, 0.02f, kLength), Gold).On(0, 0.615f, kLength / 2)
            .Box((1.1f, 0.46f, 0.3f), Concrete).Taper(0.5f, 1).On(0, 0, 0.5f).Repeat(5, (0, 0, 2.75f))
            .DangerBoard((1.3f, 0.56f, 0.1f)).On(0, 0.05f, 0)
            .ToRenderer();
        // The same renderer is both the rail's child and its trick target, so the component acts
        // on the mesh that is seen.
        return new SceneObject("Rail", rail, new GrindObjectModel { trickMeshTargets = [rail] });
    }
}
