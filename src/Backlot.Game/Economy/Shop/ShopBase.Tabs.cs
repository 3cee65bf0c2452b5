/*
 * Builds the rows of a tab from the store catalogue, the global configuration and the player's
 * settings. Populate, run by ShowScreenTween, empties both tables and calls the one method that
 * fills the chosen tab: packs go into m_CurrencyTable, boosts and ways to earn into m_ListTable.
 * Rows are clones of templates. The name of a pack's row carries the item's id, by which
 * OnPurchaseComplete finds the row again and updates it without rebuilding the tab.
 */
namespace Backlot.Game;

// Filling the tabs.
public abstract partial class ShopBase
{
    private const string kPackTileName = "BoostIAP_{0}";

    /// <summary>
    /// Only a default: ShowMenu replaces the list when the global configuration supplies one.
    /// </summary>
    private EarnCoinsData[] m_EarnCoinsList =
    [
        Link("EarnCoins_TGFacebook", "tumo/page"),
        Link("EarnCoins_TBFacebook", "studio/page"),
        Link("EarnCoins_YouTube", "tumo/videos"),
        Link("EarnCoins_Twitter", "tumo/news"),
        Link("EarnCoins_TBTwitter", "studio/news"),
    ];

    private static EarnCoinsData Link(string title, string page) =>
        new() { localisationID = title, url = $"https://backlot.example/{page}", reward = 300 };

    private static string TileName(string pattern, StoreItem item) =>
        string.Format(CultureInfo.InvariantCulture, pattern, item.ItemId);

    /// <summary>
    /// A front that the catalogue lacks arrives as null and gives no items, so callers can loop
    /// without a check.
    /// </summary>
    private static IEnumerable<StoreItem> EnabledItems(StoreFront? front) => front?.Items.Where(item => item.ItemEnabled) ?? [];

    /// <summary>
    /// The clone takes the table's layer and is switched on whatever the template's own state. A
    /// template without a T throws here, not later as a null row.
    /// </summary>
    private static T _CreateTile<T>(SceneObject template, Table root, string name) where T : Component
    {
        var tile = template.Clone(root.Transform);
        tile.Name = name;
        tile.SetLayerRecursively(root.Object.Layer);
        tile.SetActive(true);
        return tile.GetInChildren<T>() ?? throw new InvalidOperationException($"{template.Name} holds no {typeof(T).Name}.");
    }

    private void SetupTitle(Table parent, LocalisationEnum title) =>
        _CreateTile<Label>(m_ListHeaderTemplate, parent, $"Header{title}").Text = Texts.Get(title);

    private StoreItemTile AddRow(Table table, string name)
    {
        var row = _CreateTile<StoreItemTile>(m_ListItemTemplate, table, name);
        row.SetDragControl(m_ItemsScrollView);
        return row;
    }

    private void ResetTab()
    {
        Generic.DestroyChildren(m_ListTable.Transform);
        Generic.DestroyChildren(m_CurrencyTable.Transform);
        m_InfoWindow?.SetActive(false);
    }

    private void Populate(eScreen tab)
    {
        ResetTab();
        switch (tab)
        {
            case eScreen.Boosts:
                PopulateBoostsTab();
                break;
            case eScreen.IAP:
                PopulateShopTab();
                break;
            case eScreen.Earn:
                PopulateEarnCoinsTab();
                break;
            case eScreen.Info:
                PopulateInfoTab();
                break;
        }
        (tab == eScreen.IAP ? m_CurrencyTable : m_ListTable).Reposition();
        m_ItemsScrollView.ResetPosition();
    }

    private void PopulateBoostsTab()
    {
        if (Store.FindStoreFront(FrontNames.kBoosts) is { } boosts)
        {
            SetupTitle(m_ListTable, LocalisationEnum.SingleUse);
            foreach (var item in EnabledItems(boosts))
                AddRow(m_ListTable, TileName("Boosts_{0}", item)).Init(item, boosts.Name, false, true);
        }
        if (Store.FindStoreFront(FrontNames.kUpgrades) is not { } upgrades)
            return;

        SetupTitle(m_ListTable, LocalisationEnum.Upgrades);
        for (var kind = ePickups.Tumo; kind <= ePickups.TimeExtend; kind++)
        {
            // An upgrade at its top level is shown through one of the levels below.
            string name = $"{kind}";
            int level = User.Instance.GetPickupUpgradeLevel(name);
            // Takes the first level that the catalogue knows, trying the next one and then the
            // lower ones downwards: at level 2 the candidates are 3, 1, 0, and at level 0 only 1.
            var item = Enumerable.Range(0, Math.Max(level, 0)).Append(level + 1).Reverse()
                .Select(candidate => Store.FindItemUpgrade(upgrades, name, candidate)).FirstOrDefault(found => found is not null);
            if (item is { ItemEnabled: true })
                AddRow(m_ListTable, name).Init(item, upgrades.Name, false, false);
        }
    }

