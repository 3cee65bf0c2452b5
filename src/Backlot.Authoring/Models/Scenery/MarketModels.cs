/*
 * Builds the blocks that line the market street, the gate over it and the corner shown in the
 * menu, each as a new Model on every call. A side block has the way on its side of small z: lamps,
 * stalls and people come first, and the house fronts from Houses.Terrace stand behind them. Random
 * choices come from a given or fixed seed, so a block looks the same each time. Calls such as
 * Repeat and MirrorX act on what was added just before them, so their place in a chain matters.
 */
using static Backlot.Authoring.SceneryBlock;
using static Backlot.Authoring.StreetProps;

namespace Backlot.Authoring;

/// <summary>The market street: pastel shops under awnings, squares and stalls.</summary>
internal static class MarketModels
{
    /// <summary>
    /// Where the nearest house fronts stand. Terrace() puts odd houses 0.7 further back, so things
    /// on the pavement must be kept in front of 8.8, not 9.5.
    /// </summary>
    private const float kFronts = 8.8f;

    public static Model Shops(int seed)
    {
        var random = new Random(seed);
        var street = new Model().Prop(Lamp, (-13, 0, 5.8f)).Prop(random.Pick(People), (random.Between(-10, -7), 0, 7.4f));
        // The arms change street in place, so the result can be dropped. Seeds 0, 3 and 6 give a
        // stall, 1, 4 and 7 a tree and a bench, the others parasols; a negative remainder also
        // ends in the last arm.
        _ = (seed % 3) switch
        {
            0 => street.Prop(random.Pick(Stalls), (-2, 0, 6.5f)).Prop(Plants.Potted, (8, 0, 6), 1.2f),
            1 => street.Prop(random.Pick(Plants.Trees), (0, 0, 6.6f), 0.8f).Prop(Bench, (4, 0, 6.8f)),
            _ => street.Prop(random.Pick(Parasols), (1, 0, 6.5f), 0.9f).Repeat(2, (4, 0, 0)),
        };
        return street.Terrace(random, -kHalf, kHalf, kFronts);
    }

    public static Model FountainSquare()
    {
        var random = new Random(21);
        // The basin's outline climbs the outside to 0.6, crosses the rim and drops inside to 0.3.
        // The water lies between, at 0.45, and its radius of 2.6 runs into the rim, whose inner
        // face is at 2.5, so that no gap shows. Both have ten sides, which keeps their corners in
        // line.
        return new Model()
            .Prop(Lamp, (-13, 0, 5.8f))
            .Prop(Stalls[0], (-9, 0, 7.6f)).Prop(Stalls[1], (9, 0, 7.6f))
            .Prop(Plants.ParkTrees[2], (11.5f, 0, 12), 1.1f).MirrorX()
            .Lathe([new(2.9f, 0), new(2.9f, 0.6f), new(2.5f, 0.6f), new(2.5f, 0.3f)], Palette.Cream, 10).At(0, 0, 10.5f)
            .Disc(2.6f, Palette.Water, (0, 0.45f, 10.5f), 10)
            .Lathe([new(0.5f, 0), new(0.3f, 1.5f), new(1.3f, 2), new(0, 2.05f)], Palette.Cream, 8).At(0, 0, 10.5f)
            .Tube(0.9f, 0.25f, 0.9f, Palette.Glass, (0, 2, 10.5f))
            .Prop(Ball, (0, 3.5f, 10.5f), 0.8f)
            .Terrace(random, -kHalf, kHalf, 17);
    }

    /// <summary>A gap between the houses where children play.</summary>
    public static Model BackLot()
    {
        var random = new Random(34);
        // The terraces stop at -7.5 and 7.5, and the low wall, 15 wide, closes the gap. The pitch
        // behind it covers z = 9 to 21, so the trees from 22 on stay clear of it. The ring lies
        // 0.03 above the pitch, as it would flicker in the same plane.
        return new Model()
            .Prop(Lamp, (-13, 0, 5.8f))
            .Mass((15, 0.9f, 0.4f), Palette.Brick, (0, 0, 9)).Side(Vector3.Up, Palette.Cream)
            .Ring(2, 0.15f, Palette.White, (0, 0.06f, 15)).Patch(15, 12, Paints[0], (0, 0.03f, 15))
            .Prop(Goal, (6, 0, 13), turn: 90).MirrorX()
            .Prop(People[1], (-2, 0, 11)).Prop(People[2], (2, 0, 12.5f))
            .Scatter(random, Plants.Trees, 3, 22, 24, 1.4f)
            .Terrace(random, -kHalf, -7.5f, kFronts).Terrace(random, 7.5f, kHalf, kFronts);
    }

