namespace Backlot.Game;

/// <summary>How the shop words items and amounts.</summary>
public static class ShopTexts
{
    /// <summary>With the player's own group separators.</summary>
    public static string Grouped(this int amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Between the items of a list, as the language writes it: Chinese sets them apart with its own comma.</summary>
    public static string ListSeparator => Texts.Get(LocalisationEnum.Store_ListSeparator);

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
            : Texts.Get(LocalisationEnum.Store_JoinWord, string.Join(ListSeparator, parts[..^1]), parts[^1]);
    }

    public static string TimeLeft(string time) => $"{Texts.Get(LocalisationEnum.TimeLeft)} {time}";

    private static string? PartOf(StoreRewardPackage reward) => reward switch
    {
        CoinRewardPackage coins => Counted(coins.Coins, LocalisationEnum.MysteryBox_Coin),
        GemRewardPackage gems => Counted(gems.Gems, LocalisationEnum.MysteryBox_Gem),
        BoostStartRewardPackage starts => Counted(starts.Count, LocalisationEnum.MysteryBox_StartBoost),
        SkateboardRewardPackage => "",
        _ => null,
    };

    private static string Counted(int amount, LocalisationEnum thing) => Texts.Get(LocalisationEnum.MysteryBox_Prize,
        amount.Grouped(), LocalisationManager.Instance.GetLocalisationPlural($"{thing}", amount));
}