    private void PopulateShopTab()
    {
        // Of the tiered packs only the first unowned one, in the order of the store front, gets a
        // row. With tiers A, B and C and A owned, B is shown and C waits. Packs outside
        // m_TieredIAP all pass.
        var nextTier = NextTier();
        foreach (var pack in PacksOnSale().Where(pack => pack == nextTier || !m_TieredIAP.Contains(pack.Name)))
            AddRow(m_CurrencyTable, TileName(kPackTileName, pack)).Init(pack, FrontNames.kPacks, false, false);

        var currency = Store.FindStoreFront(FrontNames.kCurrency);
        HashSet<bool> titled = [];
        foreach (var pack in EnabledItems(currency).Where(pack => !pack.HasTag("Tutorial")))
        {
            // The last coin or gem reward decides the kind, so a pack of coins followed by gems
            // counts as gems. A pack with neither gets no row.
            if (pack.Rewards.LastOrDefault(reward => reward is CoinRewardPackage or GemRewardPackage) is not { } money)
                continue;
            bool coins = money is CoinRewardPackage;
            // Add returns true only the first time for each kind, so a header appears once, and
            // only if that kind has a pack.
            if (titled.Add(coins))
                SetupTitle(m_CurrencyTable, coins ? LocalisationEnum.Coins : LocalisationEnum.Gems);
            _CreateTile<IAPTile>(coins ? m_ItemCoinTemplate : m_ItemGemTemplate, m_CurrencyTable, TileName("Currency_{0}", pack))
                .Init(currency, pack, m_ItemsScrollView);
        }
    }

    private void PopulateEarnCoinsTab()
    {
        foreach (var offer in MainMenuScreen.MenuAdAvailable ? TBS2GlobalConfig.Instance.EarnCoinsWaterfall ?? [] : [])
            AddRow(m_ListTable, $"Waterfall_{offer.uniqueID}").Init(offer);
        if (!GameController.Instance.hasFBLoggedInEver)
            AddRow(m_ListTable, "FacebookOffer").InitAsFacebook();
        // A link whose setting is true has been followed and is left out; a missing setting counts
        // as not followed.
        foreach (var link in m_EarnCoinsList.Where(link => !User.Instance.SettingOr(link.localisationID ?? "", false)))
            AddRow(m_ListTable, $"Earn_{link.localisationID}").Init(link);
    }

    private void PopulateInfoTab() =>
        m_ChinaTelecomButtonsRoot?.SetActive(KestrixSDKHelper.Instance.GetOperator() == "ChinaTelecom");

    private static IEnumerable<StoreItem> PacksOnSale() =>
        EnabledItems(Store.FindStoreFront(FrontNames.kPacks)).Where(pack => !pack.IsOwned());

    private StoreItem? NextTier() => PacksOnSale().FirstOrDefault(pack => m_TieredIAP.Contains(pack.Name));

    /// <summary>A pack that is sold once loses its button, or makes way for the next tier.</summary>
    private void OnPurchaseComplete(object sender, StoreItem item)
    {
        // A consumable can be bought again, so its row stays as it is. Other items are looked up
        // by the name that PopulateShopTab gave their row, and a purchase without such a row
        // changes nothing here.
        if (item.Consumable
            || m_CurrencyTable.Transform.Find(TileName(kPackTileName, item))?.Get<StoreItemTile>() is not { } tile)
            return;
        tile.SetBuyButtonVisible(false);
        // NextTier reads ownership afresh, so the pack just bought must already count as owned, or
        // it would be offered again as its own successor.
        if (!m_TieredIAP.Contains(item.Name) || NextTier() is not { } next)
            return;

        MetricsManager.LogEventWithParameters("Unlocked IAP pack",
            new() { ["Pack Name"] = next.Name, ["Pack ID"] = $"{next.ItemId}" });
        tile.Init(next, FrontNames.kPacks, false, false);
        // The reused row needs the new pack's name: after pack 7 makes way for pack 8 it must be
        // BoostIAP_8, or buying pack 8 would not find it.
        tile.Name = TileName(kPackTileName, next);
    }
}
