/*
 * Builds five solid obstacles and registers them as still things with a depth of 2. Each starts
 * near z 0, the side that the hero meets, and reaches back towards +z. On sets a piece by its base
 * and At by its middle, so heights in the chains add up differently for the two. Signs and
 * lettering are laid a few hundredths in front of the surface behind them, and must stay so to be
 * seen.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>What the hero has to go round: each fills its lane, 2 deep and well above his jump.</summary>
internal static class BlockModels
{
    public static void Register() => ThingTemplates.AddStill(2, Roadblock, Stall, CableDrum, Statue, TicketBooth);

    /// <summary>
    /// The round sign is made of layers, each nearer to -z than the last: white rim at 0.12, red
    /// disc at 0.09 and white bar at 0.04. In another order the larger discs would hide the
    /// smaller.
    /// </summary>
    private static Model Roadblock() => new Model()
        .Box((2.5f, 0.6f, 0.8f), Concrete, 0.06f).Taper(1, 0.6f).On(0, 0, 0.35f).Repeat(2, (0, 0, 1.3f))
        .Box((0.16f, 2, 0.16f), Slate).On(0.95f, 0.5f, 0.35f).MirrorX()
        .DangerBoard((2.5f, 0.44f, 0.08f)).On(0, 0.7f, 0.2f).Repeat(3, (0, 0.62f, 0))
        .Cylinder(0.62f, 0.06f, DangerWhite, 16).Turn(90, 0, 0).At(0, 1.6f, 0.12f)
        .Cylinder(0.54f, 0.06f, Danger, 16).Turn(90, 0, 0).At(0, 1.6f, 0.09f)
        .Quad(0.76f, 0.2f, DangerWhite).At(0, 1.6f, 0.04f)
        .Sphere(0.15f, Orange, 6).On(0.95f, 2.46f, 0.35f).Glow().MirrorX()
        .Dome(0.7f, Sand, 7).Scale(1.4f, 1.5f, 0.7f).Rough(0.05f).At(0, 0, 1);

    private static Model Stall()
    {
        var stall = new Model()
            .Box((2.4f, 0.85f, 1.8f), Danger).On(0, 0, 1).Stripes(DangerWhite, 0.3f, Vector3.Right)
            .Box((2.5f, 0.08f, 2), Wood).On(0, 0.85f, 1)
            .Box((0.1f, 1.4f, 0.1f), DarkWood).On(1.15f, 0.9f, 0.15f).Repeat(2, (0, 0, 1.7f)).MirrorX()
            .Box((2.3f, 1.4f, 0.06f), Teal).On(0, 0.9f, 1.85f)
            .Canopy(2.7f, 2.1f, Danger, DangerWhite).At(0, 2.25f, 1)
            .Wedge((2.2f, 0.55f, 1.3f), DarkWood).On(0, 0.93f, 0.8f);
        // Six of each fruit: two side by side, then three rows, each 0.17 higher and 0.36 further
        // back, to follow the wedge beneath. Oranges are at x -0.9 and -0.61, and the limes start
        // at -0.14.
        foreach (var (x, fruit) in new[] { (-0.9f, Orange), (-0.14f, Lime), (0.62f, Yellow) })
            stall.Sphere(0.16f, fruit, 5).At(x, 1.1f, 0.3f).Repeat(2, (0.29f, 0, 0)).Repeat(3, (0, 0.17f, 0.36f));
        return stall;
    }

    // Barred rather than ringed, or from afar it would look like something to shoot at.
    private static Model CableDrum() => new Model()
        .Add(new Model()
            .Cylinder(1.22f, 0.14f, Danger, 16).At(0, -0.85f, 0).Repeat(2, (0, 1.7f, 0))
            .Box((1.1f, 0.08f, 0.4f), DangerWhite).Turn(0, -45, 0).At(0.42f, -0.94f, 0.42f).Around(4)
            .Cylinder(0.26f, 0.26f, Charcoal, 8).At(0, -0.9f, 0)
            .Cylinder(0.92f, 1.6f, Charcoal, 12).Stripes(Slate, 0.16f, Vector3.Up)).Turn(90, 0, 0).At(0, 1.24f, 1)
        .Wedge((1.9f, 0.4f, 0.55f), DarkWood).Turn(0, -90, 0).On(0.95f, 0, 1).MirrorX();

    /// <summary>
    /// The ball's lowest point is 2.06 - 0.78 = 1.28, a little under the slab's top at 1.34, so it
    /// rests in the slab and does not hover.
    /// </summary>
    private static Model Statue() => new Model()
        .DangerBoard((2.4f, 0.5f, 2)).On(0, 0, 1).Side(Vector3.Up, Concrete)
        .Box((1.8f, 0.75f, 1.5f), Concrete, 0.06f).On(0, 0.5f, 1)
        .Box((2, 0.12f, 1.7f), White, 0.03f).On(0, 1.22f, 1)
        .Quad(1.1f, 0.4f, Navy).At(0, 0.87f, 0.23f)
        .Text("CUP", 0.22f, Cream).At(0, 0.87f, 0.21f)
        .Football(0.78f, White, Slate).At(0, 2.06f, 1);

    /// <summary>
    /// The lettering is at z -0.07 because the navy fascia is deeper than the walls: its front is
    /// at 1 - 1.05 = -0.05, while theirs is at 0.1.
    /// </summary>
    private static Model TicketBooth() => new Model()
        .Box((2.2f, 0.9f, 1.8f), Danger).On(0, 0, 1).Stripes(DangerWhite, 0.275f, Vector3.Right)
        .Box((2.2f, 1.1f, 1.8f), Cream).On(0, 0.9f, 1)
        .Box((2.36f, 0.08f, 0.4f), Wood).On(0, 0.88f, 0.1f)
        .Quad(0.8f, 0.7f, DarkGlass).At(0.48f, 1.4f, 0.08f).Fade(Glass).MirrorX()
        .Box((0.02f, 0.6f, 1.1f), DarkGlass).At(1.11f, 1.42f, 1).MirrorX()
        .Box((2.5f, 0.44f, 2.1f), Navy, 0.05f).On(0, 1.9f, 1)
        .Text("TICKETS", 0.26f, Yellow).At(0, 2.12f, -0.07f).Glow(0.5f)
        .Box((2.3f, 0.42f, 1.9f), Danger).Taper(0.15f, 0.15f).On(0, 2.34f, 1);
}
