namespace Backlot.Engine;

/// <summary>The saved ints, floats and texts, in one key space. A key of another kind reads as the default.</summary>
public static class Preferences
{
    private static Dictionary<string, object> s_Values = [];
    private static PreferenceFile? s_File;
    private static bool s_Changed;
    private static bool s_Emptied;
    private static SaveTrouble s_Untold;
    private static readonly HashSet<SaveTrouble> s_Told = [];
    private static readonly HashSet<string> s_TooLong = [];

    public static IReadOnlyCollection<string> Keys => s_Values.Keys;

    /// <summary>
    /// Whether anything has changed since the last save, whether or not that save could write; what waits for the next save
    /// doesn't count.
    /// </summary>
    public static bool ChangedSinceSave { get; private set; }

    public static bool HasKey(string key) => s_Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Sets an int that waits for the next save of something else, for a value that changes too often to be written
    /// each time, such as the window's size as it is dragged.</summary>
    public static void SetIntUntilNextSave(string key, int value)
    {
        bool changed = ChangedSinceSave;
        Set(key, value);
        ChangedSinceSave = changed;
    }

    /// <summary>A text longer than a save may hold is refused, and the key keeps what it held: the rest is still saved.</summary>
    public static void SetString(string key, string value)
    {
        if (value.Length <= PreferenceFile.kLongestText)
            Set(key, value);
        else if (s_TooLong.Add(key))
            Log.Warning($"[Data] {LogText.Quote(key)} was given {value.Length} characters, more than a save holds "
                + $"({PreferenceFile.kLongestText}): it keeps what it held.");
    }

    public static void DeleteKey(string key)
    {
        if (s_Values.Remove(key))
            MarkChanged();
    }

    /// <summary>Empties the store, and its backup with it at the next save, so the emptying is not taken for damage.</summary>
    public static void DeleteAll()
    {
        s_Values.Clear();
        s_Emptied = true;
        MarkChanged();
    }

    /// <summary>Writes everything out if anything has changed. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        ChangedSinceSave = false;
        if (!s_Changed || s_File is null)
            return;
        s_Changed = !s_File.TryWrite(s_Values, dropBackup: s_Emptied);
        s_Emptied &= s_Changed;
        Note(s_File.Trouble);
    }

    /// <summary>
    /// What the player has not yet been told of his saves, each kind once a sitting: that the save was damaged and the
    /// backup was loaded, that all of it was lost, or that what he does can't be saved, and why.
    /// </summary>
    public static bool TryTakeTrouble(out SaveTrouble trouble)
    {
        (trouble, s_Untold) = (s_Untold, SaveTrouble.None);
        return trouble != SaveTrouble.None;
    }

    internal static void Open(string path)
    {
        s_File = new PreferenceFile(path);
        (s_Values, s_Changed, s_Emptied, s_Untold) = (s_File.Read(), false, false, SaveTrouble.None);
        ChangedSinceSave = false;
        s_Told.Clear();
        Note(s_File.Trouble);
    }

    private static void Note(SaveTrouble trouble)
    {
        if (trouble != SaveTrouble.None && s_Told.Add(trouble))
            s_Untold = trouble;
    }

    private static T Get<T>(string key, T fallback) => s_Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (s_Values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        s_Values[key] = value;
        MarkChanged();
    }

    private static void MarkChanged() => s_Changed = ChangedSinceSave = true;
}
