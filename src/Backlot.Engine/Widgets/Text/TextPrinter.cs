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

    /// <summary>Fills each line with as many words as it holds. A word too long for any line is left to overflow.</summary>
    public static bool WrapDefault(string text, out string wrapped, int maxLines, bool useEllipsis = false)
    {
        List<string> lines = [];
        foreach (string paragraph in text.Split('\n'))
        {
            string line = "", gap = "";
            foreach (string word in paragraph.Split(' '))
            {
                // Thai and Chinese may also break within what spaces enclose.
                foreach (string piece in LineBreaks.Split(word))
                {
                    if (line.Length > 0 && piece.Length > 0 && Measure(line + gap + piece).Width > RegionWidth)
                    {
                        lines.Add(line.TrimEnd(' '));
                        (line, gap) = ("", "");
                    }
                    (line, gap) = (line + gap + piece, "");
                }
                gap = " ";
            }
            lines.Add(line.TrimEnd(' '));
        }

        bool tooMany = maxLines > 0 && lines.Count > maxLines;
        wrapped = tooMany && useEllipsis ? string.Join('\n', lines[..maxLines]) + '…' : string.Join('\n', lines);
        return !tooMany && Measure(wrapped).Width <= RegionWidth;
    }
}
