namespace Backlot.Game;

/// <summary>Wrapping that fills its lines evenly, also in languages written without spaces.</summary>
public static class TextWrapStyles
{
    /// <summary>Name of the style that evens out the lines.</summary>
    public const string kMinRagged = "Min Ragged";

    public sealed class MinRaggedWrap : ITextWrapStyle
    {
        public string name => kMinRagged;

        public bool WrapText(string text, out string finalText, int maxLineCount, bool useEllipsis) =>
            WrapTextMinRagged(text, out finalText, maxLineCount);
    }

    public sealed class MinRaggedOverrideLineBreaks : ITextWrapStyle
    {
        public string name => "Min Ragged - Ignore Line breaks";

        public bool WrapText(string text, out string finalText, int maxLineCount, bool useEllipsis) =>
            WrapTextIgnoreLinebreaks(text, out finalText, maxLineCount);
    }

    // Running over costs so much more than falling short that a line runs over only where no spread of the words avoids it.
    private const float kOverrunWeight = 1000;

    // A break within what is written together, such as between two Thai words or after a hyphen, costs as much as this
    // share of the line left empty, so a line breaks at a space when that is nearly as even.
    private const float kJoinedBreakShare = 0.3f;

    // A break inside a word written in pieces costs as much as a line left empty, so it is taken only where the lines
    // would otherwise run over.
    private const float kInsideBreakShare = 1;

    public static bool IsSpace(char character) => character is '\n' or ' ' or '\u2009' or '\u200A' or '\u200B';

    public static bool IsEastern(char character) => character >= '\u3000';

    public static bool WrapTextIgnoreLinebreaks(string text, out string finalText, int maxLineCount) =>
        WrapTextMinRagged(text.Replace('\n', ' '), out finalText, maxLineCount);

    public static bool WrapTextMinRagged(string text, out string finalText, int maxLineCount)
    {
        if (text.Contains('\n'))
            return TextPrinter.WrapDefault(text, out finalText, maxLineCount);
        SplitWords(text, out var spaces, out var words, out var inside);
        MinRagged(words, spaces, TextPrinter.RegionWidth, maxLineCount, out var lines, out var fits, inside);
        finalText = string.Join('\n', lines);
        return fits;
    }

    /// <summary>
    /// Splits a text into words, each with the white space before it. Trailing white space is dropped. A figure and the word
    /// that it counts are one word ("25 goals"), as are a dash and the word before it, and a word of one letter and the
    /// next where the language keeps them together ("и удаление"); and so is a name (<see cref="TextPrinter.Names"/>).
    /// </summary>
    public static void SplitWords(string text, out string[] spaces, out string[] words) =>
        SplitWords(text, out spaces, out words, out _);

    /// <param name="inside">For each word, whether a break before it falls inside a word written in pieces.</param>
    public static void SplitWords(string text, out string[] spaces, out string[] words, out bool[] inside)
    {
        List<(string Space, string Word, bool Inside)> parts = text == "" ? [("", "", false)] : [];
        for (int position = 0, start = 0; start < text.Length; start++)
        {
            if (IsSpace(text[start]))
                continue;
            var end = WordEnd(text, start);
            if (parts.Count > 0
                && (LineBreaks.KeepsTogether(parts[^1].Word, text.AsSpan(start, end - start)) || TextPrinter.InName(text, start)))
                parts[^1] = (parts[^1].Space, parts[^1].Word + text[position..end], parts[^1].Inside);
            else
                parts.Add((text[position..start], text[start..end], start > 0 && LineBreaks.Inside(text, start)));
            (position, start) = (end, end - 1);
        }
        (spaces, words, inside) =
            ([.. parts.Select(part => part.Space)], [.. parts.Select(part => part.Word)], [.. parts.Select(part => part.Inside)]);
    }

