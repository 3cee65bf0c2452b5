/*
 * Builds the side blocks of the park and the pieces that stand over or round the way. Most side
 * blocks start from Border, which furnishes the strip next to the way, then add their own feature
 * behind it, often with a belt of trees at the back. The boat, the bandstand and the wheel are
 * built round their own origin and only then placed with Prop, so that they can be turned or
 * copied about their own axis. Seeds are fixed or passed in, so a block comes out the same every
 * time.
 */
using static Backlot.Authoring.SceneryBlock;
using static Backlot.Authoring.StreetProps;

namespace Backlot.Authoring;

/// <summary>The park: trees, a pond, a playground, cage pitches and a fair.</summary>
internal static class ParkModels
{
    private static readonly Colour s_Cage = Colour.Hex(0x3B7F86), s_Court = Colour.Hex(0x5AA2F0);

    public static Model Grove(int seed)
    {
        var random = new Random(seed);
        return Border(random).Railing(8.6f, 0.9f, Palette.White)
            .Scatter(random, Plants.ParkTrees, 4, 9.6f, 11.5f, 1.15f).Scatter(random, Plants.ParkTrees, 4, 15, 22, 1.5f);
    }

    public static Model Pond()
    {
        var random = new Random(3);
        // Each sail is a single triangle, which would vanish from behind without TwoSided().
        var boat = new Model()
            .Box((1.7f, 0.45f, 0.7f), Palette.Cream).Taper(1.4f, 1.4f).On(0, 0, 0)
            .Face(Palette.White, (-0.9f, 0.6f, 0), (0.3f, 2.9f, 0), (0.3f, 0.6f, 0))
            .Face(Paints[5], (0.4f, 0.6f, 0), (0.4f, 2.5f, 0), (1.2f, 0.6f, 0)).All().TwoSided();
        // Flat layers need heights of their own or they would flicker: sand at 0.05, water at 0.1,
        // leaves at 0.14. The discs are centred on x = 0, so widening them along x does not shift
        // them. The water then ends at 6 * 2.1 = 12.6 and the sand at about 13.7, which leaves a
        // shore.
        return Border(random)
            .Prop(boat, (-4, 0, 13), turn: 50).Prop(boat, (5, 0, 16), turn: -55)
            .Disc(0.5f, Palette.Leaf, (-7, 0.14f, 13), 6).Repeat(4, (3.7f, 0, -0.6f))
            .Disc(6, Palette.Water, (0, 0.1f, 15.5f), 14).Scale(2.1f, 1, 1).Glow(0.4f)
            .Disc(6.7f, Palette.Sand, (0, 0.05f, 15.5f), 14).Scale(2.05f, 1, 1)
            .Prop(Plants.ParkTrees[2], (13, 0, 10), 1.1f).MirrorX()
            .Scatter(random, Plants.ParkTrees, 4, 23, 26, 1.5f);
    }

    public static Model Playground()
    {
        var random = new Random(6);
        // The slide is 4.4 long at 26 degrees, so it covers 3.95 across and 1.93 down, from the
        // platform's edge near x = -6 to just above the ground near -2. On the swing the first
        // Repeat makes a pair of ropes and the second copies the pair: 4.1 and 4.8, then 6.1 and
        // 6.8, with a seat centred in each.
        return Border(random)
            .Post(0.18f, 3.8f, Palette.Wood, (-8, 0, 10.5f)).Repeat(2, (2, 0, 0)).Repeat(2, (0, 0, 2))
            .Box((2.1f, 0.9f, 2.1f), Paints[2]).At(-7, 2.2f, 11.5f)
            .Tube(1.9f, 0, 1.5f, Paints[1], (-7, 3.8f, 11.5f), 4).Turn(0, 45, 0).Flat()
            .Box((4.4f, 0.2f, 1), Palette.Butter).Turn(0, 0, -26).At(-4, 1.05f, 11.5f)
            .Beam((3, 0, 10), (3, 3.2f, 11.2f), 0.16f, Paints[3]).Repeat(2, (5, 0, 0))
            .Beam((3, 0, 12.4f), (3, 3.2f, 11.2f), 0.16f, Paints[3]).Repeat(2, (5, 0, 0))
            .Box((5.4f, 0.18f, 0.18f), Paints[3]).At(5.5f, 3.2f, 11.2f)
            .Post(0.05f, 2.5f, Palette.Slate, (4.1f, 0.7f, 11.2f)).Repeat(2, (0.7f, 0, 0)).Repeat(2, (2, 0, 0))
            .Box((0.9f, 0.1f, 0.4f), Paints[5]).At(4.45f, 0.7f, 11.2f).Repeat(2, (2, 0, 0))
            .Prop(People[0], (0, 0, 10), 0.8f).Prop(Stalls[5], (12, 0, 9.5f))
            .Disc(4, Palette.Sand, (0, 0.05f, 12.4f), 12).Scale(2.8f, 1, 1)
            .Scatter(random, Plants.ParkTrees, 5, 18, 24, 1.45f);
    }

