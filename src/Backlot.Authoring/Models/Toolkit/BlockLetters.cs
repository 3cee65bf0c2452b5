/*
 * Turns text into convex outlines, one for each straight stroke, which a model can fill or give a
 * depth. Strokes looks up a glyph, scales its grid points, and has Stroke widen each pair of
 * neighbouring points into an eight-cornered bar. The bars overlap where they meet and aren't
 * merged.
 */
namespace Backlot.Authoring;

/// <summary>Chunky capitals and digits for signs, shirts and pickups.</summary>
internal static class BlockLetters
{
    private const float kStroke = 1.5f;
    private const float kWidth = 4;
    private const float kHeight = 6;
    /// <summary>
    /// The grid's width of 4 and a stroke of 1.5 leave a gap of 0.8 between full-width letters.
    /// </summary>
    private const float kAdvance = 6.3f;

    // Lines through points of a grid 4 wide and 6 high, each point written as its x digit and its y digit.
    private static readonly Dictionary<char, string> s_Glyphs = new()
    {
        ['A'] = "00 04 26 44 40|02 42",
        ['B'] = "03 33 44 45 36 06 00 30 41 42 33",
        ['C'] = "45 36 16 05 01 10 30 41",
        ['D'] = "00 06 26 44 42 20 00",
        ['E'] = "46 06 00 40|03 33",
        ['F'] = "46 06 00|03 33",
        ['G'] = "46 16 05 01 10 30 41 43 23",
        ['H'] = "00 06|40 46|03 43",
        ['I'] = "20 26|16 36|10 30",
        ['J'] = "26 46 41 30 10 01",
        ['K'] = "00 06|46 13 40|03 13",
        ['L'] = "06 00 40",
        ['M'] = "00 06 23 46 40",
        ['N'] = "00 06 40 46",
        ['O'] = "10 01 05 16 36 45 41 30 10",
        ['P'] = "00 06 36 45 43 32 02",
        ['Q'] = "10 01 05 16 36 45 42 20 10|22 40",
        ['R'] = "00 06 36 45 44 33 03|23 40",
        ['S'] = "46 16 05 04 13 33 42 41 30 00",
        ['T'] = "06 46|26 20",
        ['U'] = "06 01 10 30 41 46",
        ['V'] = "06 20 46",
        ['W'] = "06 00 23 40 46",
        ['X'] = "00 46|06 40",
        ['Y'] = "06 23 46|23 20",
        ['Z'] = "06 46 00 40",
        ['0'] = "10 01 05 16 36 45 41 30 10",
        ['1'] = "15 26 20|10 30",
        ['2'] = "05 16 36 45 44 00 40",
        ['3'] = "06 36 45 44 33 42 41 30 00|23 33",
        ['4'] = "30 36 02 42",
        ['5'] = "46 06 03 33 42 41 30 00",
        ['6'] = "36 16 05 01 10 30 41 42 33 03",
        ['7'] = "06 46 10",
        ['8'] = "13 04 05 16 36 45 44 33 13 02 01 10 30 41 42 33",
        ['9'] = "10 30 41 45 36 16 05 04 13 43",
        ['+'] = "03 43|21 25",
        ['-'] = "13 33",
        ['.'] = "20 20",
        [','] = "21 10",
        ['!'] = "26 23|20 20",
        ['?'] = "05 16 36 45 44 23|20 20",
        [':'] = "21 21|25 25",
        ['×'] = "00 44|04 40",
        ['\''] = "26 25",
    };

    /// <summary>The outline of every stroke of a centred line of text. Unknown characters leave a gap.</summary>
    public static IEnumerable<Vector2[]> Strokes(string text, float height)
    {
        // Strokes reach half their width beyond the grid at top and bottom, so 7.5 units fill the
        // height: at 0.42 a unit is 0.056.
        float unit = height / (kHeight + kStroke);
        for (int i = 0; i < text.Length; i++)
        {
            if (!s_Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out string? glyph))
                continue;
            // Counts from the middle of the text, so a single letter starts at (-2, -3) and two
            // letters lie 3.15 units either side of the centre.
            var corner = new Vector2((i - (text.Length - 1) / 2f) * kAdvance - kWidth / 2, -kHeight / 2);
            foreach (string line in glyph.Split('|'))
            {
                Vector2[] points =
                    [.. line.Split(' ').Select(point => (corner + new Vector2(point[0] - '0', point[1] - '0')) * unit)];
                // One point alone would give no stroke, which is why glyphs write a dot as the
                // same point twice.
                for (int end = 1; end < points.Length; end++)
                    yield return Stroke(points[end - 1], points[end], kStroke * unit / 2);
            }
        }
    }

    // Its ends are halves of an octagon, so that strokes meet cleanly at right angles and on diagonals.
    private static Vector2[] Stroke(Vector2 from, Vector2 to, float halfWidth)
    {
        float heading = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        // Dividing by the cosine of 22.5 degrees puts the octagon's flat sides, not its corners,
        // at halfWidth from the line.
        float radius = halfWidth / float.CosPi(1 / 8f);
        // Four corners go round the far end and four round the near one, in falling angle and so
        // clockwise. If both ends are the same point, the heading is 0 and the result is a whole
        // octagon.
        return [.. Enumerable.Range(0, 8)
            .Select(i => (i < 4 ? to : from) + Outlines.Direction(heading + 67.5f - 45 * i) * radius)];
    }
}
