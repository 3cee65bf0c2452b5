/*
 * Builds the blocks of the rail yard, the structures over the line and the tunnel. Most side
 * blocks begin with Lineside, which sets a signal, some clutter and a railing along the way, and
 * put their buildings behind it. Truss, Silo, Container and Sweep make parts that the larger
 * models repeat. The static models are built once, in the order they are written, so s_Freight has
 * to stay above s_Containers. Many parts are given for one side only, and MirrorX supplies the
 * other about x = 0.
 */
using static Backlot.Authoring.SceneryBlock;
using static Backlot.Authoring.StreetProps;

namespace Backlot.Authoring;

/// <summary>The rail yard: brick sheds, containers, sidings and the tunnel.</summary>
internal static class RailYardModels
{
    private static readonly Colour s_Brick = Colour.Hex(0xC9836A), s_Girder = Colour.Hex(0x5F9C95), s_Hill = Colour.Hex(0x86BE58);
    /// <summary>
    /// There is one container in each colour, and TankerSiding() also takes entries 0 and 2 for its
    /// tanks.
    /// </summary>
    private static readonly Colour[] s_Freight =
        [Paints[0], Paints[1], Paints[2], Palette.Steel, Colour.Hex(0xD9B56A), Paints[3]];
    private static readonly Model[] s_Containers = [.. s_Freight.Select(Container)];

    private static readonly Model[] s_Clutter =
    [
        new Model().Cylinder(0.4f, 1.05f, Paints[2], 6).On(0, 0, 0).Repeat(2, (0.9f, 0, 0.2f)),
        new Model().Wall((1.2f, 1.1f, 1.2f), Palette.Wood, default).Wall((0.8f, 0.7f, 0.8f), Palette.Sand, (0.1f, 1.1f, 0)),
        .. Plants.Bushes,
    ];

    /// <summary>
    /// The lamp is 0.36 thick and the box 0.3, so the lamp shows on the outside.
    /// </summary>
    private static readonly Model s_Signal = new Model()
        .Tube(0.09f, 0.09f, 3.4f, Palette.Steel, default, 4)
        .Box((0.3f, 1.1f, 0.55f), Palette.Charcoal).At(0, 3.8f, 0)
        .Extrude(Outlines.Circle(0.17f, 6), 0.36f, Palette.Lime).Turn(0, 90, 0).At(0, 4.03f, 0).Glow();

    /// <summary>
    /// The shed has three bays of 29 / 3, about 9.67. Each roof is made 12.6 wide and one bay deep,
    /// and the turn by 90 then lays the bay along the front and the 12.6 over the shed's depth of
    /// 12. The windows are repeated twice over: three to a bay, then three bays.
    /// </summary>
    public static Model EngineShed() => Lineside(1).FootShade(29, 3, 11)
        .Pane(3.4f, 3.8f, s_Girder, (-10, 0, 10.9f)).Stripes(s_Girder.Shaded(0.4f), 0.48f, Vector3.Up).Repeat(3, (10, 0, 0))
        .Pane(1.5f, 1.4f, Palette.Glass, (-12.2f, 4.5f, 10.9f)).Fade(Palette.DarkGlass).Repeat(3, (2.2f, 0, 0))
        .Repeat(3, (10, 0, 0))
        .Wall((0.7f, 6.7f, 0.6f), Palette.Cream, (-14.5f, 0, 10.8f)).Repeat(4, (29 / 3f, 0, 0))
        .EndPane(1, 1.8f, 3, Palette.Glass, (14.55f, 2.4f, 13.5f)).Fade(Palette.DarkGlass).Repeat(3, (0, 0, 3.5f)).MirrorX()
        .Gable((12.6f, 2.6f, 29 / 3f), Palette.Slate.Lighter(0.2f), (-29 / 3f, 6.5f, 17)).Turn(0, 90, 0)
        .Side(Vector3.Back, s_Brick).Repeat(3, (29 / 3f, 0, 0))
        .Wall((29, 6.5f, 12), s_Brick, (0, 0, 17));

