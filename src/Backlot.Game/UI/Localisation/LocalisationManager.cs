namespace Backlot.Game;

/// <summary>Chooses the display language, and looks texts up in its table.</summary>
public class LocalisationManager : SingletonBehaviour<LocalisationManager>
{
    /// <summary>Preference that holds the player's language, as its code.</summary>
    public const string kLanguagePreference = "GameLanguage";

    /// <summary>Ending of the key of a sentence's form for one, in languages whose word for one differs from the others'.</summary>
    public const string kOneSuffix = "_one";

    /// <summary>Ending of the key of a text's form for a few, in languages that have one.</summary>
    public const string kFewSuffix = "_few";

    /// <summary>Ending of the key of a text's form for many, in languages that have one.</summary>
    public const string kManySuffix = "_many";

    /// <summary>The font that stands in for the reference font in one language.</summary>
    public sealed record FontLanguageOverride(LanguageEnum m_Language, Font m_Font);

    /// <summary>How much larger or smaller one language's labels are drawn.</summary>
    public sealed record FontScaleOverride(LanguageEnum m_Language, float m_FontScale = 1, string m_Notes = "");

    /// <summary>Wraps every text in square brackets, to show up those that are not localised.</summary>
    public bool m_Debug;

    /// <summary>The language whose texts stand in for any that another lacks.</summary>
    public LanguageEnum m_FallbackLanguage = LanguageEnum.en;

    /// <summary>Shows the fallback language whatever the player chose.</summary>
    public bool m_ForceFallbackLanguage;

    /// <summary>The font of every localised label. Its replacement follows the language.</summary>
    public Font? referenceFont;

    /// <summary>Labels in one of these fonts keep it.</summary>
    public Font[] doNotOverride = [];

    /// <summary>The fonts that replace the reference font in the languages whose letters it lacks.</summary>
    public FontLanguageOverride[] LanguageOverrides = [];

    /// <summary>How much larger or smaller the text is drawn in some languages; 1 is as authored.</summary>
    public FontScaleOverride[] m_FontScaleOverrides = [];

    /// <summary>What runs after every attempt to load a table.</summary>
    public delegate void LocalisationManagerCallback();

    private Dictionary<string, string>? m_TextList;
    private string m_TempLanguage = "";
    private string m_CurrentLanguage = "";
    private string m_LetterListExtention = "";
    private LocalisationManagerCallback? m_LoadCallback;

    /// <summary>The code of the last table asked for.</summary>
    public string CurrentLanguage => m_CurrentLanguage;
    public float FontScale { get; private set; } = 1;

    /// <summary>Characters to prepare in the fonts besides the language's own.</summary>
    public virtual string LetterListExtention
    {
        get => m_LetterListExtention;
        set => m_LetterListExtention = value;
    }

    /// <summary>Called after every attempt to load a table.</summary>
    public LocalisationManagerCallback? LoadLanguageCallback
    {
        get => m_LoadCallback;
        set => m_LoadCallback = value;
    }

    public string ForceLanguage
    {
        set => m_TempLanguage = value;
    }

    public void Init() => FindLanguage();

    /// <summary>The language to use. The device is asked only once; after that the stored choice rules.</summary>
    public string GetLocalisationAs2CharCode()
    {
        if (m_ForceFallbackLanguage)
            return m_FallbackLanguage.ToString();
        if (!Preferences.HasKey(kLanguagePreference))
            Preferences.SetString(kLanguagePreference, DeviceLanguage());
        return Preferences.GetString(kLanguagePreference);
    }

    public void LoadLocalisation(string code)
    {
        if (m_TextList != null && code == CurrentLanguage)
            return;
        PurgeLocalisation();
        m_CurrentLanguage = code;
        m_TextList = LanguageTable.Load(code);
        m_LoadCallback?.Invoke();
    }

    public void PurgeLocalisation() => m_TextList = null;

    public bool HasLocalisation(string key) => m_TextList?.ContainsKey(key) ?? false;

    public string GetLocalisation(string key)
    {
        if (m_TextList == null || !m_TextList.TryGetValue(key, out var text))
            return $"MISSING TEXT - {key}";
        return m_Debug ? $"[{text}]" : text;
    }

