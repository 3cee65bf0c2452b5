/*
 * Builds the models for a match-night stretch: street sides, things that span the road, and the
 * stadium's stands, gate and pitch. In the street sides and the stand, x runs along the road and z
 * away from it, while the pitch has z along the road. The four street sides start from Kerbside,
 * which sets out lamps, railing and fans, and then add what stands behind, often from Tower. One
 * Random passes from a model through its helpers, so a seed repeats a result only while the order
 * and number of draws stay the same.
 */
using static Backlot.Authoring.SceneryBlock;
using static Backlot.Authoring.StreetProps;

namespace Backlot.Authoring;

/// <summary>Match night: the lit avenue, the fans along it, and the stadium that it runs through.</summary>
internal static class StadiumModels
{
    private static readonly Colour[] s_Walls =
        [Colour.Hex(0x7F8CC4), Colour.Hex(0x9C86C6), Colour.Hex(0x6FA0BE), Colour.Hex(0xB9A9C9)];
    private static readonly Colour[] s_Neon =
        [Colour.Hex(0xE85CB4), Colour.Hex(0x8F6CF0), Colour.Hex(0x48D088), Colour.Hex(0xE88C48)];
    /// <summary>
    /// Must stay above s_Standard, whose initialiser reads s_Club: static fields are set in textual
    /// order, so further down the banner would be built with a default colour.
    /// </summary>
    private static readonly Colour s_Club = Colour.Hex(0x4F6FE0), s_Dark = Colour.Hex(0x2F3868);

    /// <summary>A tall lamp that leans over the road and carries the club's banner.</summary>
    private static readonly Model s_Standard = new Model()
        .Tube(0.14f, 0.08f, 6.4f, Palette.Steel, default, 4)
        .Beam((0, 6.3f, 0), (0, 6.8f, -1.4f), 0.12f, Palette.Steel)
        .Box((0.5f, 0.2f, 1.1f), Palette.Lamplight).At(0, 6.75f, -1.7f).Glow()
        .Halo(1.3f, Palette.Lamplight, (0, 6.65f, -1.7f)).Pool(4, Palette.Lamplight.WithAlpha(0.17f), z: -2)
        .EndPane(1, 1, 2.2f, s_Club, (0.01f, 3.4f, 0.65f)).Fade(Paints[3]).Glow(0.7f).MirrorX()
        .Star(0.38f, 0, Palette.White).Turn(0, -90, 0).At(0.05f, 4.7f, 0.65f).Glow().MirrorX();

    /// <summary>
    /// Three buildings 10 apart fill the 30 m block. The seed varies their words, neon, shop
    /// windows, heights and lit rooms.
    /// </summary>
    public static Model Offices(int seed)
    {
        var random = new Random(seed);
        var street = Kerbside(random, fans: 3).Prop(Plants.Palm, (0, 0, 7.8f));
        for (int i = 0; i < 3; i++)
        {
            // The middle building stands 1.5 further back than its neighbours; everything below is
            // placed from this foot, so it moves as one.
            var (foot, neon) = (new Vector3(10 * (i - 1), 0, 10 + i % 2 * 1.5f), random.Pick(s_Neon));
            // The word gets a copy on its back through Around(2) and is turned by 90 below, so it
            // sticks out from the front and can be read from both directions along the road.
            var word = new Model().Sign(random.Pick(["HOTEL", "DINER", "GOAL", "CLUB", "SHOP", "DISCO"]), 0.55f,
                neon.Lighter(0.3f), s_Dark, default);
            street.Prop(word.Around(2), foot + (-4, 4.6f, -1.5f), turn: 90)
                .Box((9.4f, 0.22f, 1.5f), s_Dark).Side(Vector3.Back, neon).Glow().At(foot + (0, 3.1f, -0.7f))
                .ShopWindow(random, 3.4f, foot + (-2.1f, 0.6f, -0.1f)).ShopWindow(random, 3.4f, foot + (2.1f, 0.6f, -0.1f))
                .Pool(3, neon.WithAlpha(0.3f), foot.X, foot.Z - 0.8f).Scale(1.7f, 1, 1)
                .Prop(Tower(random, 9.6f, random.Next(3, 6), 4, neon), foot);
        }
        return street;
    }

