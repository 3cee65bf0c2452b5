namespace Backlot.Game;

/// <summary>What the shop screens share: tabs, each built from the catalogue whenever it is shown.</summary>
public abstract partial class ShopBase : UIScreen
{
    private const float kPauseBeforeSlidingIn = 0.25f;

    /// <summary>The tabs, each with its button.</summary>
    public List<ShopScreen> m_Screens = [];

    /// <summary>Packs of which only the first one not yet owned is offered.</summary>
    public List<string> m_TieredIAP = [];

    /// <summary>The shop's title, which names the tab.</summary>
    public required Label m_HeaderLabel;

    /// <summary>Scrolls the rows of the tab.</summary>
    public required ScrollView m_ItemsScrollView;

    /// <summary>Forwards, it slides the tiles in.</summary>
    public PositionTween? m_ItemsTween;

    /// <summary>Sounds of the rows sliding in and out; null for silence.</summary>
    public PlaySound? m_ItemsInSound, m_ItemsOutSound;

    /// <summary>Holds the rows of the boosts and the ways to earn.</summary>
    public required Table m_ListTable;

    /// <summary>Holds the packs.</summary>
    public required Table m_CurrencyTable;

    /// <summary>The rows copied for items, headers, coin packs and gem packs.</summary>
    public required SceneObject m_ListItemTemplate, m_ListHeaderTemplate, m_ItemCoinTemplate, m_ItemGemTemplate;

    /// <summary>The window about an item; null for none.</summary>
    public SceneObject? m_InfoWindow;

    /// <summary>Shown on the information tab to that operator's customers.</summary>
    public SceneObject? m_ChinaTelecomButtonsRoot;

    /// <summary>Sounds of coins and of gems being spent; null for silence.</summary>
    public AudioClip? m_coinsSpendSound, m_gemsSpendSound;

    private eScreen m_CurrentScreen = eScreen.None;
    private Routine? m_TabSwitch;

    public enum eScreen { None = -1, Boosts, IAP, Earn, Info }

    protected static StoreManager Store => StoreManager.Instance;

    public static void PointDragsAt(ScrollView? scrollView, SceneObject tile) =>
        tile.GetAllInChildren<DragScrollView>(includeInactive: true).ForEach(drag => drag.scrollView = scrollView);

    public override void ShowMenu()
    {
        m_EarnCoinsList = TBS2GlobalConfig.Instance.EarnCoinsLinks ?? m_EarnCoinsList;
        Store.PurchaseComplete -= OnPurchaseComplete;
        Store.PurchaseComplete += OnPurchaseComplete;
        MarkTab(eScreen.None);
        base.ShowMenu();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        GetAllInChildren<Centring>(includeInactive: true).ForEach(centring => centring.Enabled = false);
    }

    public override void HideMenu()
    {
        base.HideMenu();
        Store.PurchaseComplete -= OnPurchaseComplete;
        StopAllRoutines();
        m_ItemsTween?.SkipToEnd();
        ResetTab();
        Store.ActiveStoreLocation = StoreManager.StoreLocation.Unknown;
        NeedMoreTicketsPopup.Instance.m_showMore = true;
    }

    public void ShowScreen(eScreen tab, bool force)
    {
        if (tab == m_CurrentScreen && !force)
            return;
        StopRoutine(m_TabSwitch);
        m_TabSwitch = StartRoutine(ShowScreenTween(tab));
    }

    public void OnBoostsClick() => ShowScreen(eScreen.Boosts, false);

    public void OnIAPClick() => ShowScreen(eScreen.IAP, false);

    public void OnEarnClick() => ShowScreen(eScreen.Earn, false);

    public void OnInfoClick() => ShowScreen(eScreen.Info, false);

    public virtual void OnMoreInfo() => DisclaimerPopup.Instance.ShowMenu();

    public virtual void OnMoreApps()
    {
    }

    /// <summary>Makes a button buy the item, and nothing else.</summary>
    public void SetupBuyButtonFull(Button? button, StoreItem item, string? frontName, PriceRewardLabel? priceLabel = null)
    {
        if (button is null)
            return;
        button.Clicked.Clear();
        button.Clicked.Add(Store, nameof(StoreManager.ShopBuyCallback), item, frontName);
        SetupBuyButtonSounds(button, item);
        priceLabel?.SetFromItem(item);
    }

    public void SetupBuyButtonSounds(Button? button, StoreItem item)
    {
        if (item.Costs is [(CoinPackage or GemPackage) and var price, ..])
            button?.GetInChildren<PlaySound>(includeInactive: true)?.Clip =
                price is CoinPackage ? m_coinsSpendSound : m_gemsSpendSound;
    }

    protected static void ReportNoCatalogue() =>
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_NoStoreData);

    protected override void OnStart()
    {
        base.OnStart();
        m_InfoWindow?.SetActive(false);
        HideScreenButton(eScreen.Earn, false);
        HideScreenButton(eScreen.Info, false);
    }

    private void HideScreenButton(eScreen tab, bool active)
    {
        foreach (var entry in m_Screens.Where(entry => entry.m_Screen == tab))
            entry.m_Button.SetActive(active);
    }

    private void MarkTab(eScreen tab)
    {
        m_CurrentScreen = tab;
        SetHeaderText(tab);
        SetScreenHighlight(tab);
    }

    private void SetScreenHighlight(eScreen tab) =>
        m_Screens.ForEach(entry => entry.m_Highlight?.SetActive(entry.m_Screen == tab));

    private void SetHeaderText(eScreen tab) => m_HeaderLabel.Text = tab switch
    {
        eScreen.Boosts => Texts.Get(LocalisationEnum.Boosts),
        eScreen.IAP => Texts.Get(LocalisationEnum.Currencies),
        eScreen.Earn => Texts.Get(LocalisationEnum.EarnCoins),
        _ => "",
    };

    private IEnumerator ShowScreenTween(eScreen tab)
    {
        bool isFirst = m_CurrentScreen == eScreen.None;
        MarkTab(tab);
        if (isFirst)
        {
            m_ItemsTween?.Rewind();
        }
        else if (m_ItemsTween is not null)
        {
            m_ItemsOutSound?.Play();
            m_ItemsTween.PlayReverse();
            yield return Wait.RealSeconds(m_ItemsTween.Duration);
        }

        NeedMoreTicketsPopup.Instance.m_showMore = tab != eScreen.IAP;
        Populate(tab);
        if (m_ItemsTween is null)
            yield break;
        yield return Wait.RealSeconds(kPauseBeforeSlidingIn);
        m_ItemsInSound?.Play();
        m_ItemsTween.PlayForward();
    }
}
