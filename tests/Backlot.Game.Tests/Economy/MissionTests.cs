/*
 * Follows missions from storage to payout: groups restored from preferences, cards skipped for
 * gems on the missions page, and finished missions counted on the goals page. The tests arrange a
 * case in MissionManager's live groups, pool and last-run list, then drive the screens by taps and
 * keys. Cards are matched to their Mission objects, so the data and what is shown are checked
 * together.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class MissionTests : WholeGame
{
    private static MissionManager Missions => MissionManager.Instance;

    private static int Gems => User.Instance.SettingOr("Currency_Gems", 0);

    [Fact]
    public void A_stored_group_comes_back_and_damaged_ones_are_drawn_anew() => Play(game =>
    {
        const string kRareJump = """{"m_Name":"k_jump_30","m_Counter":4.0,"m_Complete":false,"m_MissionType":"Rare"}""";
        const string kStart = """{"kVersion":1,"m_debugName":"","m_missions":[""";
        // The preferences are written in the boot's own callback, to be there when the groups are
        // loaded: one is no valid JSON, one has no missions, and one mixes a good mission with an
        // unknown name.
        game.Boot(() =>
        {
            Preferences.SetString("MissionGroup_0", "{broken");
            Preferences.SetString("MissionGroup_1", """{"m_missions":[]}""");
            Preferences.SetString("MissionGroup_2", kStart + kRareJump + """,{"m_Name":"withdrawn"}]}""");
        });

        // Three groups of three: a mission drawn twice, within a group or across two, would bring
        // the count below nine.
        Assert.Equal(9, Missions.GetActiveMissions().SelectMany(group => group.GetGroupIDs()).Distinct().Count());
        Assert.Equal(3, Missions.GetActiveMissions().DistinctBy(group => group.TopMission?.m_ObjectiveType).Count());
        // The known mission keeps its counter of 4.0 and its place, and the opening brace after it
        // shows that another mission has taken the place of the unknown one.
        Assert.StartsWith($"{kStart}{kRareJump},{{", Preferences.GetString("MissionGroup_2"));
    });

    [Fact]
    public void Only_a_top_card_can_be_skipped_and_an_empty_pool_refuses_before_charging() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups().Tap("GoalsMenu").Tap("Missions").Wait(1);
        var (group, stack) = (Missions.GetActiveMissions()[0], Scene.Find<MissionsPage>()!.m_CardGroups[0]);
        // The cost is read before the skip, while the mission is still on top, so gems is the
        // balance expected after exactly one payment.
        var (before, gems) = (group.Missions, Gems - group.Missions[0].GetSkipCost());
        // The only mission left to draw repeats a top mission's objective.
        var last = new Mission { m_Name = "last", m_ObjectiveType = before[0].m_ObjectiveType };
        Missions.m_MissionPool = [last];

        Skip();
        // The skipped mission leaves the front, the other two move up and the drawn one goes to
        // the bottom. The skipped one returns to the pool, which is why it is alone there.
        Assert.Equal([before[1], before[2], last], group.Missions);
        Assert.Equal((gems, before[0]), (Gems, Missions.m_MissionPool.Single()));
        Assert.Contains("\"last\"", Preferences.GetString("MissionGroup_0"));

        Missions.m_MissionPool.Clear();
        // With nothing left to draw, the card can still be tapped and confirmed; the refusal comes
        // after that and must leave both the gems and the top card alone.
        Skip();
        Assert.Equal((gems, before[1]), (Gems, stack.GetTopMission()));

        void Skip()
        {
            // Fails unless exactly one card in the stack has its skip button enabled, and the next
            // line requires it to be the top mission's.
            var card = Assert.Single(stack.GetAllInChildren<MissionCard>(), card => card.m_SkipButton.IsEnabled);
            Assert.Same(group.TopMission, card.MissionData);
            // Taps a point on this very button, since a name alone would not say which stack's
            // card is meant.
            game.TapAt(card.m_SkipButton.Require<HitArea>().FindReachablePoint()!.Value).Tap("Yes").Wait(1);
        }
    });

    [Fact]
    public void A_rare_card_beneath_the_top_shows_its_marker_only_once_it_comes_to_the_top() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups().Tap("GoalsMenu");
        var group = Missions.GetActiveMissions()[^1];
        var (top, rare) = (group.Missions[0], group.Missions[1]);
        // Set before the missions page is opened, so that the cards are first shown with the rare
        // type in place.
        rare.m_MissionType = Mission.EMissionType.Rare;
        game.Tap("Missions").Wait(1);
        var stack = Scene.Find<MissionsPage>()!.m_CardGroups[^1];

        // The marker stands out past the card's edge, so beneath the top card it would peek out from behind it.
        Assert.False(CardOf(rare).m_RareCorner.ActiveInHierarchy);
        game.TapAt(CardOf(top).m_SkipButton.Require<HitArea>().FindReachablePoint()!.Value).Tap("Yes").Wait(1);
        Assert.True(CardOf(rare).m_RareCorner.ActiveInHierarchy);

        MissionCard CardOf(Mission mission) =>
            Assert.Single(stack.GetAllInChildren<MissionCard>(), card => card.MissionData == mission);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_goals_page_pays_each_rare_bonus_once_however_it_is_hurried(int taps) => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups();
        var (gems, done) = (Gems, Missions.m_MissionPool[..4]);
        // Marks the first and the last of the four, and the sum at the end counts only these two
        // bonuses.
        done[0].m_MissionType = done[3].m_MissionType = Mission.EMissionType.Rare;
        Missions.ClearSessionList();
        Missions.GetCompletedLastRun().AddRange(done);

        GoalsEndScreen.Instance.ShowMenu();
        // No taps lets the count run its course; three presses, two frames apart, hurry it while
        // it is still going.
        for (int tap = 0; tap < taps; tap++)
            game.Frames(2).Press(Key.Enter);
        game.Until(() => game.Texts.Contains("Click to continue")).Press(Key.Enter).UntilScreen(nameof(MainMenuScreen), 1);

        Assert.Equal(gems + done[0].m_BonusCount + done[3].m_BonusCount, Gems);
    });

    [Fact]
    public void Every_point_of_a_second_deal_of_cards_reaches_the_goals_page_bar() => Play(game =>
    {
        game.Boot(Profiles.Rich).ClearPopups();
        var page = GoalsEndScreen.Instance;
        // One more completed mission than the page deals at once, so the points are counted in two rounds.
        var done = Missions.m_MissionPool[..(page.m_MissionCardCount + 1)];
        Missions.ClearSessionList();
        Missions.GetCompletedLastRun().AddRange(done);

        // Worked out before the page opens, from the score it starts with. With 100 points to a
        // level, a total of 130 would leave the bar at 30.
        int points = Missions.CurrentScore + done.Sum(mission => mission.GetPoints());

        page.ShowMenu();
        game.Until(() => game.Texts.Contains("Click to continue"));

        // The bar starts again from empty each time that it fills.
        Assert.Equal(points % Missions.PointsForCurrentLevel, page.m_LevelProgress.Value);
    });
}
