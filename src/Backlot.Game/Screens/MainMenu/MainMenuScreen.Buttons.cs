/*
 * Holds the actions behind the main menu's buttons. Most of them just open another screen through
 * its shared instance. Where the target depends on some state, such as a game type, a user or a
 * tab, that state is set first and the screen or game is started afterwards, so the order within
 * those methods matters.
 */
namespace Backlot.Game;

public sealed partial class MainMenuScreen
{
    public void OnEndlessClick()
    {
        // Set before StartGame, so that the game starts with this type already active.
        GameController.Instance.ActiveGameType = GameController.GameType.Standard;
        StartGame();
    }

    public void OnStoreClick() => ShopPage.Instance.ShowMenu();

    public void OnSettingsClick() => SettingsScreen.Instance.ShowMenu();

    public void OnLeaderboardsClick() => TeamEventsScreen.Instance.ShowMenu();

    public void OnOutfitsClick() => Character.Instance.ShowMenu();

    public void OnMissionsClick() => GoalsMenu.Instance.ShowMenu();

    public void OnStarterPackClick() => StarterPackPromoPopup.Instance.ShowMenu();

    public void OpenDoublerPromoWindow() => DoubleCoinsPromoPopup.Instance.ShowMenu();

    public void OpenOutfitPromoWindow() => OutfitPromoPopup.Instance.ShowMenu();

    public void OpenFlashSale() => FlashSalePopup.Instance.ShowMenu();

    public void OpenAwards() => DisplayPanel(Panels.kAchievements, true);

    public void HideUpdateAvailable() => UpdateAvailablePopup.Instance.HideMenu();

    public void HideNewContentPopup() => NewContentPopup.Instance.HideMenu();

    public void DebugOpenRateMe() => RateMeScreen.Instance.ShowMenu();

    public void OnOneVsOneClick()
    {
        // The flag belongs to the shared screen instance and would otherwise carry over from an
        // earlier visit, so it is reset before each opening from here.
        OneVsOneMatchSelectionScreen.Instance.ResetAdvertFlag();
        OneVsOneMatchSelectionScreen.Instance.ShowMenu();
    }

    public void OnTeamsClick()
    {
        TeamMenu.Instance.ResetAdvertFlag();
        TeamMenu.Instance.ShowMenu();
    }

    public void OnStatsClick()
    {
        // The stats screen is given its user from outside, so the player's own data is put in
        // before it opens.
        StatsScreen.Instance.SetUser(TeamManager.Instance.m_PlayerData);
        StatsScreen.Instance.ShowMenu();
    }

    public void OpenTalentScout()
    {
        // Chosen before ShowMenu, so that the scout tab is already the one in focus when the menu
        // opens.
        GoalsMenu.Instance.focusScreen = GoalsMenu.eScreens.Scout;
        GoalsMenu.Instance.ShowMenu();
    }

    public void OnShootoutAdClick()
    {
        MetricsManager.LogEventWithParameters("ShootoutPurchase_Enter", new() { ["Reason"] = "MainMenu" });
        DailyShootoutPurchase.Instance.ResetMetricParams();
        PenaltyShootoutPage.Instance.ShowMenu();
        // ShowMenu need not leave the page active, and the purchase window opens only over a page
        // that did open.
        if (PenaltyShootoutPage.Instance.IsScreenActive)
            DailyShootoutPurchase.Instance.ShowMenu();
    }

    public void WatchReplaysFrontend()
    {
        MetricsManager.LogEvent("Watch_Everyplay_Frontend");
        TumoVideoRecorder.WatchReplays();
    }

    public void DownloadUpdate()
    {
        // A null or empty address makes the press do nothing.
        if (TBS2GlobalConfig.Instance.AppStoreAddress("Android") is { Length: > 0 } link)
            Links.Open(link);
    }

    public void Invoke_CameraDelayMaximise()
    {
        // Without a camera position the camera stays where it is.
        if (m_CameraPosition != null)
            UiInstance.NewCameraPosition(m_CameraPosition, m_CameraTime);
    }

    public void ResetTime()
    {
        // Puts back both the normal speed of time and the player's normal control, whatever they
        // were before.
        Time.Scale = 1;
        PlayerController.Instance.m_ControlState = PlayerController.eControlState.Normal;
    }

    public void SetVideoReward() { }
}