    public static Model CagePitch()
    {
        var random = new Random(9);
        // The court is 24 by 12 about z = 15, which is why the fences stand at z = 9 and 21 and at
        // x = -12 and 12. A change of size has to reach the fences, goals, lines and patch
        // together.
        return Border(random)
            .Prop(Fence(24, 3.6f), (0, 0, 9)).Repeat(2, (0, 0, 12))
            .Prop(Fence(12, 3.6f), (12, 0, 15), turn: 90).MirrorX()
            .Prop(Goal, (10.4f, 0, 15), turn: 90).MirrorX()
            .Prop(People[1], (-3, 0, 12)).Prop(People[2], (2, 0, 14)).Prop(People[5], (6, 0, 11.5f))
            .Ring(2.2f, 0.16f, Palette.White, (0, 0.08f, 15)).Patch(0.16f, 12, Palette.White, (0, 0.08f, 15))
            .Patch(24, 12, s_Court, (0, 0.04f, 15))
            .Scatter(random, Plants.ParkTrees, 4, 24, 26, 1.5f);
    }

    public static Model Bandstand()
    {
        var random = new Random(12);
        // Around(8) copies about the stand's own axis, so the stand is finished before it is
        // placed. Its posts run from the floor at 0.8 up to 4, where the flat underside of the
        // roof is.
        var stand = new Model()
            .Cylinder(3.8f, 0.8f, Palette.Cream, 8).Flat().On(0, 0, 0)
            .Post(0.22f, 3.2f, Palette.White, (3.3f, 0.8f, 0)).Around(8)
            .Lathe([new(0, 4), new(4.4f, 4), new(1.6f, 5.3f), new(0, 7)], Paints[0], 8).Flat()
            .Sphere(0.2f, Palette.Lamplight, 4).At(4.1f, 3.8f, 0).Glow().Around(8)
            .Prop(People[4], (0, 0.8f, -1));
        return Border(random).Prop(stand, (0, 0, 13))
            .Prop(Parasols[5], (-8, 0, 10)).Prop(Parasols[2], (8, 0, 10.5f))
            .Prop(Plants.ParkTrees[3], (12.5f, 0, 12), 1.2f).MirrorX()
            .Scatter(random, Plants.ParkTrees, 4, 20, 25, 1.5f);
    }

    public static Model Woods(int seed)
    {
        var random = new Random(seed);
        // The trees grow larger with each belt, so that the far ones still show. The hill is a
        // dome of radius 20, flattened to 15 and sunk by 1, which leaves its top at 14.
        return new Model()
            .Scatter(random, Plants.FarTrees, 4, 28, 34, 1.6f).Scatter(random, Plants.FarTrees, 4, 37, 48, 1.9f)
            .Scatter(random, Plants.FarTrees, 3, 52, 64, 2.3f).Scatter(random, Plants.FarTrees, 2, 70, 80, 2.8f)
            .Dome(20, Palette.Grass, 8).Scale(1, 0.75f, 1).Flat().At(0, -1, 95);
    }

    /// <summary>An arch of leaves and blossom over the way.</summary>
    public static Model FlowerArch()
    {
        // The pattern always matches and only gives the direction a name, so default is never
        // returned. The points go from one post over the top to the other: step 0 is (6.6, 2.6),
        // step 6 is (0, 8.6) and step 12 is (-6.6, 2.6).
        Vector3 Point(int step) => Outlines.Direction(step * 15) is var way ? (way.X * 6.6f, 2.6f + way.Y * 6, 0) : default;

        var arch = new Model().SpanShadow(0.8f).Post(0.3f, 2.7f, Palette.White, (6.6f, 0, 0)).MirrorX();
        // Twelve beams need thirteen points, so the last pass asks for Point(12), at the head of
        // the left post.
        for (int step = 0; step < 12; step++)
        {
            arch.Beam(Point(step), Point(step + 1), 0.26f, Palette.White)
                .Sphere(0.55f, step % 2 == 0 ? Palette.Leaf : Palette.Pink.Lighter(0.3f), 6).Flat()
                .At((Point(step) + Point(step + 1)) / 2);
        }
        return arch;
    }

