namespace Backlot.Game;

public sealed partial class WeeklyHuntManager
{
    /// <summary>The grand prize's name in the catalogue.</summary>
    public required string TalentScoutRewardProductName;

    /// <summary>The store front that holds the grand prize.</summary>
    public string TalentScoutRewardProductCategory = "Outfits";

    /// <summary>Owning any of these items ends the offer of the grand prize.</summary>
    public int[] AdditionalDiscountIDs = [];

    private StoreItem? _rewardProduct;

    /// <summary>The grand prize; null when the catalogue lacks it.</summary>
    public StoreItem? RewardProduct =>
        _rewardProduct ??= StoreManager.Instance.FindItemName(TalentScoutRewardProductCategory, GetCurrentRewardProductName());

    public bool WaitingToAwardOverallPrize => IsOverallComplete && RewardProduct switch
    {
        null => false,
        { Rewards: [ItemReferenceReward only] } => StoreManager.Instance.FindItemFromReference(only)?.IsOwned() != true,
        var prize => !prize.IsOwned(),
    };

    /// <summary>Whether the grand prize holds anything that the player lacks.</summary>
    public bool CanUpsellReward =>
        RewardProduct is { } prize && !prize.IsOwned() && !AdditionalDiscountIDs.Any(User.Instance.CheckPurchase)
        && prize.Rewards.OfType<ItemReferenceReward>()
            .Any(reference => StoreManager.Instance.FindItemFromReference(reference)?.IsOwned() == false);

    public string GetPrizeImage(int week) => DataOf(week).m_atlasSprite;

    public int GetPrizeQuantity(int lWeek) => DataOf(lWeek).m_rewardQuantity;

    public string GetPrizeName(int week)
    {
        return ShopTexts.Counted(GetPrizeQuantity(week), DataOf(week).m_Id);
    }

    public WeeklyHuntData GetCurrentHuntPrize() => DataOf(_week);

    public string GetCurrentRewardProductName() =>
        GetCurrentHuntPrize().m_RewardProductOverride is { Length: > 0 } name ? name : TalentScoutRewardProductName;

    /// <summary>Pays the week's prize.</summary>
    public void CollectPrize()
    {
        var prize = GetCurrentHuntPrize();
        string? balance = prize.m_Id switch
        {
            PrizeKinds.kCoins or PrizeKinds.kBoards or PrizeKinds.kHeadStarts => PrizeKinds.BalanceOf(prize.m_Id),
            "Gem" => PrizeKinds.BalanceOf(PrizeKinds.kGems),
            _ => null,
        };
        if (balance is not null)
            User.Instance.IncrementSetting(balance, prize.m_rewardQuantity);
        _huntPrizeEarned = false;
    }

    /// <summary>Gives the player the item, and dresses the hero in those of its clothes that are tagged for him.</summary>
    public void EquipReward(StoreItem item)
    {
        var (store, hero) = (StoreManager.Instance, CharacterManager.Instance);
        store.MarkAsPurchased(item);
        bool changed = false;
        foreach (var reference in item.Rewards.OfType<ItemReferenceReward>())
        {
            if (reference.StoreRef is not { } front || store.FindItemFromReference(reference) is not { } garment
                || !garment.GetCharacters().Contains(hero.CharacterName))
                continue;
            User.Instance.SetSetting(CharacterManager.OutfitKey(hero.CharacterName, front), garment.Name);
            changed = true;
        }
        if (changed && !TalentScoutEndFlow.Instance.IsScreenActive)
            hero.ResetCharacter();
    }

    private WeeklyHuntData DataOf(int week) => m_huntData[Math.Clamp(week, 1, m_huntData.Length) - 1];
}
