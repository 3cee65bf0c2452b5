namespace Backlot.Game;

/// <summary>Remembers whether the player has answered the request for a rating.</summary>
public static class RateThisApp
{
    /// <summary>Preference that counts the starts since the last prompt.</summary>
    public const string COUNTER_NAME = "APP_RUN_COUNT";

    /// <summary>Preference that marks the game as rated.</summary>
    public const string RATED_FLAG_NAME = "HAS_RATED_APP";

    public static int runsBeforePrompt { get; set; } = 5;

    public static bool HasRated => Preferences.GetInt(RATED_FLAG_NAME) == 1;

    public static void UserHasRated() => Store(RATED_FLAG_NAME, 1);

    /// <summary>Counts a start, and prompts once enough have gone by since the last prompt.</summary>
    public static void OpenOrResume(Action prompt)
    {
        if (HasRated)
            return;
        int count = Math.Max(0, Preferences.GetInt(COUNTER_NAME));
        Log.Info($"Run counter = {count}  vs threshold = {runsBeforePrompt}");
        bool isDue = count >= runsBeforePrompt;
        if (isDue)
            prompt();
        Store(COUNTER_NAME, isDue ? 0 : count + 1);
    }

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
