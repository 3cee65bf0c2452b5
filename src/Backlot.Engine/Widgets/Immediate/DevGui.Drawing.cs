/*
 * Records what the controls draw and paints it later in the frame. Fill and Text append commands
 * in screen-wide developer units with y down, and the order of the list is the order of painting.
 * BeginFrame empties the list at the first window or overlay of a frame. Canvas then scales each
 * command to pixels, turns it into widget units around the middle of the screen with y up, and
 * hands quads to the painter.
 */
namespace Backlot.Engine;

public static partial class DevGui
{
    private static readonly List<Command> s_Commands = [];

    /// <summary>A filled rectangle, a line of text or a picture, in units from the top left, cut to its clip.</summary>
    public readonly record struct Command(Rect Rect, Colour Colour, string? Text, Texture? Picture, Rect Clip);

    /// <summary>The width of a line of text.</summary>
    public static float Measure(string text)
    {
        float width = 0;
        foreach (char character in text)
            width += Font.Default.Resolved.Advance(character) * kFontSize;
        return width;
    }

    private static void Fill(Rect rect, Colour colour)
    {
        // Boxes are cut to the clip here, since Canvas paints them as recorded. One wholly outside
        // leaves no command.
        var cut = Intersect(rect, Clip);
        if (cut.Width > 0 && cut.Height > 0)
            s_Commands.Add(new Command(cut, colour, null, null, Clip));
    }

    private static void Text(string text, Rect rect, bool centred)
    {
        float width = Measure(text);
        float x = centred ? rect.X + (rect.Width - width) / 2 : rect.X + 2;
        var line = new Rect(x, rect.Y + (rect.Height - kLineHeight) / 2, width, kLineHeight);
        // A line can't be cut by height, so it is dropped whole once it sticks out of the clip by
        // more than a unit. Its sides are left to DrawText.
        if (line.Y >= Clip.Y - 1 && line.YMax <= Clip.YMax + 1 && text.Length > 0)
            s_Commands.Add(new Command(line, Enabled ? ContentColour : ContentColour * new Colour(1, 1, 1, 0.5f), text, null, Clip));
    }

    private static void DrawLines(List<string> lines, Rect rect)
    {
        for (int i = 0; i < lines.Count; i++)
            Text(lines[i], new Rect(rect.X, rect.Y + i * kLineHeight, rect.Width, kLineHeight), centred: false);
    }

    /// <summary>Breaks at line feeds, then between words wherever a line would be wider than given.</summary>
    private static List<string> Wrap(string text, float width)
    {
        List<string> lines = [];
        // An empty paragraph still gives a line, so empty text takes the height of one and
        // "a\n\nb" that of three.
        foreach (string paragraph in text.Replace("\r", "").Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                // A word too wide by itself stays whole on its own line; the length test keeps an
                // empty line from being added before it.
                if (line.Length > 0 && Measure(longer) > width - 4)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = longer;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>The widget that paints this frame's commands, kept over every other widget of the interface.</summary>
    internal sealed class Canvas : Widget
    {
        internal override void Draw(Painter painter)
        {
            // When no window was drawn this frame, the list still holds the last frame's commands,
            // which must not be painted.
            if (!Fresh())
                return;
            float ppu = WidgetRoot.PixelsPerUnit;
            var half = new Vector2(Screen.Width, Screen.Height) / 2;
            foreach (var command in s_Commands)
            {
                var pixels = command.Rect with
                {
                    X = command.Rect.X * Scale,
                    Y = command.Rect.Y * Scale,
                    Width = command.Rect.Width * Scale,
                    Height = command.Rect.Height * Scale,
                };
                if (command.Text is { } text)
                    DrawText(painter, text, pixels, command, ppu, half);
                else
                    painter.Quad(command.Picture ?? Texture.White, ToUnits(pixels, ppu, half), new Rect(0, 0, 1, 1), command.Colour, command.Colour);
            }
        }

        /// <summary>
        /// Flips y, so the lower edge becomes the minimum. On a 1920 by 1080 screen, a box of 100
        /// by 20 pixels in the top left corner runs from (-960, 520) to (-860, 540), before the
        /// division by ppu.
        /// </summary>
        private static Rect ToUnits(Rect pixels, float ppu, Vector2 half) => Rect.FromMinMax(
            new Vector2(pixels.X - half.X, half.Y - pixels.YMax) / ppu, new Vector2(pixels.XMax - half.X, half.Y - pixels.Y) / ppu);

        private static void DrawText(Painter painter, string text, Rect pixels, Command command, float ppu, Vector2 half)
        {
            int size = Math.Max((int)MathF.Round(kFontSize * Scale), 6);
            var font = Font.Default.Resolved;
            float pen = MathF.Round(pixels.X);
            // Puts the baseline 0.36 of the size below the line's middle: a line from 100 to 120
            // at size 13 gives 114.68, rounded to 115. Whole pixels are used for the start and the
            // baseline only; advances stay fractional.
            float baseline = MathF.Round(pixels.Y + pixels.Height / 2 + 0.36f * size);
            float right = command.Clip.XMax * Scale;
            foreach (char character in text)
            {
                float advance = font.Advance(character) * size;
                // Stops at the first character that would cross the clip's right edge. Those left
                // of the clip are skipped below but still move the pen, so the rest keep their
                // places.
                if (pen + advance > right)
                    break;
                if (!char.IsWhiteSpace(character) && pen >= command.Clip.X * Scale - 1)
                {
                    var raster = font.Rasterise(character, size, 0, out var box);
                    // The glyph's box runs up from the baseline; the screen here runs down.
                    var glyph = Rect.FromMinMax(new Vector2(pen + box.X, baseline - box.YMax), new Vector2(pen + box.XMax, baseline - box.Y));
                    painter.Quad(raster.Page, ToUnits(glyph, ppu, half), raster.Uv, command.Colour, command.Colour);
                }
                pen += advance;
            }
        }
    }
}
