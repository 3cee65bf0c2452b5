namespace Backlot.Game;

/// <summary>A pack of coins or gems, with its price and badges.</summary>
public sealed class IAPTile : Behaviour
{
    /// <summary>Tag of the pack marked most popular.</summary>
    public const string TAG_MOST_POPULAR = "mostpopular";

    /// <summary>Tag of the pack marked best value.</summary>
    public const string TAG_BEST_VALUE = "bestvalue";

    /// <summary>Show the pack's name, amount and bonus.</summary>
    public required Label m_NameLabel, m_AmountLabel, m_BonusLabel;

    /// <summary>Shows the pack's price.</summary>
    public required PriceRewardLabel m_PriceLabel;

    /// <summary>Shows the pack's sprite.</summary>
    public required Sprite m_IconSprite;

    /// <summary>Buys the pack.</summary>
    public required Button m_BuyButton;

    /// <summary>The badges of most popular and best value; null for none.</summary>
    public SceneObject? m_MostPopularContainer, m_BestValueContainer;

    /// <summary>What <see cref="Disable"/> switches off and fades.</summary>
    public HitArea? m_collider;

    /// <summary>Faded while the tile is off; null for none.</summary>
    public Widget? m_widget;

    public static (string Amount, string Bonus, bool MostPopular, bool BestValue) GetIAPData(StoreItem item)
    {
        int amount = item.Rewards.Aggregate(0, (last, reward) =>
            (reward as CoinRewardPackage)?.Coins ?? (reward as GemRewardPackage)?.Gems ?? last);
        int bonus = item.Rewards.OfType<GenericRewardPackage>().LastOrDefault()?.Count ?? 0;
        return (amount.Grouped(), bonus > 0 ? Texts.Get(LocalisationEnum.Store_IAP_Bonus, bonus.Grouped()) : "",
            item.HasTag(TAG_MOST_POPULAR), item.HasTag(TAG_BEST_VALUE));
    }

    public void Init(StoreFront? front, StoreItem? item, ScrollView? scrollView)
    {
        if (front is null || item is null)
        {
            SkyMite.LogError("[IAPTile] Cannot init, some objects do not exist");
            return;
        }

        (m_AmountLabel.Text, m_BonusLabel.Text, bool mostPopular, bool bestValue) = GetIAPData(item);
        SetDragControl(scrollView);
        m_NameLabel.Text = ShopTexts.NameOf(item);
        UI.Instance.SetSprite(m_IconSprite, item.GetSpriteName());
        ShopPage.Instance.SetupBuyButtonFull(m_BuyButton, item, front.Name, m_PriceLabel);
        m_MostPopularContainer?.SetActive(mostPopular);
        m_BestValueContainer?.SetActive(bestValue);
    }

    public void SetDragControl(ScrollView? scrollView) => ShopBase.PointDragsAt(scrollView, Object);

    public void Disable()
    {
        m_collider?.Enabled = false;
        m_widget?.Alpha = 0.5f;
    }
}
