namespace Backlot.Playtest;

/// <summary>The settings, from the menu and from a pause, the list of countries, and the notices.</summary>
internal sealed class SettingsTour : Tour
{
    protected override void Walk()
    {
        // The update notice's words come from the backend.
        Game.Online = true;
        Game.Boot(() =>
        {
            Profiles.Returning();
            Preferences.DeleteKey(PrivacyMessage.PRIVACY_KEY);
        });
        Look(nameof(PrivacyMessage));
        Game.Tap("Continue").ClearPopups().Tap("Settings").Tap("Settings_Music/Switch");
        Look<SettingsScreen>();
        Game.Tap("Settings_Country/Change");
        Look<FlagSelection>();
        Game.Drag((0.5f, 0.2f), (0.5f, 0.9f)).Wait(3).Drag((0.5f, 0.2f), (0.5f, 0.9f)).Wait(3);
        Game.Tap("Uruguay").Tap("Settings_Country/Change");
        Look<FlagSelection>("Chosen");
        Game.Tap("Close").Tap("Back").ClearPopups();
        Open<RateMeScreen>();
        Open<UpdateAvailablePopup>();
        Open<DisclaimerPopup>();
        Game.StartRun().Tap("Pause");
        Look<PauseScreenDefault>();
        Game.Tap("Settings");
        Look<SettingsScreen>("Paused");
    }
}
