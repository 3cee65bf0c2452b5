namespace Backlot.Game;

/// <summary>The face of a shop row that sells a pack, or offers a way to earn something.</summary>
public sealed class NonExpandableLayout : Behaviour
{
    /// <summary>Sprite of the green dice beside a price.</summary>
    public const string kGreenDiceSprite = "Icon_Graphic_MysteryBox_green";

    /// <summary>The face used when the row has a title.</summary>
    public required SceneObject m_TitledGroup;

    /// <summary>The icon of the titled face; null for none.</summary>
    public Sprite? m_TitledStoreIcon;

    /// <summary>The title and the description of the titled face; null for none.</summary>
    public Label? m_TitleLabel, m_TitledDescriptionLabel;

    /// <summary>The face used when the row has no title.</summary>
    public required SceneObject m_UntitledGroup;

    /// <summary>The icon of the untitled face; null for none.</summary>
    public Sprite? m_StoreIcon;

    /// <summary>The description of the untitled face; null for none.</summary>
    public Label? m_DescriptionLabel;

    /// <summary>The pair of buttons to take or collect, and the single button.</summary>
    public required SceneObject m_TwoButtons, m_SingleButton;

    /// <summary>What the single button shows beside a price, and beside a reward.</summary>
    public SceneObject? m_SinglePack, m_SingleEarn;

    /// <summary>The single button, coloured by what it does.</summary>
    public required Sprite m_SingleColour;

    /// <summary>The price or reward on the single button.</summary>
    public required PriceRewardLabel m_PriceRewardLabel;

    /// <summary>Captions of the upper and lower of the two buttons; null for none.</summary>
    public Label? m_TopButtonLabel, m_BottomButtonLabel;

    /// <summary>Shown in place of the single button.</summary>
    public required Sprite m_Tick;

    /// <summary>Shows how many the player has; null for none.</summary>
    public Label? m_IconCountLabel;

    private Button? SingleButton => m_SingleButton.GetInChildren<Button>(includeInactive: true);

    /// <summary>Lists the pack's rewards. The description serves a pack that has none, such as the coin doubler.</summary>
    public void SetupPack(string name, string description, string spriteName, StoreItem item, string? frontName)
    {
        string contents = item.Rewards is [] ? description : Texts.Listed(item.Rewards.Select(LineOf));
        SetItem(name, contents, spriteName);
        ShowSingleButton(isPack: true);
        ShopPage.Instance.SetupBuyButtonFull(SingleButton, item, frontName, m_PriceRewardLabel);
    }

    public void SetupSingleButton(string name, string description, string spriteName, StoreItem? item, string buttonSprite,
        int buttonValue, Colour? colour = null)
    {
        SetItem(name, description, spriteName);
        m_SingleColour.Colour = colour ?? m_SingleColour.Colour;
        ShowSingleButton(isPack: false);
        var type = buttonSprite == kGreenDiceSprite
            ? PriceRewardLabel.PriceRewardType.GreenDice : PriceRewardLabel.PriceRewardType.Other;
        m_PriceRewardLabel.Set(buttonValue.Grouped(), type, buttonSprite);
        if (item is not null)
            ShopPage.Instance.SetupBuyButtonSounds(SingleButton, item);
    }

    public void SetupDoubleButton(string name, string description, string spriteName, string topLabel, string bottomLabel)
    {
        SetItem(name, description, spriteName);
        m_TwoButtons.SetActive(true);
        m_SingleButton.SetActive(false);
        m_TopButtonLabel?.Text = topLabel;
        m_BottomButtonLabel?.Text = bottomLabel;
    }

    public void SetItem(string name, string description, string spriteName)
    {
        SetName(name);
        SetDescription(description);
        UI.Instance.SetSprite(m_TitledStoreIcon, spriteName);
        UI.Instance.SetSprite(m_StoreIcon, spriteName);
    }

    public void SetName(string? name)
    {
        m_UntitledGroup.SetActive(string.IsNullOrEmpty(name));
        m_TitledGroup.SetActive(!string.IsNullOrEmpty(name));
        m_TitleLabel?.Text = name ?? "";
    }

    public void SetDescription(string text)
    {
        m_TitledDescriptionLabel?.Text = text;
        m_DescriptionLabel?.Text = text;
    }

    public void SetIconCount(string text) => m_IconCountLabel?.Text = text;

    public void SetBuyButtonVisible(bool visible)
    {
        m_SingleButton.SetActive(visible);
        m_Tick.Object.SetActive(!visible);
    }

    private static string LineOf(StoreRewardPackage reward)
    {
        string? line = reward switch
        {
            CoinRewardPackage coins => Texts.Count(LocalisationEnum.Store_Reward_Coin, coins.Coins),
            GemRewardPackage gems => Texts.Count(LocalisationEnum.Store_Reward_Gem, gems.Gems),
            BoostStartRewardPackage starts => Texts.Count(LocalisationEnum.Store_Reward_StartBoost, starts.Count),
            ScoreMultiplierBooster boosts => Texts.Count(LocalisationEnum.Store_Reward_ScoreBoost, boosts.Count),
            MysteryBoxRewardPackage boxes => Texts.Count(LocalisationEnum.Store_Reward_MysteryBox, boxes.Boxes),
            ItemReferenceReward reference => ShopTexts.NameOf(reference),
            _ => null,
        };
        if (line is null)
            SkyMite.LogError("[NonExpandableLayout] Unknown reward");
        return line ?? "";
    }

    private void ShowSingleButton(bool isPack)
    {
        m_TwoButtons.SetActive(false);
        SetBuyButtonVisible(true);
        m_SinglePack?.SetActive(isPack);
        m_SingleEarn?.SetActive(!isPack);
    }
}
