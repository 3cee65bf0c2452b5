namespace Backlot.Game;

/// <summary>One bool of the player's data, read once and written through when it changes.</summary>
public sealed class CachedBool(string key, bool defaultValue = false) : CachedSetting<bool>
{
    protected override bool Read() => User.Instance.GetSetting(key, out bool stored) ? stored : defaultValue;

    protected override void Write(bool newValue) => User.Instance.SetSetting(key, newValue);
}
