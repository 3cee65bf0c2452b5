namespace Backlot.Game;

/// <summary>The face of a shop row that sells a boost or an upgrade.</summary>
public sealed class ExpandableLayout : Behaviour
{
    /// <summary>The name and the short and long descriptions; null for none.</summary>
    public Label? m_NameLabel, m_ShortDescription, m_LongDescription;

    /// <summary>The item's icon; null for none.</summary>
    public Sprite? m_IconSprite;

    /// <summary>Shows how many the player has.</summary>
    public required Label m_IconCountLabel;

    /// <summary>The price of the next level or of one more.</summary>
    public required PriceRewardLabel m_Cost;

    /// <summary>The row of level pips; null for none.</summary>
    public SceneObject? m_UpgradeBar;

    /// <summary>One for each level, lit by being active. A particle system inside one plays when that level is bought.</summary>
    public SceneObject[] m_UpgradeSegments = [];

    /// <summary>The button that buys.</summary>
    public required SceneObject m_PrimaryButton;

    /// <summary>The caption of the button that buys.</summary>
    public required Label m_PrimaryButtonLabel;

    /// <summary>A second button; null for none.</summary>
    public SceneObject? m_SecondaryButton;

    /// <summary>The caption of the second button; null for none.</summary>
    public Label? m_SecondaryButtonLabel;

    /// <summary>Shown when nothing more can be bought.</summary>
    public required Sprite m_Tick;

    /// <summary>For a boost.</summary>
    public void Setup(string name, string shortDescription, string longDescription, string spriteName, StoreItem item)
    {
        SetItem(name, shortDescription, longDescription, spriteName);
        SetPrice(item, maxedOut: false);
        SetUpgradeLevel(false, 0, false);
    }

    /// <summary>For an upgrade.</summary>
    public void Setup(string name, int level, string description, string spriteName, StoreItem item, bool maxedOut)
    {
        SetItem(name, "", description, spriteName);
        SetPrice(item, maxedOut);
        SetUpgradeLevel(true, level, false);
    }

    public void SetItem(string name, string shortDescription, string longDescription, string spriteName)
    {
        m_NameLabel?.Text = name;
        SetShortDescription(shortDescription);
        SetLongDescription(longDescription);
        UI.Instance.SetSprite(m_IconSprite, spriteName);
    }

    /// <summary>A negative cost shows the tick instead.</summary>
    public void SetCost(PriceRewardLabel.PriceRewardType type, int cost, string? spriteName = null)
    {
        m_Cost.Object.SetActive(cost >= 0);
        m_Tick.Object.SetActive(cost < 0);
        if (cost >= 0)
            m_Cost.Set(cost.Grouped(), type, spriteName);
    }

    public void SetUpgradeLevel(bool visible, int level, bool playParticles)
    {
        if (m_UpgradeBar is null)
            return;
        m_UpgradeBar.SetActive(visible);
        m_ShortDescription?.Object.SetActive(!visible);
        if (!visible)
            return;

        foreach (var (index, segment) in m_UpgradeSegments.Index())
        {
            bool justBought = playParticles && index == level - 1 && !segment.ActiveSelf;
            segment.SetActive(index < level);
            if (justBought)
                segment.GetInChildren<ParticleSystem>()?.Play();
        }
    }

    public int GetUpgradeLevel() => m_UpgradeSegments.Count(segment => segment.ActiveSelf);

    public void SetShortDescription(string text) => m_ShortDescription?.Text = text;

    public void SetLongDescription(string text) => m_LongDescription?.Text = text;

    public void SetPrimaryButton(bool enabled, string label)
    {
        m_PrimaryButton.SetActive(enabled);
        m_PrimaryButtonLabel.Text = label;
    }

    /// <summary>The second button takes the place of the long description.</summary>
    public void SetSecondButton(bool enabled, string label)
    {
        m_SecondaryButton?.SetActive(enabled);
        m_SecondaryButtonLabel?.Text = label;
        m_LongDescription?.Object.SetActive(!enabled);
    }

    public void SetIconCount(string text) => m_IconCountLabel.Text = text;

    public void SetBuyButtonVisible(bool visible) => m_PrimaryButton.SetActive(visible);

    private void SetPrice(StoreItem item, bool maxedOut)
    {
        var (amount, type) = PriceRewardLabel.PriceOf(item.Costs.FirstOrDefault()) ?? default;
        SetCost(type, maxedOut ? -1 : amount);
        ShopPage.Instance.SetupBuyButtonSounds(m_PrimaryButton.GetInChildren<Button>(includeInactive: true), item);
    }
}
