namespace Backlot.Authoring;

/// <summary>The words in which store fronts are written.</summary>
internal static class Goods
{
    /// <summary>Below this lie the ids that are set by hand.</summary>
    private const int kFirstMadeId = 10_000;

    /// <summary>
    /// Gives each item an id made from the names, so that reordering changes nobody's belongings. Renaming does.
    /// </summary>
    public static StoreFront Front(string name, params IEnumerable<StoreItem> items)
    {
        var front = new StoreFront { StoreFrontId = IdOf(name), Name = name, Items = [.. items] };
        foreach (var item in front.Items.Where(item => item.ItemId == 0))
            item.ItemId = IdOf($"{name}/{item.Name}{item.Rewards.OfType<GenericUpgrade>().FirstOrDefault()?.Level}");
        return front;
    }

    /// <summary>Something that is owned once bought. Without a price it is free.</summary>
    public static StoreItem Item(string name, StoreCostPackage? price, params StoreRewardPackage[] rewards) =>
        new() { Name = name, ItemEnabled = true, Costs = price is null ? [] : [price], Rewards = rewards };

    /// <summary>Something that can be bought again and again.</summary>
    public static StoreItem Consumable(string name, StoreCostPackage? price, params StoreRewardPackage[] rewards)
    {
        var item = Item(name, price, rewards);
        item.Consumable = true;
        return item;
    }

    public static StoreItem WithMetaTag(this StoreItem item, string metaTag)
    {
        item.MetaTag = metaTag;
        return item;
    }

    public static CoinPackage ForCoins(int coins) => new() { Coins = coins };

    public static GemPackage ForGems(int gems) => new() { Gems = gems };

    public static MinLevelPackage FromLevel(int level) => new() { MinLevel = level };

    public static CoinRewardPackage Coins(int coins) => new() { Coins = coins };

    public static GemRewardPackage Gems(int gems) => new() { Gems = gems };

    public static BoostStartRewardPackage HeadStarts(int count) => new() { Count = count };

    public static ScoreMultiplierBooster ScoreBoosts(int count) => new() { Count = count };

    public static ItemReferenceReward Including(string front, string item) => new() { StoreRef = front, ItemRef = item };

    public static ObjectTagRewardPackage Tagged(string tag) => new() { Tag = tag };

    // FNV-1a. Saved games hold these ids, so this must never change.
    private static int IdOf(string name) =>
        kFirstMadeId + (int)(name.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u) % 1_000_000_000);
}
