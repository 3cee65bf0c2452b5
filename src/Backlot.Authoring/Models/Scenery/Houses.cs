/*
 * Builds house models from a Random that the caller hands in, so the same seed gives the same
 * street and an extra draw anywhere changes what comes after it. Terrace divides a stretch into
 * plots; House draws the height and the trim, lets Shop or Doorway fill the ground floor, adds the
 * upper windows and the balcony, and ends with Roof and the walls. In a house's own space the
 * front wall lies at z = 0, and what is fixed to it has a negative z. Rooftops is a separate path
 * to simpler houses, centred on their foot.
 */
namespace Backlot.Authoring;

/// <summary>Town houses and shops, each different, with their fronts towards -z.</summary>
internal static class Houses
{
    private const float kShopHeight = 3.5f, kStorey = 2.6f, kDepth = 9;

    /// <summary>
    /// Terrace() steps through these in order and wraps round, so neighbours differ only while
    /// adjacent entries do, the last and the first included.
    /// </summary>
    private static readonly Colour[] s_Walls =
        [Palette.Peach, Palette.Mint, Palette.Butter, Palette.Lilac, Palette.Cream, Palette.Powder, Palette.Rose];
    private static readonly Colour[] s_Tiles = [Palette.Terracotta, Palette.Brick, Colour.Hex(0xE8996A), Colour.Hex(0x7C8FB8)];
    private static readonly Colour s_Glass = Colour.Hex(0x5E8FC7), s_LitGlass = Colour.Hex(0xEEC97E);
    private static readonly string[] s_Trades =
        ["CAFE", "BOOTS", "PIZZA", "FRUIT", "KITS", "BAKERY", "TOYS", "JUICE", "BOOKS", "TACOS"];

    /// <summary>Fills a stretch of a side block with houses, a little out of line so that each shows a corner.</summary>
    public static Model Terrace(this Model model, Random random, float from, float to, float z)
    {
        // The houses are fitted to the stretch: -7.5 to 7.5 gives 15 / 7.5 = 2 houses of 7.5 each.
        // Up to 3.75 the quotient rounds to 0, and Max then keeps one house so that the division
        // below has a count.
        int count = Math.Max(1, (int)MathF.Round((to - from) / 7.5f)), firstWall = random.Next(s_Walls.Length);
        float width = (to - from) / count;
        for (int i = 0; i < count; i++)
        {
            // The first colour also decides which houses are low: with firstWall at 4, houses 2
            // and 5 get a single upper storey.
            var house = House(random, width, s_Walls[(firstWall + i) % s_Walls.Length],
                storeys: (i + firstWall) % 3 == 0 ? 1 : 2);
            model.Prop(house, (from + (i + 0.5f) * width, 0, z + i % 2 * 0.7f));
        }
        return model;
    }

    /// <summary>A lit window with shelves of goods.</summary>
    public static Model ShopWindow(this Model model, Random random, float width, Vector3 sill)
    {
        // Two shelves, at 0 and 0.8. In a window 3.6 wide the goods start at -1.4 and stop before
        // 1.55, which makes four to a shelf. They stand 0.04 in front of the back pane, as
        // surfaces in one plane would flicker.
        for (float y = 0; y < 1; y += 0.8f)
        {
            model.Pane(width, 0.09f, Palette.White, sill + (0, y, -0.04f));
            for (float x = 0.4f - width / 2; x < width / 2 - 0.25f; x += 0.8f)
                model.Pane(0.54f, random.Between(0.28f, 0.58f), random.Pick(StreetProps.Paints), sill + (x, y + 0.09f, -0.04f))
                    .Glow(0.4f);
        }
        return model.Pane(width, 1.8f, Colour.Hex(0xB9804F), sill).Fade(s_LitGlass).Glow(0.6f);
    }