    public static Model ContainerStacks()
    {
        var (yard, random) = (Lineside(2).FootShade(29, 2, 10.3f), new Random(2));
        // The number drawn is the top level, and the loop works down to 0, so a stack holds one
        // container more than that. Next() leaves out its upper bound: row 0 gets 1 or 2
        // containers, row 1 gets 1 to 3 and row 2 gets 2 to 4, which lets the back rows show over
        // the front. A level is 2.5, the height of a Container().
        for (int row = 0; row < 3; row++)
            for (float x = -11; x < 12; x += 7.3f)
                for (int level = random.Next(row / 2, row + 2); level >= 0; level--)
                    yard.Prop(random.Pick(s_Containers), (x + random.Between(-0.3f, 0.3f), level * 2.5f, 11.5f + row * 3.6f));
        var crane = Colour.Hex(0xF0A860);
        // The long beams have their underside at 11.7, above the tallest possible stack of 4 * 2.5
        // = 10. The legs at z = 9.2 and 22.2 stand clear of the rows, which reach from 10.25 to
        // 19.95.
        return yard
            .Post(0.6f, 12, crane, (3.6f, 0, 9.2f)).Repeat(2, (0, 0, 13)).MirrorX()
            .Box((0.7f, 1, 17), crane).At(3.6f, 12.2f, 15.2f).MirrorX()
            .Box((7.2f, 0.6f, 0.5f), crane).At(0, 8, 9.2f)
            .Box((7, 1.3f, 2.4f), Palette.Cream).At(0, 12.9f, 12);
    }

    public static Model TankerSiding()
    {
        // The rails lie at z = 10.3 and 11.7, on either side of the wagons' centre line at 11.
        var yard = Lineside(3).FootShade(28, 3.5f, 12.4f).Patch(kLength, 0.14f, Palette.Iron, (0, 0.06f, 10.3f))
            .Repeat(2, (0, 0, 1.4f));
        for (int i = 0; i < 3; i++)
        {
            // The wagons are 8.8 long and 9.4 apart, which leaves 0.6 between them. The wheels'
            // centres are as high as their radius, 0.45, so they reach down to the ground.
            yard.Prop(new Model()
                .Capsule((-2.9f, 2.3f, 0), (2.9f, 2.3f, 0), 1.25f, i == 1 ? Palette.Cream : s_Freight[i], 8)
                .Cylinder(0.5f, 0.5f, Palette.Slate, 6).At(0, 3.6f, 0)
                .Mass((8.8f, 0.35f, 2.2f), Palette.Slate, (0, 0.75f, 0))
                .Extrude(Outlines.Circle(0.45f, 7), 1.8f, Palette.Charcoal).At(2.2f, 0.45f, 0).Repeat(2, (1.1f, 0, 0)).MirrorX(),
                (9.4f * (i - 1), 0, 11));
        }
        return yard.Add(Silo(3.2f, 9)).At(-8, 0, 20).Repeat(3, (8, 0, 0));
    }

    public static Model Platform()
    {
        var halt = new Model();
        for (int i = 0; i < 5; i++)
            halt.Prop(People[i], (i * 5.3f - 11, 0.8f, 8.2f + i % 2));
        // The second sign is a copy shifted by -21.6, as a mirrored one would have its letters
        // reversed. The platform's top is at 0.8, and the people, benches and posts all start
        // there; the posts are 3.6 long and so meet the roof at 4.4.
        return halt
            .Prop(Bench, (3, 0.8f, 10.6f)).MirrorX()
            .Post(0.2f, 3.6f, s_Girder, (-10.5f, 0.8f, 9.8f)).Repeat(4, (7, 0, 0))
            .Prop(new Model().Sign("DEPOT", 0.45f, Palette.White, Palette.Navy, default).Around(2), (10.8f, 3.7f, 9), turn: 90)
            .Repeat(2, (-21.6f, 0, 0))
            .Gable((24, 1.1f, 5), Palette.Cream, (0, 4.4f, 9.8f)).Stripes(s_Girder, 2, Vector3.Right)
            .Patch(29, 0.4f, Palette.White, (0, 0.83f, 7.3f))
            .Mass((29, 0.8f, 6), s_Brick, (0, 0, 10)).Side(Vector3.Up, Palette.Concrete)
            .Terrace(new Random(5), -7.5f, 7.5f, 13.5f)
            .Prop(Plants.Trees[0], (12, 0, 16), 1.4f).MirrorX();
    }

