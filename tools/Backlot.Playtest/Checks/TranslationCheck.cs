using System.Text.RegularExpressions;

namespace Backlot.Playtest;

/// <summary>
/// Every language's table has each text of the English one, none empty, with the same placeholders and colour marks.
/// </summary>
internal sealed partial class TranslationCheck : IContentCheck
{
    private const string kSource = "en";

    public IEnumerable<string> FindProblems() =>
        Enum.GetNames<LanguageEnum>().Where(code => LanguageTable.Load(code) is not null).SelectMany(Problems);

    /// <summary>What the table of one language lacks or gets wrong; an absent table is one problem.</summary>
    public static IEnumerable<string> Problems(string code)
    {
        var source = LanguageTable.Load(kSource) ?? [];
        if (LanguageTable.Load(code) is not { } table)
        {
            yield return $"There is no table for {code}, so every text is in English.";
            yield break;
        }

        if (code == kSource)
            yield break;
        // English leaves a few texts empty on purpose.
        foreach (var (key, text) in table.Where(entry => string.IsNullOrWhiteSpace(entry.Value)
            && !string.IsNullOrWhiteSpace(source.GetValueOrDefault(entry.Key))))
            yield return $"The {code} text {key} is empty.";
        // A form for one count answers to a rule of the language, which another language may not have.
        foreach (var key in source.Keys.Where(key => !table.ContainsKey(key) && !PluralForm().IsMatch(key)))
            yield return $"The {code} table has no text {key}.";
        foreach (var (key, text) in table)
        {
            // The extra forms of a counted word answer to the English plural, or to the text itself where the count has
            // a sentence of its own.
            if (!source.TryGetValue(PluralForm().Replace(key, "s"), out var english) && !source.TryGetValue(key, out english)
                && !source.TryGetValue(PluralForm().Replace(key, ""), out english))
                yield return $"The {code} table has a text {key}, which English hasn't.";
            else if (Marks(english) != Marks(text))
                yield return $"The {code} text {key} has {Marks(text)} where English has {Marks(english)}.";
        }
    }

    /// <summary>The placeholders and mark-up of a text, in a form that compares regardless of their order.</summary>
    private static string Marks(string text)
    {
        string[] marks = [.. Mark().Matches(text).Select(match => match.Value.ToUpperInvariant()).Order(StringComparer.Ordinal)];
        return marks.Length == 0 ? "no marks" : string.Join(" ", marks);
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|\[[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?\]|\[-\]")]
    private static partial Regex Mark();

    [GeneratedRegex("(_one|_few|_many)$")]
    private static partial Regex PluralForm();
}
