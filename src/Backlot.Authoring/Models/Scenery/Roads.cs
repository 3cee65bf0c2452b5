/*
 * Builds 30 m blocks of ground, with x across the road and z along it. Each of the four seeded
 * builders lays its own surface and paint, then passes the model to the private helpers for kerbs,
 * pavements and the land beyond. One Random runs through a whole build, so a seed gives the same
 * block again, but an added or removed draw shifts what is drawn after it. Flat layers are told
 * apart only by small steps in height. Repeating patterns divide kLength evenly, so that blocks
 * laid end to end join without a visible break.
 */
namespace Backlot.Authoring;

/// <summary>The ground of each place, from horizon to horizon.</summary>
internal static class Roads
{
    /// <summary>The road lies a little low, which leaves room for its paint and for a landmark's own floor.</summary>
    private const float kSurface = -0.05f, kPaint = -0.03f;

    private const float kLength = SceneryBlock.kLength, kHalf = SceneryBlock.kHalf, kEdge = 5;

    /// <summary>
    /// One three-cornered leaf, leaning out as it rises to 0.32, copied five times round the stem.
    /// It has no thickness, so it needs TwoSided to show from behind.
    /// </summary>
    private static readonly Model s_Weed = new Model()
        .Face(Palette.Grass, (0.02f, 0, -0.05f), (0.2f, 0.32f, 0), (0.02f, 0, 0.05f)).Fade(Palette.DarkLeaf).TwoSided().Around(5);

    public static Model Cobbles(int seed, bool crossing = false)
    {
        var (road, random, stone) = (new Model(), new Random(seed), Colour.Hex(0x8E90AA));
        for (int row = 0; row < 36; row++)
        {
            // Every other row is shifted by half a stone.
            for (float x = -kEdge - row % 2 * 0.5f; x < kEdge; x++)
            {
                // Clamping cuts the shifted rows off at the road's edges: an odd row starts at
                // -5.5, so its first stone runs from -5 to -4.5 and its last from 4.5 to 5.
                var (left, right) = (Math.Max(x, -kEdge), Math.Min(x + 1, kEdge));
                var colour = random.Vary(random.Chance(0.12f) ? Colour.Hex(0x9E97A8) : stone, 0.05f);
                road.Patch(right - left - 0.05f, kLength / 36 - 0.06f, colour,
                    ((left + right) / 2, kSurface, (row + 0.5f) * kLength / 36 - kHalf));
            }
        }
        // Lies 0.02 under the stones and shows as dark joints through the gaps left between them.
        road.Patch(2 * kEdge, kLength, stone.Shaded(0.4f), (0, kSurface - 0.02f, 0));
        if (crossing)
            road.Crossing(Palette.Concrete.Lighter(0.5f));
        else
            road.Dashes(Palette.White).Disc(0.5f, Palette.Slate, (random.Between(-3.5f, 3.5f), kPaint - 0.01f, 2.5f), 10);
        // Land has to start where the pavement ends, so both take the same 9.5; a smaller or
        // larger start would overlap or leave a gap.
        return road.Pavements(random, Colour.Hex(0xDDBFA0), Palette.White, 9.5f).Land(9.5f, Colour.Hex(0xD2B69C));
    }