    public static Model FanZone()
    {
        var random = new Random(41);
        // The picture is a model of its own so that Glow takes in both pane and text. Depths step
        // forwards to keep each layer visible: the box's face is at -0.25, the pane at -0.3 and
        // the text at -0.36. Around(2) puts the picture on the back too, and the turn of 90 makes
        // it face up and down the road.
        var screen = new Model()
            .Box((8.4f, 5, 0.5f), s_Dark).At(0, 5.5f, 0).Post(0.4f, 3, Palette.Steel, (3, 0, 0)).MirrorX()
            .Add(new Model().Pane(7.8f, 4.4f, s_Club, (0, 3.3f, -0.3f)).Fade(Palette.Green).Text("GOAL!", 1.5f, Palette.White)
            .At(0, 5.6f, -0.36f))
            .Glow().Around(2);
        return Kerbside(random, fans: 8)
            .Prop(screen, (0, 0, 13.5f), turn: 90)
            .Prop(Stalls[2], (-10, 0, 10)).Prop(Stalls[3], (10, 0, 10))
            .Scatter(random, People, 7, 10.5f, 16).Scatter(random, [Plants.Palm], 4, 18, 22, 1.3f);
    }

    public static Model CarPark()
    {
        var random = new Random(43);
        // Ten lines, 3 apart from -13.5 to 13.5, mark nine bays.
        var park = Kerbside(random, fans: 2).Patch(0.12f, 4.4f, Palette.White, (-13.5f, 0.04f, 12)).Repeat(10, (3, 0, 0));
        // Bay centres lie midway between lines: bay 0 is at -12, between -13.5 and -10.5. Bays 2
        // and 6 stay empty, which leaves a gap at x = -6 and 6.
        for (int bay = 0; bay < 9; bay++)
            if (bay % 4 != 2)
                park.Prop(random.Pick(Cars), (3 * bay - 12, 0, 12), turn: 90);
        // A tower 14 wide centred on -7.5 and its mirror image fit inside the 30 m block with
        // about a metre between them. The mirrored one has the same lit windows, as nothing is
        // drawn for it.
        return park.Scatter(random, [Plants.Palm], 3, 15.5f, 16, 1.2f).Prop(Tower(random, 14, 4, 5, s_Neon[1]), (-7.5f, 0, 18))
            .MirrorX();
    }

    public static Model TrophyPlaza()
    {
        var random = new Random(47);
        // Radius and height of the cup's outline, from the foot up. The last point drops from the
        // rim at 4.8 to 4.4 in the middle, which makes the top hollow.
        Vector2[] cup = [new(1.3f, 0), new(0.35f, 0.7f), new(0.3f, 1.7f), new(1.5f, 2.8f), new(1.9f, 4.8f), new(0, 4.4f)];
        // The plinth is 1.4 high and the cup stands on it. The neon band is 0.05 wider than the
        // plinth and has the same eight sides, so it stays just outside it. The handles sit at z =
        // 10.6 and 14.4, which is the cup's widest radius of 1.9 either side of 12.5.
        return Kerbside(random, fans: 5)
            .Cylinder(3, 1.4f, s_Club, 8).Flat().On(0, 0, 12.5f).Tube(3.05f, 3.05f, 0.2f, s_Neon[0], (0, 1, 12.5f), 8).Glow()
            .Lathe(cup, Palette.White, 10).Fade(Palette.Steel).Glow(0.5f).At(0, 1.4f, 12.5f)
            .Torus(0.9f, 0.16f, Palette.White, 8, 3).Turn(0, 0, 90).Glow(0.5f).At(0, 5, 10.6f).Repeat(2, (0, 0, 3.8f))
            .Prop(Plants.Palm, (7, 0, 10.5f)).Repeat(2, (5, 0, 2)).MirrorX()
            .Prop(Tower(random, 14, 5, 5, s_Neon[0]), (-7.5f, 0, 18)).MirrorX();
    }

    public static Model Downtown(int seed)
    {
        var (city, random) = (new Model(), new Random(seed));
        // Rows from 50 outwards get a single wide window per storey instead of three, which saves
        // triangles where they would hardly show.
        foreach (float z in (float[])[30, 48, 68, 90])
        {
            // Gives x = -7.5 and 7.5. At scale 1.8 a tower 6 wide becomes 10.8, so it fits the
            // spacing of 15.
            for (float x = -7.5f; x < kHalf; x += kHalf)
                city.Prop(Tower(random, 6, random.Next(2, 5), z < 50 ? 3 : 1, random.Pick(s_Neon)),
                    (x, 0, z + random.Between(0, 4)), 1.8f);
        }
        return city;
    }

    /// <summary>
    /// The callback makes the star for each index, running through the neon colours in turn and
    /// starting again after the last.
    /// </summary>
    public static Model LightArch() =>
        Garland(7, 15, i => new Model().Star(0.42f, 0, s_Neon[i % s_Neon.Length]).At(0, -0.35f, 0).Glow());