    /// <summary>Plain houses in rows, for the streets behind.</summary>
    public static Model Rooftops(int seed)
    {
        var (town, random) = (new Model(), new Random(seed));
        foreach (float z in (float[])[33, 46, 61, 78, 97])
        {
            for (float x = -10; x <= 10; x += 10)
            {
                // The height grows with the row's distance, so that back rows show over front
                // ones: 6.1 to 10.1 at z = 33, about 8.2 to 12.2 at 97. It is drawn even where a
                // tree takes the plot.
                var (foot, height) = (new Vector3(x, 0, z + random.Between(-2, 2)), random.Between(5, 9) + z / 30);
                if (random.Chance(0.2f))
                {
                    town.Prop(random.Pick(Plants.FarTrees), foot, 1.9f);
                    continue;
                }
                town.Wall((8, height, 9), random.Pick(s_Walls), foot)
                    .Gable((8.6f, 2.4f, 10), random.Pick(s_Tiles), foot + (0, height, 0));
                // This tests the row's own z, not the shifted foot, so the houses of a row either
                // all have windows or all have none.
                if (z > 65)
                    continue;
                town.Pane(1.1f, 1.4f, s_Glass, foot + (-2, height - 2.4f, -4.55f)).Repeat(2, (4, 0, 0));
                foreach (int side in (int[])[-1, 1])
                    town.EndPane(side, 1.1f, 1.4f, s_Glass, foot + (side * 4.05f, height - 2.4f, -2)).Repeat(2, (0, 0, 4));
            }
        }
        return town;
    }

    /// <summary>
    /// The storeys are those above the ground floor: one gives a height of 6.3 to 6.8, two give 8.9
    /// to 9.4.
    /// </summary>
    private static Model House(Random random, float width, Colour wall, int storeys)
    {
        var (height, trim) = (kShopHeight + storeys * kStorey + random.Between(0.2f, 0.7f), random.Pick(StreetProps.Paints));
        var house = new Model();
        if (random.Chance(0.72f))
            house.Shop(random, width, trim);
        else
            house.Doorway(random, width, trim);

        // Drawn before the windows, as the lowest row has flower boxes only when there is no
        // balcony.
        bool balcony = random.Chance(0.45f);
        for (int storey = 0; storey < storeys; storey++)
        {
            float y = kShopHeight + storey * kStorey + 0.7f;
            for (int column = -1; column <= 1; column++)
                house.Window(random, (column * width * 0.3f, y, 0), trim, flowers: storey == 0 && !balcony);
            house.EndWindows(width, y);
        }
        // The floor of the balcony is 0.4 below the top storey's sills: 6.4 against 6.8 in a house
        // of two storeys.
        if (balcony)
            house.Balcony(width * 0.8f, kShopHeight + (storeys - 1) * kStorey + 0.3f);

        // The wall's centre is half its depth back, which puts its front face at z = 0, where the
        // parts above expect it.
        return house.FootShade(width, 2.4f).EndWindows(width, 1.2f).Roof(random, width, height)
            .Mass((width + 0.06f, 0.18f, 0.2f), Palette.White, (0, kShopHeight, 0))
            .Wall((width, height, kDepth), wall, (0, 0, kDepth / 2));
    }

    /// <summary>
    /// The gaps stay the same at any width: 0.15 between the windows, 0.45 between the right one
    /// and the door. At width 7.5 the windows run from -2.9 to -0.85 and from -0.7 to 1.35, and the
    /// door from 1.8 to 2.9. A house must be wider than 3.4 for its windows to have any width.
    /// </summary>
    private static void Shop(this Model house, Random random, float width, Colour trim)
    {
        house.Awning(width - 1.2f, 1.5f, trim, (0, 3.25f, -0.1f))
            .Pane(1.1f, 2.2f, Palette.DarkGlass, (width / 2 - 1.4f, 0.1f, -0.15f))
            .ShopWindow(random, width / 2 - 1.7f, (-width / 4, 0.7f, -0.15f))
            .ShopWindow(random, width / 2 - 1.7f, (width / 4 - 1.55f, 0.7f, -0.15f))
            .Mass((width - 0.8f, 2.9f, 0.12f), trim.Shaded(0.5f), (0, 0, -0.06f));
        if (random.Chance(0.4f))
            return;

        // It sticks out from the wall, as a runner sees the front itself only edge on.
        string trade = random.Pick(s_Trades);
        // The board is turned to stand out from the wall, so its centre moves out by 0.19 a
        // letter: 0.96 for CAFE, 1.34 for BAKERY. Around(2) adds the copy that is read from the
        // other side.
        var board = new Model().Sign(trade, 0.42f, Palette.White, trim.Shaded(0.7f), default).Around(2);
        house.Prop(board, (width / 2 - 0.3f, 3.95f, -0.2f - 0.19f * trade.Length), turn: 90);
    }

