using WispNetClient.Store.Core;

namespace WispNetClient.Fernholt.StoreItems;

/// <summary>A condition, not a charge: the item can be taken once the player's level is at least MinLevel.</summary>
public sealed class MinLevelPackage : StoreCostPackage
{
    public int MinLevel;
}

/// <summary>Mystery boxes added to the boxes collected, which become kicks of the penalty shoot-out.</summary>
public sealed class MysteryBoxRewardPackage : StoreRewardPackage
{
    public int Boxes;
}

/// <summary>Kicks added to the daily shoot-out.</summary>
public sealed class ShootoutTokensRewardPackage : StoreRewardPackage
{
    public int Tokens;
}

/// <summary>Unlocks the 1-v-1 league rank Rank.</summary>
public sealed class OneVsOneRankRewardPackage : StoreRewardPackage
{
    public int Rank;
}

/// <summary>Bonus goals.</summary>
public sealed class BonusGoalRewardPackage : StoreRewardPackage
{
    public int Goals;
}