    /// <summary>
    /// The cabin stands at x = 7, away from the mirror line, so both its end windows are written
    /// out, at 7 + 2.74 and 7 - 2.74. MirrorX would put the second at -9.74, on the other side of
    /// the block.
    /// </summary>
    public static Model WaterTower() => Lineside(4)
        .Beam((-8.6f, 0, 10.4f), (-8.1f, 5.5f, 10.9f), 0.26f, Palette.DarkWood).Repeat(2, (0, 0, 2.4f))
        .Beam((-5.4f, 0, 10.4f), (-5.9f, 5.5f, 10.9f), 0.26f, Palette.DarkWood).Repeat(2, (0, 0, 2.4f))
        .Cylinder(2.2f, 3, Palette.Wood, 10).Stripes(Palette.DarkWood, 0.6f, Vector3.Up).On(-7, 5.4f, 12)
        .Cone(2.6f, 1.4f, s_Girder, 10).On(-7, 8.4f, 12)
        .Wall((5, 3, 3.6f), s_Brick, (7, 0, 11.6f))
        .Mass((5.4f, 2.2f, 4), Palette.Cream, (7, 3, 11.6f))
        .Pane(1.2f, 1.2f, Palette.DarkGlass, (5.4f, 3.7f, 9.56f)).Repeat(3, (1.6f, 0, 0))
        .EndPane(1, 3, 1.2f, Palette.DarkGlass, (9.74f, 3.7f, 11.6f))
        .EndPane(-1, 3, 1.2f, Palette.DarkGlass, (4.26f, 3.7f, 11.6f))
        .Gable((6.2f, 1.5f, 5), s_Girder, (7, 5.2f, 11.6f))
        .Cone(5, 4, Palette.Stone, 8).Rough(0.3f).On(0, -0.4f, 19).Cone(4, 3, Palette.Sand, 8).Rough(0.3f).On(9, -0.4f, 20)
        .Scatter(new Random(4), Plants.Trees, 3, 23, 26, 1.4f);

    public static Model Works(int seed)
    {
        var (works, random) = (new Model(), new Random(seed));
        foreach (float z in (float[])[35, 53, 73, 96])
        {
            // The hall is moved to one side by x, and the chimney or silo goes to -2.7 * x on the
            // other: a hall at 4 covers -5.5 to 13.5, and its chimney stands at -10.8.
            var (height, x, roof) =
                (random.Between(6, 10), random.Pick([-4f, 4]), random.Pick([s_Girder, Palette.Grey, Palette.Rust]));
            // The end windows are made for a hall at x = 0, mirrored, and only then moved by x.
            // Mirrored after the move, they would miss the hall's other end.
            works.Wall((19, height, 13), random.Pick([s_Brick, Palette.Concrete, Palette.Powder]), (x, 0, z))
                .Gable((19.6f, 2.6f, 14), roof, (x, height, z)).Stripes(roof.Shaded(0.25f), 4, Vector3.Right)
                .EndPane(1, 2.4f, 1.6f, Palette.DarkGlass, (9.56f, height - 2.8f, z - 4)).Repeat(3, (0, 0, 4)).MirrorX()
                .At(x, 0, 0)
                .Pane(2.4f, 1.6f, Palette.DarkGlass, (x - 6, height - 2.8f, z - 6.56f)).Repeat(4, (4, 0, 0));
            if (random.Chance(0.5f))
                works.Tube(1.4f, 0.9f, 18, s_Brick, (-2.7f * x, 0, z), 7)
                    .Tube(1.05f, 1, 1.4f, Palette.Cream, (-2.7f * x, 15.5f, z), 7);
            else
                works.Prop(Silo(3.6f, 11), (-2.7f * x, 0, z));
        }
        return works;
    }

    /// <summary>Carries the overhead wires.</summary>
    public static Model Portal() => Truss(7.4f, 7.6f, 0.9f, 0.13f, Palette.Steel)
        .SpanShadow(0.5f)
        .Post(0.3f, 8.6f, Palette.Steel, (7.4f, 0, 0)).MirrorX()
        .Tube(0.1f, 0.1f, 0.6f, Palette.Cream, (-3, 7, 0), 4).Repeat(3, (3, 0, 0));

    /// <summary>
    /// All() makes the shift apply to the whole truss and not only to its last bars. The truss then
    /// stands at z = -1.1 and its copy at 1.1, along the two edges of the deck.
    /// </summary>
    public static Model Footbridge() => Truss(8.4f, 8.2f, 1.6f, 0.2f, s_Girder).All().At(0, 0, -1.1f).Repeat(2, (0, 0, 2.2f))
        .SpanShadow(3)
        .Box((16.8f, 0.45f, 2.4f), s_Girder).Side(Vector3.Up, Palette.Wood).At(0, 8, 0)
        .Wall((1.8f, 10.2f, 2.8f), s_Brick, (8, 0, 0)).MirrorX()
        .Box((2.2f, 0.35f, 3.2f), Palette.Cream).At(8, 10.3f, 0).MirrorX()
        .Prop(People[0], (-2, 8.2f, -0.5f)).Prop(People[2], (3, 8.2f, -0.5f));

