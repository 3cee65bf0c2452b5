namespace Backlot.Game;

/// <summary>One int of the player's data, read once and written through when it changes.</summary>
public sealed class CachedInt(string key, int defaultValue = 0) : CachedSetting<int>
{
    protected override int Read() => User.Instance.GetSetting(key, out int stored) ? stored : defaultValue;

    protected override void Write(int newValue) => User.Instance.SetSetting(key, newValue);
}
