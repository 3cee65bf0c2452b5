namespace Backlot.Playtest;

/// <summary>Tells texts that a language's table translates from those that came through in English.</summary>
public static class Translations
{
    private static readonly Dictionary<string, string> s_EnglishTable = LanguageTable.Load("en") ?? [];
    private static (string Code, Dictionary<string, string> Table) s_Current = ("", []);

    /// <summary>An English text and what the language on show writes for it.</summary>
    public static string[] Of(string english)
    {
        if (!LocalisationManager.HasInstance || LocalisationManager.Instance.CurrentLanguage is "" or "en")
            return [english];
        var table = Current();
        return [english, .. s_EnglishTable.Where(entry => entry.Value == english)
            .Select(entry => table.GetValueOrDefault(entry.Key)).OfType<string>().Distinct()];
    }

    /// <summary>
    /// An English text on show in another language, where that language's table has no such text. Single letters, such
    /// as those of the daily word, are no language's. The shirt tool is the authors' own and speaks English.
    /// </summary>
    public static bool IsUntranslated(string text)
    {
        if (TShirtEditorController.HasInstance || !LocalisationManager.HasInstance || LocalisationManager.Instance.CurrentLanguage is "" or "en" or "us"
            || !s_EnglishTable.ContainsValue(text) || text.Count(char.IsLetter) < 2)
            return false;
        // Names and words that the language writes as English does are in its own table too.
        return !Current().ContainsValue(text);
    }

    private static Dictionary<string, string> Current()
    {
        string code = LocalisationManager.Instance.CurrentLanguage;
        if (s_Current.Code != code)
            s_Current = (code, LanguageTable.Load(code) ?? []);
        return s_Current.Table;
    }
}
