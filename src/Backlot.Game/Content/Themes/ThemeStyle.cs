namespace Backlot.Game;

/// <summary>A context that can give way to another at intervals along the track.</summary>
public sealed class ThemeStyle
{
    /// <summary>Marks a theme made for trying things out, which a real run never picks.</summary>
    public bool isDebugTheme;

    /// <summary>The context that the style dresses the track in; null for none.</summary>
    public Context? themeContext;

    /// <summary>Lets the alternative context take over at intervals along the track.</summary>
    public bool enableAltTheme;

    /// <summary>The context that takes over at intervals; null or empty for none.</summary>
    public Context? altThemeContext;

    /// <summary>Metres of track between the starts of two stretches in the alternative context.</summary>
    public float altThemeContextIntervalDistance;

    /// <summary>Length of each stretch in the alternative context, in metres.</summary>
    public float altThemeContextLength;

    public bool HasAltTheme => enableAltTheme && !Context.IsNullOrEmpty(altThemeContext);
}
