namespace Backlot.Game.Tests;

public class TeamNoticeTests
{
    [Theory]
    [InlineData("TeamPromo@1 TeamDemo@2", "TeamDemo@2")]
    [InlineData("PlayerAccepted@1 PlayerMVPPromo@2", "PlayerAccepted@1")]
    [InlineData("PlayerMVPPromo@1 PlayerKicked@2", "PlayerKicked@2")]
    [InlineData("PlayerKicked@3 PlayerAccepted@1", "PlayerKicked@3")]
    [InlineData("PlayerPromo@1 TeamPromo@2", "PlayerPromo@1 TeamPromo@2")]
    [InlineData("PlayerPromo@9 EventReward@3 PlayerDemo@4", "EventReward@3 PlayerPromo@9")]
    [InlineData("PlayerMVPDemo@5 PlayerMVPPromo@5", "PlayerMVPDemo@5")]
    [InlineData("PlayerAccepted@1 Nonsense@2", "PlayerAccepted@1")]
    public void Queued_notices_merge_by_kind_and_come_oldest_first(string arriving, string queued) => Stage.Run(_ =>
    {
        TeamNotificationScreen.AddNotifications([.. arriving.Split(' ').Select(Parse)]);
        Assert.Equal(queued, string.Join(' ', TeamNotificationScreen.Queued.Select(notice => $"{notice.rawType}@{notice.timestamp}")));
    });

    [Fact]
    public void A_team_is_in_the_first_bracket_that_holds_its_score() => Stage.Run(_ =>
    {
        LeaderboardBracket?[] brackets = [null, new() { index = 0, lower = 0, upper = 99 }, new() { index = 1, lower = 100, upper = 199 }];
        foreach (var (score, league) in new[] { (0, 1), (100, 2), (199, 2), (250, -1) })
            Assert.Equal(league, TeamManager.GetLeagueFromBracket(brackets, new TeamData { score = score }));
        Assert.Equal(-1, TeamManager.GetLeagueFromBracket([], new TeamData()));
        Assert.Equal(-1, TeamManager.GetLeagueFromBracket(brackets, null));
    });

    [Fact]
    public void A_cached_team_list_is_fetched_again_after_a_minute_or_at_once_when_asked() => Stage.Run(stage =>
    {
        var timer = new TeamCacheTimer(60);
        Assert.True(timer.CanRefreshCache());
        stage.Clock.Skip(TimeSpan.FromSeconds(59));
        Assert.False(timer.CanRefreshCache());
        stage.Clock.Skip(TimeSpan.FromSeconds(2));
        Assert.True(timer.CanRefreshCache());
        timer.RequestRefresh();
        Assert.True(timer.CanRefreshCache());
        Assert.False(timer.CanRefreshCache());
    });

    private static Notification Parse(string notice) =>
        new() { rawType = notice.Split('@')[0], timestamp = long.Parse(notice.Split('@')[1], CultureInfo.InvariantCulture) };
}
