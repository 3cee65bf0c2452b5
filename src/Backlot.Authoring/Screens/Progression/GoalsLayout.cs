using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The goals menu: the token hunt, the daily word and the missions, each on a tab.</summary>
internal static class GoalsLayout
{
    public static SceneObject Build()
    {
        var (hunt, word, missions) = (HuntLayout.Tab(), DailyWordLayout.Tab(), MissionLayout.Tab());
        var menu = new GoalsMenu { m_DefaultScreen = GoalsMenu.eScreens.Scout };
        var tabs = Row(
            Tab(LocalisationEnum.WeeklyHuntTab, out var huntLit, menu.OnScoutClick, "Icon_Token").Wide(300),
            Tab(LocalisationEnum.DailyWord, out var wordLit, menu.OnChallengeClick, "Icon_DailyChallenge").Wide(300),
            Tab(LocalisationEnum.Missions, out var missionsLit, menu.OnMissionsClick, "Icon_Graphic_Target").Wide(300));
        menu.m_Screens =
        [
            new(GoalsMenu.eScreens.Scout, hunt.Object, huntLit),
            new(GoalsMenu.eScreens.Challenge, word.Object, wordLit),
            new(GoalsMenu.eScreens.Missions, missions.Object, missionsLit),
        ];
        return Screen(menu, Page(TitleBar(LocalisationEnum.GoalsMenu, menu.BackButton, StoreKit.Wallet()),
            tabs, Box(hunt, word, missions).Named("Tab Pages").Growing().Stretched()));
    }

    /// <summary>Hidden from the start, since a tab reads the player's data as it shows.</summary>
    public static Panel TabPanel(string name, params SceneElement[] content) =>
        Panel(name, Depths.Page + 1, content).FadingIn().Hidden();
}
