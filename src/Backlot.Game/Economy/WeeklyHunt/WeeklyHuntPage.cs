namespace Backlot.Game;

/// <summary>The hunt's three weeks, and the grand prize to win or buy. It sets up whenever its panel shows.</summary>
public sealed class WeeklyHuntPage : UIScreen
{
    /// <summary>Name of the hunt's panel.</summary>
    public const string kPanel = Panels.kWeeklyHunt;

    /// <summary>The grid that holds one tile for each week.</summary>
    public required Grid m_TileGrid;

    /// <summary>The tile copied for each week.</summary>
    public required SceneObject m_TileTemplate;

    /// <summary>The page's title.</summary>
    public required Label m_TitleLabel;

    /// <summary>Fills with the tokens found in all, out of those that the grand prize asks.</summary>
    public required ProgressBar m_OutfitProgressBar;

    /// <summary>Shows the tokens found in all out of those that the grand prize asks.</summary>
    public required Label m_OverallProgressText;

    /// <summary>The prices of the grand prize, shown while it may be bought.</summary>
    public required PriceRewardLabel[] m_price;

    /// <summary>Shown once the grand prize is won or owned.</summary>
    public required SceneObject outiftAvailable;

    /// <summary>Shown while the hunt runs and the grand prize is not yet won.</summary>
    public required SceneObject huntInProgress;

    /// <summary>Shown when the hunt has ended without the grand prize.</summary>
    public required SceneObject huntComplete;

    /// <summary>Shown while the grand prize waits to be collected, and the other one after that.</summary>
    public SceneObject? m_OutfitWonCollect, m_OutfitWonPrizes;

    private readonly List<WeeklyHuntTile> m_Tiles = [];
    private Label? _timeRemainingLabel;
    private int _week;

    private static WeeklyHuntManager Hunt => WeeklyHuntManager.Instance;

    public void SetupMenu()
    {
        (_week, _timeRemainingLabel) = (Hunt.GetCurrentWeek(), null);
        m_TitleLabel.Text = Texts.Get(LocalisationEnum.WeeklyHuntTitle);
        foreach (var (i, tile) in m_Tiles.Index())
            ShowWeek(tile, i + 1);

        bool over = _week > WeeklyHuntManager.kMaxWeeks;
        if (Hunt.RewardProduct is not { } prize)
            ShowOnly(null);
        else if (prize.IsOwned() || (!over && (Hunt.IsOverallComplete || !Hunt.CanUpsellReward)))
            _ShowOutfitAvailable();
        else
            ShowOffer(prize, over ? huntComplete : huntInProgress);
    }

    /// <summary>Takes the grand prize: for nothing when it is won, otherwise at its price.</summary>
    public void PurchaseProduct()
    {
        Log.Info("PurchaseProduct");
        if (Hunt.RewardProduct is not { } prize)
            return;
        if (Hunt.IsOverallComplete)
        {
            TakePrize(prize, "Unlocked");
            return;
        }
        var store = StoreManager.Instance;
        store.PurchaseComplete -= Instance_PurchaseComplete;
        store.PurchaseComplete += Instance_PurchaseComplete;
        if (store.Purchase(prize, PurchaseProduct))
            ActOnPurchaseComplete(prize);
    }

    public void ActOnPurchaseComplete(StoreItem item)
    {
        if (item.ItemId != Hunt.RewardProduct?.ItemId)
            return;
        StoreManager.Instance.PurchaseComplete -= Instance_PurchaseComplete;
        Log.Info("Instance_PurchaseComplete");
        TakePrize(item, "Purchased");
    }

    public override void HideMenu()
    {
        DisplayPanel(kPanel, false);
        GameController.Instance.BackButtonFN = UiInstance.ExitApplicationCallback;
    }

    public void OpenPrizes() => SkyMite.LogError("[WeeklyHuntPage] TalentScoutUpsellPopup no longer exists");

    protected override void OnActivated()
    {
        while (m_Tiles.Count < WeeklyHuntManager.kMaxWeeks)
        {
            m_Tiles.Add(m_TileTemplate.Clone(m_TileGrid.Transform).Require<WeeklyHuntTile>());
            m_Tiles[^1].Name = $"Week_{m_Tiles.Count}";
        }
        m_TileGrid.Reposition();
        SetupMenu();
    }

    protected override void OnDeactivated() => WeeklyHuntManager.InstanceOrNull?.MenuActive = false;

    protected override void Tick() =>
        _timeRemainingLabel?.Text = Texts.Get(LocalisationEnum.Missions_Left, Hunt.GetTimeLeftAsString(_week));

    private void Instance_PurchaseComplete(object sender, StoreItem item) => ActOnPurchaseComplete(item);

    private void TakePrize(StoreItem prize, string how)
    {
        Hunt.EquipReward(prize);
        UiInstance.FrontendCharacterUpdate();
        MetricsManager.LogEventWithParameters(
            "TalentScoutUpsellUnlocked", new() { ["ProductName"] = prize.Name, ["Type"] = how });

        // Also for a prize that was won, or its collect button would stay for a prize already taken.
        SetupMenu();
    }

    private void ShowWeek(WeeklyHuntTile tile, int week)
    {
        var (count, target) = (Hunt.GetCounter(week - 1), Hunt.GetTarget(week));
        var (sprite, quantity) = (Hunt.GetPrizeImage(week), Hunt.GetPrizeQuantity(week));
        if (week < _week)
            tile.InitAsPast(week, count >= target, sprite, quantity);
        else if (week > _week)
            tile.InitAsFuture(week, target, sprite, quantity);
        else
        {
            tile.InitAsCurrent(week, count, target, sprite, quantity);
            _timeRemainingLabel = tile.TimeLabel;
        }
    }

    private void ShowOffer(StoreItem prize, SceneObject view)
    {
        m_OutfitProgressBar.Value = (float)Hunt.OverallCount / Hunt.WeeklyHuntGrandPrizeTokenQuantity;
        m_OverallProgressText.Text = $"{Hunt.OverallCount}/{Hunt.WeeklyHuntGrandPrizeTokenQuantity}";
        ShowOnly(view);
        SetPriceOnStar(prize);
    }

    private void SetPriceOnStar(StoreItem prize)
    {
        Log.Info($"Scout Reward: {prize.Name}");
        foreach (var price in m_price)
            price.SetFromItem(prize);
    }

    private void _ShowOutfitAvailable()
    {
        ShowOnly(outiftAvailable);
        m_OutfitWonCollect?.SetActive(Hunt.WaitingToAwardOverallPrize);
        m_OutfitWonPrizes?.SetActive(!Hunt.WaitingToAwardOverallPrize);
    }

    private void ShowOnly(SceneObject? shown)
    {
        foreach (var view in (ReadOnlySpan<SceneObject>)[outiftAvailable, huntInProgress, huntComplete])
            view.SetActive(view == shown);
    }
}