    public static Model Rails(int seed, bool crossing = false)
    {
        var (road, random, ballast) = (new Model(), new Random(seed), Colour.Hex(0x9C9598));
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = lane * Pieces.kLaneWidth;
            // Mass already leaves out the far end, and Without drops the near one, as the rail
            // carries on in the next block. The top comes to -0.08 + 0.09 = 0.01.
            road.Mass((0.12f, 0.09f, kLength), Palette.Iron, (x - 0.7f, -0.08f, 0)).Without(Vector3.Back)
                .Side(Vector3.Up, Colour.Hex(0xDDE4EE))
                .Repeat(2, (1.4f, 0, 0));
            // Starts half a step in, so the 24 sleepers run from -14.375 to 14.375 and the 1.25
            // spacing holds across the join between blocks.
            for (float z = 0.625f - kHalf; z < kHalf; z += 1.25f)
            {
                var timber = random.Vary(Colour.Hex(0x8E6B50), 0.1f);
                // The pane is the sleeper's near edge, reaching from its top at -0.05 down to the
                // ballast at -0.12.
                road.Patch(2.1f, 0.42f, timber, (x, kSurface, z))
                    .Pane(2.1f, 0.07f, timber.Shaded(), (x, kSurface - 0.07f, z - 0.21f));
            }
        }
        for (int i = 0; i < 70; i++)
        {
            var spot = new Vector3(random.Pick([-5.2f, -4.5f, -1.5f, 1.5f, 4.5f, 5.2f]) + random.Between(-0.3f, 0.3f), -0.12f,
                random.Between(-kHalf, kHalf));
            // Weeds grow only outside the outer rails, at 4.2 or more from the middle; whatever
            // else is scattered is a small three-sided stone.
            if (Math.Abs(spot.X) > 4 && random.Chance(0.4f))
                road.Prop(s_Weed, spot);
            else
                road.Tube(random.Between(0.1f, 0.22f), 0, 0.1f, random.Vary(Palette.Concrete, 0.2f), spot, 3).Flat();
        }
        // The upper bound of Next is exclusive, so the lane is -1, 0 or 1.
        for (int i = 0; i < 5; i++)
            road.Pool(0.8f, SceneryShapes.Shadow.WithAlpha(0.2f), random.Next(-1, 2) * Pieces.kLaneWidth, i * 5.5f - 11)
                .Scale(1, 1, 2.5f);
        // Nine strips cover -6.75 to 6.75, which runs in under the kerbs. Strips -2, 0 and 2 are
        // the darker ones, centred on x = -3, 0 and 3.
        for (int strip = -4; strip <= 4; strip++)
            road.Patch(1.5f, kLength, strip % 2 == 0 && strip is > -4 and < 4 ? ballast.Shaded(0.2f) : ballast,
                (strip * 1.5f, -0.12f, 0));
        // At -0.015 the deck covers the sleepers but lets the rail tops, at 0.01, stand clear. Its
        // 12.6 width just meets the inner faces of the kerbs at 6.3.
        if (crossing)
            road.Patch(12.6f, 5, Palette.Wood.Shaded(0.3f), (0, -0.015f, 0))
                .Stripes(Palette.Wood.Shaded(0.5f), 0.5f, Vector3.Forward);
        // The kerb is 0.4 wide, so its outer face is at 6.5 + 0.2 = 6.7, where the land begins.
        return road.Kerbs(6.5f, Palette.Concrete).Land(6.7f, Colour.Hex(0xB5B072));
    }

    public static Model Lawn(int seed, bool marked = false)
    {
        var (road, random) = (new Model(), new Random(seed));
        road.Patch(0.12f, kLength, Palette.White, (4.6f, kPaint, 0)).MirrorX().Dashes(Colour.Hex(0xE4F7D2));
        if (marked)
            road.Ring(3.4f, 0.14f, Palette.White, (0, kPaint, 0)).Patch(9.2f, 0.2f, Palette.White, (0, kPaint, 0));
        for (int i = 0; i < 60; i++)
        {
            // The range stops short on the right because the three blades step 0.24 further that
            // way: 4.2 becomes 4.44. The height keeps them over the turf and under the paint.
            var spot = new Vector3(random.Between(-4.4f, 4.2f), kSurface + 0.01f, random.Between(-kHalf, kHalf));
            road.Patch(0.07f, 0.3f, Colour.Hex(0x8AD66E), spot).Repeat(3, (0.12f, 0, 0.1f));
        }
        return road.Mown(2 * kEdge, kLength, kSurface).Pavements(random, Palette.Sand, Palette.Cream, 7)
            .Land(7, Colour.Hex(0x74C352));
    }

    public static Model Avenue(int seed, bool crossing = false)
    {
        var (road, random, tarmac) = (new Model(), new Random(seed), Colour.Hex(0x6C7AA6));
        if (crossing)
            road.Crossing(Palette.White);
        else
            road.Dashes(Palette.White).Star(0.9f, 0, tarmac.Lighter(0.25f)).Turn(90, 0, 0).At(0, kPaint, 0);
        // Twelve strips 2.5 apart run from -13.75 to 13.75, so the gap at a join matches the
        // others.
        road.Patch(0.16f, 1.5f, Colour.Hex(0xE86FC0), (4.7f, kPaint, -13.75f)).Glow().Repeat(12, (0, 0, 2.5f)).MirrorX();
        // Tiles of 2.5 fill the road exactly, 12 rows of 4, with centres from -3.75 to 3.75.
        for (float z = 1.25f - kHalf; z < kHalf; z += 2.5f)
            for (float x = -3.75f; x < kEdge; x += 2.5f)
                road.Patch(2.5f, 2.5f, random.Vary(tarmac, 0.07f), (x, kSurface, z));
        return road.Pavements(random, Colour.Hex(0xB4B2CE), Palette.White, 9.5f).Land(9.5f, Colour.Hex(0x8A8FAE));
    }

    /// <summary>Turf in stripes across the way.</summary>
    public static Model Mown(this Model road, float width, float length, float y) =>
        road.Patch(width, length, Colour.Hex(0x68C45A), (0, y, 0)).Stripes(Colour.Hex(0x54B050), 3.75f, Vector3.Forward);

    /// <summary>
    /// Two broken lines, half a lane either side of the middle. Six dashes 5 apart have centres
    /// from -12.5 to 12.5, which keeps the rhythm from block to block.
    /// </summary>
    public static Model Dashes(this Model road, Colour paint, int count = 6, float y = kPaint) =>
        road.Patch(0.15f, 2.4f, paint, (Pieces.kLaneWidth / 2, y, 2.5f - kHalf)).Glow(0.3f).Repeat(count, (0, 0, 5)).MirrorX();

    /// <summary>
    /// Asks for five dashes, as the sixth, at z = 12.5, would lie under the bars. The eight bars
    /// are centred from x = -4.2 to 4.2.
    /// </summary>
    private static void Crossing(this Model road, Colour paint) =>
        road.Dashes(paint, 5).Patch(0.6f, 3.2f, paint, (-4.2f, kPaint, 12.4f)).Repeat(8, (1.2f, 0, 0));

    /// <summary>
    /// Both ends are left out because blocks adjoin, and the outer side because the ground behind
    /// hides it.
    /// </summary>
    private static Model Kerbs(this Model road, float x, Colour colour) => road
        .Mass((0.4f, 0.26f, kLength), colour, (x, -0.14f, 0)).Without(Vector3.Back).Without(Vector3.Right)
        .Stripes(colour.Shaded(0.25f), 1.875f, Vector3.Forward).MirrorX();

    private static Model Pavements(this Model road, Random random, Colour slabs, Colour kerb, float outer)
    {
        // Fits whole columns of about 1.5 between road and outer edge, then stretches them to fill
        // it: 9.5 gives three of 1.5, and 7 gives one of 2. An outer edge of 5.75 or less rounds
        // to no columns, and so no slabs.
        int columns = (int)MathF.Round((outer - kEdge) / 1.5f);
        float width = (outer - kEdge) / columns;
        road.Kerbs(kEdge + 0.15f, kerb);
        for (int row = 0; row < 16; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var colour = random.Vary(slabs.Shaded((row + column) % 2 * 0.14f), 0.02f);
                road.Patch(width, kLength / 16, colour,
                    (kEdge + (column + 0.5f) * width, 0, (row + 0.5f) * kLength / 16 - kHalf)).MirrorX();
            }
        }
        return road;
    }

    /// <summary>In strips, as the haze is worked out at vertices only.</summary>
    private static Model Land(this Model road, float from, Colour colour)
    {
        // The starting distance must be below 25. From 9.5, the first strip is 15.5 wide and
        // centred on 17.25; each later one starts where the last ended.
        foreach (float to in (float[])[25, 50, 80, 100, 125])
        {
            road.Patch(to - from, kLength, colour, ((from + to) / 2, 0, 0)).MirrorX();
            from = to;
        }
        return road;
    }
}
