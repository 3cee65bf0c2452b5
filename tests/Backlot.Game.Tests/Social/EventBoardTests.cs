/*
 * Checks the event leaderboards, the event page with its league panels, the prize popup and the
 * short board of the score pages. Most tests boot the game and then either open the pages by
 * tapping or hand the panels their brackets and entries directly, which gives exact figures to
 * compare. A lower bracket number is a higher league throughout, so a team in 3 has earned the
 * leagues 3 and up. AssertLaidOut compares a board's grid with the reply it was built from, while
 * the score page window is worked out without a game.
 */
using Backlot.Playtest;
using static Backlot.Game.LeaderboardEventManager;

namespace Backlot.Game.Tests;

public class EventBoardTests : WholeGame
{
    [Fact]
    public void A_board_lists_its_rows_league_by_league_and_marks_the_players_row() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Returning).ClearPopups().Tap("Leaderboards").Wait(2);
        var board = Scene.Find<PlayerEventLeaderboard>()!;
        // Nothing has been tapped yet, so this is the scope a board starts with, and it's already
        // stored.
        Assert.Equal("GLOBAL", Preferences.GetString(EventLeaderboardBase.SCOPE_PLAYERPREF_KEY));
        AssertLaidOut(board, BOARD_TYPE.PLAYERS_GLOBAL);

        // The local board is the player's league and those beside it, and the choice is kept for every board.
        game.Tap("Local").Wait(2);
        Assert.Equal("LOCAL", Preferences.GetString(EventLeaderboardBase.SCOPE_PLAYERPREF_KEY));
        var rows = AssertLaidOut(board, BOARD_TYPE.PLAYERS_LOCAL);
        Assert.All(rows, row => Assert.InRange(row.bracket, 5, 6));
        game.Tap("Teams").Wait(2);
        // The team board was never told its scope; it takes it from the preference that the tap on
        // Local wrote.
        Assert.Equal(EventLeaderboardBase.BOARD_SCOPE.LOCAL, Scene.Find<TeamEventLeaderboard>()!.m_Scope);
    });

    [Fact]
    public void Offline_the_boards_and_the_event_page_say_they_need_a_connection() => Play(game =>
    {
        // The popup has to be dismissed first; the notice checked below stays on the page after
        // it.
        game.Boot(Profiles.Returning).ClearPopups().Tap("Leaderboards").Wait(1).UntilScreen(nameof(Message)).Tap("Ok").Wait(1);
        string needed = Texts.Get(LocalisationEnum.NeedConnection);
        var notice = Scene.Find<PlayerEventLeaderboard>()!.m_FailureNotice!;
        Assert.True(notice.Object.ActiveInHierarchy);
        Assert.Equal(needed, notice.Text);

        game.Tap("Event").Wait(1).UntilScreen(nameof(Message)).Tap("Ok").Wait(1);
        var info = Scene.Find<EventInfoPage>()!;
        Assert.True(info.m_FailureNotice!.Object.ActiveInHierarchy);
        // Without data the league cards must be hidden, or they'd show whatever they were built
        // with.
        Assert.All(info.m_EventLeagues, league => Assert.False(league.Object.ActiveInHierarchy));
        Assert.Equal(needed, info.m_FailureNotice.Text);
    });

    [Fact]
    public void League_panels_award_a_league_and_those_below_it_and_the_prize_popup_pays_each_kind_once() => Play(game =>
    {
        game.Boot(Profiles.Veteran).ClearPopups();
        var panels = Scene.Find<EventInfoPage>(includeInactive: true)!.m_EventLeagues;
        var team = new TeamLeaderboardEntry { bracket = 3, score = 250 };
        // Every bracket runs from 100 to 300, so the team's score of 250 fills (250 - 100) / (300
        // - 100) = 0.75 of the bar.
        LeaderboardBracket Bracket(int index) => new() { index = index, lower = 100, upper = 300 };
        // Zip stops at the shorter list, so just the first three panels are set: one league above
        // the team's, its own and one below.
        foreach (var (panel, league) in panels.Zip([2, 3, 4]))
            panel.SetActive(team, Bracket(league), league, """{"Coin":100}""");
        game.Frames(2);
        var (above, same, below) = (panels[0], panels[1], panels[2]);
        Assert.Equal((false, false), (above.m_UserFillSprite.Object.ActiveSelf, Awarded(above)));
        Assert.Equal((0.75f, true, "250"), (same.m_UserFillSprite.FillAmount, Awarded(same), same.m_UserScoreLabel.Text));
        var bar = same.m_UserFillSprite;
        // Both ends of the bar are taken to world space, as the marker's position is. On a bar
        // from 100 to 300 the marker would belong at 250.
        float bottom = bar.Transform.TransformPoint(new Vector3(0, bar.LocalRect.Y, 0)).Y;
        float top = bar.Transform.TransformPoint(new Vector3(0, bar.LocalRect.YMax, 0)).Y;
        Assert.Equal(bottom + 0.75f * (top - bottom), (float)same.m_UserPosition.Position.Y, 1);
        // A league already passed shows a full bar and its award, but no marker, since the team's
        // score isn't in it.
        Assert.Equal((true, 1f, true, false), (below.m_UserFillSprite.Object.ActiveSelf, below.m_UserFillSprite.FillAmount,
            Awarded(below), below.m_UserPosition.Object.ActiveSelf));

        // A team of an empty range fills it; without a team the page starts at the second league.
        same.SetUser(team, new LeaderboardBracket { index = 3, lower = 400, upper = 400 });
        Assert.Equal(1f, same.m_UserFillSprite.FillAmount);
        var page = Scene.Find<EventInfoPage>(includeInactive: true)!;
        page.SetLeaguesToActive(new() { brackets = [.. Enumerable.Range(0, 7).Select(Bracket)], data = [] },
            new() { brackets = [new() { rewards = """{"Gem":5}""" }] });
        // Six panels' worth of leagues, 1 to 6, are shown here; league 0 has no panel when there
        // is no team.
        Assert.Equal(TeamManager.GetLeagueName(1), panels[0].m_LeagueLabel.Text);
        Assert.Equal(TeamManager.GetLeagueName(6), panels[^1].m_LeagueLabel.Text);
        Assert.False(panels[0].m_RewardContainer.m_AmountLabel.Object.ActiveSelf);

        // At the start of a level the event's experience brings no new level, whose prizes would fill the wallet too.
        var user = User.Instance;
        user.SetSetting("Currency_Trophies", user.GetTrophiesForLevel(user.Level));
        // The balances are noted before any prize is added. The experience is looked up for the
        // present level, which the payout could otherwise change.
        int coins = user.SettingOr("Currency_Coins", 0), gems = user.SettingOr("Currency_Gems", 0);
        int trophies = user.SettingOr("Currency_Trophies", 0), experience = TBS2GlobalConfig.Instance.GetActionXP(user.Level, "TeamEvent");
        // A leftover entry that showing the popup has to remove, as checked below.
        user.SetSetting("PendingEventRewards", "|{}");
        EventPrizePopup.AddPrizes(
        [
            new(ItemRewarder.REWARD.Coin, 100), new(ItemRewarder.REWARD.Gem, 5), new(ItemRewarder.REWARD.Coin, 50),
            new(ItemRewarder.REWARD.Boots, 0, "Tav_Harbour_Boots"),
        ]);
        // Prizes of one kind merge into the place of the first: 100 and 50 coins become 150 ahead
        // of the gems. The boots keep an entry of their own, with an amount of 0.
        Assert.Equal([(ItemRewarder.REWARD.Coin, 150), (ItemRewarder.REWARD.Gem, 5), (ItemRewarder.REWARD.Boots, 0)],
            EventPrizePopup.Waiting.Select(prize => (prize.m_RewardType, prize.m_Amount)));
        var popup = EventPrizePopup.Instance;
        Assert.True(popup.ReadyToDisplayMessage());
        // The popup is told that it will show before it is opened, the order in which a message is
        // brought up.
        popup.OnMessageManagerWillShow();
        popup.ShowMenu();
        game.Wait(1);
        // Coins grow by 150 and gems by 5, each once, and the trophies by the event's experience.
        Assert.Equal((coins + 150, gems + 5, trophies + experience),
            (user.SettingOr("Currency_Coins", 0), user.SettingOr("Currency_Gems", 0), user.SettingOr("Currency_Trophies", 0)));
        Assert.False(user.GetSetting("PendingEventRewards", out string _));
        Assert.Equal(3, popup.m_Grid.GetAllInChildren<EventInfoReward>().Count());
        // With the prizes paid nothing is waiting, so the popup mustn't ask to be shown again.
        Assert.False(popup.ReadyToDisplayMessage());
        // The boots appear in the grid but aren't handed over. An item the store doesn't know also
        // counts as not owned.
        Assert.False(StoreManager.Instance.FindItemName("Boots", "Tav_Harbour_Boots")?.IsOwned() ?? false);
    });

    [Theory]
    // The team's league, none for a player without a team, who sees the league where a new team starts.
    [InlineData(5, 1024, 768)]
    [InlineData(5, 800, 600)]
    [InlineData(null, 1024, 768)]
    [InlineData(0, 800, 600)]
    public void The_event_page_opens_with_the_teams_own_league_in_view(int? league, int width, int height) => Play(game =>
    {
        game.Boot(Profiles.Veteran).ClearPopups();
        // The size is set before the screen opens, so that the page is laid out for it from the
        // start.
        Screen.Resize(width, height);
        // No league means an empty list, so the page finds no row to take a team's league from.
        TeamLeaderboardEntry[] rows = league is { } bracket ? [new() { uid = "rovers", bracket = bracket, score = 250 }] : [];
        if (league is not null)
            TeamManager.Instance.team = new TeamData { uid = "rovers", name = "Backlot Rovers" };
        TeamEventsScreen.Instance.ShowMenu();
        game.Wait(1).Tap("OK").Tap("Event").Wait(1).Tap("OK");
        var page = Scene.Find<EventInfoPage>()!;
        // The page gets its brackets and rows directly, so the league under test doesn't depend on
        // a server's reply.
        page.SetLeaguesToActive(
            new() { brackets = [.. Enumerable.Range(0, 7).Select(index => new LeaderboardBracket { index = index })], data = rows },
            null);
        game.Wait(1);

        // A player without a team is shown the last league, index MAX_TEAM_LEAGUES - 1.
        string own = TeamManager.GetLeagueName(league ?? TeamManager.MAX_TEAM_LEAGUES - 1);
        var card = Array.Find(page.m_EventLeagues, panel => panel.m_LeagueLabel.Text == own)!;
        var panel = card.GetInParents<Panel>()!;
        // The panel's region and the card are both brought to screen coordinates, as they can't be
        // compared in their own spaces.
        var (window, shown) = (WidgetSpace.OnScreen(panel.Region, panel.Transform), card.Object.Require<Widget>().ScreenRect);
        // Only the sideways extent counts, and one unit of slack at each edge absorbs rounding.
        Assert.True(shown.X >= window.X - 1 && shown.XMax <= window.XMax + 1,
            $"The card of {own} stands at {shown.X}..{shown.XMax}, the window shows {window.X}..{window.XMax}.");
    });

    [Theory]
    // Rows by league; the player's id is "me".
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 5 }, 10, 5, 7, 5)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5 }, 10, 5, 7, 4)]
    [InlineData(new[] { 4, 4, 4 }, 0, 5, 0, 3)]
    [InlineData(new[] { 4, 4, 4, 4, 4 }, 4, 3, 2, 3)]
    [InlineData(new[] { 4, 0, 0 }, -1, 5, 1, 2)]
    public void The_score_pages_board_ends_with_the_players_row_within_his_league(int[] leagues, int me, int tiles, int start,
        int shown)
    {
        // With me at -1 no row gets the player's id, which is the case of a player missing from
        // the board.
        var rows = leagues.Select((league, i) => new PlayerLeaderboardEntry { uid = i == me ? "me" : $"p{i}", bracket = league })
            .ToArray();
        // The window starts at the later of two rows: the first of the player's league and the one
        // that puts him last. With me 10, five tiles and a league from row 7 that is max(7, 6) =
        // 7; with me 4 and three tiles it's max(0, 2) = 2. Without him it opens at row 1, where
        // league 0 begins.
        var (first, league, found) = EndScreenLeaderboardController.Window(rows, "me", tiles);
        Assert.Equal((start, me >= 0), (first, found));
        // The window may run past the board or into the next league, and such tiles don't count.
        // In the second case rows 7 to 11 are covered, but row 11 is in league 5, which leaves 4.
        Assert.Equal(shown, Enumerable.Range(first, tiles).Count(i => i < rows.Length && rows[i].bracket == league));
    }

    private static bool Awarded(EventInfoLeague panel) => panel.m_RewardContainer.m_AwardedContainer!.ActiveSelf;

    // Every league opens with its divider, the rows follow in board order, and only the player's row is marked.
    private static PlayerLeaderboardEntry[] AssertLaidOut(EventLeaderboardBase board, BOARD_TYPE kind)
    {
        WispNetRequest? reply = null;
        // The callback has to run before this call returns, because the reply is read on the next
        // line. Callers therefore give the board time to load first.
        LeaderboardEventManager.Instance.FetchLeaderboard(kind, request => reply = request);
        var rows = ((ActiveEventPlayerLeaderboardResponse)reply!.wispnetResponse!).board!.data!;
        List<string> expected = [];
        foreach (var row in rows)
        {
            // The empty list stands for the first row and is tested first, so the index never
            // drops to -1. Leagues 5, 5, 6 give divider, row, row, divider, row.
            if (expected.Count == 0 || rows[Array.IndexOf(rows, row) - 1].bracket != row.bracket)
                expected.Add($"{row.bracket} 0");
            expected.Add($"{row.bracket} {row.position} {row.name}");
        }
        var children = board.m_EntriesGrid!.Transform.Children.Where(child => child.Object.ActiveSelf).ToList();
        // Names are compared as whole lists, so a missing divider, a surplus row or a wrong order
        // all fail.
        Assert.Equal(expected, children.Select(child => child.Object.Name));
        string me = TeamManager.Instance.m_UID;
        // Dividers carry no EventPlayerEntry and drop out here. A row is marked when its
        // background has the user colour.
        var marked = children.Select(child => child.Object.Get<EventPlayerEntry>())
            .Where(entry => entry is not null && entry.m_Background!.Colour == entry.m_UserColour).ToList();
        // The backend numbers a player who hasn't named himself; he reads himself as "You".
        Assert.Equal(("Player 1", "You"), (rows.Single(row => row.uid == me).name, Assert.Single(marked)!.m_PlayerName.Text));
        return rows;
    }
}
