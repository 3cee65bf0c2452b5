using System.Text;
using ICU4N.Text;

namespace Backlot.Playtest;

/// <summary>
/// Where a label's lines break as a reader of its language would not break them, and a label that the clip of a list cuts.
/// </summary>
internal static class LineBreakInspection
{
    public static IEnumerable<string?> Problems(Label label)
    {
        yield return PartedFigure(label);
        yield return PartedShortWord(label);
        yield return SplitWord(label);
        yield return LoneWord(label);
        yield return CutByClip(label);
    }

    /// <summary>
    /// A short word (of five letters or fewer) alone on the last line of a paragraph, where the word before it could come
    /// along without running over.
    /// </summary>
    internal static string? LoneWord(Label label)
    {
        if (Breaks(label).LastOrDefault() is not ({ Length: > 0 } before, { } after) || before.Trim().IndexOf(' ') < 0)
            return null;
        string last = Visible(after).Trim(), previous = LastWord(Visible(before).TrimEnd());
        if (last.Length == 0 || !char.IsLetter(last[0]) || last.Contains(' ') || LineBreaks.Applies(last)
            || LineBreaks.EndsSentence(previous) || new StringInfo(last).LengthInTextElements > kShortWord
            || !label.PrintedText.EndsWith(after, StringComparison.Ordinal))
        {
            return null;
        }
        return Width(label, previous + ' ' + last) <= label.Width
            ? $"\"{label.Text}\" leaves \"{last}\" alone on its last line, where \"{previous}\" could come along."
            : null;
    }

    private const int kShortWord = 5;

    /// <summary>A line that ends in a figure, and the next one that starts with the word that the figure counts.</summary>
    internal static string? PartedFigure(Label label)
    {
        foreach (var (before, after) in Breaks(label))
        {
            string figure = Visible(before).TrimEnd(), word = Visible(after).TrimStart();
            if (figure.Length > 0 && char.IsDigit(figure[^1]) && word.Length > 0 && char.IsLetter(word[0]))
                return $"\"{label.Text}\" parts a figure from its word: \"{LastWord(figure)}⏎{FirstWord(word)}\".";
        }
        return null;
    }

    /// <summary>
    /// A line that ends on a word of one letter that the language carries over with the word after it (ru "и", pl "w"), or
    /// one that starts with a dash between spaces, which belongs at the end of the line before.
    /// </summary>
    internal static string? PartedShortWord(Label label)
    {
        string[] clinging = ClingingWords.Of(LocalisationManager.InstanceOrNull?.CurrentLanguage ?? "");
        foreach (var (before, after) in Breaks(label))
        {
            string line = Visible(before).TrimEnd(), start = FirstWord(Visible(after).TrimStart());
            // A word glued to the one before it by a no-break space is a word of its own.
            string end = line[(line.LastIndexOfAny([' ', '\u00A0']) + 1)..].TrimStart('(', '«', '„', '"');
            if (clinging.Contains(end, StringComparer.OrdinalIgnoreCase))
                return $"\"{label.Text}\" ends a line on \"{end}\", which goes with the word after it.";
            if (start is "—" or "–" or "-")
                return $"\"{label.Text}\" starts a line with a dash: \"{LastWord(line)}⏎{start}\".";
        }
        return null;
    }