    public static bool IsCompleteWord(string text, int start, int length)
    {
        var end = start + length;
        if (end >= text.Length || IsSpace(text[end]))
            return true;
        var (previous, next) = (text[end - 1], text[end]);
        if (char.IsSurrogatePair(previous, next))
            return false;
        // Thai needs its dictionary, and Chinese must not leave opening punctuation at the end of a line.
        if (LineBreaks.Applies([previous, next]))
            return LineBreaks.At(text, end);
        if (LineBreaks.AfterHyphen(text, end))
            return true;
        if (IsEastern(previous) && !char.IsPunctuation(next))
            return true;
        return char.IsLetter(next) && char.IsLetter(previous) && IsEastern(next);
    }

    public static float WordGlyphLength(string text) => TextPrinter.Measure(text).Width;

    /// <summary>The squared slack of a line that holds words i to j - 1; running over costs far more than falling short.</summary>
    public static float MinRaggedCost(int i, int j, float[] cumulativeWidths, float targetWidth)
    {
        var slack = targetWidth - (cumulativeWidths[j] - cumulativeWidths[i] + Math.Max(j - i - 1, 0));
        return slack >= 0 ? slack * slack : slack * slack * kOverrunWeight;
    }

    /// <summary>Spreads the words over as few lines as their total width needs, with the least squared slack.</summary>
    /// <param name="inside">For each word, whether a break before it falls inside a word written in pieces.</param>
    public static void MinRagged(string[] words, string[] spaces, float targetWidth, int maxLines, out string[] lines,
        out bool fits, bool[]? inside = null)
    {
        var widths = new float[words.Length + 1];
        for (var k = 0; k < words.Length; k++)
            widths[k + 1] = widths[k] + WordGlyphLength(words[k]) + WordGlyphLength(spaces[k]);
        // More lines than words would only add empty ones.
        var count = (int)Math.Min(MathF.Ceiling(widths[^1] / Math.Max(targetWidth, 1)), words.Length);
        lines = new string[maxLines > 0 ? Math.Min(count, maxLines) : count];

        float joinedBreak = Squared(kJoinedBreakShare * targetWidth), insideBreak = Squared(kInsideBreakShare * targetWidth);
        float[] breakCosts = [.. spaces.Select((space, k) =>
            inside is not null && k < inside.Length && inside[k] ? insideBreak : space.Length == 0 ? joinedBreak : 0)];
        var starts = ChooseLineStarts(widths, breakCosts, targetWidth, lines.Length);
        for (int line = lines.Length - 1, end = words.Length; line >= 0; line--)
        {
            var start = starts[line, end];
            lines[line] = string.Concat(words[start..end].Select((word, k) => k == 0 ? word : spaces[start + k] + word));
            end = start;
        }
        fits = lines.All(line => WordGlyphLength(line) <= targetWidth);
    }

    private static int WordEnd(string text, int start)
    {
        // A colour tag that opens the word belongs to it, whatever its digits and letters would allow.
        var end = start + Math.Max(TextPrinter.TagLength(text, start), 1);
        while (end < text.Length)
        {
            var tag = TextPrinter.TagLength(text, end);
            if (tag == 0 && IsCompleteWord(text, start, end - start))
                break;
            end += Math.Max(tag, 1);
        }
        return end;
    }

    private static float Squared(float value) => value * value;

    /// <summary>
    /// For each line and each word at which it might end, the word at which it best starts, given what a break before
    /// each word costs.
    /// </summary>
    private static int[,] ChooseLineStarts(float[] widths, float[] breakCosts, float targetWidth, int lineCount)
    {
        var starts = new int[lineCount, widths.Length];
        float[] above = [.. widths.Select((_, k) => k == 0 ? 0 : float.MaxValue)];
        for (var line = 0; line < lineCount; line++)
        {
            var best = new float[widths.Length];
            for (var end = 0; end < widths.Length; end++)
            {
                best[end] = float.MaxValue;
                for (var start = 0; start <= end; start++)
                {
                    var cost = above[start] + MinRaggedCost(start, end, widths, targetWidth)
                        + (start > 0 && start < breakCosts.Length ? breakCosts[start] : 0);
                    if (cost < best[end])
                        (best[end], starts[line, end]) = (cost, start);
                }
            }
            above = best;
        }
        return starts;
    }
}
