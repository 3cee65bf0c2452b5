/*
 * Draws a 128 by 128 PNG in memory from a social id and a name, using no image library. Draw
 * shades a background into a raw RGB buffer, stamps the initials on it from a small bitmap font,
 * and hands the buffer to Png, which wraps it in the chunks of the format. Nothing is kept between
 * calls and nothing random goes in, so the same id and name give the same picture. The id settles
 * the colour and the name settles the letters.
 */
using System.IO.Compression;
using System.Text;

namespace Backlot.Server;

/// <summary>A user's public picture: the initials of the name on a colour that the social id picks, as a PNG.</summary>
internal static class SocialPicture
{
    /// <summary>
    /// Side of the square in pixels. The buffer, the centring, the PNG header and the row length in
    /// Png all follow from it.
    /// </summary>
    public const int kSize = 128;

    /// <summary>
    /// Each cell of a glyph becomes a square of this many pixels, and the gap between two letters
    /// is one cell wide.
    /// </summary>
    private const int kScale = 7;
    private const int kGlyphWidth = 5;
    private const int kGlyphHeight = 7;

    /// <summary>
    /// The id's hash is reduced by the length of this list, so adding, removing or reordering
    /// colours repaints users who already have a picture.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] s_Colours =
    [
        (0xE8, 0x45, 0x3C), (0x2E, 0x8B, 0xEA), (0x4C, 0xC2, 0x3A), (0xB4, 0x5C, 0xF2), (0xF2, 0x8C, 0x28),
        (0x1F, 0xA8, 0x9C), (0xD9, 0x4A, 0x8C), (0x5A, 0x6B, 0xD8),
    ];

    // Five columns by seven rows each, for plain letters and digits; any other initial is drawn as a question mark.
    private static readonly Dictionary<char, string> s_Glyphs = new()
    {
        ['A'] = ".###.#...##...#######...##...##...#",
        ['B'] = "####.#...##...#####.#...##...#####.",
        ['C'] = ".###.#...##....#....#....#...#.###.",
        ['D'] = "####.#...##...##...##...##...#####.",
        ['E'] = "######....#....####.#....#....#####",
        ['F'] = "######....#....####.#....#....#....",
        ['G'] = ".###.#...##....#.####...##...#.####",
        ['H'] = "#...##...##...#######...##...##...#",
        ['I'] = ".###...#....#....#....#....#...###.",
        ['J'] = "..###...#....#....#....#.#..#..##..",
        ['K'] = "#...##..#.#.#..##...#.#..#..#.#...#",
        ['L'] = "#....#....#....#....#....#....#####",
        ['M'] = "#...###.###.#.##.#.##...##...##...#",
        ['N'] = "#...###..##.#.##..###...##...##...#",
        ['O'] = ".###.#...##...##...##...##...#.###.",
        ['P'] = "####.#...##...#####.#....#....#....",
        ['Q'] = ".###.#...##...##...##.#.##..#..##.#",
        ['R'] = "####.#...##...#####.#.#..#..#.#...#",
        ['S'] = ".#####....#.....###.....#....#####.",
        ['T'] = "#####..#....#....#....#....#....#..",
        ['U'] = "#...##...##...##...##...##...#.###.",
        ['V'] = "#...##...##...##...##...#.#.#...#..",
        ['W'] = "#...##...##...##.#.##.#.##.#.#.#.#.",
        ['X'] = "#...##...#.#.#...#...#.#.#...##...#",
        ['Y'] = "#...##...#.#.#...#....#....#....#..",
        ['Z'] = "#####....#...#...#...#...#....#####",
        ['0'] = ".###.#...##..###.#.###..##...#.###.",
        ['1'] = "..#...##....#....#....#....#...###.",
        ['2'] = ".###.#...#....#...#...#...#...#####",
        ['3'] = "#####...#...#.....#.....##...#.###.",
        ['4'] = "...#...##..#.#.#..#.#####...#....#.",
        ['5'] = "######....####.....#....##...#.###.",
        ['6'] = "..##..#...#....####.#...##...#.###.",
        ['7'] = "#####....#...#...#...#....#....#...",
        ['8'] = ".###.#...##...#.###.#...##...#.###.",
        ['9'] = ".###.#...##...#.####....#...#..##..",
        ['?'] = ".###.#...#....#...#...#.......#....",
    };

