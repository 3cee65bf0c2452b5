namespace Backlot.Game;

/// <summary>The widgets of a product's panel, for whoever fills it.</summary>
public sealed class StoreProductItem : Behaviour
{
    /// <summary>The product's picture and the icon of its price; null for none.</summary>
    [NotCloned] public StoreItem? storeItem;
    public Sprite? productImage, costIcon;

    /// <summary>
    /// The product's name and its descriptions, for named, unnamed and upgrade products; null for none.
    /// </summary>
    public Label? m_ProductName, m_ProductNamedDescription, m_ProductUnnamedDescription, m_ProductUpgradeDescription;

    /// <summary>How many the product holds, and its price; null for none.</summary>
    public Label? m_ProductAmount, costText;

    /// <summary>Opens the long description; null for none.</summary>
    public Button? productLongDescriptionButton;

    /// <summary>Holds the buy buttons.</summary>
    public required SceneObject m_BuyButtonRoot;

    /// <summary>Holds the collect buttons; null for none.</summary>
    public SceneObject? m_CollectButtonRoot;

    /// <summary>Holds the children "ButtonA" and "ButtonB".</summary>
    public SceneObject? m_DoubleButtonRoot;

    /// <summary>One for each step of an upgrade.</summary>
    public Sprite[] upgradeButtons = [];

    /// <summary>Shown behind an upgrade; null for none.</summary>
    public SceneObject? upgradeBackground;

    // A panel has one kind of main button, so whichever is asked for first answers for all three.
    private Button? _buyButton1, _buyButton2;
    private Label? _buyButton1Label, _buyButton2Label;

    public Button? BuyButton => _buyButton1 ??= First<Button>(m_BuyButtonRoot);
    public Button? CollectButton => _buyButton1 ??= First<Button>(m_CollectButtonRoot);
    public Button? DoubleButtonA => _buyButton1 ??= First<Button>(m_DoubleButtonRoot?.Find("ButtonA"));
    public Button? DoubleButtonB => _buyButton2 ??= First<Button>(m_DoubleButtonRoot?.Find("ButtonB"));
    public Label? BuyButtonLabel => _buyButton1Label ??= First<Label>(BuyButton);
    public Label? CollectButtonLabel => _buyButton1Label ??= First<Label>(CollectButton);
    public Label? DoubleButtonALabel => _buyButton1Label ??= First<Label>(DoubleButtonA);
    public Label? DoubleButtonBLabel => _buyButton2Label ??= First<Label>(DoubleButtonB);
    public Label? ProductName => Shown(m_ProductName);
    public Label? ProductNamedDescription => Shown(m_ProductNamedDescription);
    public Label? ProductUnnamedDescription => Shown(m_ProductUnnamedDescription);
    public Label? ProductUpgradeDescription => Shown(m_ProductUpgradeDescription);
    public Label? ProductAmount => Shown(m_ProductAmount);

    public void SetNames(string baseName)
    {
        m_BuyButtonRoot.Name = $"{baseName}_buyButton";
        productLongDescriptionButton?.Name = $"{baseName}_descButton";
    }

    public void enableUpgradeBars(bool enabled, int level)
    {
        upgradeBackground?.SetActive(enabled);
        foreach (var (index, step) in upgradeButtons.Index())
            step.Object.SetActive(enabled && index < level);
    }

    public void enableLongDescriptionButton(bool enabled)
    {
        if (enabled)
            Shown(productLongDescriptionButton)?.Clicked.Add(openPrizeMenu);
    }

    public void openPrizeMenu() => SkyMite.LogError("[StoreProductItem] MysteryBoxPrizePopup has been removed");

    public void ShowBuyButton(bool show, string? name)
    {
        m_BuyButtonRoot.SetActive(show);
        if (!string.IsNullOrEmpty(name))
            BuyButtonLabel?.Text = name;
    }

    public void ShowDoubleButton(bool show, string? nameA, string nameB)
    {
        m_DoubleButtonRoot?.SetActive(show);
        if (string.IsNullOrEmpty(nameA))
            return;
        DoubleButtonALabel?.Text = nameA;
        DoubleButtonBLabel?.Text = nameB;
    }

    private static T? First<T>(SceneElement? root) where T : class => root?.GetInChildren<T>(includeInactive: true);

    private static T? Shown<T>(T? part) where T : Component
    {
        part?.Object.SetActive(true);
        return part;
    }
}
