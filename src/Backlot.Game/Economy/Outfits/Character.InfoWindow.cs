namespace Backlot.Game;

// The name and price of the item in the middle, and the powers of what the hero wears.
public sealed partial class Character
{
    /// <summary>Names the item.</summary>
    public required Label m_InfoName;

    /// <summary>Shows the item's price.</summary>
    public required Label m_InfoPrice;

    /// <summary>The level that unlocks the item.</summary>
    public required Label m_InfoPriceLarge;

    /// <summary>Takes the place of <see cref="m_InfoPrice"/> during a discount.</summary>
    public required Label m_InfoPriceDiscount;

    /// <summary>Shown when the item is bought with coins.</summary>
    public required SceneObject m_InfoIconCoin;

    /// <summary>The gem.</summary>
    public required SceneObject m_InfoIconTicket;

    /// <summary>Beside the goals still to score.</summary>
    public required SceneObject m_InfoIconPoints;

    /// <summary>Shown when the item is earned by signing in to the social network.</summary>
    public required SceneObject m_InfoIconFacebook;

    /// <summary>Beside the level.</summary>
    public required Sprite m_InfoIconOneVsOne;

    /// <summary>Tells how many mission points unlock the item.</summary>
    public required Label m_InfoDescriptionPoints;

    /// <summary>Tells that signing in to the social network unlocks the item.</summary>
    public required SceneObject m_InfoDescriptionFacebook;

    /// <summary>Shown when the player owns the item.</summary>
    public required SceneObject m_InfoOwned;

    /// <summary>The button that buys or unlocks the item.</summary>
    public required SceneObject m_InfoBuyButton;

    /// <summary>The caption of the buy button.</summary>
    public required Label m_InfoBuyButtonLabel;

    /// <summary>Pips of the yellow card's time that the shin pads give.</summary>
    public required PipBar m_YellowCardBar;

    /// <summary>Pips of the revive's delay that the shin pads give.</summary>
    public required PipBar m_RevivalDelayBar;

    /// <summary>Pips of the ball's recovery that the shin pads give.</summary>
    public required PipBar m_BallRecoveryBar;

    /// <summary>Pips of the acceleration that the shin pads give.</summary>
    public required PipBar m_AccelerationBar;

    /// <summary>Shows how many tackles the shin pads withstand.</summary>
    public required Label m_TacklerProtectionCount;

    private string? m_SavedCategory;
    private StoreItem? m_SavedCurrentItem;

    private static int LifetimeGoals => GameStats.Get(GameStats.eGameStat.TotalGoals);

    public static string DisplayName(StoreItem item, string category) => Texts.Get(item.Name.Replace($"_{category}", ""));

    /// <summary>Shows the same item again, after something that may have unlocked it.</summary>
    public void UpdateCurrentitem()
    {
        if (m_SavedCurrentItem is not null && m_SavedCategory is not null)
            UpdateInfoWindow(m_SavedCurrentItem, m_SavedCategory);
    }

    /// <summary>Showing an item whose condition is met also unlocks and equips it.</summary>
    public void UpdateInfoWindow(StoreItem item, string category)
    {
        Log.Info(category);
        Log.Info(item.Name);
        (m_SavedCurrentItem, m_SavedCategory) = (item, category);
        var cost = item.Costs.FirstOrDefault();
        if (IsConditionMet(cost))
        {
            Store.MarkAsPurchased(item);
            EquipItem(item, category);
        }

        ClearInfoWindow(item, category);
        SetActive(false, m_InfoPriceLarge, m_InfoIconOneVsOne);
        if (cost is null or CoinPackage { Coins: <= 0 } || item.IsOwned())
            m_InfoOwned.SetActive(true);
        else
            ShowCost(cost, item.IsDiscounted ? m_InfoPriceDiscount : m_InfoPrice);
    }

    public void ClearInfoWindow(StoreItem item, string category)
    {
        m_InfoName.Text = DisplayName(item, category);
        SetActive(false, m_InfoOwned, m_InfoIconCoin, m_InfoIconTicket, m_InfoIconPoints, m_InfoIconFacebook,
            m_InfoDescriptionPoints, m_InfoDescriptionFacebook, m_InfoBuyButton, m_InfoPrice, m_InfoPriceDiscount);
    }

    public void UpdateShinPadsWindow()
    {
        var powers = OutfitPowerManager.Instance;
        m_YellowCardBar.SetPips(powers.GetPowerAttribute(OutfitPowerManager.eOutfitPower.YellowCardTimer));
        m_RevivalDelayBar.SetPips(powers.GetPowerAttribute(OutfitPowerManager.eOutfitPower.SaveMeRevivalDelay));
        m_BallRecoveryBar.SetPips(powers.GetPowerAttribute(OutfitPowerManager.eOutfitPower.BallRecovery));
        m_AccelerationBar.SetPips(powers.GetPowerAttribute(OutfitPowerManager.eOutfitPower.Acceleration));
        m_TacklerProtectionCount.Text = $"x{powers.GetPowerAttribute(OutfitPowerManager.eOutfitPower.TacklerProtection)}";
    }

    private static bool IsConditionMet(StoreCostPackage? cost) => cost switch
    {
        FacebookPackage => GameController.Instance.hasFBLoggedInEver,
        ScorePackage goals => LifetimeGoals >= goals.Score,
        MinLevelPackage level => User.Instance.Level >= level.MinLevel,
        _ => false,
    };

    private static void SetActive(bool active, params ReadOnlySpan<SceneElement> parts)
    {
        foreach (var part in parts)
            part.Object.SetActive(active);
    }

    private void ShowCost(StoreCostPackage cost, Label price)
    {
        switch (cost)
        {
            case CoinPackage coins:
                price.Text = coins.Coins.Grouped();
                ShowBuyButton(LocalisationEnum.Buy, m_InfoIconCoin, price);
                break;
            case GemPackage gems:
                price.Text = gems.Gems.Grouped();
                ShowBuyButton(LocalisationEnum.Buy, m_InfoIconTicket, price);
                break;
            case FacebookPackage:
                ShowBuyButton(LocalisationEnum.Login, m_InfoIconFacebook, m_InfoDescriptionFacebook);
                break;
            case ScorePackage goals:
                m_InfoDescriptionPoints.Text =
                    Texts.Count(LocalisationEnum.CharacterMenu_ScoreUnlock, Math.Max(0, goals.Score - LifetimeGoals));
                SetActive(true, m_InfoIconPoints, m_InfoDescriptionPoints);
                break;
            case MinLevelPackage level:
                m_InfoPriceLarge.Text = Texts.Get(LocalisationEnum.Reach_Level_X, level.MinLevel);
                SetActive(true, m_InfoIconOneVsOne, m_InfoPriceLarge);
                break;
        }
    }

    private void ShowBuyButton(LocalisationEnum caption, SceneElement icon, SceneElement text)
    {
        m_InfoBuyButtonLabel.Text = Texts.Get(caption);
        SetActive(true, m_InfoBuyButton, icon, text);
    }
}
