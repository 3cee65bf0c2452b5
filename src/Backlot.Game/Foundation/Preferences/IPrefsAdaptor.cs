namespace Backlot.Game;

/// <summary>A typed key-value store of local settings. Whatever is missing or unreadable reads as the default.</summary>
public interface IPrefsAdaptor
{
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();
    void SetString(string key, string value);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    int GetInt(string key, int defaultValue = 0);
    void SetFloat(string key, float value);
    float GetFloat(string key, float defaultValue = 0);
    void SetDouble(string key, double value);
    double GetDouble(string key, double defaultValue = 0);
    void SetLong(string key, long value);
    long GetLong(string key, long defaultValue = 0);
    void SetBool(string key, bool value);
    bool GetBool(string key, bool defaultValue = false);
}