    private static void Doorway(this Model house, Random random, float width, Colour trim)
    {
        house.Pane(1.1f, 2.1f, trim, (0, 0.3f, -0.18f))
            .Mass((1.5f, 2.6f, 0.15f), Palette.White, (0, 0, -0.075f))
            .Mass((1.9f, 0.3f, 0.7f), Palette.Stone, (0, 0, -0.35f))
            .Gable((2.1f, 0.5f, 1.6f), Palette.Terracotta, (0, 2.65f, 0))
            .Prop(Plants.Potted, (1.4f, 0.1f, -0.5f)).MirrorX();
        house.Window(random, (-width * 0.3f, 1.2f, 0), trim, flowers: false);
        house.Window(random, (width * 0.3f, 1.2f, 0), trim, flowers: false);
    }

    /// <summary>
    /// Three panes lie 0.03 apart with the smallest in front, so each shows as a border round the
    /// next: 0.15 of frame and 0.375 of shutter on either side.
    /// </summary>
    private static void Window(this Model house, Random random, Vector3 sill, Colour shutters, bool flowers)
    {
        bool lit = random.Chance(0.22f);
        house.Pane(0.8f, 1.25f, lit ? s_LitGlass : Palette.Glass, sill + (0, 0.12f, -0.09f))
            .Fade(lit ? Palette.Peach : Palette.DarkGlass).Glow(lit ? 1 : 0)
            .Pane(1.1f, 1.5f, Palette.White, sill + (0, 0, -0.06f))
            .Pane(1.85f, 1.4f, shutters, sill + (0, 0.05f, -0.03f));
        if (flowers)
            house.Mass((1.2f, 0.34f, 0.4f), Palette.Leaf, sill + (0, -0.15f, -0.25f)).Fade(Palette.DarkLeaf)
                .Side(Vector3.Up, Palette.Pink);
    }

    private static Model EndWindows(this Model house, float width, float y) => house
        .EndPane(1, 0.8f, 1.25f, Palette.Glass, (width / 2 + 0.06f, y + 0.12f, 2.4f)).Fade(s_Glass).Repeat(2, (0, 0, 3.8f))
        .MirrorX()
        .EndPane(1, 1.1f, 1.5f, Palette.White, (width / 2 + 0.03f, y, 2.4f)).Repeat(2, (0, 0, 3.8f)).MirrorX();

    /// <summary>
    /// The nine bars reach from end to end: at width 6 they go from -2.95 to 2.95 in steps of
    /// 0.7375.
    /// </summary>
    private static void Balcony(this Model house, float width, float y) => house
        .Box((width, 0.16f, 0.9f), Palette.White).At(0, y, -0.45f)
        .Pane(0.09f, 0.8f, Palette.White, (0.05f - width / 2, y, -0.88f)).Repeat(9, ((width - 0.1f) / 8, 0, 0))
        .Pane(width, 0.1f, Palette.White, (0, y + 0.8f, -0.88f))
        .EndPane(1, 0.9f, 0.1f, Palette.White, (width / 2, y + 0.8f, -0.45f)).MirrorX()
        .EndPane(1, 0.08f, 0.8f, Palette.White, (width / 2, y, -0.86f)).Repeat(3, (0, 0, 0.28f)).MirrorX();

    /// <summary>
    /// Here y is the top of the walls. The slab is centred on it and 0.3 thick, so things on the
    /// roof start at y + 0.15 or higher.
    /// </summary>
    private static Model Roof(this Model house, Random random, float width, float y)
    {
        house.Box((width + 0.3f, 0.3f, kDepth + 0.7f), Palette.White).Side(Vector3.Up, Palette.Concrete).At(0, y, kDepth / 2);
        if (random.Chance(0.7f))
        {
            var tiles = random.Pick(s_Tiles);
            return house.Gable((width + 0.2f, 2.3f, kDepth + 0.5f), tiles, (0, y + 0.15f, kDepth / 2))
                .Stripes(tiles.Shaded(0.25f), 0.6f, Vector3.Up)
                .Mass((0.7f, 2.2f, 0.7f), Palette.Cream, (width / 4, y + 0.4f, 2.6f)).Side(Vector3.Up, Palette.Slate);
        }
        return house.Cylinder(0.9f, 1.5f, Palette.Powder, 7).On(-width / 4, y + 0.15f, 6)
            .Patch(width - 2, 3.5f, Palette.Grass, (0, y + 0.2f, 2.4f))
            .Prop(random.Pick(StreetProps.Parasols), (1, y + 0.2f, 2.4f));
    }
}
