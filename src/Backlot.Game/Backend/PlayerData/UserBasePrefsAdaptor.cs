/*
 * Passes the preference interface's calls on to the user singleton, so that both work on the same
 * keys. The getters turn GetSetting's answer and out value into the stored value or the caller's
 * default.
 */
namespace Backlot.Game;

/// <summary>The player's data for code that knows only the preference interface.</summary>
public sealed class UserBasePrefsAdaptor<T> : IPrefsAdaptor where T : UserBase<T>
{
    /// <summary>
    /// Looked up once, when the adaptor is made, and kept for its lifetime.
    /// </summary>
    private readonly T user = SingletonBehaviour<T>.Instance;

    /// <summary>For the adaptor's users; it changes nothing here.</summary>
    public bool ForceSave { get; set; }

    public bool HasKey(string key) => user.HasKey(key);

    public void DeleteKey(string key) => user.DeleteKey(key);

    public void DeleteAll() => user.DeleteAll();

    /// <summary>
    /// May write nothing yet: User puts the save off during an endless run or while the T-shirt
    /// editor is open.
    /// </summary>
    public void Save() => user.TryCommitChanges();

    public void SetString(string key, string value) => user.SetSetting(key, value);

    public string GetString(string key, string defaultValue = "") =>
        user.GetSetting(key, out string value) ? value : defaultValue;

    public void SetInt(string key, int value) => user.SetSetting(key, value);

    public int GetInt(string key, int defaultValue = 0) => user.GetSetting(key, out int value) ? value : defaultValue;

    public void SetFloat(string key, float value) => user.SetSetting(key, value);

    public float GetFloat(string key, float defaultValue = 0) => user.GetSetting(key, out float value) ? value : defaultValue;

    public void SetDouble(string key, double value) => user.SetSetting(key, value);

    /// <summary>
    /// An absent key gives the caller's default, not the -1 that GetSetting puts in its out value.
    /// </summary>
    public double GetDouble(string key, double defaultValue = 0) => user.GetSetting(key, out double value) ? value : defaultValue;

    public void SetLong(string key, long value) => user.SetSetting(key, value);

    /// <summary>
    /// GetSetting answers here by whether the text parses, so text that is no whole number gives
    /// the default too.
    /// </summary>
    public long GetLong(string key, long defaultValue = 0) => user.GetSetting(key, out long value) ? value : defaultValue;

    public void SetBool(string key, bool value) => user.SetSetting(key, value);

    public bool GetBool(string key, bool defaultValue = false) => user.GetSetting(key, out bool value) ? value : defaultValue;
}
