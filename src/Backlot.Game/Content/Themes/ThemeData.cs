namespace Backlot.Game;

/// <summary>The looks that the track can have.</summary>
public enum ThemeEnum { None = -1, Day = 0 }

/// <summary>One entry of the game's theme table: the context for each look.</summary>
public sealed class ThemeData : ValidationUtility.IValidatable
{
    /// <summary>Every theme that the track can have.</summary>
    public static readonly ThemeEnum[] kAllThemes = [ThemeEnum.Day];

    /// <summary>Name of the table entry, by which the game chooses it.</summary>
    public string identifier = "";

    /// <summary>Put in front of a transition's name to name its effect.</summary>
    public string transitionEffectsPrefix = "";

    /// <summary>The context for the day look.</summary>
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
