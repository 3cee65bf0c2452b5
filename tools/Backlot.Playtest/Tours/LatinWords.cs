using System.Text.RegularExpressions;

namespace Backlot.Playtest;

/// <summary>
/// English on a screen of a language written in another script, which came from somewhere other than the tables: a
/// tour's own data, a text built in code. The Latin words that the language's own table writes (the game's name, the
/// social network's) are its own; a word with a capital is a name (a player's, a team's), and one in capitals or of
/// mixed case a key (a reward code, the start of an identity, the daily word's letters), so words in lower case are
/// what is named. The shirt tool is the authors' own and speaks English.
/// </summary>
internal static partial class LatinWords
{
    private static (string Code, HashSet<string>? Own) s_Current = ("", null);

    public static string? Problem(Label label)
    {
        if (label.Alpha <= 0 || label.Text.Length == 0 || TShirtEditorController.HasInstance || OwnWords() is not { } own)
            return null;
        string[] english = [.. Words(label.UseMarkup ? WithoutMarks(label.Text) : label.Text)
            .Where(word => word.All(letter => !char.IsUpper(letter)) && !own.Contains(word)).Distinct()];
        return english.Length == 0 ? null : $"\"{label.Text}\" has English words: {string.Join(", ", english)}.";
    }

    /// <summary>The Latin words of the language on show, or nothing when it is written in Latin letters itself.</summary>
    private static HashSet<string>? OwnWords()
    {
        if (!LocalisationManager.HasInstance)
            return null;
        string code = LocalisationManager.Instance.CurrentLanguage;
        if (s_Current.Code != code)
            s_Current = (code, OfScript(LanguageTable.Load(code) ?? []));
        return s_Current.Own;
    }

    private static HashSet<string>? OfScript(Dictionary<string, string> table)
    {
        int letters = table.Values.Sum(text => text.Count(char.IsLetter));
        int latin = table.Values.Sum(text => text.Count(char.IsAsciiLetter));
        return latin * 2 > letters ? null : [.. table.Values.SelectMany(Words)];
    }

    private static IEnumerable<string> Words(string text) => Word().Matches(text).Select(match => match.Value);

    /// <summary>The text without its colour marks, which may stand inside a word as they fade its letters.</summary>
    private static string WithoutMarks(string text)
    {
        var plain = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            int tag = Markup.TagLength(text.AsSpan(i));
            if (tag == 0)
                plain.Append(text[i]);
            i += Math.Max(tag - 1, 0);
        }
        return plain.ToString();
    }

    /// <summary>
    /// A word of two Latin letters or more that is no part of a code of letters and digits; one letter alone is a key's or
    /// an initial's.
    /// </summary>
    [GeneratedRegex(@"(?<![\p{L}\p{Mn}\p{Nd}+/=])[A-Za-z][A-Za-z'’]*[A-Za-z](?![\p{L}\p{Mn}\p{Nd}+/=])")]
    private static partial Regex Word();
}