    /// <summary>
    /// The bars, at 7.9 and 8.8, reach from post to post and pass behind the sign, whose centre at
    /// 8.35 is midway between them. The board grows with its text: 11 characters make it about 8.4
    /// wide, so some 2.2 of bar shows at each end.
    /// </summary>
    public static Model Gantry() => new Model()
        .Post(0.4f, 9, Palette.Steel, (6.4f, 0, 0)).MirrorX()
        .Box((12.8f, 0.25f, 0.25f), s_Neon[1]).Glow().At(0, 7.9f, 0.3f).Repeat(2, (0, 0.9f, 0))
        .Sign("MATCH NIGHT", 0.8f, Palette.White, s_Club, (0, 8.35f, 0));

    /// <summary>A full stand under its roof, with a floodlight.</summary>
    public static Model Stand(int seed)
    {
        // The last row is centred on z = 19.5 and ends at 20.15, just before the back wall's face
        // at 20.2. Another row would run into the wall.
        const int kRows = 8;
        var (stand, random) = (new Model(), new Random(seed));
        // Six boards 5 wide, centred from -12.5 to 12.5, close the front along the full block.
        for (int i = 0; i < 6; i++)
            stand.Mass((5, 0.9f, 0.2f), i % 2 == 0 ? s_Club : Paints[3], (5 * i - 12.5f, 0, 8.6f)).Glow(0.8f);
        for (int row = 0; row < kRows; row++)
        {
            var step = new Vector3(0, 0.9f + row * 0.85f, 10.4f + row * 1.3f);
            // Odd rows start 0.5 further along, so people don't line up behind one another. Either
            // start gives 21 to a row.
            for (float x = row % 2 * 0.5f - 14.3f; x < 14.5f; x += 1.4f)
                stand.Spectator(random, step + (x, random.Between(-0.1f, 0.1f), 0));
            // Each step is a block from the ground up to seat height; the row in front hides all
            // but its top 0.85.
            stand.Mass((kLength, step.Y, 1.3f), row % 2 == 0 ? s_Club : s_Club.Shaded(0.4f), step with { Y = 0 });
        }
        // The roof tilts about its own middle, which brings its front edge to roughly z = 13.44
        // and y = 12.56. The neon strip is placed by hand just before that edge, so it has to move
        // whenever the roof's angle, depth or position changes.
        return stand
            .Mass((kLength, 11.5f, 1), s_Dark, (0, 0, 20.7f))
            .Box((kLength, 0.35f, 8), Palette.White).Stripes(Palette.Powder, 3.75f, Vector3.Right).Turn(8, 0, 0).At(0, 12, 17.4f)
            .Pane(kLength, 0.35f, s_Neon[1], (0, 12.3f, 13.35f)).Glow()
            .Prop(Floodlight(), (0, 0, 9.4f));
    }

    /// <summary>The stadium's outer wall, with the way in.</summary>
    public static Model Gate() => new Model()
        .Wall((16, 12.4f, 2), Palette.Powder, (14.6f, 0, 0)).MirrorX()
        .Pane(1.6f, 7, Colour.Hex(0xE8BC68), (9.4f, 3.6f, -1.05f)).Fade(s_Neon[0]).Glow().Repeat(5, (2.8f, 0, 0)).MirrorX()
        .Wall((1.4f, 13, 2.8f), Palette.White, (6.9f, 0, 0)).MirrorX()
        .Box((12.6f, 3.6f, 2), s_Club).At(0, 10.4f, 0)
        .Box((45.6f, 0.4f, 2.4f), s_Neon[1]).Glow().At(0, 12.4f, 0)
        .Text("ARENA", 1.9f, Palette.White).Glow().At(0, 10.3f, -1.06f)
        .Prop(Ball, (6.9f, 14.2f, 0), 1.4f).Glow(0.5f).MirrorX();

    /// <summary>
    /// Heights are chosen to cover a paved road from Roads: turf at -0.008 over its surface and
    /// paint, verges at 0.03 over pavements at 0, and a kerb up to 0.15 that encloses the road's
    /// own, which ends at 0.12. Within the pitch, dashes lie at 0.004 and lines at 0.012. All makes
    /// the last Glow apply to the whole model and not just to the kerb.
    /// </summary>
    public static Model Pitch() => new Model()
        .Ring(3.6f, 0.16f, Palette.White, (0, 0.012f, 0)).Patch(10, 0.22f, Palette.White, (0, 0.012f, 0))
        .Patch(0.16f, kLength, Palette.White, (4.6f, 0.012f, 0)).MirrorX()
        .Dashes(Colour.Hex(0x9ADB86), y: 0.004f).Mown(10, kLength, -0.008f)
        .Add(new Model().Mown(3.3f, kLength, 0.03f)).At(7, 0, 0).MirrorX()
        .Mass((0.5f, 0.16f, kLength), Palette.White, (5.15f, -0.01f, 0)).Stripes(s_Club, 1.875f, Vector3.Forward).MirrorX()
        .All().Glow(0.45f);

