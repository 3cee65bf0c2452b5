namespace Backlot.Game;

/// <summary>How each language writes numbers: its digit groups and decimal mark.</summary>
public static class LanguageCultures
{
    // Language codes and the cultures that write them, in pairs.
    private static readonly Dictionary<string, string> s_Cultures = "en en-GB us en-US fr fr-FR it it-IT de de-DE es es-ES no nb-NO sv sv-SE fi fi-FI da da-DK pt pt-PT pt_br pt-BR ru ru-RU tr tr-TR zh_cn zh-CN th th-TH pl pl-PL vi vi-VN"
        .Split(' ').Chunk(2).ToDictionary(pair => pair[0], pair => pair[1]);

    /// <summary>The culture of a language code; the player's own for a code that has none.</summary>
    public static CultureInfo Of(string language)
    {
        if (!s_Cultures.TryGetValue(language, out var name))
            return CultureInfo.CurrentCulture;
        var culture = (CultureInfo)CultureInfo.GetCultureInfo(name).Clone();
        // Dates count years as the rest of the game does, whatever calendar the language prefers.
        if (culture.DateTimeFormat.Calendar is not GregorianCalendar)
            culture.DateTimeFormat.Calendar = new GregorianCalendar();
        // A few write the minus as a sign of its own, which text that is read back as numbers doesn't take.
        culture.NumberFormat.NegativeSign = "-";
        // French groups digits with a narrow space that the fonts lack; the ordinary unbreakable one looks the same.
        culture.NumberFormat.NumberGroupSeparator = culture.NumberFormat.NumberGroupSeparator.Replace('\u202F', '\u00A0');
        // Portugal's players read the figures of a game grouped by a dot, as Brazil's do, though the culture has a space.
        if (language == "pt")
            culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    /// <summary>Numbers and dates follow the language from now on, on every thread.</summary>
    public static void Apply(string language)
    {
        var culture = Of(language);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
    }
}
