using ICU4N.Text;

namespace Backlot.Engine;

/// <summary>
/// Where a line may break in scripts written without spaces: Thai between its words, which a dictionary finds, and Chinese
/// between any two characters, but never before closing punctuation or after opening punctuation. In any script a line may
/// also break after the hyphen of a compound, such as a long German name. The dictionary lacks the words that the game
/// borrows ("น็อกเอาต์", a knockout), so the game names its own, which never break; and a line never starts with a mark
/// that belongs to the letters before it, nor ends on a lone consonant. A figure keeps to the word that it counts
/// ("25 goals", "6小时"), a dash to the word before it, and a word of one letter to the word after it where the language
/// keeps it so ("фол —⏎и удаление"). A break inside a word that is written in pieces, a Chinese word of several
/// characters or a Vietnamese one of several syllables ("mật khẩu"), is one that a line takes only where it must.
/// </summary>
public static class LineBreaks
{
    private static readonly Lock s_Lock = new();
    private static BreakIterator? s_Iterator;
    private static BreakIterator? s_WordIterator;
    private static (string Text, bool[] Breaks) s_Last = ("", []);
    private static (string Text, bool[] Inside) s_LastInside = ("", []);
    private static string[] s_Words = [];
    private static string[] s_Clinging = [];

    /// <summary>The game's own words, which a line never breaks inside; they replace any named before.</summary>
    public static void UseWords(IEnumerable<string> words)
    {
        lock (s_Lock)
        {
            s_Words = [.. words.Select(word => word.Trim()).Where(word => word.Length > 1).Distinct()];
            (s_Last, s_LastInside) = (("", []), ("", []));
        }
    }

    /// <summary>
    /// The language's words of one letter that a line never ends on, but carries over with the word after them (Russian
    /// "и", Polish "w"); they replace any named before.
    /// </summary>
    public static void UseClinging(IEnumerable<string> words)
    {
        lock (s_Lock)
        {
            s_Clinging = [.. words];
            s_Last = ("", []);
        }
    }

    /// <summary>Whether the text holds letters of a script that breaks without spaces.</summary>
    public static bool Applies(ReadOnlySpan<char> text)
    {
        foreach (char character in text)
            if (IsUnspaced(character))
                return true;
        return false;
    }