    /// <summary>The tunnel and the hill over it, from its mouth on.</summary>
    public static Model Tunnel()
    {
        const float kLong = Places.kTunnelEnd - Places.kTunnelStart;
        // Only the right half is given, from the floor up to the crown, while the hill below goes
        // from its top down to the ground. The faces and the front wall depend on these
        // directions.
        Vector2[] vault = [new(6.2f, -0.2f), new(6.2f, 1.2f), new(6.2f, 4.6f), new(5.3f, 6.8f), new(3.2f, 8.3f), new(0, 8.8f)];
        Vector2[] hill = [new(0, 11.6f), new(12, 11.2f), new(22, 8), new(34, -0.2f)];
        var (tunnel, random) = (new Model(), new Random(8));

        var rib = new Model();
        for (int i = 1; i < vault.Length; i++)
        {
            var lining = i == 1 ? Colour.Hex(0x3F6F78) : Colour.Hex(0x7A6278);
            // The points go to Sweep() in reverse, so that the lining faces into the tunnel: going
            // down from (6.2, 1.2) to (6.2, -0.2), the right-hand side is towards the middle.
            tunnel.Add(Sweep(vault[i], vault[i - 1], kLong, lining)).Stripes(lining.Shaded(0.25f), 4, Vector3.Forward).MirrorX();
            rib.Beam((vault[i - 1].X, vault[i - 1].Y, 0), (vault[i].X, vault[i].Y, 0), 0.7f, Palette.Cream).MirrorX();
        }
        // The front wall's outline follows the vault to its crown and comes back round the outside
        // by (0, 12) and (12, 12), which leaves the opening free. The lamps at z = 5 to 75 hang
        // between the dark ribs, which start at 10. These counts of 8 do not follow kLong, so a
        // change of length has to be made here too.
        tunnel.Add(rib).Scale(1, 1, 1.6f)
            .Add(rib).Paint(_ => Colour.Hex(0x4A4262)).At(0, 0, 10).Repeat(8, (0, 0, 9.95f))
            .Box((0.3f, 0.3f, 2), Palette.Butter).Glow().At(6, 3.4f, 5).Repeat(8, (0, 0, 10)).MirrorX()
            .Halo(1.2f, Palette.Butter, (6.1f, 3.3f, 5)).Scale(1, 1, 3).Repeat(8, (0, 0, 10)).MirrorX()
            .Mass((0.14f, 0.14f, kLong), Palette.Rust, (6.1f, 1.5f, kLong / 2)).Repeat(2, (0, 0.35f, 0)).MirrorX()
            .Extrude([.. vault, new(0, 12), new(12, 12), new(12, -0.2f)], 0, s_Brick)
            .Stripes(s_Brick.Shaded(0.2f), 1, Vector3.Up).MirrorX()
            .Wall((1.6f, 12.6f, 1.2f), Palette.Cream, (11.6f, 0, -0.3f)).MirrorX()
            .Box((24, 0.6f, 1.2f), Palette.Cream).At(0, 12, 0)
            .Sign("HILL TUNNEL", 0.8f, Palette.Cream, s_Girder.Shaded(), (0, 10.3f, -0.2f));

        for (int i = 1; i < hill.Length; i++)
        {
            var (high, low) = (hill[i - 1], hill[i]);
            // The lower point comes first here, which turns the face up and outwards.
            tunnel.Add(Sweep(low, high, kLong, s_Hill)).MirrorX();
            // In front, the hill runs down to the ground over a distance equal to its height: from
            // (12, 11.2) at z = 0 to z = -11.2. The first strip, from x = 0 to 12, is left out, as
            // the mouth and its wall stand there.
            if (i > 1)
            {
                tunnel.Face(s_Hill, (high.X, high.Y, 0), (low.X, low.Y, 0), (high.X, -0.2f, -high.Y)).MirrorX()
                    .Face(s_Hill, (high.X, -0.2f, -high.Y), (low.X, low.Y, 0), (low.X, -0.2f, -low.Y)).MirrorX();
            }
        }
        // Closes the side of that slope at x = 12, where it is cut off beside the way.
        tunnel.Face(Palette.Stone, (12, -0.2f, 0), (12, 11.2f, 0), (12, -0.2f, -11.2f)).MirrorX();
        // The trees share one foot height, 8.6, which is about the surface of the hill at x = 20.
        // Nearer the middle the ground is higher and hides more of them, 2.7 at x = 9.
        for (float z = 4; z < kLong; z += 9)
            tunnel.Prop(random.Pick(Plants.FarTrees), (random.Between(9, 20), 8.6f, z), 1.2f).MirrorX();
        // The pools of light start at z = 5 and repeat every 10, in step with the lamps above;
        // move both together.
        return tunnel.Add(Cutting()).MirrorX()
            .Patch(12.4f, kLong, SceneryShapes.Shadow.WithAlpha(0.45f), (0, 0.015f, kLong / 2))
            .Pool(3, Palette.Lamplight.WithAlpha(0.2f), 3.6f, 5).Repeat(8, (0, 0, 10)).MirrorX();
    }