    /// <summary>The least that reads as a person from either way along the stand.</summary>
    private static void Spectator(this Model stand, Random random, Vector3 seat)
    {
        // Half of the crowd wears white or the club's colour, and the rest any of the paints.
        var (shirt, skin) =
            (random.Chance(0.5f) ? random.Pick([Palette.White, s_Club]) : random.Pick(Paints), random.Pick(Skins));
        // The head starts at 0.64, a little inside the body's top at 0.65, so no gap shows. Paint
        // works on the head before it is moved, where 0.34 is its widest ring: what lies above
        // that is hair.
        stand.Tube(0.42f, 0.26f, 0.65f, shirt, seat, 3).Glow(0.3f)
            .Lathe([new(0.21f, 0), new(0.28f, 0.34f), new(0, 0.5f)], skin, 4).Paint(at => at.Y > 0.34f ? Palette.Hair : skin)
            .Without(Vector3.Forward).At(seat + (0, 0.64f, 0)).Glow(0.3f);
    }

    /// <summary>
    /// The two Repeats build on each other: one lamp becomes a row of three, then two rows. MirrorX
    /// gives the other face of the box its own six.
    /// </summary>
    private static Model Floodlight() => new Model()
        .Tube(0.3f, 0.16f, 10.5f, Palette.Steel, default, 5)
        .Box((0.4f, 2.1f, 3.1f), s_Dark).At(0, 11, 0).Halo(4, Palette.White, (0.4f, 11, 0)).MirrorX()
        .EndPane(1, 0.75f, 0.75f, Palette.White, (0.24f, 10.15f, -0.95f)).Glow().Repeat(3, (0, 0, 0.95f))
        .Repeat(2, (0, 0.95f, 0)).MirrorX();

    /// <summary>
    /// Lamps at x = -7.5 and 7.5 keep a spacing of 15 from one block to the next. The fans draw
    /// from the caller's Random, so changing their number also changes everything the caller picks
    /// afterwards.
    /// </summary>
    private static Model Kerbside(Random random, int fans) => new Model()
        .Prop(s_Standard, (-7.5f, 0, 5.9f)).Repeat(2, (kHalf, 0, 0))
        .Railing(6.4f, 0.9f, Palette.Steel, 10).Scatter(random, People, fans, 7, 8);

    /// <summary>Its front is at z = 0, and about half of its windows are lit.</summary>
    private static Model Tower(Random random, float width, int storeys, int columns, Colour neon)
    {
        const float kStorey = 2.3f;
        // The width is shared out after leaving 0.4 at each corner: 9.6 with four columns gives
        // bays of 2.2 and panes of 1.6. A bay must stay wider than 0.6, or its pane has no width
        // left.
        var (tower, height, bay) = (new Model(), 1.9f + storeys * kStorey, (width - 0.8f) / columns);
        // Starts at 1, so the ground floor has no windows here and a tower of four storeys has
        // three rows.
        for (int storey = 1; storey < storeys; storey++)
        {
            for (int column = 0; column < columns; column++)
            {
                // Centres the columns on the front: four bays of 2.2 lie at -3.3, -1.1, 1.1 and
                // 3.3.
                var (along, y, lit) = ((column - (columns - 1) / 2f) * bay, 1.6f + storey * kStorey, random.Chance(0.55f));
                var glass = lit ? random.Vary(Colour.Hex(0xE8BC68), 0.1f) : s_Dark.Lighter(0.12f);
                // The tower is as deep as it is wide, so the same offset places the pane on the
                // side wall, measured from the middle of its depth. Front and sides therefore
                // share one pattern of lit windows.
                tower.Pane(bay - 0.6f, 1.3f, glass, (along, y, -0.05f)).Glow(lit ? 0.85f : 0)
                    .EndPane(1, bay - 0.6f, 1.3f, glass, (width / 2 + 0.05f, y, width / 2 + along)).Glow(lit ? 0.85f : 0)
                    .MirrorX();
            }
        }
        // The neon band stands out 0.1 from the walls, just under the roof.
        return tower.Mass((width + 0.2f, 0.22f, width + 0.2f), neon, (0, height - 0.5f, width / 2)).Without(Vector3.Up).Glow()
            .Mass((width / 3, 1, width / 3), Palette.Slate, (width / 6, height, width / 2))
            .Wall((width, height, width), random.Pick(s_Walls), (0, 0, width / 2));
    }
}
