using static Backlot.Authoring.Goods;

namespace Backlot.Authoring;

/// <summary>What levels and the token hunt pay.</summary>
internal static class ProgressFronts
{
    /// <summary>The store front of the hunt's grand prize, and the prize's item in it.</summary>
    public const string kHuntFront = "Outfits", kHuntPrize = "HarbourOutfit";

    /// <summary>The kit and the boots that the hunt's grand prize dresses its winner in.</summary>
    public const string kHuntKit = "Tav_Harbour_Gear", kHuntBoots = "Tav_Harbour_Boots";

    private const int kHighestLevel = 30;

    public static StoreFront LevelUps(StoreFront[] wardrobe) => Front(FrontNames.kLevelUpRewards,
        Enumerable.Range(2, kHighestLevel - 1).Select(level => LevelUp(level, wardrobe.SelectMany(front => front.Items)
            .FirstOrDefault(pads => pads.Costs is [MinLevelPackage from] && from.MinLevel == level))));

    public static StoreFront HuntPrizes() => Front(kHuntFront,
        Item(kHuntPrize, ForGems(45), Including(Wardrobe.kGear, kHuntKit), Including(Wardrobe.kBoots, kHuntBoots)));

    /// <summary>The hunt dresses its winner only in clothes that are tagged with his name.</summary>
    public static StoreRewardPackage[] TagsOf(Garment garment) =>
        garment.Name is kHuntKit or kHuntBoots ? [.. Wardrobe.Athletes.Select(athlete => Tagged(athlete.Name))] : [];

    private static StoreItem LevelUp(int level, StoreItem? newPads)
    {
        int boosts = 1 + level / 10;
        StoreRewardPackage[] rewards =
            [Coins(100 * level), Gems(level % 5 == 0 ? level : 1), level % 2 == 0 ? HeadStarts(boosts) : ScoreBoosts(boosts)];
        return newPads is null
            ? Item($"Level_{level}", null, rewards).WithMetaTag($"{level}")
            : Item($"Level_{level}", null, [.. rewards, Tagged(Wardrobe.kShins)]).WithMetaTag($"{level} {newPads.Name}");
    }
}
