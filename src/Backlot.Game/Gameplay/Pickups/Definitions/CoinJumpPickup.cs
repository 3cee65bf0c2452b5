namespace Backlot.Game;

/// <summary>Throws the hero along a high arc of pickups, which get richer with each upgrade.</summary>
public sealed class CoinJumpPickup : TBPickupDefinition
{
    /// <summary>A stretch of the arc: its model, and its share of the whole.</summary>
    public sealed record CoinJumpPickupPath(string m_PickupPath, int m_PickupWeight);

    /// <summary>The arc's stretches at one upgrade level, in order.</summary>
    public sealed record CoinJumpUpgrade(params CoinJumpPickupPath[] m_Pickups);

    /// <summary>The arc at each upgrade level.</summary>
    public CoinJumpUpgrade[] m_CoinJumpUpgrades = [];

    private int[]? m_CoinJumpUpgradeCachedTotalWeight;

    public IEnumerable<string> AllPickupPaths() =>
        m_CoinJumpUpgrades.SelectMany(level => level.m_Pickups).Select(stretch => stretch.m_PickupPath).Distinct();

    public int GetCoinJumpTotalWeight(int level) => (m_CoinJumpUpgradeCachedTotalWeight ??=
        [.. m_CoinJumpUpgrades.Select(upgrade => upgrade.m_Pickups.Sum(stretch => stretch.m_PickupWeight))])[level];

    /// <summary>The model at a position from 0 to 1 along the arc.</summary>
    public string? GetCoinJumpPickup(int level, float position)
    {
        float remaining = GetCoinJumpTotalWeight(level) * position;
        foreach (var (path, weight) in m_CoinJumpUpgrades[level].m_Pickups)
        {
            if (weight > 0 && (remaining -= weight) <= 0)
                return path;
        }

        return null;
    }
}
