/*
 * Checks the social side of the game in small pieces: how arriving team notices merge, which
 * league a score falls in, when a cached list may be fetched again, and how a prize notice reads
 * in five languages. Each test runs inside Stage.Run, whose stage also supplies the clock that the
 * cache test moves by hand. Parse turns the short form kind@timestamp into a notice.
 */
namespace Backlot.Game.Tests;

public class TeamNoticeTests
{
    /// <summary>
    /// Related notices leave one behind. The later time wins, so PlayerPromo@9 beats PlayerDemo@4,
    /// but PlayerAccepted@1 outlives the newer PlayerMVPPromo@2. At equal times the first to arrive
    /// stays, and an unknown kind is dropped.
    /// </summary>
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
        // The expected leagues match places in this array, not the index fields: the null entry
        // takes place 0, so a score of 0 gives 1. A score that no bracket holds gives -1.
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
        // A request is used up by the first true answer, so the second call has to wait for the
        // minute again.
        Assert.False(timer.CanRefreshCache());
    });

    [Fact]
    public void An_event_prize_notice_reads_whole_in_the_players_language() => Stage.Run(_ =>
    {
        var manager = Scene.Create("Texts").Add<LocalisationManager>();
        (string Code, string Text)[] cases =
        [
            ("en", "The team event is over and you won a prize!"),
            ("ru", "Командное событие завершено, и тебя ждёт приз!"),
            ("pl", "Wydarzenie drużynowe dobiegło końca, a na ciebie czeka nagroda!"),
            ("fi", "Joukkuetapahtuma on ohi, ja voitit palkinnon!"),
            ("zh_cn", "球队活动已结束，你赢得了奖励！"),
        ];
        foreach (var (code, text) in cases)
        {
            // The language must be stored before Init, which is run again for each case to load
            // its texts.
            Preferences.SetString("GameLanguage", code);
            manager.Init();
            var notice = Parse("EventReward@1");
            notice.extra = "{\"Coin\":500}";
            Assert.Equal((code, text), (code, TeamNotificationScreen.GetLocalisation(notice).Description));
        }
    });

    private static Notification Parse(string notice) =>
        new() { rawType = notice.Split('@')[0], timestamp = long.Parse(notice.Split('@')[1], CultureInfo.InvariantCulture) };
}
