namespace Backlot.Game;

/// <summary>The screen whose tabs hold the missions, the token hunt and the daily challenge.</summary>
public sealed class GoalsMenu : UISingletonScreen<GoalsMenu>, IMessageManagerSpace
{
    /// <summary>The tab shown when the menu opens.</summary>
    public eScreens m_DefaultScreen;

    /// <summary>The tabs, each with its button.</summary>
    public GoalsScreen[] m_Screens = [];

    public enum eScreens { None = -1, Missions, Scout, Challenge }

    private eScreens m_FocusScreen = eScreens.None;

    /// <summary>The tab for the next opening only.</summary>
    public eScreens focusScreen
    {
        set => m_FocusScreen = value;
    }

    public string MessageManagerSpaceName => "SubMenuInterstitials";

    public bool AllowMessageManagerMessages => true;

    protected override string m_ScreenName => Panels.kInnerGoalsMenu;

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        ShowScreen(m_FocusScreen);
        m_FocusScreen = m_DefaultScreen;
    }

    public override void HideMenu()
    {
        base.HideMenu();
        ShowScreen(eScreens.None);
    }

    public void ShowScreen(eScreens screen)
    {
        foreach (var tab in m_Screens)
        {
            tab.m_Menu.SetActive(tab.m_Screen == screen);
            tab.m_Highlight.SetActive(tab.m_Screen == screen);
        }
    }

    public void OnMissionsClick() => ShowScreen(eScreens.Missions);

    public void OnScoutClick() => ShowScreen(eScreens.Scout);

    public void OnChallengeClick() => ShowScreen(eScreens.Challenge);

    protected override void OnStart() => m_FocusScreen = m_DefaultScreen;

    /// <summary>A tab: its content and the highlight of its button.</summary>
    public sealed record GoalsScreen(eScreens m_Screen, SceneObject m_Menu, SceneObject m_Highlight);
}
