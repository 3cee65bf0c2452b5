/*
 * Turns store fronts into wheels of cells. SetupRadialMenus runs SetupRadialMenu for each wheel
 * due, which picks the item to turn to and the thumbnails' paths, and FillGrid then clones a cell
 * for each listed item. A cell carries its item only in its name: CellName writes category and id,
 * and GetStoreItem reads the id back when the wheel settles. What is listed and pictured depends
 * on the current character, so a change of character calls for a refill.
 */
namespace Backlot.Game;

// Filling the wheels from the catalogue.
public sealed partial class Character
{
    /// <summary>Name of the child of a cell that shows a discount.</summary>
    public const string kDiscountLabel = "Label Discount";

    /// <summary>Name of the child of a cell that marks a daily event's item.</summary>
    public const string kEventSprite = "Sprite DailyEvent";

    /// <summary>One cell: a texture widget, with <see cref="kEventSprite"/> and <see cref="kDiscountLabel"/>.</summary>
    public required SceneObject m_ItemsTemplate;

    /// <summary>
    /// True from ShowMenu until the first fill. A later change of character thus refills the
    /// clothing wheels, but not the wheel of characters that is being turned.
    /// </summary>
    private bool p_RefreshCharacterWheel = true;

    /// <summary>The name of the cell that shows an item.</summary>
    public static string CellName(StoreItem item, string category) => FormattableString.Invariant($"{category}_{item.ItemId}");

    /// <summary>
    /// "Boots_12" is split into "Boots" and "12", and 12 is looked up. A name that ends in no
    /// number gives null, which the callers ignore.
    /// </summary>
    private static StoreItem? GetStoreItem(string cellName, string category) =>
        int.TryParse(cellName.Split('_', 2)[^1], CultureInfo.InvariantCulture, out int id)
            ? Store.FindItemID(category, id)
            : null;

    /// <summary>
    /// Zero when no reward is an upgrade; IsListed admits only that, which keeps upgrades off the
    /// wheels.
    /// </summary>
    private static int GetUpgrade(StoreItem item) => item.Rewards.OfType<GenericUpgrade>().FirstOrDefault()?.Level ?? 0;

    private static bool IsListed(StoreItem item) => item.ItemEnabled && item.CheckCharacter(Characters.CharacterName)
        && !Characters.CheckHidden(item) && item.CheckPerformance() && GetUpgrade(item) == 0;

    private static void PrepareOutfitItem(SceneObject cell, StoreItem item, string category)
    {
        cell.Name = CellName(item, category);
        cell.Transform.Find(kEventSprite)?.Object.SetActive(false);
        if (cell.Transform.Find(kDiscountLabel)?.Object.GetInChildren<Label>(includeInactive: true) is not { } label)
            return;
        if (!item.IsDiscounted)
        {
            label.Object.SetActive(false);
        }
        else if (item.DiscountValue is > 0 and < 1)
        {
            // A value of 0.25 reads as 25. A discounted item whose value lies outside the range
            // leaves the label as the template has it.
            label.Object.SetActive(true);
            label.Text = Texts.Get(LocalisationEnum.CharacterMenu_PercentageOff, Maths.RoundToInt(item.DiscountValue * 100));
        }
    }

    /// <summary>
    /// The items go with their cells. A selection left behind would make OnCenterCallback ignore
    /// that same item at the next opening.
    /// </summary>
    private void ClearGrids()
    {
        foreach (var screen in m_Screens)
        {
            Generic.DestroyChildren(screen.m_ItemGrid.Transform);
            (screen.m_CurrentItem, screen.m_SelectedItem) = (null, null);
        }
    }

    private void SetupRadialMenus()
    {
        foreach (var screen in m_Screens.Where(screen => p_RefreshCharacterWheel || !screen.IsCharacterWheel))
            screen.m_CurrentItem = SetupRadialMenu(screen, Characters.AssetName, screen.IsCharacterWheel);
        p_RefreshCharacterWheel = false;
    }

    /// <summary>Fills a screen's wheel, and answers the item that it turns to.</summary>
    private StoreItem? SetupRadialMenu(CharacterScreen screen, string? assetName, bool isCharacterWheel)
    {
        // An override beats the stored choice, but only on its own screen. It holds for every
        // refill until HideMenu clears it.
        string? selection = isCharacterWheel ? Characters.CharacterName
            : m_ItemOverrideScreen == screen && m_ItemOverride != "" ? m_ItemOverride
            : User.Instance.SettingOr(screen.GetSettingsPrefix(Characters.CharacterName), "");
        var selected = FillGrid(screen.m_ItemGrid, screen.GetCategory(), selection, item => isCharacterWheel
            ? $"Characters/Heads/{item.Name}"
            : item.GetClothingItemTexturePath(assetName) + screen.GetThumbnailPostfix());
        screen.m_ItemGrid.WrapContent();
        screen.m_ItemGrid.CenterOnChildCallback(null, isCharacterWheel ? OnCenterCallbackCharacter : OnCenterCallback);
        return selected;
    }

    /// <summary>
    /// Null when no listed item bears the selected name: the wheel is then not turned, and the
    /// error is logged. Names match in any case, and the last match wins.
    /// </summary>
    private StoreItem? FillGrid(TBGridWrap grid, string category, string? selection, Func<StoreItem, string> thumbnailPath)
    {
        Generic.DestroyChildren(grid.Transform);
        var front = Store.FindStoreFront(category);
        (StoreItem Item, Transform Cell)? selected = null;
        foreach (var item in (front?.Items ?? []).Where(IsListed))
        {
            var cell = m_ItemsTemplate.Clone();
            Generic.ObjectAttach(cell.Transform, grid.Transform);
            cell.GetInChildren<TextureWidget>()?.Texture = Resources.Load<Texture>(thumbnailPath(item));
            PrepareOutfitItem(cell, item, category);
            if (string.Equals(item.Name, selection, StringComparison.OrdinalIgnoreCase))
                selected = (item, cell.Transform);
        }

        grid.Init();
        if (selected is { } found)
            grid.CenterOnChild(found.Cell);
        else
            Log.Error($"[Character] Could not find the players current outfit '{selection ?? "null"}' "
                + $"in store front '{front?.Name}'");
        return selected?.Item;
    }
}
