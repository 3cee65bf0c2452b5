namespace Backlot.Game;

public sealed partial class User
{
    private const string kRolloverKey = "TrophyRollover";

    /// <summary>Given the trophies gained, any rollover included, and whether they brought a new level.</summary>
    [NotCloned]
    public Action<int, bool>? OnXPEarned { get; set; }

    public int Level => CalculatePlayerLevel(Trophies);

    private static TBS2GlobalConfig Config => TBS2GlobalConfig.Instance;

    private static int Trophies => Preferences.GetInt(nameof(UserKeys.Currency_Trophies));

    /// <summary>Answers whether the player went up a level. What would climb a second one waits for the next award.</summary>
    public bool EarnTrophies(int amount)
    {
        int oldLevel = CalculatePlayerLevel(Trophies);
        if (oldLevel >= Config.GetLevelCap())
            return false;

        int gained = amount + Preferences.GetInt(kRolloverKey);
        ClearSetting(kRolloverKey);
        int total = Trophies + gained;
        if (CalculatePlayerLevel(total) > oldLevel + 1)
        {
            int most = GetTrophiesForLevel(oldLevel + 2) - 1;
            SetSetting(kRolloverKey, total - most);
            total = most;
        }

        int level = CalculatePlayerLevel(total);
        bool levelledUp = level > oldLevel;
        if (level >= Config.GetLevelCap())
            total = GetTrophiesForLevel(level);
        if (levelledUp && Config.GetLevelXPFloor(level, out int floor))
        {
            total = floor;
            ClearSetting(kRolloverKey);
        }

        SetSetting(UserKeys.Currency_Trophies, total);
        OnXPEarned?.Invoke(gained, levelledUp);
        return levelledUp;
    }

    /// <summary>Counted from 1; 0 while there is no level table.</summary>
    public int CalculatePlayerLevel(int trophies) =>
        Config.GetLevels()?.TakeWhile(level => !(level.Int("MinTrophies") > trophies)).Count() ?? 0;

    public int GetTrophiesForLevel(int level) => Config.CalculateTrophiesForLevel(level);

    /// <summary>From 0 to 1; 0 at the top level.</summary>
    public float CalculateNextLevelProgress()
    {
        int level = CalculatePlayerLevel(Trophies);
        if (level == 0 || level >= Config.GetLevelCap())
            return 0;

        int start = GetTrophiesForLevel(level);
        return (float)(Trophies - start) / (GetTrophiesForLevel(level + 1) - start);
    }

    /// <summary>Which row of trophy earnings applies.</summary>
    public int CalculatePlayerRank(int trophies) =>
        Config.GetLevels()?.ElementAtOrDefault(CalculatePlayerLevel(trophies) - 1)?.Int("XPEarning") ?? 0;
}
