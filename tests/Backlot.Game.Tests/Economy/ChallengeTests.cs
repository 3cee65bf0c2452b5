using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class ChallengeTests : WholeGame
{
    private static ChallengeManager Challenges => ChallengeManager.Instance;

    [Fact]
    public void A_run_pays_each_tier_that_it_reaches_in_a_running_event_once() => Play(game =>
    {
        game.Boot(() =>
        {
            Profiles.Returning();
            var (running, ended) = (Event(1, "2999/01/01 00:00"), Event(2, "2001/01/01 00:00"));
            Cache(new ChallengeResponse { m_Challenges = [running, ended] }.Serialise());
        }).StartRun().FallWith(goals: 4).UntilScreen(nameof(Message)).Wait(0.5);
        int gems = User.Instance.SettingOr("Currency_Gems", 0);
        Assert.Contains("You reached 2 targets!", game.Texts);

        game.Tap("Ok").Wait(0.5);
        Assert.Superset(new HashSet<string> { "Score 2 goals", "Score 4 goals", "11" }, game.Texts.ToHashSet());
        game.Tap("Claim");
        Challenges.CheckStatsForRewards();

        Assert.True(game.Shows(nameof(ScoreEndFlow)));
        Assert.Equal((gems + 11, 4), (User.Instance.SettingOr("Currency_Gems", 0), Preferences.GetInt("Challenge_Best_1")));
        var saved = WispNetClientTools.Read<ChallengeResponse>(Preferences.GetString("Cache_EventChallenges"));
        Assert.True(saved?.m_Challenges is [WispnetEventChallenge { m_IsSilverComplete: true, m_IsComplete: false }, _]);
        Assert.Equal(4, new ChallengeStats().GetStatsValue("1", "Score_Tavorin"));
    });

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"m_Challenges":7,"DAILY":{"Score_Tavorin":"many"}}""")]
    public void Damaged_challenges_and_statistics_count_as_absent(string text) => Play(game =>
    {
        game.Boot(() =>
        {
            Cache(text);
            Preferences.SetString("ChallengeStatsData", text);
        });

        Assert.Empty(Challenges.EventChallenges);
        Assert.Equal("""{"DAILY":{"_cacheForce":1}}""", Preferences.GetString("ChallengeStatsData"));
    });

    [Fact]
    public void A_thumbnail_comes_only_from_the_content_or_the_web() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        string file = Path.Combine(game.DataDir!, "secret.png");
        File.WriteAllBytes(file, Texture.White.ToPng());
        List<string?> loaded = [];

        Challenges.GetEventChallengeThumbnail(new() { m_GoalType = $"/../../../../../../../../..{file[..^4]}" }, Keep);
        Challenges.GetEventChallengeThumbnail(new() { m_ImageURL = new Uri(file).AbsoluteUri }, Keep);
        game.Frames(5);

        Assert.Equal(["EventImage_Trains"], loaded);
        Assert.Contains("not a web address", Assert.Single(game.TakeErrors()));

        void Keep(Texture? picture) => loaded.Add(picture?.Name);
    });

    private static void Cache(string events)
    {
        Preferences.SetInt("Cache_HasChallengeCacheInitialzed", 1);
        Preferences.SetString("Cache_EventChallenges", events);
    }

    private static WispnetEventChallenge Event(int id, string end) => new()
    {
        m_ChallengeID = id,
        m_GoalType = "Score",
        m_StartDate = "2000/01/01 00:00",
        m_EndDate = end,
        m_TargetValueBronze = 2,
        m_TargetValueSilver = 4,
        m_TargetValue = 5,
        m_BronzeReward = Gems(1),
        m_SilverReward = Gems(10),
        m_GoldReward = Gems(100),
    };

    private static WispnetChallengeReward Gems(int count) => new() { m_RewardType = "Gems", m_RewardValue = count };
}
