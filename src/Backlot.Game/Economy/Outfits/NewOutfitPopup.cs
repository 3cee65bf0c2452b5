/*
 * Shows a two-piece outfit, gear and boots with the same item name, on the hero and offers a way
 * to the outfit screen. ShowMenu looks both pieces up, fills in the texts and starts a routine
 * that changes the hero's clothes while the popup opens. HideMenu stops that routine and refreshes
 * the hero, and OnViewClick goes through HideMenu before it opens the outfit screen.
 */
namespace Backlot.Game;

/// <summary>Announces one outfit, worn by the hero. The scheduler never finds it ready, so it opens only when told to.</summary>
public sealed class NewOutfitPopup : HeroPopup<NewOutfitPopup>
{
    private const string kGear = "Gear";
    private const string kBoots = "Boots";
    private const string kItemName = "TavCharacter_AwayKit";

    /// <summary>Holds the button that opens the outfit screen; hidden while that screen is locked.</summary>
    public required SceneObject m_ViewButtonContainer;

    /// <summary>Names the outfit.</summary>
    public required Label m_DescriptionLabel;

    private readonly CachedBool m_HasPopupShown = new("NewOutfitPopup_Shown");
    private StoreItem? m_ItemGear;
    private StoreItem? m_ItemBoots;

    protected override string m_ScreenName => Panels.kInnerNewOutfit;

    // Dressed first, he comes once his outfit is on.
    protected override bool HeroComesLater => false;

    public static void CreateMessage() => MessageManager.Instance.CreateMessage("NewOutfitPopup");

    public override bool ReadyToDisplayMessage() => false;

    public override void ShowMenu()
    {
        // Both pieces must be found before anything is marked or shown, so a catalogue that lacks
        // either leaves the popup closed.
        FindOutfit();
        if (m_ItemGear is null || m_ItemBoots is null)
            return;
        m_HasPopupShown.Set(true);
        ShowContent(m_ItemGear);
        StartRoutine(ShowCharacter(m_ItemGear, m_ItemBoots));
        base.ShowMenu();
    }

    public override void HideMenu()
    {
        // Stopped before the refresh, because a routine still waiting would put the outfit on
        // again after the popup has closed.
        StopAllRoutines();
        HideCharacter();
        base.HideMenu();
    }

    public void OnViewClick()
    {
        HideMenu();
        if (m_ItemGear is not null)
            Character.Instance.SetItemOverride(m_ItemGear);
        Character.Instance.ShowMenu();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A player who has completed a run already counts as having seen the popup.
        if (GameStats.Get(GameStats.eGameStat.TotalRunsCompleted) > 0)
            m_HasPopupShown.Set(true);
    }

    private static void HideCharacter() => CharacterManager.Instance.RefreshCharacter(true);

    private static StoreItem? FindIn(string front)
    {
        var item = StoreManager.Instance.FindItemName(front, kItemName);
        if (item is null)
            Log.Error($"[NewOutfitPopup] Cannot find '{kItemName}' in store front '{front}'");
        return item;
    }

    private void FindOutfit()
    {
        // A piece once found is kept; a missing one is looked up again, and logged again, at the
        // next opening.
        m_ItemGear ??= FindIn(kGear);
        m_ItemBoots ??= FindIn(kBoots);
    }

    private void ShowContent(StoreItem gear)
    {
        m_ViewButtonContainer.SetActive(!TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenOutfits));
        m_DescriptionLabel.Text = Texts.Get(LocalisationEnum.OutfitName, Character.DisplayName(gear, kGear));
    }

    private IEnumerator ShowCharacter(StoreItem gear, StoreItem boots)
    {
        // The hero's delay is split in two: the clothes change after the first half, and he is
        // brought on after the second.
        yield return Wait.Seconds(kHeroDelay / 2);
        CharacterManager.Instance.RenderAvatar();
        CharacterManager.Instance.ChangeItem(kGear, gear.Name, loadIfNotCached: true, null);
        CharacterManager.Instance.ChangeItem(kBoots, boots.Name, loadIfNotCached: true, null);
        yield return Wait.Seconds(kHeroDelay / 2);
        ChracterInvoke();
    }
}
