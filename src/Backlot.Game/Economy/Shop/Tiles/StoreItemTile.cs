/*
 * Runs one shop row, which has an expandable face for boosts and upgrades and a plain one for
 * packs and ways to earn. Init stores the item and its front, then chooses a layout by the front's
 * name; each layout calls Become first to switch faces, then fills the active one. A press goes to
 * the store for things on sale and to TakeOffer for the rest. After a purchase, a tile whose buy
 * button was pressed refreshes the tiles under its parent. The open tile is held in a static
 * field, so opening one can close another.
 */
namespace Backlot.Game;

/// <summary>One row of the shop: a pack, a boost, an upgrade or a way to earn something.</summary>
public sealed partial class StoreItemTile : Behaviour
{
    /// <summary>
    /// Long description keys that differ from the one built from the item's name. Keys not listed
    /// here are used as built.
    /// </summary>
    private static readonly Dictionary<string, string> m_LongDescriptionMapping = new()
    {
        ["LongStoreDescription_Skateboard_1"] = "LongStoreDescription_Board1",
        ["LongStoreDescription_Skateboard_5"] = "LongStoreDescription_Board5",
        ["LongStoreDescription_Skateboard_20"] = "LongStoreDescription_Board20",
        ["LongStoreDescription_ScoreBoost_1"] = "LongStoreDescription_ScoreBoost",
        ["LongStoreDescription_BoostStart_1"] = "LongStoreDescription_StartBoost",
    };

    /// <summary>
    /// Can outlive the tile it points to, which is why Toggle tests it with Exists first.
    /// </summary>
    private static StoreItemTile? m_OpenTile;

    /// <summary>The face of a boost or an upgrade.</summary>
    public required ExpandableLayout m_ExpandableGroup;

    /// <summary>The face of a pack or a way to earn.</summary>
    public required NonExpandableLayout m_NonExpandableGroup;

    /// <summary>Buttons that are off while the row is closed.</summary>
    public Button[] m_DisableIfClosed = [];

    /// <summary>Played forwards as the tile opens, and backwards as it closes.</summary>
    public Tweener[] m_OnToggle = [];

    private TileType m_Type;
    private int m_UpgradeLevel;
    private string? m_StoreFront;
    /// <summary>
    /// Makes Tick call RefreshDisplay. An upgrade row clears it on its first refresh.
    /// </summary>
    private bool m_RefreshOnUpdate;
    private bool m_IsOpen;
    /// <summary>
    /// The held count last written to a boost's summary, kept so that RefreshDisplay rewrites the
    /// text only when the count changes.
    /// </summary>
    private int? m_ShownHeld;

    public enum TileType { IAP, Boost, Upgrade, Earn, Facebook, SponsoredVideo }

    public StoreItem? StoreItem { get; private set; }

    /// <summary>Expanded, with its buttons working.</summary>
    public bool IsOpen => m_IsOpen;

    private static StoreManager Store => StoreManager.Instance;

    /// <summary>
    /// Decided by the sprite's name, so giving an item another sprite also changes its summary, its
    /// second button and its refresh.
    /// </summary>
    private bool IsMysteryBox => StoreItem?.GetSpriteName() == "Icon_Graphic_MysteryBox";

    /// <summary>
    /// Null for items whose count is not tracked here, which is different from holding zero.
    /// </summary>
    private int? Held => StoreItem?.GetBaseName() switch
    {
        "BoostStart" => UI.Instance.m_BoostStarts,
        "ScoreBoost" => UI.Instance.m_ScoreBoosts,
        _ => null,
    };

    /// <summary>
    /// An item named Skateboard_5 gives LongStoreDescription_Skateboard_5, which the table turns
    /// into LongStoreDescription_Board5.
    /// </summary>
    public static string LongDescriptionKey(StoreItem item)
    {
        string key = $"LongStoreDescription_{item.Name}";
        return m_LongDescriptionMapping.GetValueOrDefault(key, key);
    }

