/*
 * Answers the buttons of the front end and supplies what its screens share: quitting, social
 * sign-in, the version check, camera moves, currency labels, the rewarded advert and the friends
 * leaderboard. Most handlers pass the work to a manager and come back through a callback, as
 * WatchCallback does with WatchVideoCallback. The three friends tabs meet in OpenFriendsTab, which
 * relies on the button being handled to place its marker.
 */
namespace Backlot.Game;

public sealed partial class UI
{
    private const int kFriendsBuffer = 20;

    /// <summary>Asks whether to leave the game.</summary>
    public void ExitApplicationCallback()
    {
        // This stays on the back key while other screens cover the menu, and there the key must close them instead.
        if (UIScreenBase.TopScreen is not MainMenuScreen)
            return;
        // Answering no puts this method back on the back key, so the next press asks again.
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum.Quit), Texts.Get(LocalisationEnum.ExitMessage),
            ExitApplicationYesCallback, () => GameController.Instance.BackButtonFN = ExitApplicationCallback);
    }

    /// <summary>
    /// Sends the Android task to the background and does not finish it, so the player may come back
    /// to the game as it was.
    /// </summary>
    public void ExitApplicationYesCallback() => AndroidUtil.Activity.MoveTaskToBack();

    /// <summary>Starts the social sign-in and tells the player how it went.</summary>
    public void MainMenuFacebookCallback(Action<WispNetRequest>? extraComplete = null, Action? extraCancelled = null)
    {
        // Counts the attempt, whatever comes of it; SocialSignIn logs Facebook_LoggedIn on
        // success.
        MetricsManager.LogEvent("Facebook_LogIn", false, true);
        SocialSignIn.Start(extraComplete, extraCancelled);
    }

    public void HideFacebookReward() => FacebookReward.Instance.HideMenu();

    /// <summary>False once the backend has said that this build is older than it allows.</summary>
    public bool CheckVersion()
    {
        // With no connection object, or no version demanded by the backend, the build passes and
        // nothing is compared.
        if (string.IsNullOrEmpty(GameController.Instance.wispNetter?.RequiredClientVersion))
            return true;
        var required = new VersionNumber(TBS2StaticConfig.Instance.requiredServerVersion);
        var current = new VersionNumber(BuildConfig.GetData(BuildConfig.APP_VERSION_KEY));
        Log.Info($"Check Minimum Version: Comparing version numbers (cached = {required}) (current = {current})");
        // Equal versions pass: 1.4 against a required 1.4 is neither greater nor less, so the
        // second half gives true, while 1.3 fails both halves.
        return current > required || !(current < required);
    }

    /// <summary>Moves the front-end camera to a target, allowing for the current character.</summary>
    public void NewCameraPosition(Transform target, float seconds)
    {
        var offset =
            target.Object.Get<CameraCharacterOffset>()?.GetOffset(CharacterManager.Instance.CharacterName) ?? Vector3.Zero;
        m_CutsceneCameraBehaviour.NewCameraPositon(target, offset, seconds);
    }

    public void RefreshCurrency(string panelName, string path)
    {
        // Each label is found by its place in the scene: the path TopRightBar and the kind Coins
        // give "TopRightBar/Coins/Label Coins". A missing panel or label is skipped, so renaming a
        // scene object silently stops its updates.
        foreach (var (kind, setting) in (ReadOnlySpan<(string, string)>)
            [("Coins", nameof(User.UserKeys.Currency_Coins)), ("Gems", nameof(User.UserKeys.Currency_Gems)), ("Boosts", "Boost_BoostStart")])
            GetPanel(panelName)?.Object.GetComponentOfChild<Label>($"{path}/{kind}/Label {kind}")?.Text = CurrencyValue(setting);
    }

    public string CurrencyValue(string setting) => User.Instance.SettingOr(setting, 0).Grouped();

    public void ButtonSetting(SceneObject root, string childName, bool on) =>
        root.GetComponentOfChild<Sprite>(childName)?.Colour = on ? m_HilightColor : Colour.White;

    public void WatchCallback()
    {
        MusicBehaviour.Instance.PauseMusic(true);
        TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.MENU_OFFERS, WatchVideoCallback);
    }

    public void WatchVideoCallback(AdvertDisplayResult result)
    {
        // Comes before the result is tested, so that the music paused by WatchCallback returns
        // after an unfinished advert too.
        MusicBehaviour.Instance.PauseMusic(false);
        if (result != AdvertDisplayResult.Complete)
            return;
        MetricsManager.LogEvent("MainMenu_WatchedVideo");
        // Rereads the stored amounts for the labels; nothing is credited here.
        RefreshCurrency(Panels.kMainMenu, "TopRightBar");
    }

    public void FriendsPageCallback()
    {
        DisplayPanel(Panels.kFriends, true);
        MainMenuScreen.Instance.HideMenu();
        FriendsTabScore();
        // Has to follow FriendsTabScore, which moves the marker to the button being handled, and
        // here that may be the one that opened the page.
        m_LeaderboardSelect?.LocalPosition = Vector3.Zero;
    }

    public void FriendsTabScore() => OpenFriendsTab(LeaderboardType.BestScore);

    public void FriendsTabDistance() => OpenFriendsTab(LeaderboardType.BestDistance);

    public void FriendsTabCoins() => OpenFriendsTab(LeaderboardType.BestCoins);

    public void InitStore(StoreFront[] storeFronts) => StoreManager.Instance.InitStore(storeFronts);

    public void AchievmentInit() { }

    public void AchievmentInitCallback() { }

    public void EarnCallback() { }

    public void MainMenuChallengeButtonPressed() { }

    private void OpenFriendsTab(LeaderboardType type)
    {
        // Outside a button's event there is no current button, and the marker stays where it is.
        if (Button.Current is { } tab)
            m_LeaderboardSelect?.Position = tab.Transform.Position;
        Generic.DestroyChildren(m_FriendsGrid?.Transform);
        LeaderboardHelper.AggregateLeaderboardsForType(
            LeaderboardHelper.LeaderboardScope.Friends, type, (_, _) => FriendsTabGenerateLeaderboardContent(), kFriendsBuffer);
    }

    // The friends list shows no entries.
    private static void FriendsTabGenerateLeaderboardContent() { }
}
