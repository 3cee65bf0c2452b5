/*
 * Builds the small scenery that streets and grounds have in common, as models put together by
 * chained calls. The static lists are filled once, in the order they are written: Paints and Skins
 * feed People, and Stall takes its keeper from People, so all three must stay above Stalls.
 * Netting and Garland start a new model, while Railing and Awning add to the one they are given,
 * so they can stand in the middle of a chain. Bunting and Lanterns differ only in the reach, count
 * and hanging piece that they pass to Garland.
 */
namespace Backlot.Authoring;

/// <summary>The furniture, people and vehicles that the places share.</summary>
internal static class StreetProps
{
    /// <summary>Cheerful, but never the red, yellow or cyan that mean something in the lanes.</summary>
    public static Colour[] Paints { get; } =
        [Colour.Hex(0x3FAE9F), Colour.Hex(0xF08F6A), Colour.Hex(0x5B93DE), Colour.Hex(0x9A7BD8), Colour.Hex(0x6DBB62),
            Colour.Hex(0xEE86AE)];

    public static Colour[] Skins { get; } = [Palette.SkinLight, Palette.SkinTan, Palette.SkinBrown, Palette.SkinDark];

    /// <summary>
    /// Each part starts at or just inside the top of the one below, so that no gap shows: the post
    /// runs from 0.6 to 3.8, the glass from 3.75 to 4.3, and the cap sits at 4.3. Glow follows the
    /// glass directly because it is meant for that piece and not for the iron.
    /// </summary>
    public static Model Lamp { get; } = new Model()
        .Tube(0.2f, 0.1f, 0.8f, Palette.Iron, default, 5)
        .Tube(0.075f, 0.055f, 3.2f, Palette.Iron, (0, 0.6f, 0), 4)
        .Tube(0.14f, 0.3f, 0.55f, Palette.Lamplight, (0, 3.75f, 0), 5).Glow()
        .Cone(0.4f, 0.3f, Palette.Iron, 5).On(0, 4.3f, 0)
        .Halo(0.9f, Palette.Lamplight, (0, 4, 0));

    public static Model Bench { get; } = new Model()
        .Pool(0.7f, SceneryShapes.Shadow).Scale(2, 1, 1)
        .Mass((1.9f, 0.1f, 0.55f), Palette.Wood, (0, 0.42f, 0))
        .Mass((1.9f, 0.4f, 0.08f), Palette.Wood, (0, 0.62f, 0.28f))
        .Mass((0.1f, 0.62f, 0.5f), Palette.Iron, (0.8f, 0, 0.06f)).MirrorX();

    /// <summary>
    /// Ten five-sided patches lie in two rings of five, tilted 26.6 degrees to either side of the
    /// middle. The second ring is also turned by 36 degrees, half of the 72 between neighbours, so
    /// its patches fall between those of the first.
    /// </summary>
    public static Model Ball { get; } = new Model()
        .Sphere(1, Palette.White, 12)
        .Add(new Model().Extrude(Outlines.Circle(0.3f, 5), 0.1f, Palette.Navy).At(0, 0, -0.955f).All().Turn(26.6f, 0, 0).Around(5)
            .All().Add(new Model().Extrude(Outlines.Circle(0.3f, 5), 0.1f, Palette.Navy).At(0, 0, -0.955f).All()
            .Turn(-26.6f, 36, 0)).Around(5));

    /// <summary>Its mouth is towards -z.</summary>
    public static Model Goal { get; } = new Model()
        .Post(0.12f, 2, Palette.White, (1.7f, 0, 0)).MirrorX()
        .Box((3.52f, 0.12f, 0.12f), Palette.White).At(0, 2.06f, 0)
        .Add(Netting(3.4f, 2.2f, 0.42f, Palette.White)).Turn(-25, 0, 0).At(0, 0, 0.95f);

    /// <summary>
    /// One person for each paint, so six. Skins has four entries and wraps round: person 4 has the
    /// first skin again. Even indices cheer.
    /// </summary>
    public static Model[] People { get; } =
        [.. Paints.Select((shirt, i) => Person(shirt, Skins[i % Skins.Length], cheering: i % 2 == 0))];
    public static Model[] Cars { get; } = [.. Paints.Select(Car)];
    public static Model[] Parasols { get; } = [.. Paints.Select(Parasol)];
    /// <summary>
    /// Stall also takes an index, so Select passes the position along with the paint, which it does
    /// not for Car or Parasol.
    /// </summary>
    public static Model[] Stalls { get; } = [.. Paints.Select(Stall)];

