namespace Backlot.Game;

public sealed partial class TBS2GlobalConfig
{
    private JsonMap[]? m_CachedLevels;

    /// <summary>Kept from its first reading, so that the player's level can't change under an open screen.</summary>
    public JsonMap[]? GetLevels()
    {
        m_CachedLevels ??= ConfigKeyValues?.Maps("Levels");
        if (m_CachedLevels is null)
            Log.Error("[TBS2GlobalConfig] Cannot find LevelProgression");
        return m_CachedLevels;
    }

    public int GetLevelCap() => GetLevels()?.Length ?? 0;

    /// <summary>The trophies at which a level, counted from 1, is reached.</summary>
    public int CalculateTrophiesForLevel(int level) => GetLevels()?.ElementAtOrDefault(level - 1)?.Int("MinTrophies") ?? 0;

    /// <summary>The trophies that an action earns at a level.</summary>
    public int GetActionXP(int level, string action) => EarningsAt(level)?.Int(action) ?? 0;

    public string? GetActionName(int level, string action) => EarningsAt(level)?.Text(action);

    /// <summary>The trophies that a player is set to on reaching the level, if it has such a figure.</summary>
    public bool GetLevelXPFloor(int level, out int floor)
    {
        int? found = ConfigKeyValues?.Map("LevelBoundaryCaps")?.Int(level.ToString(CultureInfo.InvariantCulture));
        floor = found ?? 0;
        return found is not null;
    }

    // The top level earns nothing.
    private JsonMap? EarningsAt(int level) =>
        ConfigKeyValues?.Maps("Levels") is { } levels && level < levels.Length
            && levels.ElementAtOrDefault(level - 1)?.Int("XPEarning") is { } row
            ? ConfigKeyValues.Maps("XP")?.ElementAtOrDefault(row)
            : null;
}
