/*
 * Runs the life of the outfit screen and the passage between categories. ShowMenu resets the
 * state, ShowMenu_InvokeNextFrame fills the wheels and opens the first category, and HideMenu
 * stops the routines and empties the wheels. The category buttons go through Open to the routine
 * ShowScreen, which closes the current category with LeaveScreen and opens the target with
 * EnterScreen. These share m_CurrentScreen, which goes on naming the old category until the new
 * one is entered. While a character is being swapped, the category and back buttons do nothing.
 */
namespace Backlot.Game;

/// <summary>The outfit screen: wheels of items that the hero tries on, and one of characters.</summary>
public sealed partial class Character : UISingletonScreen<Character>, IMessageManagerSpace
{
    private const float kCameraSeconds = 0.5f;

    /// <summary>In the order of <see cref="eScreen"/>.</summary>
    public CharacterScreen[] m_Screens = [];

    /// <summary>The window that explains the shin pads' powers; null for none.</summary>
    public ShinpadInfoWindow? m_TipWindow;

    /// <summary>Played on a change of category.</summary>
    public required PlaySound p_ScreenSwitchSwoosh;

    /// <summary>Plays while the shin pads are open.</summary>
    public required ParticleSystem m_ShinPadFx;

    /// <summary>
    /// ShowMenu(eScreen) sets this without naming an item, and then it merely decides which
    /// category opens first.
    /// </summary>
    private CharacterScreen? m_ItemOverrideScreen;
    private string m_ItemOverride = "";

    /// <summary>None for the first frame after the screen shows.</summary>
    public CharacterScreen? m_CurrentScreen { get; private set; }

    public string MessageManagerSpaceName => "SubMenuInterstitials";

    public bool AllowMessageManagerMessages => true;

    protected override string m_ScreenName => Panels.kInnerCharacterMenu;

    private static CharacterManager Characters => CharacterManager.Instance;

    private static PlayerController Hero => PlayerController.Instance;

    private static StoreManager Store => StoreManager.Instance;