    /// <summary>
    /// A word that a break cuts in two where the next line could take its first part without running over: a Chinese word
    /// as the word dictionary knows it, one of the game's own words, as a Vietnamese word of two syllables, or a name, as
    /// the label knows its names and the player's team its own and its members'.
    /// </summary>
    internal static string? SplitWord(Label label)
    {
        if (label.Alpha <= 0 || !label.PrintedText.Contains('\n'))
            return null;
        string[] lines = label.PrintedText.Split('\n');
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            if (label.Text.Contains(lines[i] + '\n' + lines[i + 1], StringComparison.Ordinal))
                continue;
            // The two lines as the text has them, and where the break falls in that.
            string gap = label.Text.Contains(lines[i] + ' ' + lines[i + 1], StringComparison.Ordinal) ? " " : "";
            string joined = lines[i] + gap + lines[i + 1];
            int at = lines[i].Length;
            if (WordAround(joined, at, at + gap.Length, Names(label)) is not { } word)
                continue;
            string head = joined[word.Start..at];
            if (Width(label, head + gap + lines[i + 1]) <= label.Width)
                return $"\"{label.Text}\" splits \"{joined[word.Start..word.End]}\" where its next line could hold it whole.";
        }
        return null;
    }

    /// <summary>A label that its list's clip cuts at a side, so that a reader sees part of a word.</summary>
    internal static string? CutByClip(Label label)
    {
        if (label.Alpha <= 0 || label.Text.Length == 0 || label.GetInParents<Panel>() is not { Clipping: not Clipping.None } panel)
            return null;
        var clip = WidgetSpace.OnScreen(panel.Region, panel.Transform);
        var rect = label.ScreenRect;
        // The printed text, rather than the box, which may be wider than its words.
        float width = Width(label, label.PrintedText) * (rect.Width / Math.Max(label.Width, 1));
        float left = label.Alignment switch
        {
            Align.Start => rect.X,
            Align.End => rect.XMax - width,
            _ => rect.Centre.X - width / 2,
        };
        var printed = new Rect(left, rect.Y, width, rect.Height);
        bool across = printed.YMax > clip.Y && printed.Y < clip.YMax;
        bool cut = (printed.X < clip.X - kSlack && printed.XMax > clip.X + kSlack)
            || (printed.XMax > clip.XMax + kSlack && printed.X < clip.XMax - kSlack);
        return across && cut ? $"\"{label.Text}\" is cut by the clip of {panel.Object.Path}." : null;
    }

    private const float kSlack = 4;

    // Each break that wrapping added, with what stands before and after it.
    private static IEnumerable<(string Before, string After)> Breaks(Label label)
    {
        if (label.Alpha <= 0 || label.PrintedText is not { } printed || !printed.Contains('\n'))
            yield break;
        string[] lines = printed.Split('\n');
        for (int i = 0; i + 1 < lines.Length; i++)
            if (!label.Text.Contains(lines[i] + '\n' + lines[i + 1], StringComparison.Ordinal))
                yield return (lines[i], lines[i + 1]);
    }

    private static IEnumerable<string> Names(Label label)
    {
        IEnumerable<string> names = label.IsName ? [label.Text, .. label.Names] : label.Names;
        if (TeamManager.InstanceOrNull?.team is { } team)
            names = names.Append(team.name ?? "").Concat(team.members?.Select(member => member?.name ?? "") ?? []);
        return names.Where(name => name.Length > 1);
    }

    /// <summary>The word that a break between two positions falls inside, if any.</summary>
    private static (int Start, int End)? WordAround(string text, int breakStart, int breakEnd, IEnumerable<string> names)
    {
        foreach (string word in GameWords().Concat(names))
            for (int start = text.IndexOf(word, StringComparison.Ordinal); start >= 0;
                start = text.IndexOf(word, start + 1, StringComparison.Ordinal))
                if (start < breakStart && start + word.Length > breakEnd)
                    return (start, start + word.Length);
        if (breakStart != breakEnd || breakStart == 0 || !IsHan(text[breakStart - 1]) || !IsHan(text[breakStart]))
            return null;
        var words = BreakIterator.GetWordInstance(CultureInfo.GetCultureInfo("zh"));
        words.SetText(text);
        int after = words.Following(breakStart - 1);
        int before = words.Preceding(breakStart);
        return after > breakStart && before < breakStart ? (before, after) : null;
    }

    private static string[] GameWords()
    {
        string language = LocalisationManager.Instance.CurrentLanguage;
        if (s_Words.Language != language)
        {
            string[] words = Resources.Load<TextAsset>($"LineBreaks/{language}") is { } list
                ? [.. list.Text.Split('\n').Select(word => word.Trim()).Where(word => word.Length > 1)]
                : [];
            s_Words = (language, words);
        }
        return s_Words.Words;
    }

    private static (string? Language, string[] Words) s_Words;

    private static bool IsHan(char character) => character is (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF');

    private static float Width(Label label, string text)
    {
        (TextPrinter.Font, TextPrinter.FontSize, TextPrinter.Spacing, TextPrinter.UseMarkup) =
            (label.Font, label.PrintedFontSize, label.Spacing, label.UseMarkup);
        return TextPrinter.Measure(text).Width;
    }

    // The text without its colour tags.
    private static string Visible(string text)
    {
        var visible = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            if (Markup.TagLength(text.AsSpan(i)) is > 0 and int tag)
                i += tag - 1;
            else
                visible.Append(text[i]);
        }
        return visible.ToString();
    }

    private static string LastWord(string text) => text[(text.LastIndexOf(' ') + 1)..];

    private static string FirstWord(string text) => text.IndexOf(' ') is >= 0 and int space ? text[..space] : text;
}
