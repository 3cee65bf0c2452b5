namespace Backlot.Playtest;

/// <summary>Tells texts that a language's table translates from those that came through in English.</summary>
public static class Translations
{
    private static readonly HashSet<string> s_English = [.. (LanguageTable.Load("en") ?? []).Values];
    private static (string Code, HashSet<string> Texts) s_Current = ("", []);

    /// <summary>
    /// An English text on show in another language, where that language's table has no such text. Single letters, such
    /// as those of the daily word, are no language's.
    /// </summary>
    public static bool IsUntranslated(string text)
    {
        if (!LocalisationManager.HasInstance || LocalisationManager.Instance.CurrentLanguage is "" or "en" or "us"
            || !s_English.Contains(text) || text.Count(char.IsLetter) < 2)
            return false;
        string code = LocalisationManager.Instance.CurrentLanguage;
        if (s_Current.Code != code)
            s_Current = (code, [.. (LanguageTable.Load(code) ?? []).Values]);
        // Names and words that the language writes as English does are in its own table too.
        return !s_Current.Texts.Contains(text);
    }
}
