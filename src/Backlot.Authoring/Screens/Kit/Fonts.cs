namespace Backlot.Authoring;

/// <summary>The typefaces of the screens.</summary>
public static class Fonts
{
    // How far the italic headline leans, which its upright stand-ins copy.
    private const float kItalicSlant = 0.2f;

    // The Latin faces also have every Cyrillic and Vietnamese letter. Thai comes in the weight of each face, and Chinese in a
    // single bold one, whose strokes are heavy enough beside every style.
    private static readonly Font s_Chinese = new("NotoSansHans-Bold");
    private static readonly Font s_ChineseLeaning = new("NotoSansHans-Bold") { Slant = kItalicSlant };
    private static readonly Font s_ThaiBold = new("NotoSansThai_700Bold");
    private static readonly Font s_ThaiHeavy = new("NotoSansThai_800ExtraBold");
    private static readonly Font s_ThaiHeavyLeaning = new("NotoSansThai_800ExtraBold") { Slant = kItalicSlant };
    private static readonly Font s_ThaiLight = new("NotoSansThai_600SemiBold");

    static Fonts() => Font.Default.Fallbacks = [s_ThaiBold, s_Chinese];

    public static Font Body => Font.Default;

    public static Font Headline { get; } = new("OpenSans_SemiCondensed-ExtraBoldItalic") { Fallbacks = [s_ThaiHeavyLeaning, s_ChineseLeaning] };

    public static Font Strong { get; } = new("OpenSans_SemiCondensed-ExtraBold") { Fallbacks = [s_ThaiHeavy, s_Chinese] };

    public static Font Light { get; } = new("OpenSans-SemiBold") { Fallbacks = [s_ThaiLight, s_Chinese] };

    /// <summary>The ones that localisation must not swap for <see cref="Body"/>.</summary>
    public static Font[] Display => [Headline, Strong, Light];

    /// <summary>
    /// The body text of the languages that a Latin face doesn't write: in a face of their own script, whose Latin letters and
    /// figures are drawn to match it.
    /// </summary>
    public static LocalisationManager.FontLanguageOverride[] LanguageFaces =>
    [
        new(LanguageEnum.th, new Font("NotoSansThai_700Bold") { Fallbacks = [Font.Default, s_Chinese] }),
        new(LanguageEnum.zh_cn, new Font("NotoSansHans-Bold") { Fallbacks = [Font.Default, s_ThaiBold] }),
    ];
}
