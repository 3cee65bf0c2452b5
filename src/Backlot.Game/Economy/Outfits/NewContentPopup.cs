namespace Backlot.Game;

/// <summary>Announces a content update once, with a row of shin pads beside the hero.</summary>
public sealed class NewContentPopup : HeroPopup<NewContentPopup>
{
    private const string kIndexKey = "NewContentIndex";

    /// <summary>Which update this is. Change it to announce another.</summary>
    public int m_RequiredContentIndex;

    /// <summary>The pictures of the shin pads in the row, in order.</summary>
    public TextureWidget[] m_ShinpadTextures = [];

    /// <summary>For each picture, the place of its item in the shin pads' store front.</summary>
    public int[] m_ShinpadIndex = [];

    private readonly CachedBool m_HasPopupShown = new("TournamentUpdatePopup");

    protected override string m_ScreenName => Panels.kInnerContentUpdate;

    public static void CreateMessage() => MessageManager.Instance.CreateMessage("OneVsOneUpdatePopup");

    public override bool ReadyToDisplayMessage() =>
        !TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenOutfits)
        && User.Instance.SettingOr(kIndexKey, 0) != m_RequiredContentIndex;

    public override void ShowMenu()
    {
        m_HasPopupShown.Set(true);
        User.Instance.SetSetting(kIndexKey, m_RequiredContentIndex);
        var pads = StoreManager.Instance.FindStoreFront("Shins")?.Items ?? [];
        foreach (var (slot, index) in m_ShinpadTextures.Zip(m_ShinpadIndex))
        {
            if (pads.ElementAtOrDefault(index)?.GetClothingItemTexturePath(CharacterManager.Instance.AssetName) is { } path)
                slot.Texture = Resources.Load<Texture>($"{path}_Shin");
        }
        base.ShowMenu();
    }

    public void OnButtonClick()
    {
        HideMenu();
        OneVsOneMatchSelectionScreen.Instance.ShowMenu();
    }
}
