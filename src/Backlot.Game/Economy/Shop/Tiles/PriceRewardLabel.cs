namespace Backlot.Game;

/// <summary>A price or a reward: an amount beside its icon.</summary>
public sealed class PriceRewardLabel : Behaviour
{
    /// <summary>The currency's icon; null for none.</summary>
    public Sprite? m_Sprite;

    /// <summary>Shown instead of the icon for the green dice; null for none.</summary>
    public SceneObject? m_Dice;

    /// <summary>Shows the amount; null for none.</summary>
    public Label? m_SoftCurrencyCostLabel;

    public enum PriceRewardType { Coins = 0, Gems = 1, GreenDice = 3, Other = 4 }

    /// <summary>Whether a value has been shown since the last <see cref="SetFromItem"/>.</summary>
    public bool HasReceivedCosts { get; private set; }

    /// <summary>None unless the cost is in coins or gems.</summary>
    public static (int Amount, PriceRewardType Type)? PriceOf(StoreCostPackage? cost) => cost switch
    {
        CoinPackage coins => (coins.Coins, PriceRewardType.Coins),
        GemPackage gems => (gems.Gems, PriceRewardType.Gems),
        _ => null,
    };

    public void Set(string value, PriceRewardType type, string? spriteName = null)
    {
        m_Dice?.SetActive(type == PriceRewardType.GreenDice);
        m_Sprite?.Object.SetActive(type != PriceRewardType.GreenDice);
        UI.Instance.SetSprite(m_Sprite, (type, spriteName) switch
        {
            (PriceRewardType.Coins, null or "") => "Icon_Graphic_Coin",
            (PriceRewardType.Gems, null or "") => "Icon_Graphic_Gem",
            _ => spriteName,
        });
        m_SoftCurrencyCostLabel?.Object.SetActive(true);
        m_SoftCurrencyCostLabel?.Text = value;
        HasReceivedCosts = true;
    }

    public void SetFromItem(StoreItem item) => SetFromCost(item.Costs.FirstOrDefault());

    public void SetFromCost(StoreCostPackage? cost)
    {
        HasReceivedCosts = false;
        if (PriceOf(cost) is var (amount, type))
            Set(amount.Grouped(), type);
    }
}
