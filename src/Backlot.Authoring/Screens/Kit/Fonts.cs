namespace Backlot.Authoring;

/// <summary>The typefaces of the screens.</summary>
public static class Fonts
{
    public static Font Body => Font.Default;

    public static Font Headline { get; } = new("OpenSans_SemiCondensed-ExtraBoldItalic");

    public static Font Strong { get; } = new("OpenSans_SemiCondensed-ExtraBold");

    public static Font Light { get; } = new("OpenSans-SemiBold");

    /// <summary>The ones that localisation must not swap for <see cref="Body"/>.</summary>
    public static Font[] Display => [Headline, Strong, Light];
}
