/*
 * Handles presses on the settings rows and supplies a sign-in state that a row can show.
 * BindButtons adds a row's onClick before SettingChanged, so a press already asks for one redraw.
 * Sign-ins finish later, so their callbacks ask again: by setting m_UpdatePanelPending, which Tick
 * consumes while the screen is active, or by calling UpdateSettingsPanels directly.
 */
namespace Backlot.Game;

// What the rows can be bound to.
public sealed partial class SettingsScreen
{
    /// <summary>
    /// False when offline or without a monitor, even if the login manager still reports a login.
    /// </summary>
    public bool SignedInToFacebook =>
        ConnectivityMonitor.Primary is { CurrentlyOnline: true } && FacebookLoginManager.Singleton.IsLoggedIn;

    /// <summary>
    /// The exclusive or flips the flag: true ^ true gives false, false ^ true gives true.
    /// </summary>
    public void SettingsSoundCallback() => AudioController.Instance.sfxEnabled ^= true;

    public void SettingsMusicCallback() => AudioController.Instance.musicEnabled ^= true;

    public void SettingsCreditsCallback() { }

    public void SettingsSuggestionCallback() { }

    public void SettingsLanguageCallback() => LanguagePopup.Instance.ShowMenu();

    public void SettingsDebugCallback() => SkyMite.Show();

    public void ButtonOpenRedeemCode() => RedeemCodePanel.Instance.ShowMenu();

    public void ChangeCountryCallback() => FlagSelection.Instance.ShowMenu();

    public void SettingsTutorialCallback()
    {
        // An unfinished tutorial is left alone, so neither its setting nor its progress is reset
        // midway.
        if (!GameController.Instance.tutorialComplete)
            return;
        User.Instance.SetSetting("Tutorial_Tilt", 0);
        GameController.Instance.ResetTutorial();
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.TutorialTitle, LocalisationEnum.TutorialReset);
        UiInstance.FrontendCharacterUpdate();
    }

    public void SettingsStatsCallback()
    {
        if (TBAchievementManager.Instance.LoggedIn)
            TBAchievementManager.Instance.SignOut();
        else
            TBAchievementManager.Instance.SignIn(TBAchievementManagerCallback);
    }

    public void TBAchievementManagerCallback(bool result)
    {
        Log.Info($"TBAchievementManagerCallback = {result}");
        // Set whatever the result, because ShowTitle reads LoggedIn afresh to choose between the
        // login and logout titles.
        m_UpdatePanelPending = true;
    }

    public void SettingsFacebookCallback()
    {
        if (FacebookLoginManager.Singleton.IsLoggedIn)
        {
            MetricsManager.LogEvent("Settings_Facebook_Logout");
            FacebookLoginManager.Singleton.DisconnectFacebook(GameController.Instance.wispNetter, OnSignedOut);

            // Signing out is not offered, so the switch says why it stays on.
            string name = FacebookLoginManager.Singleton.facebookUsername;
            Message.Instance.DisplaySimpleMessage(Texts.Get(LocalisationEnum.Facebook),
                Texts.Get(LocalisationEnum.SignedInUntilQuit, name), names: [name]);
            return;
        }
        MetricsManager.LogEvent("Settings_Facebook_Login");
        UiInstance.MainMenuFacebookCallback(OnSignedIn);
    }

    private void OnSignedIn(WispNetRequest request)
    {
        if (request.wispnetError is not null)
            return;
        // Reuses the rows so that the knob glides, unless their count differs from
        // AllSettings.Length, which forces a rebuild despite the false.
        UpdateSettingsPanels(rebuild: false);
        MetricsManager.LogEvent("Settings_Facebook_LoggedIn");
    }

    private void OnSignedOut(bool success)
    {
        // A failure returns before the redraw and before ChallengeManager is told of a logout.
        if (!success)
        {
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.Error_Facebook);
            return;
        }
        MetricsManager.LogEvent("Settings_Facebook_LoggedOut");
        m_UpdatePanelPending = true;
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Facebook, LocalisationEnum.LoggedOut);
        ChallengeManager.Instance.RespondToFacebookLogout();
    }
}
