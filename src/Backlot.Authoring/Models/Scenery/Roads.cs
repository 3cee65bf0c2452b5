namespace Backlot.Authoring;

/// <summary>The ground of each place, from horizon to horizon.</summary>
internal static class Roads
{
    /// <summary>The road lies a little low, which leaves room for its paint and for a landmark's own floor.</summary>
    private const float kSurface = -0.05f, kPaint = -0.03f;

    private const float kLength = SceneryBlock.kLength, kHalf = SceneryBlock.kHalf, kEdge = 5;

    public static Model Cobbles(int seed, bool crossing = false)
    {
        var (road, random, stone) = (new Model(), new Random(seed), Colour.Hex(0x9A93A6));
        for (int row = 0; row < 36; row++)
        {
            // Every other row is shifted by half a stone.
            for (float x = -kEdge - row % 2 * 0.5f; x < kEdge; x++)
            {
                var (left, right) = (Math.Max(x, -kEdge), Math.Min(x + 1, kEdge));
                var colour = random.Vary(random.Chance(0.12f) ? Colour.Hex(0xA8989F) : stone, 0.05f);
                road.Patch(right - left - 0.05f, kLength / 36 - 0.06f, colour, ((left + right) / 2, kSurface, (row + 0.5f) * kLength / 36 - kHalf));
            }
        }
        road.Patch(2 * kEdge, kLength, stone.Shaded(0.4f), (0, kSurface - 0.02f, 0));
        if (crossing)
            road.Crossing(Palette.Cream);
        else
            road.Dashes(Palette.Cream).Disc(0.5f, Palette.Slate, (random.Between(-3.5f, 3.5f), kPaint - 0.01f, 2.5f), 10);
        return road.Pavements(random, Palette.Pavement, Palette.Cream, 9.5f).Land(9.5f, Palette.Pavement.Shaded(0.15f));
    }

    public static Model Rails(int seed)
    {
        var (road, random, ballast) = (new Model(), new Random(seed), Colour.Hex(0xA99C8F));
        for (int lane = -1; lane <= 1; lane++)
        {
            float x = lane * Pieces.kLaneWidth;
            road.Mass((0.12f, 0.09f, kLength), Palette.Iron, (x - 0.7f, -0.08f, 0)).Without(Vector3.Back).Side(Vector3.Up, Colour.Hex(0xDDE4EE))
                .Repeat(2, (1.4f, 0, 0));
            for (float z = 0.625f - kHalf; z < kHalf; z += 1.25f)
            {
                var timber = random.Vary(Colour.Hex(0x8E6B50), 0.1f);
                road.Patch(2.1f, 0.42f, timber, (x, kSurface, z)).Pane(2.1f, 0.07f, timber.Shaded(), (x, kSurface - 0.07f, z - 0.21f));
            }
        }
        for (int i = 0; i < 70; i++)
        {
            var spot = new Vector3(random.Pick([-5.2f, -4.5f, -1.5f, 1.5f, 4.5f, 5.2f]) + random.Between(-0.3f, 0.3f), -0.12f, random.Between(-kHalf, kHalf));
            if (Math.Abs(spot.X) > 4 && random.Chance(0.4f))
                road.Tube(0.2f, 0, 0.34f, Palette.Grass, spot, 3);
            else
                road.Tube(random.Between(0.1f, 0.22f), 0, 0.1f, random.Vary(Palette.Concrete, 0.2f), spot, 3).Flat();
        }
        for (int strip = -4; strip <= 4; strip++)
            road.Patch(1.5f, kLength, strip % 2 == 0 && strip is > -4 and < 4 ? ballast.Shaded(0.2f) : ballast, (strip * 1.5f, -0.12f, 0));
        return road.Kerbs(6.5f, Palette.Concrete).Land(6.7f, Colour.Hex(0xC9B291));
    }

