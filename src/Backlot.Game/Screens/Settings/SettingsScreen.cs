namespace Backlot.Game;

/// <summary>The settings: one row for each authored entry, opened from the main menu or a pause screen.</summary>
public sealed partial class SettingsScreen : UISingletonScreen<SettingsScreen>, IMessageManagerSpace
{
    /// <summary>The icon that marks the row whose title follows the game services' sign-in.</summary>
    public const string kGameServicesIcon = "ButtonIcon_GooglePlayBadge";

    /// <summary>Enough characters to tell players apart. The whole identity would let anyone sign in as this one.</summary>
    private const int kIdentityShown = 8;

    /// <summary>A row, which carries a <see cref="SettingsPanel"/>.</summary>
    public required SceneObject m_settingTemplate;

    /// <summary>The table of rows.</summary>
    public required Table m_table;

    /// <summary>The colour of a row whose value is on, and of one without a value.</summary>
    public Colour m_enabledColour;

    /// <summary>Colour of a switch that is off.</summary>
    public Colour m_disabledColour;

    /// <summary>The colour of a button that is not a switch.</summary>
    public Colour m_toggleColour;

    /// <summary>The rows, from the top.</summary>
    public SettingInfo[] AllSettings = [];

    /// <summary>Shows the game's version and build; null for none.</summary>
    public Label? m_VersionLabel;

    /// <summary>Shows how the device's identity begins.</summary>
    public Label? m_UIDLabel;

    /// <summary>Scrolls the rows.</summary>
    public required ScrollView m_ScrollView;

    private bool m_UpdatePanelPending;

    public string MessageManagerSpaceName => "SubMenuInterstitials";

    public bool AllowMessageManagerMessages => true;

    protected override string m_ScreenName => Panels.kSettings;

    public override void ShowMenu()
    {
        foreach (var setting in AllSettings)
            setting.oneShotActivated = false;
        base.ShowMenu();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        UpdateSettingsPanels(rebuild: true);
        m_table.Reposition();
        this.InvokeFrameTB(nameof(ResetScroll), 1);
    }

    public override void HideMenu()
    {
        base.HideMenu();
        Generic.DestroyChildren(m_table.Transform);
    }

    public void ResetScroll() => m_ScrollView.ResetPosition();

    public void SettingChanged(SettingInfo setting) => m_UpdatePanelPending = true;

    public void UpdateSettingsPanels(bool rebuild)
    {
        rebuild |= m_table.Transform.ChildCount != AllSettings.Length;
        if (rebuild)
            Generic.DestroyChildren(m_table.Transform);
        bool inMenu = GameController.Instance.state == GameController.State.MainMenu;
        foreach (var (index, setting) in AllSettings.Index())
        {
            if (rebuild)
                Generic.ObjectAttach(m_settingTemplate.Clone().Transform, m_table.Transform);
            var row = m_table.Transform.GetChild(index).Require<SettingsPanel>();
            row.Object.SetActive(!setting.m_Disabled && (inMenu || setting.availableInPause));
            ShowTitle(row, setting);
            BindButtons(row, setting);
            ShowValue(row, setting, glide: !rebuild);
        }
        ShowBuildDetails();
    }

    protected override void Tick()
    {
        if (!IsScreenActive || !m_UpdatePanelPending)
            return;
        UpdateSettingsPanels(rebuild: false);
        m_UpdatePanelPending = false;
    }

    private void ShowTitle(SettingsPanel row, SettingInfo setting)
    {
        if (setting.iconName is "##GAMECENTER##" or kGameServicesIcon or "ButtonIcon_GameCenter")
        {
            setting.iconName = kGameServicesIcon;
            setting.settingName =
                TBAchievementManager.Instance.LoggedIn ? nameof(LocalisationEnum.LogOut) : nameof(LocalisationEnum.Login);
        }
        row.Name = setting.settingName;
        row.mainName.Text = Texts.Get(setting.settingName);
        UiInstance.SetSprite(row.mainIcon, setting.iconName);
    }

    private void BindButtons(SettingsPanel row, SettingInfo setting)
    {
        bool isSwitch = setting.buttonNameEnabled != setting.buttonNameDisabled;
        if (isSwitch && setting.currentValue is null)
            Log.Error(
                $"Setting doesn't have currentValue setup to get and set it's current state. Setting:{setting.settingName}");
        row.toggleContainer.SetActive(isSwitch);
        row.buttonMain.Object.SetActive(!isSwitch);
        row.buttonMain.IsEnabled = !setting.oneShotActivated;
        row.buttonTick.SetActive(setting.oneShotActivated);

        row.toggleButton.Clicked.Clear();
        row.buttonMain.Clicked.Clear();
        var clicked = (isSwitch ? row.toggleButton : row.buttonMain).Clicked;
        clicked.Add(setting.onClick);
        clicked.Add(this, nameof(SettingChanged), setting);
    }

    private void ShowValue(SettingsPanel row, SettingInfo setting, bool glide)
    {
        bool isOn = setting.currentValue?.Invoke() ?? false;
        var colour = isOn ? m_enabledColour : m_disabledColour;
        (row.mainBackground.Colour, row.buttonBackground.Colour) =
            setting.oneShot || setting.currentValue is null ? (m_enabledColour, m_toggleColour) : (colour, colour);
        row.buttonAlpha.Alpha = setting.oneShotActivated ? 0.5f : 1;
        row.buttonLabel.Text = Texts.Get(isOn ? setting.buttonNameEnabled : setting.buttonNameDisabled);
        if (glide)
            row.toggleSlider.SetValue(isOn ? 1 : 0);
        else
            row.toggleSlider.Value = isOn ? 1 : 0;
    }

    private void ShowBuildDetails()
    {
        var (version, build) = (BuildConfig.GetData(BuildConfig.APP_VERSION_KEY), BuildConfig.GetData("BuildNumber"));
        m_VersionLabel?.Object.SetActive(version != "" && build != "");
        m_VersionLabel?.Text = $"v{version}.{build}";
        string identity = AnonymousIdentifierManager.AnonymousIdentifier;
        m_UIDLabel?.Text = $"{identity[..Math.Min(kIdentityShown, identity.Length / 4)]}...";
    }

    /// <summary>One row. It is a switch when its two button texts differ, and otherwise a plain button.</summary>
    public sealed class SettingInfo
    {
        /// <summary>Sprite of the row's icon.</summary>
        public required string iconName;

        /// <summary>The key of the row's title.</summary>
        public required string settingName;

        /// <summary>The key of the button's text while the value is on.</summary>
        public required string buttonNameEnabled;

        /// <summary>Text key of the caption while off; the same as while on for a plain button.</summary>
        public required string buttonNameDisabled;

        /// <summary>Has a plain button's colours, whatever its value.</summary>
        public bool oneShot;

        /// <summary>Called when the row is pressed.</summary>
        public required Action onClick;

        /// <summary>Whether the switch is on; null for a plain button.</summary>
        public Func<bool>? currentValue;

        /// <summary>Also shows outside the main menu.</summary>
        public bool availableInPause;

        /// <summary>Never shows.</summary>
        public bool m_Disabled;

        /// <summary>The button is faded, ticked and disabled until the screen next opens.</summary>
        public bool oneShotActivated;
    }
}
