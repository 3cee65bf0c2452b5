namespace Backlot.Engine;

/// <summary>The print settings of the label being laid out, and the step that breaks its text into lines.</summary>
public static class TextPrinter
{
    /// <summary>Breaks a text by a named style, and answers whether it then fits. No line limit is zero.</summary>
    public delegate bool WrapStep(string styleName, string text, out string wrapped, int maxLines);

    public static Font Font { get; set; } = Font.Default;

    public static float FontSize { get; set; } = 24;

    public static float RegionWidth { get; set; }

    /// <summary>Extra room after each glyph.</summary>
    public static float Spacing { get; set; }

    public static bool UseMarkup { get; set; } = true;

    /// <summary>The game's wrap styles; without them every label wraps greedily.</summary>
    public static WrapStep? Wrapper { get; set; }

    public static int TagLength(ReadOnlySpan<char> text, int position) => UseMarkup ? Markup.TagLength(text[position..]) : 0;

    /// <summary>The width of the widest line as the font's tables shape it, and how many there are.</summary>
    public static (float Width, int Lines) Measure(ReadOnlySpan<char> text) =>
        ShapedText.Of(text, Font, UseMarkup).Measure(FontSize, Spacing);

    /// <summary>
    /// Fills each line with as many words as it holds. A word too long for any line is left to overflow. A paragraph whose
    /// last line would hold one character alone, as Chinese and Thai may leave, breaks one piece earlier where that fits.
    /// </summary>
    public static bool WrapDefault(string text, out string wrapped, int maxLines, bool useEllipsis = false)
    {
        List<string> lines = [];
        foreach (string paragraph in text.Split('\n'))
        {
            // Each line's pieces, each with the gap before it in the text, which a line's first piece drops.
            List<List<(string Gap, string Piece)>> filled = [[]];
            string gap = "";
            foreach (string word in paragraph.Split(' '))
            {
                // Thai and Chinese may also break within what spaces enclose.
                foreach (string piece in LineBreaks.Split(word))
                {
                    if (filled[^1].Count > 0 && piece.Length > 0 && Measure(Joined(filled[^1]) + gap + piece).Width > RegionWidth)
                        filled.Add([]);
                    filled[^1].Add((gap, piece));
                    gap = "";
                }
                gap = " ";
            }
            AvoidLoneLast(filled);
            lines.AddRange(filled.Select(line => Joined(line).TrimEnd(' ')));
        }

        bool tooMany = maxLines > 0 && lines.Count > maxLines;
        wrapped = tooMany && useEllipsis ? string.Join('\n', lines[..maxLines]) + '…' : string.Join('\n', lines);
        return !tooMany && Measure(wrapped).Width <= RegionWidth;
    }

    private static string Joined(List<(string Gap, string Piece)> line) =>
        string.Concat(line.Select((part, i) => i == 0 ? part.Piece : part.Gap + part.Piece));

    private static void AvoidLoneLast(List<List<(string Gap, string Piece)>> lines)
    {
        if (lines.Count < 2 || lines[^2].Count < 2 || !IsLone(Joined(lines[^1]).Trim()))
            return;
        var moved = lines[^2][^1];
        lines[^2].RemoveAt(lines[^2].Count - 1);
        lines[^1].Insert(0, moved);
        if (Measure(Joined(lines[^1])).Width <= RegionWidth)
            return;
        // It doesn't fit: put it back as it was.
        lines[^1].RemoveAt(0);
        lines[^2].Add(moved);
    }

    // One character and the marks on it, which a reader takes for a slip; a figure or a sign may stand alone.
    private static bool IsLone(string line) =>
        line.Length > 0 && new StringInfo(line).LengthInTextElements == 1 && char.IsLetter(line[0]);
}
