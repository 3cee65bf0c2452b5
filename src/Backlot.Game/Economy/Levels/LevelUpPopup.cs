namespace Backlot.Game;

/// <summary>Celebrates a new level. It pays the level's rewards whenever it shows, so only popups may open over it.</summary>
public sealed class LevelUpPopup : UISingletonScreen<LevelUpPopup>
{
    /// <summary>Names the level reached.</summary>
    public required Label m_LevelLabel;

    /// <summary>One row for each reward; a level's rewards beyond these are not paid.</summary>
    public required EventInfoReward[] m_Items;

    /// <summary>The caption of the button that collects the rewards.</summary>
    public required Label m_ButtonLabel;

    /// <summary>Shown only with rewards.</summary>
    public SceneObject[] m_FreePrizeVisibles = [];

    /// <summary>Hidden when the level has rewards.</summary>
    public SceneObject[] m_PaidPrizeVisibles = [];

    /// <summary>The grid of the reward rows.</summary>
    public required Grid m_RewardGrid;

    protected override string m_ScreenName => Panels.kInnerLevelUp;

    /// <summary>The item whose meta tag begins with the level's number.</summary>
    public static StoreItem? FindStoreItem(int level) => StoreManager.Instance.FindStoreFront(FrontNames.kLevelUpRewards)?.Items
        .FirstOrDefault(item => int.TryParse(item.MetaTag?.Split(' ')[0], CultureInfo.InvariantCulture, out int n) && n == level);

    /// <summary>A tag stands for the shin pads that the meta tag's second word names.</summary>
    public static ItemRewarder.RewardData GenerateRewardData(StoreRewardPackage? package, string? metaTag) => package switch
    {
        CoinRewardPackage coins => new(ItemRewarder.REWARD.Coin, coins.Coins),
        GemRewardPackage gems => new(ItemRewarder.REWARD.Gem, gems.Gems),
        BoostStartRewardPackage boosts => new(ItemRewarder.REWARD.BoostStart, boosts.Count),
        ScoreMultiplierBooster boosts => new(ItemRewarder.REWARD.ScoreBoost, boosts.Count),
        ObjectTagRewardPackage when metaTag?.Split() is [_, var pads, ..] => new(ItemRewarder.REWARD.Shinpads, 0, pads),
        _ => default,
    };

    public override void ShowMenu()
    {
        int level = User.Instance.Level;
        m_ButtonLabel.Text = Texts.Get(LocalisationEnum.Collect);
        m_LevelLabel.Text = Texts.Get(LocalisationEnum.Level_Val, level);
        PayRewards(FindStoreItem(level));
        m_RewardGrid.Reposition();
        base.ShowMenu();
    }

    public void OnPurchaseClicked() => HideMenu();

    private void PayRewards(StoreItem? item)
    {
        var packages = item?.Rewards ?? [];
        foreach (var visible in m_FreePrizeVisibles)
            visible.SetActive(item is not null);
        if (item is not null)
        {
            foreach (var visible in m_PaidPrizeVisibles)
                visible.SetActive(false);
        }
        foreach (var (i, row) in m_Items.Index())
            row.Object.SetActive(i < packages.Length);
        foreach (var (row, package) in m_Items.Zip(packages))
        {
            var reward = GenerateRewardData(package, item?.MetaTag);
            row.Init(reward, awarded: false);
            ItemRewarder.RewardItem(reward);
        }
        UiInstance.UpdateValues();
    }
}
