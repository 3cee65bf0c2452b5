/*
 * Checks how raw league settings become a OneVsOneConfig, and that the leagues shipped with the
 * game make sense together. The tests take a full league from Fixtures, change a setting or two
 * and look at the parsed result or the message of the exception. Others read the cached leagues,
 * compare them with those the local backend serves, and check what a damaged cache gives. Each
 * test runs inside Stage.Run and sets up the user and texts through Fixtures.Basics before it
 * parses anything.
 */
namespace Backlot.Game.Tests;

public class LeagueTests
{
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("Name", null, "[MatchConfigBase] Tried to parse MatchmakingConfig but had missing or invalid 'Name' field.")]
    [InlineData("SeedMax", null, "[MatchConfigBase] OneVsOneLeague_Street: Tried to parse MatchmakingConfig but had missing or invalid 'SeedMax' field.")]
    [InlineData("Rank", "first", "[MatchConfigBase] OneVsOneLeague_Street: Tried to parse MatchmakingConfig but had missing or invalid 'Rank' field.")]
    [InlineData("CostType", null, "[OneVsOneConfig] OneVsOneLeague_Street: Tried to parse MatchmakingConfig but had missing or invalid 'CostType' field.")]
    [InlineData("RewardType", "coins", "[OneVsOneConfig] OneVsOneLeague_Street: Tried to parse MatchmakingConfig but had invalid cost type for 'RewardType' field.")]
    public void A_league_needs_every_setting_in_its_form(string? key, string? value, string? fault) => Stage.Run(_ =>
    {
        Fixtures.Basics();
        // Without a key the league stays whole and must parse. A key with a null value is removed,
        // and one with text is overwritten, so "first" stands where Rank needs a number.
        var raw = key is null ? Fixtures.League() : Fixtures.League("Street", (key, value));
        // A league that parses throws nothing, so the message is null and equals the null fault of
        // the first row.
        var failure = Record.Exception(() => new OneVsOneConfig("Street", raw));
        Assert.Equal(fault, failure?.Message);
    });

    [Fact]
    public void Numbers_may_come_as_fractions_or_text_and_one_seed_range_gives_one_seed() => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var league = new OneVsOneConfig("Park", Fixtures.League("Park",
            ("MatchDuration", 44.5), ("ReviveLimit", "2"), ("SeedMin", 100L), ("SeedMax", 101L), ("CostType", "Gems")));
        Assert.Equal(("Park", 44, 2, OneVsOneConfig.Currency.Cost.Gems, 50), (league.Category, league.duration, league.revives,
            league.cost.type, league.cost.amount));
        // The upper seed bound is exclusive: 100 to 101 leaves only 100, and twenty draws must all
        // give it.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(100, league.GetRandomSeed()));
    });

    [Fact]
    public void A_bought_rank_needs_no_trophies() => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var league = new OneVsOneConfig("Stadium", Fixtures.League("Stadium", ("Rank", 2L), ("UnlockTrophies", 500L)));
        Assert.Equal(500, league.minTrophies);
        // The league has rank 2, so unlocking that rank takes its need from 500 trophies to 0. The
        // league object made before the call shows the change, so minTrophies cannot be a number
        // fixed at parsing.
        OneVsOneConfig.SetUnlocked(2);
        Assert.Equal(0, league.minTrophies);
        Assert.True(User.Instance.SettingOr("OneVsOne_Unlocked_Rank2", false));
    });

    [Fact]
    public void The_shipped_leagues_open_with_a_cheap_first_league_and_climb() => Stage.Run(stage =>
    {
        // The request at the end of the test needs this server to answer it.
        BackendStage.Connect([BackendStage.StartServer().Address]);
        Fixtures.Basics();
        var leagues = MatchManagerCacheUtil.GetCahcedConfigs()!.Cast<OneVsOneConfig>().ToArray();
        Assert.True(leagues.Length >= 3);
        Assert.Equal((0, 0), (leagues[0].minTrophies, leagues[0].rank));
        // Zipping the leagues with themselves shifted by one pairs each league with the next.
        Assert.All(leagues.Zip(leagues.Skip(1)), pair =>
        {
            Assert.True(pair.Second.minTrophies > pair.First.minTrophies && pair.Second.rank == pair.First.rank + 1);
            Assert.True(pair.Second.cost.amount > pair.First.cost.amount && pair.Second.winTrophies >= pair.First.winTrophies);
        });
        Assert.All(leagues, league =>
        {
            Assert.True(league.reward.amount > league.cost.amount && league.winTrophies > league.loseTrophies);
            Assert.True(league.seedMax > league.seedMin && league.duration > 0 && league.speed > 0);
        });

        // The local backend serves the same leagues.
        var served = Assert.IsType<MatchmakingConfigResponse>(stage.Ask(new MatchmakingConfigRequest())).Configs!;
        Assert.Equal(leagues.Select(league => league.Category), served.Select(config => config.Category));
    });

    [Fact]
    public void A_damaged_shipped_copy_gives_no_leagues() => Stage.Run(stage =>
    {
        Fixtures.Basics();
        // The only entry has a category but no settings, and that one bad entry leaves no leagues
        // at all: the result is null, not an empty array.
        Resources.Register("PreCache/Default/PreCached_MatchmakingConfig", () => new TextAsset("""{"Configs": [{"Category": "X"}]}"""));
        Assert.Null(MatchManagerCacheUtil.GetCahcedConfigs());
        Assert.Equal("Missing pre cache file for Matchmaking Config", stage.TakeFaults()[^1]);
    });

    [Fact]
    public void A_record_made_for_this_player_is_his() => Stage.Run(_ =>
    {
        Fixtures.Basics();
        var mine = new PlayerData(AnonymousIdentifierManager.AnonymousIdentifier, null);
        var theirs = new PlayerData("someone-else", null);
        Assert.Equal((true, false, "..."), (mine.IsMe, theirs.IsMe, theirs.Name));
    });
}
