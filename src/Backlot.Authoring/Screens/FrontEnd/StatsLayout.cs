/*
 * Builds the player card as a window of labels, icons and figures whose values start empty, with
 * references kept on the StatsScreen so that it can reach them. The screen is made first, then the
 * parts that need its methods or its labels are built and stored back on it, and last they are
 * laid out.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The player's card, which the main menu opens.</summary>
internal static class StatsLayout
{
    public static SceneObject Build()
    {
        var screen = new StatsScreen
        {
            m_Popup = true,
            m_LabelName = Headline("", 44).AtMost(480),
            m_LabelLevel = Heading("", 30).Tinted(Ink.Gold),
            m_LabelLeagueRank = Text("", 24).Tinted(Ink.Mist),
            m_1v1BracketIcon = Icon(Icons.Trophy, 30),
            m_LabelTrophies = Heading("", 32),
            m_Label1v1Wins = Heading("", 32),
            m_LabelBestEndless = Heading("", 32),
            m_ShinpadIcon = Photo(96, 96),
            m_LabelTeamRank = Heading("", 24).AtMost(260),
        };
        // Shows the last of the league icons to begin with, so ICONS must have at least one entry
        // when this runs.
        var leagueIcon = Icon(LeagueIcon.ICONS[^1], 52);
        screen.m_LeagueIcon = leagueIcon.Object.Add(new LeagueIcon());
        var eventLeague = Row(leagueIcon,
                Column(Text(Words.Key("Stats_EventLeague"), 20).Tinted(Ink.Mist), screen.m_LabelTeamRank).Items(Align.Start).Spaced(0))
            .Spaced(10);
        screen.m_TeamRank = eventLeague.Object;
        var shinpads = Column(Text(Words.Key("Stats_Shinpads"), 22).Tinted(Ink.Mist), screen.m_ShinpadIcon).Spaced(4);
        var share = PrimaryButton(Words.Key("Stats_Share"), screen.TakeScreenShot).Hidden();
        // Built by hand and added to the window below, so that the screen holds the button's
        // object and can list it in m_ScreenshotDisable.
        var exit = CloseButton(screen.HideMenu).Pinned(Pivot.TopRight, -20);
        (screen.m_ShinpadRoot, screen.m_ShareButton, screen.m_ExitButton) = (shinpads.Object, share.Object, exit.Object);
        screen.m_ScreenshotDisable = [share.Object, exit.Object];
        var avatar = SignInLayout.Avatar(Icons.Ball, 96, out screen.m_FacebookAvatar);
        return Screen(screen, Window(Words.Key("Stats_Title"),
                Row(avatar, Column(screen.m_LabelName, screen.m_LabelLevel,
                    Row(screen.m_1v1BracketIcon, screen.m_LabelLeagueRank).Spaced(6)).Spaced(4)).Spaced(16),
                Row(
                    Figure(Icons.Trophy, "Stats_Trophies", screen.m_LabelTrophies),
                    Figure("Icon_Graphic_Target", "Stats_Wins", screen.m_Label1v1Wins),
                    Figure(Icons.Ball, "Stats_Best", screen.m_LabelBestEndless)).Spaced(16),
                Row(eventLeague, shinpads).Spaced(40),
                share)
            .With(exit))
            .InFront();
    }

    /// <summary>
    /// The caller passes in a label that the screen also keeps, so a value set there shows in the
    /// card. Three cards and two gaps of 16 take 542.
    /// </summary>
    private static Sprite Figure(string icon, string key, Label value) =>
        Card(Icon(icon, 64), value, Text(Words.Key(key), 22).Tinted(Ink.Mist).AtMost(150)).Spaced(4).Wide(170);
}
