namespace Backlot.Game;

/// <summary>The player's lifetime statistics, kept in the player data.</summary>
public static class GameStats
{
    /// <summary>Name of the setting of each statistic, with its name in it.</summary>
    public const string PP_KEY_GAME_STAT = "GameStat_{0}";

    /// <summary>The statistics. Their names are stored.</summary>
    public enum eGameStat : ushort
    {
        TopRun,
        TotalDistance,
        TotalCoins,
        TotalGoals,
        TotalTargetsHit,
        TotalObstaclesDestroyed,
        TotalRunsCompleted,
        TotalPurchases,
        TotalMysteryBoxesCompleted,
        TotalHiddenRoutes,
        TotalEnemiesJumped,
        _MAX,
    }

    private static CachedInt[]? m_Stats;

    public static CachedInt[] stats
    {
        get
        {
            InitCache();
            return m_Stats;
        }
        set => m_Stats = value;
    }

    [MemberNotNull(nameof(m_Stats))]
    public static void InitCache() => m_Stats ??= [.. Enumerable.Range(0, (int)eGameStat._MAX)
        .Select(i => new CachedInt(string.Format(CultureInfo.InvariantCulture, PP_KEY_GAME_STAT, (eGameStat)i), 0))];

    public static int Get(eGameStat lGameStat) => stats[(int)lGameStat].value;

    /// <summary>Adds a positive amount, and returns the statistic.</summary>
    public static int Increment(eGameStat lGameStat, int lAmount)
    {
        if (lAmount > 0)
            stats[(int)lGameStat].value += lAmount;
        return Get(lGameStat);
    }

    /// <summary>Raises the statistic to the value if it is lower, and returns it.</summary>
    public static int Set(eGameStat lGameStat, int lValue)
    {
        if (Get(lGameStat) < lValue)
            stats[(int)lGameStat].value = lValue;
        return Get(lGameStat);
    }
}
