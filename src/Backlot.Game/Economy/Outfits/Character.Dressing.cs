/*
 * Settling a wheel on a cell tries its item on: OnCenterCallback puts it on the hero, and the
 * routine ItemLoadedDelay waits for its bundle before it becomes the screen's m_CurrentItem, the
 * one that OnBuyClick buys. Owned or free items are then equipped, which means stored as the
 * character's choice; others remain a mere try-on until bought. The flag p_Downloading joins the
 * load's callback to the waiting routine, and only one such routine may run at a time. Both buy
 * methods settle any payment first and leave the records to Purchase.
 */
namespace Backlot.Game;

// Trying items on, equipping and buying them.
public sealed partial class Character
{
    /// <summary>Keeps the notice of a download from merely flickering.</summary>
    private const float kShortestDownload = 2;

    /// <summary>Shown while the bundle of the item being tried on is fetched.</summary>
    public required SceneObject m_DownloadingWindow;

    /// <summary>The thumbnail whose discount marks a purchase takes off.</summary>
    public Transform? m_ThumbnailTransformOutfit;

    /// <summary>Sound of an item being bought; null for silence.</summary>
    public AudioPoolClip? m_PurchaseSound;

    /// <summary>What <see cref="Outfit_UpgradeBuyCallback"/> buys.</summary>
    [NotCloned] public StoreItem? m_CurrentOutfitUpgrade;

    private Transform? m_ThumbnailTransform;
    private bool p_Downloading;
    private Routine? p_DownloadingRoutine;

    public void OnBuyClick()
    {
        // The store charges even for what is owned, and a retry after a top-up comes here too.
        if (m_CurrentScreen is not { m_CurrentItem: { } item } screen || item.IsOwned())
            return;
        m_ThumbnailTransform = m_ThumbnailTransformOutfit;
        if (!Store.Purchase(item, OnBuyClick))
            return;
        string category = screen.GetCategory();
        Purchase(item, category, isUpgrade: false);
        UpdateInfoWindow(item, category);
        // Purchase has stored the choice already; this adds the equip event to the metrics.
        EquipItem(item, category);
        PlayActionAnimation("Purchase");
        m_PurchaseSound?.PlayClip();
    }

    public void Outfit_UpgradeBuyCallback()
    {
        // With no costs the store is skipped and the upgrade is recorded at once; otherwise a
        // refusal ends the method here.
        if (m_CurrentOutfitUpgrade is not { } upgrade || m_CurrentScreen?.GetCategory() is not { } category
            || (upgrade.Costs is not [] && !Store.Purchase(upgrade, Outfit_UpgradeBuyCallback)))
            return;
        Purchase(upgrade, category, isUpgrade: true);
        UpdateInfoWindow(upgrade, category);
        PlayActionAnimation("Purchase");
    }

    private static void StoreChoice(StoreItem item, string category) =>
        User.Instance.SetSetting(CharacterManager.OutfitKey(Characters.CharacterName, category), item.Name);

    private static void EquipItem(StoreItem? item, string? category)
    {
        if (item is null || string.IsNullOrEmpty(category))
            return;
        StoreChoice(item, category);
        MetricsManager.LogEventWithParameters("Cosmetic_Equip",
            new() { [category] = item.ItemId.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>
    /// Acts only from idle, so no other clip is cut short; the idle queued after it makes the next
    /// action possible.
    /// </summary>
    private static void PlayActionAnimation(string name)
    {
        if (!Hero.IsAnimationPlaying("Idle"))
            return;
        Hero.PlayAnimation(name);
        Hero.PlayAnimationQueued("Idle");
    }

    /// <summary>
    /// Keeps the records of a purchase already paid for. An upgrade stops after the metrics, so the
    /// worn item remains the stored choice.
    /// </summary>
    private void Purchase(StoreItem item, string category, bool isUpgrade)
    {
        MetricsManager.LogPurchase(category, item.Name, item.ItemId);
        MetricsManager.LogPurchaseOutfit(Characters.CharacterName, category, item.Name);
        if (isUpgrade)
            return;
        StoreChoice(item, category);
        m_ThumbnailTransform?.Find(kDiscountLabel)?.Object.SetActive(false);
        m_ThumbnailTransform?.Find(kEventSprite)?.Object.SetActive(false);
        m_ThumbnailTransform = null;
    }

    private void OnCenterCallback(SceneObject cell)
    {
        string category = cell.Name.Split('_')[0];
        if (FindScreen(category) is not { } screen || GetStoreItem(cell.Name, category) is not { } item
            || item == screen.m_SelectedItem)
            return;
        // Set before the load ends, so that settling on the same cell again does not start it
        // twice.
        screen.m_SelectedItem = item;
        Characters.RenderAvatar();
        bool downloads = Characters.ChangeItem(category, item.Name, lPreventFallback: false, loadIfNotCached: true, ItemLoaded);
        ShowItem(screen, item);
        SetDownloading(downloads);
        if (downloads)
            ClearInfoWindow(item, category);
        // An older wait left running would make the item just passed over current, and might equip
        // it.
        StopRoutine(p_DownloadingRoutine);
        p_DownloadingRoutine = StartRoutine(ItemLoadedDelay(screen, item, downloads ? kShortestDownload : 0));
    }

    private void ItemLoaded() => p_Downloading = false;

    private IEnumerator ItemLoadedDelay(CharacterScreen screen, StoreItem item, float minimumTime)
    {
        // A download done in 0.5 seconds still waits out the 2; one of 5 seconds waits for
        // ItemLoaded. With 0 and no download the loop is skipped.
        for (; p_Downloading || minimumTime > 0; minimumTime -= Time.Delta)
            yield return null;
        SetDownloading(false);
        screen.m_CurrentItem = screen.m_SelectedItem = item;
        ShowItem(screen, item);
        if (item.IsOwned() || item.Costs is [])
            EquipItem(item, screen.GetCategory());
    }

    // The closed wheels settle on their items too, and must leave the info window to the open one.
    private void ShowItem(CharacterScreen screen, StoreItem item)
    {
        if (screen == m_CurrentScreen)
            UpdateInfoWindow(item, screen.GetCategory());
        // The pips are read from the registered outfit, so registering must come before they are
        // drawn.
        OutfitPowerManager.Instance.RegisterOutfit(Characters.CurrentOutfit);
        UpdateShinPadsWindow();
    }

    private void SetDownloading(bool downloading)
    {
        p_Downloading = downloading;
        m_DownloadingWindow.SetActive(downloading);
        if (downloading)
            SprayOverlayController.Instance.Play();
        else
            SprayOverlayController.Instance.Stop();
    }

    /// <summary>
    /// A stopped routine cannot close the notice itself, so that is done here. Its item is neither
    /// made current nor equipped.
    /// </summary>
    private void StopWaitingForItem()
    {
        SetDownloading(false);
        StopRoutine(p_DownloadingRoutine);
        p_DownloadingRoutine = null;
    }
}