    /// <summary>What grows before the tunnel's mouth, and at the foot of the hill beyond it, on the right.</summary>
    private static Model Cutting() => new Model()
        .Prop(s_Signal, (7.2f, 0, -6), turn: 90)
        .Prop(Plants.ParkTrees[4], (10, 0, -4), 1.3f).Prop(Plants.Trees[1], (12, 0, -13), 1.2f)
        .Prop(Plants.ParkTrees[4], (16, 2, -7), 1.3f)
        .Prop(Plants.Trees[0], (19, 0, -13), 1.4f).Prop(Plants.Trees[0], (13, 0, 90), 1.4f)
        .Prop(Plants.ParkTrees[4], (10, 0, 86), 1.2f)
        .Prop(Plants.Bushes[0], (8.2f, 0, -17), 1.2f).Repeat(3, (0.2f, 0, 4.4f))
        .Prop(Plants.Bushes[1], (8.4f, 0, 84), 1.3f).Repeat(3, (0, 0, 6))
        .Prop(Plants.Bushes[1], (15, 6, -4), 1.8f).Repeat(3, (4, -1.6f, 0));

    /// <summary>
    /// A line of a cross-section drawn out along z. It faces to the right of the way from one point to the other.
    /// </summary>
    private static Model Sweep(Vector2 from, Vector2 to, float length, Colour colour) =>
        new Model().Face(colour, (from.X, from.Y, 0), (to.X, to.Y, 0), (to.X, to.Y, length), (from.X, from.Y, length));

    /// <summary>
    /// The seed also places the signal: seeds 1 to 4 put it at x = -7, -2, 3 and 8. Each further
    /// step moves it 5 to the right, so the seeds have to stay small.
    /// </summary>
    private static Model Lineside(int seed) => new Model()
        .Prop(s_Signal, (seed * 5 - 12, 0, 7.1f))
        .Scatter(new Random(seed), s_Clutter, 5, 7.5f, 7.9f)
        .Railing(8.8f, 1.3f, Palette.Cream, 10);

    /// <summary>
    /// One rising and one falling bar, each reach / 8 wide, are repeated four times to fill 0 to
    /// reach, then mirrored. With a reach of 8.4 they touch the top or the bottom beam every 1.05.
    /// </summary>
    private static Model Truss(float reach, float y, float height, float bar, Colour colour) => new Model()
        .Box((2 * reach, bar, bar * 1.2f), colour).At(0, y, 0).Repeat(2, (0, height, 0))
        .Beam((0, y, 0), (reach / 8, y + height, 0), bar * 0.7f, colour).Repeat(4, (reach / 4, 0, 0)).MirrorX()
        .Beam((reach / 8, y + height, 0), (reach / 4, y, 0), bar * 0.7f, colour).Repeat(4, (reach / 4, 0, 0)).MirrorX();

    /// <summary>
    /// The band is 0.05 wider than the wall, which would otherwise hide it, and equal side counts
    /// keep the flats of the three tubes in line.
    /// </summary>
    private static Model Silo(float radius, float height) => new Model()
        .Tube(radius, radius, height, Palette.White, default, 9).Fade(Palette.Steel)
        .Tube(radius + 0.05f, radius + 0.05f, 0.7f, s_Girder, (0, height * 0.6f, 0), 9)
        .Tube(radius, 0, radius / 2, s_Girder, (0, height, 0), 9);

    /// <summary>
    /// The ribs and the end panels stand 0.03 outside the box, whose faces are at 1.25 and 3.2.
    /// ContainerStacks() counts on the height of 2.5.
    /// </summary>
    private static Model Container(Colour paint) => new Model()
        .Pane(0.25f, 2.1f, paint.Shaded(0.6f), (-2.7f, 0.2f, -1.28f)).Repeat(7, (0.9f, 0, 0))
        .EndPane(1, 1, 2.1f, paint.Shaded(0.4f), (3.23f, 0.2f, -0.58f)).Repeat(2, (0, 0, 1.16f)).MirrorX()
        .Wall((6.4f, 2.5f, 2.5f), paint, default);
}
