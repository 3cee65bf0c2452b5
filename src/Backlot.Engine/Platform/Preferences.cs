namespace Backlot.Engine;

/// <summary>The saved ints, floats and texts, in one key space. A key of another kind reads as the default.</summary>
public static class Preferences
{
    private static Dictionary<string, object> s_Values = [];
    private static PreferenceFile? s_File;
    private static bool s_Changed;

    public static IReadOnlyCollection<string> Keys => s_Values.Keys;

    public static bool HasKey(string key) => s_Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => s_Changed |= s_Values.Remove(key);

    public static void DeleteAll()
    {
        s_Values.Clear();
        s_Changed = true;
    }

    /// <summary>Writes everything out if anything has changed. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (s_Changed && s_File is not null)
            s_Changed = !s_File.TryWrite(s_Values);
    }

    internal static void Open(string path)
    {
        s_File = new PreferenceFile(path);
        (s_Values, s_Changed) = (s_File.Read(), false);
    }

    private static T Get<T>(string key, T fallback) => s_Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (s_Values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        s_Values[key] = value;
        s_Changed = true;
    }
}
