/*
 * Puts the team events screen together from the pages that EventBoardsLayout builds. Build makes
 * the overview and the pages first, collecting their boards through out parameters, then the tabs,
 * whose callbacks need the finished screen object, and last the region buttons, whose lights go to
 * the screen and to three boards. The four pages share one box and all start hidden, so the screen
 * must show one of them.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The running team event: its information and its three boards, each on a tab, with the region switch.</summary>
internal static class TeamEventsLayout
{
    public static SceneObject Build()
    {
        // Made before the screen because PlayersPage takes its object; it starts hidden.
        var overview = EventBoardsLayout.Overview(out var block).Hidden();
        // The tab backgrounds and covers can't be set yet, since the tabs call this screen; the
        // EventTab calls below fill them.
        var screen = new TeamEventsScreen
        {
            m_DefaultTabColour = Ink.Steel,
            m_ActiveTabColour = Ink.Blue,
            m_InfoPage = EventBoardsLayout.InfoPage(),
            m_PlayersPage = EventBoardsLayout.PlayersPage(overview.Object, out var filter, out var goals, out var trophies),
            m_TeamsPage = EventBoardsLayout.TeamsPage(out var teamBoard),
            m_FriendsPage = EventBoardsLayout.FriendsPage(),
            m_GoalTrophiesFilterPanel = filter.Object,
            m_InfoTabBg = null!,
            m_PlayersTabBg = null!,
            m_TeamsTabBg = null!,
            m_FriendsTabBg = null!,
            m_InfoTabCover = null!,
            m_PlayersTabCover = null!,
            m_TeamsTabCover = null!,
            m_FriendsTabCover = null!,
            m_EventOverview = block,
        };
        // The out arguments write straight into the screen's fields, so each call both makes a tab
        // and fills its two null! fields. A new tab needs its own pair of fields.
        var info = EventTab(Words.Key("TeamEvents_Info"), Icons.Info, screen.onInfoTabSelected, out screen.m_InfoTabBg,
            out screen.m_InfoTabCover);
        var players = EventTab(Words.Key("TeamEvents_Players"), "Icon_Player", screen.onPlayersTabSelected,
            out screen.m_PlayersTabBg, out screen.m_PlayersTabCover);
        var teams = EventTab(LocalisationEnum.Teams, "Icon_Teams", screen.onTeamsTabSelected, out screen.m_TeamsTabBg,
            out screen.m_TeamsTabCover);
        var friends = EventTab(Words.Key("TeamEvents_Friends"), Icons.Star, screen.onFriendsTabSelected,
            out screen.m_FriendsTabBg, out screen.m_FriendsTabCover);

        // The lights come back as separate objects because the screen and the boards both need
        // them.
        var global = Region(Words.Key("TeamEvents_Global"), "Glyph_Globe", screen.onGlobalRegionSwitch, out var globalLit);
        var local = Region(Words.Key("TeamEvents_Local"), "Glyph_Flag", screen.onLocalRegionSwitch, out var localLit);
        (screen.m_GlobalButton, screen.m_LocalButton, screen.m_GlobalLocalHighlight) =
            (global.Require<Widget>(), local.Require<Widget>(), [globalLit, localLit]);
        // These boards hold the very same two lights as the screen, so a change made through one
        // of them shows for all. The friends board is not among them, as FriendsPage doesn't hand
        // it back.
        foreach (EventLeaderboardBase board in (EventLeaderboardBase[])[goals, trophies, teamBoard])
            (board.m_GlobalButtonHighlight, board.m_LocalButtonHighlight) = (globalLit, localLit);

        // The overview, filter and region buttons sit in a row of their own above the pages, so
        // switching pages doesn't remove them; each has to be shown or hidden separately.
        return Screen(screen, Page(TitleBar(Words.Key("Leaderboards"), screen.BackButton),
            Row(info, players, teams, friends).Spaced(10),
            Row(overview, filter, Spacer(), global, local).Spaced(10).Items(Align.Start).Stretched(),
            Box(screen.m_InfoPage, screen.m_PlayersPage, screen.m_TeamsPage, screen.m_FriendsPage).Named("Event Pages").Growing()
                .Stretched()));
    }

    // A tab's sprite takes the active or the default colour; its cover marks it while it is current.
    private static Button EventTab(Words words, string icon, Action onClick, out Sprite background, out SceneObject cover)
    {
        // The background is the sprite on the tab's own object, so colouring it recolours the tab
        // itself, while the cover is a separate object that can be switched on and off.
        var tab = Tab(words, out cover, onClick, icon).AtLeast(200);
        background = tab.Require<Sprite>();
        return tab;
    }

    private static Button Region(Words words, string icon, Action onClick, out SceneObject highlight) =>
        Tab(words, out highlight, onClick, icon).AtLeast(150);
}
