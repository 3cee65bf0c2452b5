/*
 * Forwards string, int and float calls straight to the engine's static Preferences under the same
 * key. Doubles, longs and booleans go through SetString and GetString instead, and their getters
 * parse what the matching setter wrote, so the two halves of a pair must keep one text form.
 * Nothing is held in this class itself.
 */
namespace Backlot.Game;

/// <summary>Goes straight to the engine's preferences; the kinds that those lack are stored as text.</summary>
public class DefaultPrefsAdaptor : IPrefsAdaptor
{
    public bool HasKey(string key) => Preferences.HasKey(key);

    public void DeleteKey(string key) => Preferences.DeleteKey(key);

    public void DeleteAll() => Preferences.DeleteAll();

    public void Save() => Preferences.Save();

    public void SetString(string key, string value) => Preferences.SetString(key, value);

    public string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public void SetDouble(string key, double value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture on both sides keeps 1.5 stored as "1.5" even where the locale writes a
    /// decimal comma. Text that fails to parse gives defaultValue, not the zero that TryParse
    /// leaves behind.
    /// </summary>
    public double GetDouble(string key, double defaultValue = 0) =>
        double.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            ? value
            : defaultValue;

    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public long GetLong(string key, long defaultValue = 0) =>
        long.TryParse(GetString(key), CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    public void SetBool(string key, bool value) => SetString(key, value.ToString());

    /// <summary>
    /// SetBool writes "True" or "False", and parsing ignores case; a stored "1" does not parse and
    /// gives defaultValue.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        bool.TryParse(GetString(key), out bool value) ? value : defaultValue;
}