    /// <summary>Upright, along x, and seen from both sides.</summary>
    public static Model Netting(float width, float height, float gap, Colour colour)
    {
        // Rounds to whole meshes and then stretches them to fit: 3.4 by 2.2 with a gap of 0.42
        // gives 8 columns of 0.425 and 5 rows of 0.44. Each side must be more than half a gap, or
        // a count of zero ends up as a divisor below.
        var (columns, rows) = ((int)MathF.Round(width / gap), (int)MathF.Round(height / gap));
        // Uprights need one more than the columns, to close both ends. The level strands start one
        // row up and finish at the full height, so none lies along the ground.
        return new Model()
            .Pane(0.04f, height, colour, (-width / 2, 0, 0)).Repeat(columns + 1, (width / columns, 0, 0))
            .Pane(width, 0.04f, colour, (0, height / rows, 0)).Repeat(rows, (0, height / rows, 0))
            .All().TwoSided();
    }

    /// <summary>Along the whole of a side block.</summary>
    public static Model Railing(this Model model, float z, float height, Colour colour, int posts = 12) => model
        .Mass((0.14f, height + 0.12f, 0.14f), colour, (SceneryBlock.kHalf / posts - SceneryBlock.kHalf, 0, z))
        .Repeat(posts, ((float)SceneryBlock.kLength / posts, 0, 0))
        .Pane(SceneryBlock.kLength, 0.13f, colour, (0, height * 0.4f, z)).Repeat(2, (0, height * 0.45f, 0));

    /// <summary>A striped sheet that slopes down towards -z from its back edge, with a scalloped hem.</summary>
    public static Model Awning(this Model model, float width, float depth, Colour colour, Vector3 back)
    {
        // Doubling and adding one keeps the count odd, so both outer stripes have the main colour.
        // A width of 3.1 gives 2 * 2 + 1 = 5 stripes of 0.62.
        int stripes = (int)(width / 1.2f) * 2 + 1;
        float step = width / stripes, drop = depth * 0.42f;
        for (int i = 0; i < stripes; i++)
        {
            var (paint, top) = (i % 2 == 0 ? colour : Palette.Cream, back + (i * step - width / 2, 0, 0));
            var hem = top + (0, -drop, -depth);
            // First the sloping stripe, then its flap, which hangs 0.28 below the hem and narrows
            // to the middle three fifths of the stripe; that makes the scallops.
            model.Face(paint, hem, top, top + (step, 0, 0), hem + (step, 0, 0)).TwoSided()
                .Face(paint, hem, hem + (step, 0, 0), hem + (step * 0.8f, -0.28f, 0), hem + (step * 0.2f, -0.28f, 0));
        }
        // A triangle closes each end under the slope. The second is a shifted copy, not a mirrored
        // one, so it faces the same way as the first and both have to be two-sided.
        var corner = back + (width / 2, 0, 0);
        return model.Face(colour, corner, corner + (0, -drop, 0), corner + (0, -drop, -depth)).TwoSided()
            .Repeat(2, (-width, 0, 0));
    }

    /// <summary>A line that sags across the road between two poles, with something hung at each step.</summary>
    public static Model Garland(float reach, int count, Func<int, Model> hanging)
    {
        const float kTop = 8, kSag = 1.2f;
        // A parabola, with x going from -1 at one pole to 1 at the other. For a count of 18, step
        // 0 is at height 8 and step 9, in the middle, at 6.8. The pattern only names x within the
        // expression; it matches whatever the value, so default is never returned.
        Vector3 Point(float step) => (2 * step / count - 1) is var x ? (x * reach, kTop - kSag * (1 - x * x), 0) : default;

        var line = new Model().Tube(0.09f, 0.06f, kTop + 0.2f, Palette.Cream, (reach, 0, 0), 4).MirrorX();
        for (int i = 0; i < count; i++)
        {
            // The line is a thin upright strip from one step to the next, and the piece hangs from
            // the curve halfway between them.
            line.Face(Palette.Slate, Point(i), Point(i) + (0, 0.05f, 0), Point(i + 1) + (0, 0.05f, 0), Point(i + 1))
                .Prop(hanging(i), Point(i + 0.5f));
        }
        return line;
    }

    public static Model Bunting() => Garland(7.6f, 18, i =>
        new Model().Face(Paints[i % Paints.Length], (-0.36f, 0.03f, 0), (0.36f, 0.03f, 0), (0, -0.8f, 0)).Glow(0.6f));

    public static Model Lanterns() => Garland(7.6f, 11, i =>
        new Model().Sphere(0.3f, Paints[i % Paints.Length].Lighter(0.2f), 6).At(0, -0.28f, 0).Glow());