    /// <summary>A block's length of the cage that the way runs through.</summary>
    public static Model Cage() => new Model()
        .Prop(Fence(kLength, 5.4f), (6.2f, 0, 0), turn: 90).MirrorX()
        .Mass((0.2f, 1, kLength), Palette.White, (6, 0, 0)).Stripes(s_Court, 3.75f, Vector3.Forward).MirrorX()
        .Beam((6.2f, 5.4f, 0), (3.4f, 8.4f, 0), 0.2f, s_Cage).MirrorX().Box((7, 0.2f, 0.22f), s_Cage).At(0, 8.4f, 0)
        .Box((1, 0.3f, 0.5f), Palette.Lamplight).Glow().At(2.6f, 8.15f, 0).MirrorX()
        .Ring(3, 0.15f, Palette.White, (0, 0.012f, 0)).Patch(10, 0.2f, Palette.White, (0, 0.012f, 0))
        .Dashes(Palette.Powder, y: 0.004f)
        .Patch(0.15f, kLength, Palette.White, (4.6f, 0.012f, 0)).MirrorX()
        .Patch(10, kLength, s_Court, (0, -0.008f, 0)).Stripes(s_Court.Shaded(0.2f), 3.75f, Vector3.Forward);

    /// <summary>It stands across a side block, so that it is seen full face.</summary>
    public static Model BigWheel()
    {
        var wheel = new Model()
            .Torus(7, 0.16f, Palette.White, 20, 3).Turn(90, 0, 0).Torus(4.2f, 0.11f, Palette.White, 14, 3).Turn(90, 0, 0)
            .Beam(default, (0, 7, 0), 0.14f, Palette.White).Around(10, Vector3.Forward)
            .Sphere(0.8f, Palette.Lamplight, 6).Glow();
        // The cabins are placed one by one, as Around would turn them with the rim. This way each
        // one hangs upright, 0.6 below its point.
        foreach (var (index, spot) in Outlines.Circle(7, 10).Index())
            wheel.Capsule(0.75f, 1.7f, Paints[index % Paints.Length], 6).At(spot.X, spot.Y - 0.6f, 0).Glow(0.4f);
        // The legs end at y = -9, so raising the whole wheel by 9 puts their feet on the ground.
        // All() takes in the parts added so far, which is why the lift comes last.
        wheel.Beam((0, 0, 0.5f), (3.6f, -9, 1), 0.4f, Paints[3]).MirrorX().All().At(0, 9, 0);

        // The angle becomes a number from -5 to 5, one for each tenth of the circle. The cast cuts
        // towards zero, so -0.5 and 0.5 would share a stripe; with 10 added they become 9 and 10
        // and differ in colour.
        var tent = new Model().Tube(3.4f, 3.4f, 2.6f, Palette.Cream, default, 10)
            .Lathe([new(3.8f, 2.6f), new(1.4f, 4.2f), new(0, 6)], Palette.Cream, 10).All().Flat()
            .Paint(at => (int)(MathF.Atan2(at.Z, at.X) / MathF.Tau * 10 + 10) % 2 == 0 ? Paints[5] : Palette.Cream);
        return Border(new Random(15)).Prop(wheel, (0, 0, 16), turn: 90).Prop(tent, (10, 0, 13)).MirrorX();
    }

    /// <summary>
    /// This draws from the caller's Random before the caller does, so a change here also moves what
    /// the caller scatters afterwards. Its plants end at z = 8.3, and the blocks put their own
    /// scenery behind that.
    /// </summary>
    private static Model Border(Random random) => new Model()
        .Prop(Lamp, (-12, 0, 6.6f)).Prop(Bench, (random.Between(-6, 8), 0, 6.6f))
        .Scatter(random, Plants.Flowers, 6, 7.5f, 7.9f, 1.2f).Scatter(random, Plants.Bushes, 2, 8, 8.3f);

    /// <summary>
    /// The posts start at the left end and stand 6 apart: a length of 24 gives 24 / 6 + 1 = 5, from
    /// -12 to 12. Only a multiple of 6 gets a post at the right end; with 27 the last would stand
    /// at 10.5 instead of 13.5.
    /// </summary>
    private static Model Fence(float length, float height) => Netting(length, height, 0.75f, s_Cage.Lighter(0.35f))
        .Post(0.18f, height, s_Cage, (-length / 2, 0, 0)).Repeat((int)(length / 6) + 1, (6, 0, 0))
        .Box((length, 0.14f, 0.14f), s_Cage).At(0, height, 0);
}
