/*
 * Builds the settings page from data: an empty scrolling table, one template row, and an array
 * describing the entries, which the screen component holds together. OnOff describes a setting
 * with a state to read, and Plain one that just runs an action. Entry lays out a row with controls
 * for both kinds, so a single template can serve the whole array.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The settings page and its entries.</summary>
internal static class SettingsLayout
{
    /// <summary>
    /// Shared by the list and its template row, so that a row is as wide as the list.
    /// </summary>
    private const int kWidth = 760;

    public static SceneObject Build()
    {
        var rows = Rows(gap: 8);
        var list = Scroller(out var view, rows).Wide(kWidth).Aligned(Align.Centre);
        var screen = new SettingsScreen
        {
            m_settingTemplate = Entry(),
            m_table = rows,
            m_ScrollView = view,
            m_enabledColour = Ink.Navy.Lighter(0.04f),
            m_disabledColour = Ink.Night.Lighter(0.03f),
            m_toggleColour = Ink.Blue,
            m_VersionLabel = Note("", 18),
            m_UIDLabel = Note("", 18).Verbatim(),
        };
        // Set after construction because the entries take the screen's own methods as callbacks,
        // and an object initialiser cannot refer to the variable it is about to fill.
        screen.AllSettings = Entries(screen);
        return Screen(screen, Page(TitleBar(LocalisationEnum.Settings, screen.HideMenu),
            list, Row(screen.m_VersionLabel, screen.m_UIDLabel).Spaced(32)));
    }

    /// <summary>
    /// Sound, Music and Language are marked as available in pause; the other five are not. The
    /// state lambdas are only stored here, so building the page does not touch
    /// AudioController.Instance.
    /// </summary>
    private static SettingsScreen.SettingInfo[] Entries(SettingsScreen screen) =>
    [
        OnOff(Icons.Sound, LocalisationEnum.Settings_Sound, screen.SettingsSoundCallback,
            () => AudioController.Instance.sfxEnabled),
        OnOff(Icons.Music, LocalisationEnum.Settings_Music, screen.SettingsMusicCallback,
            () => AudioController.Instance.musicEnabled),
        Plain("Glyph_Flag", LocalisationEnum.Settings_Country, LocalisationEnum.Settings_Change, screen.ChangeCountryCallback),
        Plain("Glyph_Globe", LocalisationEnum.Language, LocalisationEnum.Settings_Change, screen.SettingsLanguageCallback,
            inPause: true),
        Plain(Icons.Restart, LocalisationEnum.TutorialTitle, LocalisationEnum.Settings_Replay, screen.SettingsTutorialCallback),
        Plain("Icon_MysteryBox", LocalisationEnum.Settings_Redeem, LocalisationEnum.Settings_Enter, screen.ButtonOpenRedeemCode),
        OnOff("Icon_Facebook", LocalisationEnum.Settings_Social, screen.SettingsFacebookCallback,
            () => screen.SignedInToFacebook, LocalisationEnum.LogOut, LocalisationEnum.Login, inPause: false),
        Plain(SettingsScreen.kGameServicesIcon, LocalisationEnum.Login, LocalisationEnum.Settings_Profile,
            screen.SettingsStatsCallback),
    ];

    /// <summary>
    /// The captions are enum values, not Words, because a default parameter must be a constant.
    /// ToString then yields the member's name, such as Settings_On.
    /// </summary>
    private static SettingsScreen.SettingInfo OnOff(string icon, Words title, Action flip, Func<bool> isOn,
        LocalisationEnum on = LocalisationEnum.Settings_On, LocalisationEnum off = LocalisationEnum.Settings_Off,
        bool inPause = true) => new()
        {
            iconName = icon,
            settingName = title.Text,
            buttonNameEnabled = on.ToString(),
            buttonNameDisabled = off.ToString(),
            onClick = flip,
            currentValue = isOn,
            availableInPause = inPause,
        };

    /// <summary>
    /// The same caption fills both states, so the button reads alike in either. No currentValue is
    /// given, and unlike in OnOff the entry is not available in pause unless the caller asks for
    /// it.
    /// </summary>
    private static SettingsScreen.SettingInfo Plain(string icon, Words title, Words caption, Action onClick,
        bool inPause = false) => new()
        {
            iconName = icon,
            settingName = title.Text,
            buttonNameEnabled = caption.Text,
            buttonNameDisabled = caption.Text,
            oneShot = true,
            onClick = onClick,
            availableInPause = inPause,
        };

    private static SceneObject Entry()
    {
        var toggle = Switch(out var knob);
        // The action is null because a template belongs to no setting yet.
        var button = TextButton(Ink.Blue, Headline("", 28).As(out var caption), null, height: 60).Wide(190);
        var tick = Icon(Icons.Tick, 40).Tinted(Ink.Green).Hidden();
        var row = Surface(Chrome.Rounded, Icon(Icons.Settings, 50).As(out var icon), Heading("", 32).As(out var title), Spacer(),
            tick, toggle, button).Across().Padded(new Insets(20, 0, 12, 0)).Sized(kWidth, 76);
        // Alpha and background both ask the one button for its Sprite, so a change made through
        // either field shows on the same picture.
        return row.With(new SettingsPanel
        {
            m_MainName = title,
            m_MainIcon = icon,
            m_MainBackground = row,
            m_ToggleContainer = toggle.Object,
            m_ToggleButton = toggle,
            m_ToggleSlider = knob,
            m_ButtonMain = button,
            m_ButtonAlpha = button.Require<Sprite>(),
            m_ButtonTick = tick.Object,
            m_ButtonBackground = button.Require<Sprite>(),
            m_ButtonLabel = caption,
        }).Object;
    }
}