    public string GetLocalisation(LocalisationEnum id) => GetLocalisation(Enum.GetName(id) ?? "");

    /// <summary>A text with its placeholders filled; a whole number is a figure the player reads, so it is grouped.</summary>
    public string GetLocalisation(LocalisationEnum id, params object?[] arguments) =>
        string.Format(CultureInfo.CurrentCulture, GetLocalisation(id), [.. arguments.Select(Figure)]);

    private static object? Figure(object? argument) => argument switch
    {
        int number => number.Grouped(),
        long number => number.Grouped(),
        _ => argument,
    };

    public string GetLocalisationComponent(string key, Label label) => GetLocalisation(key);

    /// <summary>
    /// The singular key, or the plural one (key + "s"). Languages with more forms name them by suffix, "_few" and "_many";
    /// where a table has no such form, the plural key stands in.
    /// </summary>
    public string GetLocalisationPlural(string key, int count) => PluralRules.Of(CurrentLanguage, count) switch
    {
        PluralRules.Form.One => GetLocalisation(key),
        PluralRules.Form.Few when HasLocalisation(key + kFewSuffix) => GetLocalisation(key + kFewSuffix),
        PluralRules.Form.Many when HasLocalisation(key + kManySuffix) => GetLocalisation(key + kManySuffix),
        _ => GetLocalisation(key + "s"),
    };

    /// <summary>
    /// A text that puts its count in a sentence of its own, as a mission's: the form that the language writes for the
    /// count ("_one", "_few", "_many") where its table has one, else the text itself.
    /// </summary>
    public string GetLocalisationCounted(string key, int count)
    {
        string form = key + PluralRules.Of(CurrentLanguage, count) switch
        {
            PluralRules.Form.One => kOneSuffix,
            PluralRules.Form.Few => kFewSuffix,
            PluralRules.Form.Many => kManySuffix,
            _ => "",
        };
        return GetLocalisation(HasLocalisation(form) ? form : key);
    }

    public int GetScaledFontSize(int size) => (int)MathF.Round(FontScale * size);

    public void PrepareDynamicFont(Font font, int size) =>
        font.Prepare(GetLocalisation(LocalisationEnum.LetterList) + LetterListExtention, GetScaledFontSize(size));

    private void FindLanguage()
    {
        m_TempLanguage = GetLocalisationAs2CharCode();
        LoadLocalisation(m_TempLanguage);
        if (m_TextList == null)
            LoadLocalisation(m_FallbackLanguage.ToString());
        if (Array.Find(LanguageOverrides, entry => entry.m_Language.ToString() == m_TempLanguage) is { } font)
            referenceFont?.Replacement = font.m_Font;
        FontScale = Array.Find(m_FontScaleOverrides, entry => entry.m_Language.ToString() == m_TempLanguage)?.m_FontScale ?? 1;
        // Numbers are written as the texts around them are.
        LanguageCultures.Apply(CurrentLanguage);
        // The game's own words, many of them borrowed, which the line-break dictionaries don't know, and the Vietnamese
        // words of several syllables, which a line keeps whole where it can.
        LineBreaks.UseWords(m_TempLanguage is "th" or "zh_cn" or "vi"
            && Resources.Load<TextAsset>($"LineBreaks/{m_TempLanguage}") is { } words ? words.Text.Split('\n') : []);
        LineBreaks.UseClinging(ClingingWords.Of(CurrentLanguage));
        if (m_TempLanguage is "th" or "zh_cn")
            LineBreaks.Prepare();
    }

    /// <summary>The game's language that the device's is, or English.</summary>
    public static string DeviceLanguage()
    {
        // Written with underscores, so "zh-Hans" arrives as "zh_Hans".
        var locale = TBUtils.GetLanguageCode();
        SkyMite.ApplicationData(0, $"Device Language = {locale}");
        return (locale, locale.Split('_', '-')[0]) switch
        {
            ("pt" or "pt_BR", _) => "pt_br",
            ("zh_Hans" or "zh_CN", _) => "zh_cn",
            (_, "nb" or "nn") => "no",
            (_, "da" or "fi" or "fr" or "de" or "it" or "no" or "pl" or "pt" or "ru" or "es" or "sv" or "th" or "tr" or "vi") and
                (_, var language) => language,
            _ => "en",
        };
    }
}
