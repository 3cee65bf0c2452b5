namespace Backlot.Game;

/// <summary>Lists the languages and stores the player's choice for the next start.</summary>
public sealed class LanguagePopup : UISingletonScreen<LanguagePopup>
{
    private static readonly string[] _allLanguages =
        ["en", "us", "fr", "it", "de", "es", "no", "sv", "fi", "da", "pt", "pt_br", "ru", "tr", "zh_cn", "th", "pl", "vi"];

    /// <summary>The name of the part of a row that is shown only on the chosen language's.</summary>
    public const string kChosenMark = "Chosen";

    /// <summary>The table that holds one row for each language.</summary>
    public required Table m_table;

    /// <summary>A row with a label and a button, copied for each language.</summary>
    public required SceneObject m_languageRowTemplate;

    protected override string m_ScreenName => Panels.kLanguage;

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        CreateLanguageList();
    }

    public void CreateLanguageList()
    {
        Generic.DestroyChildren(m_table.Transform);
        string chosen = ChosenLanguage();
        // The flow lays rows out in the order they are attached, so English comes first.
        foreach (var code in _allLanguages)
        {
            var row = m_languageRowTemplate.Clone();
            row.GetInChildren<Label>()?.Text = Texts.Get($"Language_{code}");
            row.Transform.FindInChildren(kChosenMark)?.Object.SetActive(code == chosen);
            row.GetInChildren<Button>()?.Clicked.Add(this, nameof(SwitchLanguage), code);
            Generic.ObjectAttach(row.Transform, m_table.Transform);
        }
        m_table.Reposition();
        m_table.Object.GetInParents<ScrollView>()?.ResetPosition();
    }

    // The one the game is in, unless another was chosen for the next start.
    private static string ChosenLanguage() => Preferences.HasKey(LocalisationManager.kLanguagePreference)
        ? Preferences.GetString(LocalisationManager.kLanguagePreference)
        : LocalisationManager.Instance.CurrentLanguage;

    public void SwitchLanguage(string code)
    {
        HideMenu();
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Language, LocalisationEnum.Language_Reset);
        Preferences.SetString(LocalisationManager.kLanguagePreference, code);
    }
}