    /// <summary>
    /// Faces -z: the hair covers the top and back of the head, tested in the head's own coordinates
    /// before At lifts it. The arms are built upright, so a turn of 32 degrees leaves them raised
    /// and 160 lets them hang.
    /// </summary>
    private static Model Person(Colour shirt, Colour skin, bool cheering) => new Model()
        .Pool(0.5f, SceneryShapes.Shadow)
        .Tube(0.17f, 0.22f, 0.55f, Palette.Slate, default, 4)
        .Tube(0.28f, 0.2f, 0.55f, shirt, (0, 0.5f, 0), 5)
        .Sphere(0.26f, skin, 6).Paint(at => at.Y > 0.15f || at.Z > 0.1f ? Palette.Hair : skin).At(0, 1.26f, 0)
        .Tube(0.08f, 0.07f, 0.55f, skin, (0.2f, 0.96f, 0), 3).Turn(0, 0, cheering ? -32 : -160).MirrorX();

    /// <summary>
    /// Lies along x. The lights stand at 1.87, just clear of the body's end at 1.85; Repeat makes
    /// the pair and MirrorX puts the same pair on the other end.
    /// </summary>
    private static Model Car(Colour paint) => new Model()
        .Pool(1.5f, SceneryShapes.Shadow).Scale(1.8f, 1, 1)
        .Box((3.7f, 0.7f, 1.7f), paint, bevel: 0.16f).At(0, 0.62f, 0)
        .Box((2.3f, 0.62f, 1.55f), Palette.DarkGlass).Without(Vector3.Down).Taper(0.68f, 0.86f)
        .Side(Vector3.Up, paint.Lighter(0.3f)).At(0.1f, 1.27f, 0)
        .Extrude(Outlines.Circle(0.36f, 7), 1.78f, Palette.Rubber).At(1.15f, 0.36f, 0).MirrorX()
        .EndPane(1, 0.3f, 0.18f, Palette.Lamplight, (1.87f, 0.6f, -0.5f)).Glow().Repeat(2, (0, 0, 1)).MirrorX();

    /// <summary>
    /// The sign of the product changes every 45 degrees, which matches the cone's 8 sides: (2, 1)
    /// gives 6 and takes the paint, (1, 2) gives -6 and takes cream.
    /// </summary>
    private static Model Parasol(Colour paint) => new Model()
        .Pool(1.7f, SceneryShapes.Shadow)
        .Tube(0.04f, 0.04f, 2.2f, Palette.White, default, 3)
        .Cone(1.25f, 0.6f, paint, 8).Flat().Paint(at => at.X * at.Z * (at.X * at.X - at.Z * at.Z) > 0 ? paint : Palette.Cream)
        .On(0, 2.1f, 0)
        .Cylinder(0.5f, 0.06f, Palette.White, 6).At(0, 0.75f, 0)
        .Tube(0.2f, 0.2f, 0.42f, paint, (0.9f, 0, 0), 5).MirrorX().Disc(0.23f, Palette.Cream, (0.9f, 0.42f, 0), 5).MirrorX();

    private static Model Stall(Colour paint, int index)
    {
        Colour[] fruit = [Palette.Orange, Palette.Lime, Palette.Rose, Palette.Butter, Palette.Lilac];
        // The posts are cut to the awning's slope, which falls 0.42 for each unit of depth from
        // 2.75 at z 0.8. That is about 2.71 over the back posts of 2.7 and 2.2 over the front
        // ones.
        var stall = new Model()
            .Pool(1.6f, SceneryShapes.Shadow).Scale(1.6f, 1, 1)
            .Wall((2.8f, 0.8f, 1), Palette.Wood, default)
            .Pane(2.8f, 0.35f, paint, (0, 0.42f, -0.52f))
            .Tube(0.05f, 0.05f, 2.7f, Palette.DarkWood, (1.35f, 0, 0.7f), 3).MirrorX()
            .Tube(0.05f, 0.05f, 2.2f, Palette.DarkWood, (1.35f, 0, -0.5f), 3).MirrorX()
            .Awning(3.1f, 1.6f, paint, (0, 2.75f, 0.8f))
            .Prop(People[(index + 2) % People.Length], (0.3f, 0.1f, 0.85f));
        for (int i = 0; i < 3; i++)
            stall.Dome(0.42f, fruit[(index + i) % fruit.Length], 6).At(0.9f * (i - 1), 0.8f, -0.05f);
        return stall;
    }
}
