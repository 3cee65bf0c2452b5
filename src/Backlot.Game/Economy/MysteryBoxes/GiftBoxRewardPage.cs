/*
 * Walks a list of gifts through a repeating cycle on the hero's cut-scene box. OpenMenu stores the
 * gifts, and activation schedules MysteryBoxCallback, which shows one wrapped gift and the collect
 * button. MysteryBoxCollect advances the index, grants the prize and starts a reveal, which Tick
 * animates until the continue button appears. MysteryBoxFadeToBlackComplete then clears the prize
 * and either presents the next gift or exits. The index and the list are shared by these steps, so
 * their order matters.
 */
namespace Backlot.Game;

/// <summary>Opens received gifts one by one on the cut-scene stage. It sits on its own panel; nothing leads to it.</summary>
public sealed class GiftBoxRewardPage : UIScreen
{
    /// <summary>Name of the page's panel.</summary>
    public const string kPanel = Panels.kGiftBoxReward;
    public const string kRewardLabel = "ManagedLabel GiftBoxRewardReward";

    /// <summary>Name of the hub's sprite that moves on to the next gift.</summary>
    public const string kContinueButton = "ManagedSprite GiftBoxReward TapContinue";

    /// <summary>Name of the hub's sprite that collects the gift.</summary>
    public const string kCollectButton = "ManagedSprite GiftBoxRewardCollect Reward";

    /// <summary>The children of the hero's cut-scene mystery box.</summary>
    public const string kStarburst = "StarburstMysteryBox", kBox = "GiftBox", kOpenEffect = "OpenEffect";

    /// <summary>Quantities up to this are shown at once rather than counted.</summary>
    private const int kFew = 10;

    /// <summary>Which gift this is, of how many.</summary>
    public required Label rewardCount;

    /// <summary>Names the friend who sent the gift.</summary>
    public required Label senderName;

    /// <summary>Shows the sender's picture.</summary>
    public required TextureWidget senderAvatar;

    /// <summary>Seconds that a reveal takes.</summary>
    public float kMysteryBoxAnimDuration = 1;

    /// <summary>The prize's scale over the reveal, from 0 to 1.</summary>
    public required Curve mysteryBoxScaleAnimation;

    private List<GiftBulletin> currentGifts = [];
    /// <summary>
    /// Zero-based gift on show. MysteryBoxCollect moves it on before the reveal, so during a reveal
    /// it already points at the next gift, or equals the list's length after the last.
    /// </summary>
    private int currentGiftIndex;
    /// <summary>
    /// Quantity that the count climbs to during a reveal; 0 at other times.
    /// </summary>
    private int mysteryBoxTarget;

    // The count's format: {0} the count, {1} the prize's name.
    private float mysteryBoxAnimRemain;
    /// <summary>
    /// Clone made for one reveal and owned by this page, which destroys it before the next gift.
    /// Null when the prize has no model.
    /// </summary>
    private SceneObject? mysteryBoxPrize;

    // Set while its reveal runs.
    private MysteryBoxPrizeDistribution.MysteryBoxPrize? mysteryBoxReward;

    protected override string m_ScreenName => kPanel;

    private static SceneObject Stage =>
        PlayerController.Instance.m_CutsceneMysteryBox ?? throw new InvalidOperationException("The hero has no mystery box.");

    /// <summary>
    /// Does nothing when the list is empty or the panel or its page is missing, since
    /// MysteryBoxCallback indexes the list without a check.
    /// </summary>
    public static void OpenMenu(List<GiftBulletin> gifts, bool lShowCount)
    {
        if (gifts.Count == 0 || UI.Instance.GetPanel(kPanel)?.Get<GiftBoxRewardPage>() is not { } page)
            return;
        // A copy, since the caller's list may be the one from which opened gifts are removed.
        (page.currentGifts, page.currentGiftIndex) = ([.. gifts], 0);
        page.rewardCount.Object.SetActive(lShowCount);
        page.ShowMenu();
    }

    /// <summary>Presents the next gift, still wrapped.</summary>
    public void MysteryBoxCallback()
    {
        GetLabel(kRewardLabel)?.Text = Texts.Get(LocalisationEnum.GiftReceived);
        ShowButton(kCollectButton);
        rewardCount.Text = Texts.Get(LocalisationEnum.x_of_y, currentGiftIndex + 1, currentGifts.Count);
        var sender = currentGifts[currentGiftIndex].Sender;
        (senderName.Text, senderAvatar.Texture) = (sender?.DisplayName ?? Texts.Get(LocalisationEnum.Friends), null);
        // Stops the previous sender's picture load, which could otherwise finish late and put the
        // wrong face beside this gift.
        StopAllRoutines();
        if (sender?.ImageUrl is { Length: > 0 } url)
            StartRoutine(LoadSocialNetworkProfilePictureAsync(url, senderAvatar, sender.DisplayName));
        SetStage();
    }

    public void MysteryBoxCollect()
    {
        // Hides both buttons, so that the gift can't be collected again while its reveal runs.
        ShowButton(null);
        var gift = currentGifts[currentGiftIndex++];
        GameController.Instance.wispNetter?.Send(new MarkBulletinsAsRead { Identifiers = [gift.Identifier ?? ""] });
        var boxes = MysteryBoxManager.Instance;
        // Gift types are matched to prize ids in the gift table's first category only. Without a
        // match nothing is granted or revealed, and the page moves straight on, the gift having
        // already been reported as read.
        if (boxes.giftMysteryBox.m_rarities[0].prizes.Find(kind => kind.m_Id == gift.GiftType) is not { } prize)
        {
            MysteryBoxFadeToBlackComplete();
            return;
        }
        // Must be set before the call below, which reads the amount to grant from the prize. This
        // writes to the table's own entry, not to a copy.
        prize.quantityAwarded = gift.Quantity;
        boxes.RewardPlayerForPrize(prize);
        Reveal(prize);
    }