    /// <summary>
    /// The fields are set before any layout runs, because the layouts read them through
    /// IsMysteryBox, Held and NextLevelOf. An item from another front is laid out only if its first
    /// tag is Tutorial.
    /// </summary>
    public void Init(StoreItem item, string? frontName, bool open, bool refreshOnUpdate)
    {
        (StoreItem, m_StoreFront, m_IsOpen, m_RefreshOnUpdate) = (item, frontName, open, refreshOnUpdate);
        if (!open)
            Array.ForEach(m_OnToggle, tween => tween.Rewind());

        if (frontName == FrontNames.kBoosts)
            LayOutBoost(item);
        else if (frontName == FrontNames.kUpgrades)
            LayOutUpgrade(item);
        else if (frontName == FrontNames.kPacks || item.GetTags().FirstOrDefault() == "Tutorial")
            LayOutPack(item);
    }

    public void SetDragControl(ScrollView? scrollView) => ShopBase.PointDragsAt(scrollView, Object);

    public void SetBuyButtonVisible(bool visible)
    {
        // Both faces are set, so callers need not know which one is active.
        m_ExpandableGroup.SetBuyButtonVisible(visible);
        m_NonExpandableGroup.SetBuyButtonVisible(visible);
    }

    public void BuyButtonPressed()
    {
        if (m_Type is not (TileType.IAP or TileType.Boost or TileType.Upgrade))
        {
            TakeOffer();
        }
        else if (StoreItem is { } item)
        {
            // Removing the handler first keeps it subscribed once, however often the button is
            // pressed. It stays until the tile is destroyed.
            Store.PurchaseComplete -= OnPurchaseComplete;
            Store.PurchaseComplete += OnPurchaseComplete;
            Store.ShopBuyCallback(item, m_StoreFront);
        }
    }

    public void ExtraButtonPressed()
    {
        SkyMite.Log("ExtraButtonPressed");
        if (IsMysteryBox)
            SkyMite.LogError("[StoreItemTile] MysteryBoxPrizePopup has been removed");
    }

    /// <summary>Opens or closes the tile. Only one is open at a time.</summary>
    public void Toggle()
    {
        // With A open and B pressed, A closes itself and clears the static field, then B opens and
        // takes it. The nested call goes no deeper, since A finds itself there.
        if (m_OpenTile.Exists() && m_OpenTile != this)
            m_OpenTile.Toggle();
        m_IsOpen = !m_IsOpen;
        m_OpenTile = m_IsOpen ? this : null;
        foreach (var button in m_DisableIfClosed)
        {
            button.IsEnabled = m_IsOpen;
            button.ResetState();
            button.Get<HitArea>()?.Enabled = m_IsOpen;
        }
        foreach (var tween in m_OnToggle)
            tween.Play(m_IsOpen);
    }

    public void RefreshDisplay()
    {
        switch (m_Type)
        {
            case TileType.Upgrade when StoreItem is { } item:
                m_UpgradeLevel = User.Instance.GetPickupUpgradeLevel(item.Name);
                m_ExpandableGroup.SetUpgradeLevel(true, m_UpgradeLevel, true);
                // Moves the row on to the item for the next level, or keeps the current one when
                // there is none. The open state is carried over, and the false ends refreshing by
                // Tick.
                Init(NextLevelOf(item) ?? item, m_StoreFront, m_IsOpen, false);
                break;
            // A mystery box shows its description where other boosts show the held count, so it
            // must not be overwritten here.
            case TileType.Boost when !IsMysteryBox && m_ShownHeld != Held:
                m_ShownHeld = Held;
                m_ExpandableGroup.SetShortDescription(Texts.Counted(LocalisationEnum.YouHave_X, Held ?? 0));
                break;
            // Laying out a pack shows its buy button; this swaps it for the tick once a one-time
            // pack is owned.
            case TileType.IAP when StoreItem is { Consumable: false } pack && pack.IsOwned():
                SetBuyButtonVisible(false);
                break;
        }
    }