    public static byte[] Draw(string socialId, string name)
    {
        // The cast to uint keeps a negative hash from giving a negative index; the remainder then
        // lies between 0 and 7.
        var background = s_Colours[(int)((uint)Residents.StableHash(socialId) % s_Colours.Length)];
        byte[] pixels = new byte[kSize * kSize * 3];
        for (int y = 0; y < kSize; y++)
        {
            // A little lighter at the top, like the game's own panels.
            float light = 1.12f - 0.24f * y / kSize;
            // The factor falls from 1.12 on the top row to about 0.88 on the bottom one.
            for (int x = 0; x < kSize; x++)
                Put(pixels, x, y, Shade(background, light));
        }

        string initials = Initials(name);
        // Two initials take 2 * 35 + 7 = 77 pixels, so left is 25 and top is 39; a single one
        // takes 35 and starts at 46.
        int width = initials.Length * kGlyphWidth * kScale + (initials.Length - 1) * kScale;
        int left = (kSize - width) / 2, top = (kSize - kGlyphHeight * kScale) / 2;
        for (int i = 0; i < initials.Length; i++)
        {
            int x = left + i * (kGlyphWidth + 1) * kScale;
            // The darker copy, 3 pixels right and 4 down, is a shadow. It must be drawn first, so
            // that the white letter covers it where they overlap.
            DrawGlyph(pixels, initials[i], x + 3, top + 4, Shade(background, 0.55f));
            DrawGlyph(pixels, initials[i], x, top, (255, 255, 255));
        }

        return Png(pixels);
    }

    /// <summary>The first letter or digit of the first two words, in capitals.</summary>
    public static string Initials(string name)
    {
        // A word with no letter or digit yields the default character and is dropped before two
        // are taken, so "-- bob smith" gives "BS". A letter without a glyph still counts: "Éva
        // Lind" gives "?L".
        var initials = name.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.FirstOrDefault(char.IsLetterOrDigit))
            .Where(letter => letter != default)
            .Take(2)
            .Select(letter => s_Glyphs.ContainsKey(char.ToUpperInvariant(letter)) ? char.ToUpperInvariant(letter) : '?');
        return initials.Any() ? string.Concat(initials) : "?";
    }

    /// <summary>
    /// The letter must be a key of the glyph table, or the lookup throws; Initials returns only
    /// such characters.
    /// </summary>
    private static void DrawGlyph(byte[] pixels, char letter, int left, int top, (byte, byte, byte) colour)
    {
        string rows = s_Glyphs[letter];
        for (int cell = 0; cell < rows.Length; cell++)
        {
            if (rows[cell] != '#')
                continue;
            // Cells run row by row, five to a row: cell 7 is column 2 of row 1, so its square
            // starts 14 pixels right and 7 down.
            int cx = left + cell % kGlyphWidth * kScale, cy = top + cell / kGlyphWidth * kScale;
            for (int y = cy; y < cy + kScale; y++)
                for (int x = cx; x < cx + kScale; x++)
                    Put(pixels, x, y, colour);
        }
    }

    private static void Put(byte[] pixels, int x, int y, (byte R, byte G, byte B) colour)
    {
        // Without this check an x past the edge would land on the next row, as the buffer is one
        // flat array.
        if (x is < 0 or >= kSize || y is < 0 or >= kSize)
            return;
        int at = (y * kSize + x) * 3;
        (pixels[at], pixels[at + 1], pixels[at + 2]) = colour;
    }

    private static (byte, byte, byte) Shade((byte R, byte G, byte B) colour, float factor) =>
        (Scale(colour.R, factor), Scale(colour.G, factor), Scale(colour.B, factor));

    /// <summary>
    /// Clamping comes before the cast because a lightened channel can pass 255: 242 * 1.12 is about
    /// 271 and becomes 255.
    /// </summary>
    private static byte Scale(byte value, float factor) => (byte)Math.Clamp(value * factor, 0, 255);

    private static byte[] Png(byte[] rgb)
    {
        var output = new MemoryStream();
        // The fixed eight-byte signature that a PNG starts with.
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero, which selects the standard compression and filtering and no
        // interlacing.
        byte[] header = new byte[13];
        WriteBigEndian(header, 0, kSize);
        WriteBigEndian(header, 4, kSize);
        (header[8], header[9]) = (8, 2); // eight bits a channel, red, green and blue
        Chunk(output, "IHDR", header);

        var packed = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this scope has to end
        // before packed is read.
        using (var zip = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < kSize; y++)
            {
                // Each row starts with a filter type; 0 means that its bytes are stored as they
                // are.
                zip.WriteByte(0);
                zip.Write(rgb, y * kSize * 3, kSize * 3);
            }
        }
        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data. An empty
    /// chunk such as IEND still has all its other fields.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        byte[] length = new byte[4], crc = new byte[4];
        WriteBigEndian(length, 0, data.Length);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        WriteBigEndian(crc, 0, (int)Crc32(typed));
        output.Write(length);
        output.Write(typed);
        output.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG asks for, worked bit by bit from the lowest bit up; it starts with all
    /// bits set and is inverted at the end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte value in bytes)
        {
            crc ^= value;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// PNG stores its integers with the highest byte first: 128 becomes 0, 0, 0, 128.
    /// </summary>
    private static void WriteBigEndian(byte[] target, int at, int value) =>
        (target[at], target[at + 1], target[at + 2], target[at + 3]) =
        ((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
}
