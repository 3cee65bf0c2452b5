namespace Backlot.Game;

/// <summary>How the shop words items and amounts.</summary>
public static class ShopTexts
{
    public static string NameOf(StoreItem item) => Texts.Get($"Store_{item.Name}");

    /// <summary>The name of anything sold: a shop item's, or else a garment's.</summary>
    public static string TitleOf(StoreItem item)
    {
        var texts = LocalisationManager.Instance;
        return texts.HasLocalisation($"Store_{item.Name}") ? NameOf(item)
            : Texts.Get(texts.HasLocalisation(item.Name) ? item.Name : item.GetLocaleId());
    }

    public static string NameOf(ItemReferenceReward reference) => Texts.Get($"{reference.ItemRef}_{reference.StoreRef}");

    /// <summary>The item's own description, or else a sentence of what it holds.</summary>
    public static string DescriptionOf(StoreItem item)
    {
        string key = $"Store_{item.Name}_Description";
        if (LocalisationManager.Instance.HasLocalisation(key))
            return Texts.Get(key);

        string[] parts = [.. item.Rewards.Select(PartOf).OfType<string>()];
        return parts.Length < 2
            ? string.Concat(parts)
            : Texts.Get(LocalisationEnum.Store_JoinWord, Texts.Listed(parts[..^1]), parts[^1]);
    }

    public static string TimeLeft(string time) => Texts.Get(LocalisationEnum.TimeLeft_Value, time);

    private static string? PartOf(StoreRewardPackage reward) => reward switch
    {
        CoinRewardPackage coins => Counted(coins.Coins, LocalisationEnum.MysteryBox_Coin),
        GemRewardPackage gems => Counted(gems.Gems, LocalisationEnum.MysteryBox_Gem),
        BoostStartRewardPackage starts => Counted(starts.Count, LocalisationEnum.MysteryBox_StartBoost),
        SkateboardRewardPackage => "",
        _ => null,
    };

    /// <summary>An amount of a prize and its name, in the form the language gives that amount ("3 Gems", "3 klejnoty").</summary>
    public static string Counted(int amount, LocalisationEnum thing) => Counted(amount, $"{thing}");

    public static string Counted(int amount, string thing) => Texts.Count(thing, amount);
}
