namespace Backlot.Game;

/// <summary>A context that can give way to another at intervals along the track.</summary>
public sealed class ThemeStyle
{
    public bool isDebugTheme;
    public Context? themeContext;
    public bool enableAltTheme;
    public Context? altThemeContext;
    public float altThemeContextIntervalDistance;
    public float altThemeContextLength;

    public bool HasAltTheme => enableAltTheme && !Context.IsNullOrEmpty(altThemeContext);
}
