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

    /// <summary>Names in the text being wrapped, which a line keeps whole unless one alone is longer than a line.</summary>
    public static IReadOnlyList<string> Names { get; set; } = [];

    /// <summary>The game's wrap styles; without them every label wraps greedily.</summary>
    public static WrapStep? Wrapper { get; set; }

    public static int TagLength(ReadOnlySpan<char> text, int position) => UseMarkup ? Markup.TagLength(text[position..]) : 0;

    /// <summary>Whether a break just before a position, which lies within the text, would fall inside one of its names.</summary>
    public static bool InName(string text, int position)
    {
        foreach (string name in Names)
            for (int start = name.Length > 1 ? text.IndexOf(name, StringComparison.Ordinal) : -1; start >= 0 && start < position;
                start = text.IndexOf(name, start + 1, StringComparison.Ordinal))
            {
                if (position < start + name.Length)
                    return true;
            }
        return false;
    }

    /// <summary>The width of the widest line as the font's tables shape it, and how many there are.</summary>
    public static (float Width, int Lines) Measure(ReadOnlySpan<char> text) =>
        ShapedText.Of(text, Font, UseMarkup).Measure(FontSize, Spacing);

    /// <summary>
    /// Fills each line with as many words as it holds. A word too long for any line is left to overflow. A figure keeps to
    /// the word after it, a dash to the word before it and a word of one letter to the next where the language keeps it so
    /// (<see cref="LineBreaks.KeepsTogether"/>), and a word written in pieces (<see cref="LineBreaks.Inside"/>) stays whole unless that takes more lines, as does a
    /// name (<see cref="Names"/>) unless it alone is longer than a line. A paragraph whose last line would hold one
    /// character or one short word alone, as Chinese and Thai may leave, breaks one piece earlier where that fits.
    /// </summary>
    public static bool WrapDefault(string text, out string wrapped, int maxLines, bool useEllipsis = false)
    {
        List<string> lines = [];
        foreach (string paragraph in text.Split('\n'))
        {
            var pieces = Pieces(paragraph);
            var filled = Fill(pieces, keepWords: true);
            if (pieces.Any(piece => piece.Inside) && Fill(pieces, keepWords: false) is var loose && loose.Count < filled.Count)
                filled = loose;
            AvoidLoneLast(filled);
            lines.AddRange(filled.Select(line => Joined(line).TrimEnd(' ')));
        }

        bool tooMany = maxLines > 0 && lines.Count > maxLines;
        wrapped = tooMany && useEllipsis ? string.Join('\n', lines[..maxLines]) + '…' : string.Join('\n', lines);
        return !tooMany && Measure(wrapped).Width <= RegionWidth;
    }

    // A piece of a paragraph, with the gap before it in the text, which a line's first piece drops; whether a break
    // before it would part two words that keep together or fall inside a name, or fall inside a word.
    private readonly record struct Piece(string Gap, string Text, bool Kept, bool Inside);

    private static List<Piece> Pieces(string paragraph)
    {
        List<Piece> pieces = [];
        string gap = "";
        int at = 0;
        foreach (string word in paragraph.Split(' '))
        {
            // Thai and Chinese may also break within what spaces enclose.
            foreach (string text in LineBreaks.Split(word))
            {
                if (text.Length > 0)
                {
                    bool kept = pieces.Count > 0 && (LineBreaks.KeepsTogether(pieces[^1].Text, text) || InName(paragraph, at));
                    pieces.Add(new Piece(gap, text, kept, at > 0 && LineBreaks.Inside(paragraph, at)));
                    gap = "";
                }
                at += text.Length;
            }
            gap += " ";
            at++;
        }
        return pieces;
    }

    /// <summary>
    /// Lines filled greedily with runs of pieces that belong together, each run whole where it fits on a line of its own.
    /// </summary>
    private static List<List<(string Gap, string Piece)>> Fill(List<Piece> pieces, bool keepWords)
    {
        List<List<(string Gap, string Piece)>> filled = [[]];
        for (int start = 0, end; start < pieces.Count; start = end)
        {
            end = start + 1;
            while (end < pieces.Count && (pieces[end].Kept || (keepWords && pieces[end].Inside)))
                end++;
            List<(string Gap, string Piece)> run = [.. pieces[start..end].Select(piece => (piece.Gap, piece.Text))];
            if (filled[^1].Count > 0 && Measure(Joined([.. filled[^1], .. run])).Width > RegionWidth)
                filled.Add([]);
            if (filled[^1].Count == 0 && Measure(Joined(run)).Width > RegionWidth)
            {
                // Too long for any line: its pieces go one by one.
                foreach (var piece in run)
                {
                    if (filled[^1].Count > 0 && Measure(Joined([.. filled[^1], piece])).Width > RegionWidth)
                        filled.Add([]);
                    filled[^1].Add(piece);
                }
            }
            else
                filled[^1].AddRange(run);
        }
        return filled;
    }

    private static string Joined(List<(string Gap, string Piece)> line) =>
        string.Concat(line.Select((part, i) => i == 0 ? part.Piece : part.Gap + part.Piece));

    private static void AvoidLoneLast(List<List<(string Gap, string Piece)>> lines)
    {
        if (lines.Count < 2 || lines[^2].Count < 2 || !IsLone(lines[^1]))
            return;
        // A short sentence after another one starts its own line; one character alone still takes company.
        if (LineBreaks.EndsSentence(lines[^2][^1].Piece) && new StringInfo(Joined(lines[^1]).Trim()).LengthInTextElements > 1)
            return;
        // The piece before it goes along, and whatever keeps to that piece with it, such as a figure that counts it.
        int count = 1;
        while (count < lines[^2].Count - 1 && LineBreaks.KeepsTogether(lines[^2][^(count + 1)].Piece, lines[^2][^count].Piece))
            count++;
        // A line's first piece drops the gap before it, so the pieces join as they stood in the text.
        List<(string Gap, string Piece)> last = [.. lines[^2][^count..], .. lines[^1]];
        if (Measure(Joined(last)).Width > RegionWidth)
            return;
        lines[^2].RemoveRange(lines[^2].Count - count, count);
        lines[^1] = last;
    }

    private const int kShortWord = 5;

    // One character and the marks on it, which a reader takes for a slip, or one short word, a sentence's end left
    // behind; a figure or a sign may stand alone.
    private static bool IsLone(List<(string Gap, string Piece)> line)
    {
        string text = Joined(line).Trim();
        if (text.Length == 0 || !char.IsLetter(text[0]))
            return false;
        return new StringInfo(text).LengthInTextElements == 1
            || (line.Count == 1 && !text.Contains(' ') && new StringInfo(text).LengthInTextElements <= kShortWord);
    }
}
