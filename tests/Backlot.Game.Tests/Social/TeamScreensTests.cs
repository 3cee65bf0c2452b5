/*
 * Plays the whole game through its driver and checks the team screens: creating a team, its price,
 * the list of teams to join, the tutorial over that list, and the tabs that the menus remember.
 * The tests reach the screens through their shared instances, prepare the player with stored
 * settings such as coins or the last tab, and then read widgets and settings back. Each one boots
 * a profile and clears the popups before it touches a screen. Waits between steps let the game run
 * on, since screens and server answers need time to arrive.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class TeamScreensTests : WholeGame
{
    [Fact]
    public void Creating_checks_the_name_then_the_badge_then_the_price_and_charges_only_for_a_team() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups();
        // With the tutorial marked as done, it does not open over the page and take the tap on the
        // button below.
        User.Instance.SetSetting(TeamTutorialScreen.PP_KEY_TUTORIAL, true);
        User.Instance.SetSetting("Currency_Coins", 6_999);
        TeamMenu.Instance.ShowMenu();
        game.Tap("Create Team").Wait(1);
        var screen = TeamCreationScreen.Instance;
        var (name, shield) = (screen.m_TeamNameErrorIcon, screen.m_ShieldErrorIcon);

        // Blanks alone count as no name. The checks stop at the first failure, so the badge icon
        // stays dark although no badge has been chosen either.
        screen.m_TeamNameInput.Text = "   ";
        screen.OnCreateTeamSelected();
        Assert.Equal((true, false), (name.ActiveSelf, shield.ActiveSelf));
        // The blanks around the name are cut off; the finished team is called "Rovers".
        screen.m_TeamNameInput.Text = "  Rovers ";
        screen.OnCreateTeamSelected();
        Assert.Equal((false, true), (name.ActiveSelf, shield.ActiveSelf));

        game.Tap("Choose").Tap("BRAZIL").Wait(0.5);
        Assert.Equal((TeamIcon.BRAZIL, false), (screen.m_Icon, shield.ActiveSelf));
        // One step up and two down end at 0, so the level cannot go below it. The two steps up
        // that follow make the 20 that the new team is checked for.
        screen.IncreaseLevelLock();
        screen.DecreaseLevelLock();
        screen.DecreaseLevelLock();
        Assert.Equal((0, Texts.Get("Open")), (screen.m_LevelLock, screen.m_LevelLockLabel.Text));
        screen.IncreaseLevelLock();
        screen.IncreaseLevelLock();
        screen.OnLockedSliderChanged();

        // One coin short: the top-up popup, whose retry creates the team once the coins are there.
        screen.OnCreateTeamSelected();
        game.Wait(1);
        Assert.True(game.Shows(nameof(NeedMoreCoinsPopup)));
        // Being turned away costs nothing: the balance is unchanged and no team exists.
        Assert.Equal((6_999, false), (User.Instance.SettingOr("Currency_Coins", 0), TeamManager.Instance.isInTeam));
        NeedMoreCoinsPopup.Instance.HideMenu();
        game.Wait(1);
        User.Instance.SetSetting("Currency_Coins", 7_000);
        screen.OnCreateTeamSelected();
        // The team comes with the server's answer, so the test waits for both the membership and
        // the closing of the screen before it reads either.
        game.Until(() => TeamManager.Instance.isInTeam && !screen.IsScreenActive, what: "the new team");

        var team = TeamManager.Instance.getTeamData!;
        Assert.Equal(("Rovers", TeamIcon.BRAZIL, true, 20), (team.name, team.icon, team.locked, team.lockLevel));
        // The price was 7,000, the whole balance. The fallback of -1 keeps a missing balance from
        // passing as one that was paid down to 0.
        Assert.Equal(0, User.Instance.SettingOr("Currency_Coins", -1));
        Assert.Equal(TeamMenu.Instance.m_ManagementPage.Object, TeamMenu.Instance.currentPage);
    });

    /// <summary>
    /// A price of zero or less is not shown and anyone can pay it. Only the exact word "gems"
    /// selects gems; "Gems" or no currency at all means coins. A balance equal to the price is
    /// enough, while 899 coins do not pay 900 even with 5,000 gems beside them.
    /// </summary>
    [Theory]
    [InlineData(0, null, 0, 0, false, false, true)]
    [InlineData(-5, "gems", 0, 0, false, false, true)]
    [InlineData(900, "gems", 0, 900, true, true, true)]
    [InlineData(900, "Gems", 900, 0, true, false, true)]
    [InlineData(900, null, 899, 5_000, true, false, false)]
    [InlineData(900, "coins", -1, 0, true, false, false)]
    public void The_price_and_its_currency_come_from_the_configuration(int cost, string? currency, int coins, int gems,
        bool shown, bool inGems, bool affordable) => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        // Without a currency the key is left out of the configuration altogether, which is a
        // different case from an empty or unknown value.
        TBS2GlobalConfig.Instance.ConfigKeyValues = Json.ParseMap(currency is null
            ? $$"""{ "TeamCreationCost": {{cost}} }"""
            : $$"""{ "TeamCreationCost": {{cost}}, "TeamCreationCurrency": "{{currency}}" }""");
        // A negative number in the case stands for a player with no stored coins at all.
        if (coins < 0)
            User.Instance.DeleteKey("Currency_Coins");
        else
            User.Instance.SetSetting("Currency_Coins", coins);
        User.Instance.SetSetting("Currency_Gems", gems);

        var page = TeamMenu.Instance.m_JoinPage;
        page.ShowCreationCost();
        // At most one of the two icons is on, and both go dark together with the label when there
        // is no price to show.
        Assert.Equal((shown, shown && !inGems, shown && inGems),
            (page.m_CostLabel.Object.ActiveSelf, page.m_CostCoinsIcon.ActiveSelf, page.m_CostGemsIcon.ActiveSelf));
        Assert.Equal(affordable, TeamCreationScreen.CanAfford());
    });

    [Fact]
    public void The_join_page_lists_only_teams_with_room_that_are_not_the_players_own() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var page = TeamMenu.Instance.m_JoinPage;
        TeamPlayerData[] Members(int count) => [.. Enumerable.Range(0, count).Select(i => new TeamPlayerData { uid = $"m{i}" })];
        TeamData pending = new() { uid = "pending", name = "Pending", locked = true, members = Members(2), score = 150 };
        // Three of the six entries must not be listed: the full team with five members, the one
        // whose captain is the player, and the null. The last team has no member list, which has
        // to count as empty.
        page.UseCache(
        [
            new() { uid = "open", name = "Open", members = Members(4), score = 50 },
            new() { uid = "full", name = "Full", members = Members(5) },
            new() { uid = "mine", name = "Mine", captain = TeamManager.Instance.m_UID, members = Members(1) },
            null,
            pending,
            new() { uid = "closed", name = "Closed", locked = true, score = 999 },
        ], pending, [new() { index = 0, lower = 100, upper = 200 }, new() { index = 1, lower = 0, upper = 99 }]);

        TeamMenu.Instance.ShowMenu();
        game.Wait(1);
        Assert.Equal(["Open", "Pending", "Closed"], page.rows.Select(row => row.teamData!.name));
        // An unlocked team can be joined at once and a locked one must be asked, unless it is the
        // pending team, where the request has already gone out.
        Assert.Equal([JoinableTeam.eState.Join, JoinableTeam.eState.Sent, JoinableTeam.eState.Request],
            page.rows.Select(row => row.state));
        // A score of 50 falls in the second bracket, 150 in the first, and 999 in neither, which
        // gives -1.
        Assert.Equal([1, 0, -1], page.rows.Select(row => row.league));
        Assert.Equal("0/5", page.rows.Last().m_PlayerCountLabel.Text);
        Assert.False(page.m_NoTeamsContainer.ActiveSelf);

        // The tutorial runs over the page until its fourth tap; closed early, it starts again.
        var tutorial = TeamTutorialScreen.Instance;
        Assert.Equal((true, TeamTutorialScreen.eStage.Welcome), (tutorial.IsScreenActive, tutorial.m_CurrentStage));
        tutorial.NextStage();
        tutorial.HideMenu();
        TeamMenu.Instance.OnTabSelected(TeamMenu.TEAMS_TAB_NAME);
        Assert.Equal(TeamTutorialScreen.eStage.Welcome, tutorial.m_CurrentStage);
        // Its example team is one to join: named as a team is, with room for the player.
        var sample = Scene.Find<TutorialJoinableTeam>(includeInactive: true)!;
        string[] names =
            [.. Enumerable.Range(1, TutorialJoinableTeam.kExampleNames).Select(i => Texts.Get($"Teams_Example_{i}"))];
        // Switching the sample off and on shows it anew. One showing could pass by luck if the
        // name or the count differs from time to time, so forty are checked.
        for (int showing = 0; showing < 40; showing++)
        {
            sample.Object.SetActive(false);
            sample.Object.SetActive(true);
            Assert.Contains(sample.m_NameLabel.Text, names);
            Assert.NotEqual("5/5", sample.m_PlayerCountLabel.Text);
        }
        sample.Object.SetActive(false);
        for (int tap = 0; tap < 4; tap++)
            game.Tap("Got it");
        Assert.Equal((false, true), (tutorial.IsScreenActive, tutorial.tutorialComplete));

        // A list with nothing but a full team is as good as an empty one, and null for the pending
        // team and the brackets must be accepted. The tutorial stays closed because it was
        // completed above.
        page.UseCache([new() { uid = "full", members = Members(5) }], null, null);
        TeamMenu.Instance.OnTabSelected(TeamMenu.TEAMS_TAB_NAME);
        Assert.Empty(page.rows);
        Assert.Equal((true, true, false), (page.m_NoTeamsContainer.ActiveSelf, page.m_CreateTeamContainer.ActiveSelf,
            tutorial.IsScreenActive));
    });

    [Fact]
    public void A_tap_beside_the_tutorial_does_what_it_was_aimed_at_and_the_tutorial_comes_back_next_time() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Veteran).ClearPopups().Tap("Teams").UntilScreen(nameof(TeamTutorialScreen), 5);
        // The button lies on the page under the tutorial, and the tap must still reach it.
        game.TapOnSight("Create Team").Wait(1);
        Assert.True(game.Shows(nameof(TeamCreationScreen)), game.Screen);
        // Leaving this way does not count as completing the tutorial, and that is what lets it
        // open again.
        Assert.False(TeamTutorialScreen.Instance.tutorialComplete);
    });

    [Fact]
    public void Both_menus_open_on_the_tab_they_were_left_on() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        User.Instance.SetSetting(TeamTutorialScreen.PP_KEY_TUTORIAL, true);
        var menu = TeamMenu.Instance;
        menu.ShowMenu();
        game.Wait(1);
        Assert.Equal(menu.m_JoinPage.Object, menu.currentPage);
        // Offline, the join page says that it needs the connection.
        Assert.True(game.Shows(nameof(Message)));
        game.Tap("OK").Tap("Messages").Wait(0.5);
        menu.HideMenu();
        // Hiding the menu also switches off its open page, so the next opening has to find the tab
        // through the stored setting.
        Assert.False(menu.m_MessagesPage.Object.ActiveSelf);
        menu.ShowMenu();
        Assert.Equal((menu.m_MessagesPage.Object, "Messages"),
            (menu.currentPage, User.Instance.SettingOr(TeamMenu.PPKEY_LAST_TAB, "")));
        menu.HideMenu();
        // A stored name that belongs to no tab opens the menu without a page, and the setting is
        // left as it was.
        User.Instance.SetSetting(TeamMenu.PPKEY_LAST_TAB, "Bogus");
        menu.ShowMenu();
        Assert.Equal((null, "Bogus"), (menu.currentPage, User.Instance.SettingOr(TeamMenu.PPKEY_LAST_TAB, "")));
        menu.HideMenu();
        game.Wait(1);

        var events = TeamEventsScreen.Instance;
        events.ShowMenu();
        game.Wait(1);
        Assert.Equal((TeamEventsScreen.TAB_PLAYERS, 1f, false),
            (events.m_ActivePageName, events.m_GlobalButton!.Alpha, events.m_EventOverview!.Object.ActiveSelf));
        // Offline, the board says that it needs a connection.
        game.Tap("OK").Tap("Event").Wait(0.5);
        Assert.Equal((TeamEventsScreen.TAB_INFO, 0.3f, true, false),
            (events.m_ActivePageName, events.m_LocalButton!.Alpha, events.m_EventOverview.Object.ActiveSelf,
                events.m_PlayersPage.ActiveSelf));
        events.HideMenu();
        events.ShowMenu();
        Assert.Equal(TeamEventsScreen.TAB_INFO, events.m_ActivePageName);
        events.HideMenu();
        // This screen treats an unknown name differently from the team menu: it falls back to the
        // players' tab.
        User.Instance.SetSetting(TeamEventsScreen.PPKEY_LAST_TAB, "Nonsense");
        events.ShowMenu();
        Assert.Equal((TeamEventsScreen.TAB_PLAYERS, false), (events.m_ActivePageName, events.m_InfoPage.ActiveSelf));
    });

    [Fact]
    public void The_chosen_board_of_players_is_lit_as_the_chosen_tab_is() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var events = TeamEventsScreen.Instance;
        events.ShowMenu();
        // Offline, the board says that it needs a connection.
        game.Wait(1).Tap("OK");
        var filter = events.m_PlayersPage.Get<PlayerLeaderboardFilter>()!;
        // Alpha alone is not enough, because a light under a hidden parent may still have its full
        // alpha.
        static bool Lit(Widget light) => light.Object.ActiveInHierarchy && light.Alpha == 1;
        Assert.Equal((true, true, false),
            (events.m_PlayersTabCover.ActiveInHierarchy, Lit(filter.m_GoalsIndicator), Lit(filter.m_TrophiesIndicator)));
        // The two lights must swap: lighting the new choice without dimming the old one would fail
        // here.
        game.Tap("Trophies").Wait(0.5);
        Assert.Equal((false, true), (Lit(filter.m_GoalsIndicator), Lit(filter.m_TrophiesIndicator)));
    });
}