    public void MysteryBoxTapToContinue()
    {
        CutsceneManager.Instance.StopCutscene();
        MysteryBoxFadeToBlackComplete();
    }

    /// <summary>
    /// Ends one gift and chooses what follows. With three gifts, the index is 1 after the first
    /// collect, so the second is presented; at 3 the page exits.
    /// </summary>
    public void MysteryBoxFadeToBlackComplete()
    {
        mysteryBoxPrize?.Destroy();
        (mysteryBoxPrize, mysteryBoxReward, mysteryBoxTarget) = (null, null, 0);
        if (currentGiftIndex < currentGifts.Count)
            MysteryBoxCallback();
        else
            MysteryBoxExitCallback();
    }

    public void MysteryBoxExitCallback()
    {
        // The first presentation may still be pending from OnActivated; left to run after the
        // exit, it would index an emptied list.
        this.CancelInvokeTB(nameof(MysteryBoxCallback));
        CutsceneManager.Instance.StopCutscene();
        UiInstance.MainCameraObject = true;
        HideMenu();
        CameraController.Instance.CurveWorld = false;
    }

    public override void HideMenu()
    {
        // Has to come before the next line, which empties the list that decides what is removed.
        BulletinManager.Instance.giftList.RemoveAll(currentGifts.Contains);
        (currentGifts, currentGiftIndex) = ([], 0);
        base.HideMenu();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        ShowButton(null);
        MainMenuScreen.Instance.HideMenu();
        this.InvokeFrameTB(nameof(MysteryBoxCallback), 3);
        GameController.Instance.BackButtonEnabled = false;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        GameController.Instance.BackButtonEnabled = true;
        MainMenuScreen.Instance.ShowMenu();
        UiInstance.FrontendCharacterUpdate();
    }

    protected override void Tick()
    {
        if (mysteryBoxReward is { } prize)
            MysteryBoxUpdate(prize);
    }

    private static IEnumerator LoadSocialNetworkProfilePictureAsync(string url, TextureWidget texture, string? displayName) =>
        WebPicture.Load(url, displayName, picture => texture.Texture = picture);

    private static SceneObject? Prop(string name) => Stage.Transform.Find(name)?.Object;

    private void SetStage()
    {
        var cutscenes = CutsceneManager.Instance;
        UiInstance.MainCameraObject = false;
        cutscenes.StopCutscene();
        (cutscenes.CutsceneCameraActive, cutscenes.CutsceneCamera.Depth) = (true, 15);
        Stage.SetActive(true);
        // Leaves only the starburst and the closed box visible, which also switches off the
        // opening effect left on by the previous gift's reveal.
        foreach (var prop in Stage.Transform.Children)
            prop.Object.SetActive(prop.Name is kStarburst or kBox);
        CameraController.Instance.CurveWorld = true;
    }

    private void Reveal(MysteryBoxPrizeDistribution.MysteryBoxPrize prize)
    {
        (mysteryBoxReward, mysteryBoxTarget, mysteryBoxAnimRemain) = (prize, prize.quantityAwarded, kMysteryBoxAnimDuration);
        mysteryBoxPrize = prize.m_rewardModel?.Clone(Stage.Transform);
        mysteryBoxPrize?.SetLayerRecursively(Stage.Layer);
        // Starts at nothing, so the model isn't seen at full size before the first update scales
        // it.
        mysteryBoxPrize?.Transform.LocalScale = Vector3.Zero;
        Prop(kBox)?.SetActive(false);
        Prop(kOpenEffect)?.SetActive(true);
        Prop(kOpenEffect)?.Get<ParticleSystem>()?.Play();
    }

    private void MysteryBoxUpdate(MysteryBoxPrizeDistribution.MysteryBoxPrize prize)
    {
        mysteryBoxAnimRemain = Math.Max(mysteryBoxAnimRemain - Time.Delta, 0);
        // Runs from 0 to exactly 1, because the remaining time is clamped at 0; the last count is
        // therefore the full quantity.
        float progress = 1 - mysteryBoxAnimRemain / kMysteryBoxAnimDuration;
        int total = mysteryBoxTarget;
        mysteryBoxPrize?.Transform.LocalScale = Vector3.One * mysteryBoxScaleAnimation.Evaluate(progress);
        // A total of 40 with a quarter of the time left gives progress 0.75 and shows 30. A total
        // of 10 or less shows in full from the first frame.
        GetLabel(kRewardLabel)?.Text = Texts.Count(prize.m_Id, total <= kFew ? total : (int)(total * progress), total);
        if (mysteryBoxAnimRemain > 0)
            return;
        (mysteryBoxReward, mysteryBoxTarget) = (null, 0);
        ShowButton(kContinueButton);
    }

    /// <summary>
    /// Shows the named button and hides the other; null hides both.
    /// </summary>
    private void ShowButton(string? shown)
    {
        GetSprite(kCollectButton)?.Object.SetActive(shown == kCollectButton);
        GetSprite(kContinueButton)?.Object.SetActive(shown == kContinueButton);
    }
}