    public static Model Lawn(int seed)
    {
        var (road, random) = (new Model(), new Random(seed));
        road.Patch(0.12f, kLength, Palette.White, (4.6f, kPaint, 0)).MirrorX().Dashes(Colour.Hex(0xE4F7D2));
        for (int i = 0; i < 60; i++)
        {
            var spot = new Vector3(random.Between(-kEdge, kEdge), kSurface, random.Between(-kHalf, kHalf));
            road.Face(Colour.Hex(0x8AD662), spot + (-0.07f, 0, 0), spot + (-0.1f, 0.13f, 0), spot).TwoSided().Repeat(2, (0.1f, 0, 0.03f));
        }
        return road.Mown(2 * kEdge, kLength, kSurface).Pavements(random, Palette.Sand, Palette.Cream, 7).Land(7, Colour.Hex(0x74C352));
    }

    public static Model Avenue(int seed, bool crossing = false)
    {
        var (road, random, tarmac) = (new Model(), new Random(seed), Colour.Hex(0x747C9C));
        if (crossing)
            road.Crossing(Palette.White);
        else
            road.Dashes(Palette.White).Star(0.9f, 0, tarmac.Lighter(0.25f)).Turn(90, 0, 0).At(0, kPaint, 0);
        road.Patch(0.14f, kLength, Palette.Lilac, (4.7f, kPaint, 0)).Glow(0.8f).MirrorX();
        for (float z = 1.25f - kHalf; z < kHalf; z += 2.5f)
            for (float x = -3.75f; x < kEdge; x += 2.5f)
                road.Patch(2.5f, 2.5f, random.Vary(tarmac, 0.04f), (x, kSurface, z));
        return road.Pavements(random, Colour.Hex(0xB4B2CE), Palette.White, 9.5f).Land(9.5f, Colour.Hex(0x8A8FAE));
    }

    /// <summary>Turf in stripes across the way.</summary>
    public static Model Mown(this Model road, float width, float length, float y) =>
        road.Patch(width, length, Colour.Hex(0x62B84A), (0, y, 0)).Stripes(Colour.Hex(0x52A742), 3.75f, Vector3.Forward);

    private static Model Dashes(this Model road, Colour paint, int count = 6) =>
        road.Patch(0.15f, 2.4f, paint, (Pieces.kLaneWidth / 2, kPaint, 2.5f - kHalf)).Repeat(count, (0, 0, 5)).MirrorX();

    private static void Crossing(this Model road, Colour paint) =>
        road.Dashes(paint, 5).Patch(0.6f, 3.2f, paint, (-4.2f, kPaint, 12.4f)).Repeat(8, (1.2f, 0, 0));

    private static Model Kerbs(this Model road, float x, Colour colour) => road
        .Mass((0.4f, 0.26f, kLength), colour, (x, -0.14f, 0)).Without(Vector3.Back).Without(Vector3.Right)
        .Stripes(colour.Shaded(0.25f), 1.875f, Vector3.Forward).MirrorX();

    private static Model Pavements(this Model road, Random random, Colour slabs, Colour kerb, float outer)
    {
        int columns = (int)MathF.Round((outer - kEdge) / 1.5f);
        float width = (outer - kEdge) / columns;
        road.Kerbs(kEdge + 0.15f, kerb);
        for (int row = 0; row < 16; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var colour = random.Vary(slabs.Shaded((row + column) % 2 * 0.14f), 0.02f);
                road.Patch(width, kLength / 16, colour, (kEdge + (column + 0.5f) * width, 0, (row + 0.5f) * kLength / 16 - kHalf)).MirrorX();
            }
        }
        return road;
    }

    /// <summary>In strips, as the haze is worked out at vertices only.</summary>
    private static Model Land(this Model road, float from, Colour colour)
    {
        foreach (float to in (float[])[25, 50, 80, 100, 125])
        {
            road.Patch(to - from, kLength, colour, ((from + to) / 2, 0, 0)).MirrorX();
            from = to;
        }
        return road;
    }
}
