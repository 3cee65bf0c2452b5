namespace Backlot.Game;

/// <summary>The looks that the track can have.</summary>
public enum ThemeEnum { None = -1, Day = 0 }

/// <summary>One entry of the game's theme table: the context for each look.</summary>
public sealed class ThemeData : ValidationUtility.IValidatable
{
    public static readonly ThemeEnum[] kAllThemes = [ThemeEnum.Day];

    public string identifier = "";

    /// <summary>Put in front of a transition's name to name its effect.</summary>
    public string transitionEffectsPrefix = "";

    public required Context day;

    public Context? GetThemeContext(ThemeEnum theme) => theme == ThemeEnum.Day ? day : null;

    public List<Context> GetUniqueContexts() => [.. kAllThemes.Select(GetThemeContext).OfType<Context>().Distinct()];

    public List<string> GetUniqueThemeNames() => [.. day.themeOrder.Distinct()];

    public Context? FindTrackLayerVisualisation(string? name) => name == nameof(ThemeEnum.Day) ? day : null;

    public void RunValidation()
    {
        if (Context.IsNullOrEmpty(day))
            throw new ValidationException("Day Theme Context hasn't been set.");
    }
}