    public static bool IsUnspaced(char character) =>
        character is (>= '\u0E00' and <= '\u0E7F') or (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>Whether a line may break just before the character at a position, which lies within the text.</summary>
    public static bool At(string text, int position)
    {
        lock (s_Lock)
        {
            if (!ReferenceEquals(s_Last.Text, text))
                s_Last = (text, Find(text));
            return s_Last.Breaks[position];
        }
    }

    /// <summary>
    /// Whether a break just before a position, where a line may break, falls inside a word: between two characters of a
    /// Chinese word that the word dictionary knows, or inside one of the game's words, such as a Vietnamese word of two
    /// syllables. A line breaks there only where the text would otherwise take more lines.
    /// </summary>
    public static bool Inside(string text, int position)
    {
        lock (s_Lock)
        {
            if (!ReferenceEquals(s_LastInside.Text, text))
                s_LastInside = (text, FindInside(text));
            return s_LastInside.Inside[position];
        }
    }

    /// <summary>
    /// Whether a break between what comes before and what comes after would part what a reader keeps together: a figure
    /// from the word that counts it, a dash between spaces from the word before it, which it never starts a line without,
    /// or a word of one letter that the language carries over (<see cref="UseClinging"/>) from the word after it. Colour
    /// tags around either are passed over.
    /// </summary>
    public static bool KeepsTogether(ReadOnlySpan<char> before, ReadOnlySpan<char> after)
    {
        before = WithoutTagsAtEnd(before);
        after = after.TrimStart(' ');
        while (Markup.TagLength(after) is > 0 and int tag)
            after = after[tag..];
        if (before.Length == 0 || after.Length == 0)
            return false;
        if (after[0] is '—' or '–' or '-' && (after.Length == 1 || after[1] == ' '))
            return true;
        if (char.IsDigit(before[^1]))
            return char.IsLetter(after[0]);
        return (char.IsLetterOrDigit(after[0]) || IsOpening(after[0])) && Clings(before);
    }

    // Whether the text ends in a word of one letter that keeps to the next, after a space or an opening bracket or quote.
    private static bool Clings(ReadOnlySpan<char> text)
    {
        int start = text.Length - 1;
        if (!char.IsLetter(text[start]) || (start > 0 && !char.IsWhiteSpace(text[start - 1]) && !IsOpening(text[start - 1])))
            return false;
        foreach (string word in s_Clinging)
            if (text[start..].Equals(word, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    private static bool IsOpening(char character) =>
        char.GetUnicodeCategory(character) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;

    /// <summary>
    /// Whether what comes before a break ends a sentence, after which a short sentence may start a line of its own ("All
    /// set.⏎Run!"). Colour tags at its end are passed over.
    /// </summary>
    public static bool EndsSentence(ReadOnlySpan<char> before) =>
        WithoutTagsAtEnd(before) is [.., '.' or '!' or '?' or '…' or '。' or '！' or '？'];

    // The text without the spaces and colour tags at its end.
    private static ReadOnlySpan<char> WithoutTagsAtEnd(ReadOnlySpan<char> text)
    {
        text = text.TrimEnd(' ');
        while (text.Length >= 3 && text[^1] == ']' && TagBefore(text) is > 0 and int tag)
            text = text[..^tag];
        return text;
    }

    // The length of a colour tag that ends the text, if one does.
    private static int TagBefore(ReadOnlySpan<char> text)
    {
        foreach (int length in (ReadOnlySpan<int>)[3, 8, 10])
            if (text.Length >= length && Markup.TagLength(text[^length..]) == length)
                return length;
        return 0;
    }

    /// <summary>Whether a line may break just before a position because a hyphen joins two words there.</summary>
    public static bool AfterHyphen(ReadOnlySpan<char> text, int position) =>
        position >= 2 && position < text.Length && text[position - 1] == '-' && char.IsLetter(text[position - 2])
        && char.IsLetter(text[position]);

    /// <summary>A word cut where a line may break inside it: a word of a spaced script only after a joining hyphen.</summary>
    public static List<string> Split(string word)
    {
        bool unspaced = Applies(word);
        if (!unspaced && !word.Contains('-'))
            return [word];
        List<string> pieces = [];
        int start = 0;
        for (int position = 1; position < word.Length; position++)
        {
            if (!(unspaced ? At(word, position) : AfterHyphen(word, position)))
                continue;
            pieces.Add(word[start..position]);
            start = position;
        }
        pieces.Add(word[start..]);
        return pieces;
    }

    /// <summary>Loads the dictionary away from the frame, for a language that will need it.</summary>
    public static void Prepare() => Task.Run(() => At("\u0E44\u0E17\u0E22", 1));

    private static bool[] Find(string text)
    {
        var breaks = new bool[text.Length + 1];
        s_Iterator ??= BreakIterator.GetLineInstance(CultureInfo.GetCultureInfo("th"));
        s_Iterator.SetText(text);
        for (int position = s_Iterator.First(); position != BreakIterator.Done; position = s_Iterator.Next())
            breaks[position] = true;
        foreach (string word in s_Words)
            for (int start = text.IndexOf(word, StringComparison.Ordinal); start >= 0;
                start = text.IndexOf(word, start + 1, StringComparison.Ordinal))
                Array.Fill(breaks, false, start + 1, word.Length - 1);
        KeepSyllablesWhole(text, breaks);
        for (int position = 1; position < text.Length; position++)
            if (breaks[position] && KeepsTogether(text.AsSpan(0, position), text.AsSpan(position)))
                breaks[position] = false;
        return breaks;
    }

    private static bool[] FindInside(string text)
    {
        var inside = new bool[text.Length + 1];
        if (HasHan(text))
        {
            Array.Fill(inside, true, 1, Math.Max(text.Length - 1, 0));
            s_WordIterator ??= BreakIterator.GetWordInstance(CultureInfo.GetCultureInfo("zh"));
            s_WordIterator.SetText(text);
            for (int position = s_WordIterator.First(); position != BreakIterator.Done; position = s_WordIterator.Next())
                inside[position] = false;
            // Only Chinese words are whole in this sense: around and between other letters, breaks are as they were.
            for (int position = 1; position < text.Length; position++)
                if (!IsHan(text[position - 1]) || !IsHan(text[position]))
                    inside[position] = false;
        }
        // The game's words end where they end, whatever the dictionary would have joined to them.
        foreach (string word in s_Words)
            for (int start = text.IndexOf(word, StringComparison.Ordinal); start >= 0;
                start = text.IndexOf(word, start + 1, StringComparison.Ordinal))
            {
                (inside[start], inside[start + word.Length]) = (false, false);
                Array.Fill(inside, true, start + 1, word.Length - 1);
            }
        return inside;
    }

    private static bool HasHan(ReadOnlySpan<char> text)
    {
        foreach (char character in text)
            if (IsHan(character))
                return true;
        return false;
    }

    private static bool IsHan(char character) => character is (>= '㐀' and <= '鿿') or (>= '豈' and <= '﫿');

    // A piece that is a single consonant with its marks, or a silenced one (with "์"), is part of a word beside it.
    private static void KeepSyllablesWhole(string text, bool[] breaks)
    {
        for (int position = 0; position < text.Length; position++)
        {
            if (!breaks[position])
                continue;
            int end = position + 1;
            while (end < text.Length && !breaks[end])
                end++;
            var piece = text.AsSpan(position, end - position);
            if (position > 0 && (CannotStartLine(text[position]) || (piece.Length <= 3 && piece.Contains(kSilencer))))
                breaks[position] = false;
            else if (IsLoneConsonant(piece))
            {
                // It begins the word after it, unless nothing follows.
                if (end < text.Length)
                    breaks[end] = false;
                else if (position > 0)
                    breaks[position] = false;
            }
        }
    }

    private const char kSilencer = '\u0E4C';

    /// <summary>Thai vowels and marks that follow their letter, and the mark that repeats the word before it.</summary>
    public static bool CannotStartLine(char character) =>
        character is (>= '\u0E30' and <= '\u0E3A') or (>= '\u0E45' and <= '\u0E4E');

    private static bool IsLoneConsonant(ReadOnlySpan<char> piece)
    {
        if (piece.Length == 0 || piece[0] is < '\u0E01' or > '\u0E2E')
            return false;
        foreach (char mark in piece[1..])
            if (mark is not ('\u0E31' or (>= '\u0E34' and <= '\u0E3A') or (>= '\u0E47' and <= '\u0E4E')))
                return false;
        return true;
    }
}
