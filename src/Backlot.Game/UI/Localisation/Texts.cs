namespace Backlot.Game;

/// <summary>The short way to read a text in the player's language.</summary>
public static class Texts
{
    public static string Get(LocalisationEnum id) => LocalisationManager.Instance.GetLocalisation(id);

    public static string Get(LocalisationEnum id, params object?[] arguments) =>
        LocalisationManager.Instance.GetLocalisation(id, arguments);

    public static string Get(string key) => LocalisationManager.Instance.GetLocalisation(key);
}
