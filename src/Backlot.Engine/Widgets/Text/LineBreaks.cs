using ICU4N.Text;

namespace Backlot.Engine;

/// <summary>
/// Where a line may break in scripts written without spaces: Thai between its words, which a dictionary finds, and Chinese
/// between any two characters, but never before closing punctuation or after opening punctuation. In any script a line may
/// also break after the hyphen of a compound, such as a long German name.
/// </summary>
public static class LineBreaks
{
    private static readonly Lock s_Lock = new();
    private static BreakIterator? s_Iterator;
    private static (string Text, bool[] Breaks) s_Last = ("", []);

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
        return breaks;
    }
}