    public override void ShowMenu()
    {
        (p_RefreshCharacterWheel, p_TargetCharacter) = (true, Characters.CharacterName);
        (p_CharacterSwapping, p_CharacterLoaded) = (false, true);
        (m_SavedCategory, m_SavedCurrentItem) = (null, null);
        // Without store fronts the wheels would have nothing to show, so a message takes the place
        // of the screen.
        if (Store.StoreFrontList is null)
        {
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_NoStoreData);
        }
        else
        {
            // HideMenu leaves the last category here. If it were kept, ShowScreen would take that
            // category for open already and not enter it.
            m_CurrentScreen = null;
            base.ShowMenu();
        }
        m_ShinPadFx.Stop();
    }

    public void ShowMenu(eScreen startScreen)
    {
        // None is 0 and has no screen, hence the shift: Gear, 1, is at index 0 and Shins, 4, at
        // index 3. None gives -1, which finds nothing and keeps an override set earlier.
        m_ItemOverrideScreen = m_Screens.ElementAtOrDefault((int)startScreen - 1) ?? m_ItemOverrideScreen;
        ShowMenu();
    }

    /// <summary>Makes the screen open on this item instead of the stored choice, until it is next hidden.</summary>
    public void SetItemOverride(StoreItem item)
    {
        if (Store.FindStoreFront(item.ItemId) is not { } front)
            return;
        // A front that has no wheel here leaves null, and the menu then opens on Gear.
        m_ItemOverrideScreen = FindScreen(front.Name);
        if (m_ItemOverrideScreen is not null)
            m_ItemOverride = item.Name;
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        // Must come first: filling sets each m_CurrentItem, which EnterScreen shows in the info
        // window.
        SetupRadialMenus();
        StartRoutine(ShowScreen(m_ItemOverrideScreen?.m_Screen ?? eScreen.Gear, 0));
    }

    public override void HideMenu()
    {
        (m_SavedCategory, m_SavedCurrentItem) = (null, null);
        base.HideMenu();
        // This may cut off a swap of characters before it lowers its flag; ShowMenu resets the
        // flags for the next opening.
        StopAllRoutines();
        (m_ItemOverrideScreen, m_ItemOverride) = (null, "");
        m_ShinPadFx.Stop();
        ClearGrids();
        HideScreens();

        // Takes off whatever was only being tried on.
        Characters.RefreshCharacter(true);
        // Sent once on closing, so that the stored choice goes out and not each pair tried on.
        UploadShinPads();
    }

    public override void BackButton() => OnBackButtonClick();

    public void OnBackButtonClick()
    {
        // Leaving is refused until the character last chosen on the wheel has become the hero and
        // is loaded.
        if (!IsHeroInPlace)
            return;
        AssetBundleManager.Instance.CancelAllInQueue(Characters.GetCategoryIndex(m_CurrentScreen?.GetCategory()) + 1);
        StopWaitingForItem();
        HideMenu();
    }

    public void OnOutfitsClick() => Open(eScreen.Gear);

    public void OnBootsClick() => Open(eScreen.Boots);

    /// <summary>
    /// Opens the wheel of characters, not the Head category.
    /// </summary>
    public void OnHeadsClick() => Open(eScreen.Character);

    public void OnShinsClick() => Open(eScreen.Shins);

    public void OnFaceClick() { }

    public void ShowMiniStore() => MiniShopPopup.Instance.ShowMenu();

    /// <summary>
    /// A null name stands for any character.
    /// </summary>
    public bool BadgeActiveHandler_CharacterIs(string? name) => name is null || name == Characters.CharacterName;

    public bool BadgeActiveHandler_CurrentSkateboardItem(StoreItem? item) => false;

    protected override void OnStart()
    {
        base.OnStart();
        HideScreens();
    }

    private static void UploadShinPads()
    {
        string key = CharacterManager.OutfitKey(Characters.CharacterName, nameof(eScreen.Shins));
        // Null when this character has no stored choice of pads.
        string? pads = User.Instance.GetSetting(key, out string stored) ? stored : null;
        GameController.Instance.wispNetter?.Send(new NFBUpdatePlayerStats(0, 0, 0, 0, pads), _ => { });
    }

    /// <summary>Answers how long that takes.</summary>
    private static float PlayScreenTweens(CharacterScreen screen, bool forward)
    {
        foreach (var tween in screen.m_OpenCloseTweens)
        {
            if (forward)
                tween.PlayForward();
            else
                tween.PlayReverse();
        }
        // The tweens run side by side, so the longest counts: 0.2 and 0.5 seconds give 0.5. With
        // no tweens the answer is 0.
        return screen.m_OpenCloseTweens.Select(tween => tween.Duration).DefaultIfEmpty().Max();
    }

    private CharacterScreen? FindScreen(string? category) => Array.Find(m_Screens, screen => screen.GetCategory() == category);

    private void HideScreens()
    {
        foreach (var tween in m_Screens.SelectMany(screen => screen.m_OpenCloseTweens))
            tween.Rewind();
    }

    /// <summary>
    /// Falls back on the menu's own position when the screen is null; with neither, the camera
    /// stays where it is.
    /// </summary>
    private void ChangeCamera(CharacterScreen? screen)
    {
        if ((screen?.m_CameraPosition ?? m_CameraPosition) is { } target)
            UiInstance.NewCameraPosition(target, kCameraSeconds);
    }

    private void Open(eScreen target)
    {
        if (!IsHeroInPlace)
            return;
        if (target == eScreen.Shins)
            UpdateShinPadsWindow();
        StartRoutine(ShowScreen(target, 0));
    }

    /// <summary>
    /// Clicks do not stop an earlier run, so several may overlap; each looks at m_CurrentScreen
    /// again after its wait.
    /// </summary>
    private IEnumerator ShowScreen(eScreen target, int delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (target != eScreen.Shins)
            m_ShinPadFx.Stop();

        // An earlier click may open its screen while this one waits, and then that must be closed too.
        CharacterScreen? closed = null;
        // From Gear to Boots, Gear is closed once and remains current, so it equals closed and the
        // loop ends.
        while (m_CurrentScreen is { } leaving && leaving != closed && leaving.m_Screen != target)
        {
            yield return Wait.Seconds(PlayScreenTweens(leaving, forward: false));
            LeaveScreen(closed = leaving, target);
        }
        // Another run may have opened the same target during the wait; entering it twice would
        // replay its tweens.
        if (m_CurrentScreen?.m_Screen != target)
            EnterScreen(target);
    }

    private void LeaveScreen(CharacterScreen screen, eScreen next)
    {
        p_ScreenSwitchSwoosh.Play();
        if (next == eScreen.Shins)
            m_ShinPadFx.Play();
        AssetBundleManager.Instance.CancelAllDownloads();
        // Must precede the refill, or the waiting routine could later put its item back as the
        // current one.
        StopWaitingForItem();
        // Turns the wheel back from an item merely tried on to the override or the stored choice.
        screen.m_CurrentItem = SetupRadialMenu(screen, Characters.AssetName, screen.IsCharacterWheel);

        // Forgotten, so that the hero changes back when the wheel returns to the stored choice.
        screen.m_SelectedItem = null;
    }

    private void EnterScreen(eScreen target)
    {
        foreach (var screen in m_Screens)
        {
            screen.m_Header.SetActive(screen.m_Screen == target);
            screen.m_Highlight?.SetActive(screen.m_Screen == target);
            if (screen.m_Screen != target)
                continue;
            PlayScreenTweens(screen, forward: true);
            m_CurrentScreen = screen;
            ChangeCamera(screen);
            // Null when the wheel did not hold the selected item; the info window is then left as
            // it was.
            if (screen.m_CurrentItem is { } item)
                UpdateInfoWindow(item, screen.GetCategory());
            if (m_TipWindow?.GetCategory() == screen.GetCategory())
                m_TipWindow.ShowInfoTip();
        }
    }
}
