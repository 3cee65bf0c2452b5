namespace Backlot.Game;

/// <summary>Chooses between the goals and the trophies pages of the players board, and remembers the choice.</summary>
public sealed class PlayerLeaderboardFilter : Behaviour
{
    public enum Options { Goals, Trophies }

    /// <summary>Preference that holds the page last chosen.</summary>
    public const string FILTER_PLAYERPREF_KEY = "FilterSelection";

    /// <summary>Choose the goals page and the trophies page.</summary>
    public required Button m_ButtonLeft, m_ButtonRight;

    /// <summary>The goals page and the trophies page.</summary>
    public required SceneObject m_GoalsLeaderboardPage, m_TrophiesLeaderboardPage;

    /// <summary>Light the button of the page shown.</summary>
    public required Widget m_GoalsIndicator, m_TrophiesIndicator;

    /// <summary>An empty or unknown stored choice opens the goals page.</summary>
    protected override void OnActivated() =>
        SelectOption(Preferences.GetString(FILTER_PLAYERPREF_KEY, "") == nameof(Options.Trophies) ? Options.Trophies : Options.Goals);

    public void SelectOption(Options option)
    {
        Preferences.SetString(FILTER_PLAYERPREF_KEY, option.ToString());
        Preferences.Save();
        if (option is not (Options.Goals or Options.Trophies))
            return;
        bool goals = option == Options.Goals;
        m_GoalsLeaderboardPage.SetActive(goals);
        m_TrophiesLeaderboardPage.SetActive(!goals);
        m_GoalsIndicator.Alpha = goals ? 1 : 0;
        m_TrophiesIndicator.Alpha = goals ? 0 : 1;
        m_ButtonLeft.IsEnabled = !goals;
        m_ButtonRight.IsEnabled = goals;
    }

    public void OnButtonLeftClicked() => SelectOption(Options.Goals);

    public void OnButtonRightClicked() => SelectOption(Options.Trophies);
}