    protected override void Tick()
    {
        CountDownToVideo();
        if (m_RefreshOnUpdate)
            RefreshDisplay();
    }

    protected override void OnDestroyed()
    {
        // Avoids asking for the store's instance when none is left, as can happen during shutdown.
        if (StoreManager.HasInstance)
            Store.PurchaseComplete -= OnPurchaseComplete;
    }

    /// <summary>
    /// Runs for any item bought, not just this tile's. Neighbours are refreshed too, since one
    /// purchase can change the counts or levels they show.
    /// </summary>
    private void OnPurchaseComplete(object sender, StoreItem item) =>
        Transform.Parent?.GetAllInChildren<StoreItemTile>().ForEach(tile => tile.RefreshDisplay());

    /// <summary>
    /// At level 2 this looks for the item of level 3; null means there is nothing further to buy.
    /// </summary>
    private StoreItem? NextLevelOf(StoreItem upgrade) => Store.FindItemUpgrade(
        Store.FindStoreFront(m_StoreFront), upgrade.Name, User.Instance.GetPickupUpgradeLevel(upgrade.Name) + 1);

    private void Become(TileType type)
    {
        m_Type = type;
        bool expandable = type is TileType.Boost or TileType.Upgrade;
        m_ExpandableGroup.Object.SetActive(expandable);
        m_NonExpandableGroup.Object.SetActive(!expandable);
        // Counts are cleared because a tile can be laid out more than once. A layout that shows
        // one must set it after this call.
        m_ExpandableGroup.SetIconCount("");
        m_NonExpandableGroup.SetIconCount("");
    }

    private void LayOutPack(StoreItem item)
    {
        Become(TileType.IAP);
        m_NonExpandableGroup.SetupPack(ShopTexts.NameOf(item), ShopTexts.DescriptionOf(item), item.GetSpriteName(), item,
            m_StoreFront);
        // An untracked count is null and formats as empty text, so no number appears.
        m_NonExpandableGroup.SetIconCount($"{Held}");
    }

    private void LayOutBoost(StoreItem item)
    {
        Become(TileType.Boost);
        // Notes the count as it is shown, so the next refresh does not write the same text again.
        string summary = IsMysteryBox ? ShopTexts.DescriptionOf(item) : Texts.Counted(LocalisationEnum.YouHave_X, (m_ShownHeld = Held) ?? 0);
        m_ExpandableGroup.Setup(ShopTexts.NameOf(item), summary, Texts.Get(LongDescriptionKey(item)), item.GetSpriteName(), item);
        m_ExpandableGroup.SetPrimaryButton(true, Texts.Get(LocalisationEnum.Buy));
        m_ExpandableGroup.SetSecondButton(IsMysteryBox, Texts.Get(LocalisationEnum.Prizes));
        // This number is how many one purchase gives, while the summary tells how many the player
        // holds.
        if (!IsMysteryBox)
            m_ExpandableGroup.SetIconCount($"{item.Rewards.OfType<GenericRewardPackage>().FirstOrDefault()?.Count ?? 0}");
    }

    private void LayOutUpgrade(StoreItem item)
    {
        Become(TileType.Upgrade);
        m_UpgradeLevel = User.Instance.GetPickupUpgradeLevel(item.Name);
        // With no next level, the row says it is fully upgraded and its primary button is turned
        // off.
        bool maxedOut = NextLevelOf(item) is null;
        string description = maxedOut ? Texts.Get(LocalisationEnum.FullyUpgraded) : ShopTexts.DescriptionOf(item);
        m_ExpandableGroup.Setup(ShopTexts.NameOf(item), m_UpgradeLevel, description,
            item.GetSpriteName(), item, maxedOut);
        m_ExpandableGroup.SetPrimaryButton(!maxedOut, Texts.Get(LocalisationEnum.Upgrade));
        m_ExpandableGroup.SetSecondButton(false, "");
    }
}
