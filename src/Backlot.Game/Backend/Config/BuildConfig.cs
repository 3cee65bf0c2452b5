namespace Backlot.Game;

/// <summary>The values that are fixed when the game is built.</summary>
public static class BuildConfig
{
    /// <summary>Key of the game's version number.</summary>
    public const string APP_VERSION_KEY = "AppVersion";

    /// <summary>Key of the switch that talks to the development backend instead of the live one.</summary>
    public const string USE_DEV_SERVER_KEY = "WispNetUseDevServer";

    /// <summary>Key of the switch that encrypts what is sent to the backend.</summary>
    public const string USE_ENCRYPTION_KEY = "WispNetUseEncryption";

    // This build has no accounts with analytics or attribution services, so their ids are left out.
    private static readonly Dictionary<string, string> s_Table = new()
    {
        [APP_VERSION_KEY] = "1.0.0",
        ["BuildNumber"] = "1",
        ["ClientBuildType"] = "Default",
        [USE_DEV_SERVER_KEY] = "true",
        [USE_ENCRYPTION_KEY] = "false",
        ["GoogleAnalyticsName"] = "Fernholt",
    };

    /// <summary>Empty for a key that the table lacks.</summary>
    public static string GetData(string key) => s_Table.GetValueOrDefault(key, "");
}