    /// <summary>A colonnade with stalls between its columns.</summary>
    public static Model MarketHall()
    {
        var hall = new Model();
        // The bays are centred on -12, -6, 0, 6 and 12. The bay is also the index into Stalls,
        // which must hold at least five, and the seed that gives each window its own goods.
        for (int bay = 0; bay < 5; bay++)
            hall.Prop(Stalls[bay], (6 * bay - 12, 0, 7)).ShopWindow(new Random(bay), 3.6f, (6 * bay - 12, 1.2f, 11.9f));
        // Six columns in steps of 5.84 run from -14.6 to 14.6, with one stall between each pair.
        // They are 5 high, where the underside of the slab is. The hall's front face is at 16.5 -
        // 4.5 = 12, just behind the shop windows at 11.9.
        return hall
            .Wall((0.7f, 5, 0.7f), Palette.Cream, (-14.6f, 0, 8.6f)).Repeat(6, (5.84f, 0, 0))
            .FootShade(kLength, 6, 12)
            .Awning(kLength, 2, Paints[0], (0, 5.4f, 8.2f))
            .Box((kLength, 1, 14), Palette.Cream).At(0, 5.5f, 15)
            .Gable((kLength, 3.4f, 14.6f), Paints[0], (0, 6, 15)).Stripes(Palette.Mint, 2, Vector3.Right)
            .Wall((kLength - 0.2f, 5, 9), Palette.Peach, (0, 0, 16.5f));
    }

    /// <summary>Two clock towers, and the bridge between them.</summary>
    public static Model ClockGate() => new Model()
        .Add(new Model()
            .Wall((4, 12, 4), Palette.Peach, default)
            .Box((4.5f, 0.4f, 4.5f), Palette.White).At(0, 3.6f, 0).Repeat(3, (0, 4.2f, 0))
            .Tube(3.3f, 0, 3.6f, Paints[0], (0, 12.2f, 0), 4).Turn(0, 45, 0).Flat()
            .Pane(1, 1.9f, Palette.DarkGlass, (0, 4.7f, -2.04f))
            .Pane(1.4f, 2.5f, Paints[0], (0, 0, -2.04f))
            .Extrude(Outlines.Circle(1.3f, 12), 0.2f, Palette.White).At(0, 9.9f, -2.05f).Glow(0.7f)
            .Pane(0.16f, 1.05f, Palette.Navy, (0, 9.82f, -2.2f)).Pane(0.75f, 0.16f, Palette.Navy, (0.35f, 9.82f, -2.2f)))
        .At(-7.7f, 0, 0).Repeat(2, (15.4f, 0, 0))
        .Extrude([new(0, 8.4f), new(0, 10.6f), new(5.8f, 10.6f), new(5.8f, 5.6f), new(4.8f, 7.2f), new(2.8f, 8.1f)], 2.4f,
            Palette.Cream).MirrorX()
        .SpanShadow(4)
        .Gable((11.6f, 1.2f, 3.2f), Palette.Terracotta, (0, 10.6f, 0))
        .Sign("MARKET", 0.95f, Palette.White, Paints[0], (0, 9.45f, -1.3f));

    /// <summary>What stands round the hero in the menu, clear of his way to the start line, and the banner over it.</summary>
    public static Model StartCorner() => new Model()
        .Prop(Goal, (3.4f, -0.04f, -1.5f), 0.72f, turn: 28)
        .Prop(Ball, (1.2f, 0.14f, -4.4f), 0.18f).Pool(0.3f, SceneryShapes.Shadow, 1.2f, -4.4f)
        .Prop(Plants.Potted, (-5.7f, 0, -5.6f)).Repeat(2, (0, 0, 6.5f))
        .Prop(Bench, (-6.2f, 0, -3.4f), turn: -90)
        .Prop(Plants.Flowers[0], (5.9f, 0, 1)).Repeat(3, (0, 0, 1.2f))
        .Patch(0.625f, 0.5f, Palette.White, (-4.69f, -0.01f, 0)).Repeat(8, (1.25f, 0, 0)).Repeat(2, (0.625f, 0, 0.5f))
        .Add(Bunting()).At(0, -1.2f, 6)
        .Post(0.3f, 7.6f, Palette.White, (5.7f, 0, 19)).Stripes(Paints[2], 0.76f, Vector3.Up).MirrorX()
        .Prop(Ball, (5.7f, 8, 19), 0.6f).MirrorX()
        .Box((11.4f, 0.14f, 0.14f), Palette.White).At(0, 6.2f, 19.2f).Repeat(2, (0, 0.9f, 0))
        .Sign("BACKLOT", 0.95f, Palette.White, Palette.Blue, (0, 6.65f, 19));
}
