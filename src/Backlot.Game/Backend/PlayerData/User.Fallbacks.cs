/*
 * The fallback's type picks the GetSetting overload, and so how the store is read: 0 reads an int,
 * 0L parses text.
 */
namespace Backlot.Game;

// A setting's value, or the fallback when it isn't stored.
public sealed partial class User
{
    public int SettingOr(string key, int fallback) => GetSetting(key, out int value) ? value : fallback;

    /// <summary>
    /// Text that doesn't parse as a long also gives the fallback.
    /// </summary>
    public long SettingOr(string key, long fallback) => GetSetting(key, out long value) ? value : fallback;

    public bool SettingOr(string key, bool fallback) => GetSetting(key, out bool value) ? value : fallback;

    public string SettingOr(string key, string fallback) => GetSetting(key, out string value) ? value : fallback;
}
