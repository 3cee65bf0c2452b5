/*
 * Plays the event challenges from cached data to paid rewards, and checks the reward screen,
 * damaged saved data and thumbnails. Events are placed in Preferences by the callback given to
 * Boot, where the manager finds them. A run then updates the statistics, the tiers reached are
 * announced and claimed, and the outcome is read back from the user's settings and from
 * Preferences.
 */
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
            // The two events differ in id and end date, so a payment for the ended one would show
            // in the sums below.
            var (running, ended) = (Event(1, "2999/01/01 00:00"), Event(2, "2001/01/01 00:00"));
            Cache(new ChallengeResponse { m_Challenges = [running, ended] }.Serialise());
        }).StartRun().FallWith(goals: 4).UntilScreen(nameof(Message)).Wait(0.5);
        // Read before the claim. Four goals reach the tiers at 2 and 4 but not the one at 5, so 1
        // + 10 = 11 gems are due.
        int gems = User.Instance.SettingOr("Currency_Gems", 0);
        Assert.Contains("You reached 2 targets!", game.Texts);

        game.Tap("Ok").Wait(0.5);
        Assert.Superset(new HashSet<string> { "Score 2 goals", "Score 4 goals", "11" }, game.Texts.ToHashSet());
        game.Tap("Claim");
        // A second check of the same statistics must not pay the tiers again.
        Challenges.CheckStatsForRewards();

        Assert.True(game.Shows(nameof(ScoreEndFlow)));
        Assert.Equal((gems + 11, 4), (User.Instance.SettingOr("Currency_Gems", 0), Preferences.GetInt("Challenge_Best_1")));
        var saved = WispNetClientTools.Read<ChallengeResponse>(Preferences.GetString("Cache_EventChallenges"));
        Assert.True(saved?.m_Challenges is [WispnetEventChallenge { m_IsSilverComplete: true, m_IsComplete: false }, _]);
        // A new ChallengeStats still knows the score, so it was stored and not just held by the
        // manager.
        Assert.Equal(4, new ChallengeStats().GetStatsValue("1", "Score_Tavorin"));
    });

    [Fact]
    public void The_reward_screen_sums_the_rewards_of_each_kind_and_pays_them() => Play(game =>
    {
        game.AtMenu();
        int coins = User.Instance.SettingOr("Currency_Coins", 0);
        ChallengeRewardScreen.DisplayRewards([Reward("Coins", 500), Reward("Gems", 3), Reward("Coins", 250), Reward("Hats", 9)]);
        game.Tap("Ok").Wait(0.5);
        // The two coin rewards add up to 500 + 250 = 750. Hats is not a known kind and changes no
        // total.
        Assert.Equal(["750", "3", "0", "0"], Totals());
        // The coins are already paid while the totals are on show, before Claim is tapped.
        Assert.Equal(coins + 750, User.Instance.SettingOr("Currency_Coins", 0));

        game.Tap("Claim").Wait(0.5);
        ChallengeRewardScreen.DisplayRewards([Reward("Boosts", 2)]);
        game.Tap("Ok").Wait(0.5);
        // Opening the screen again starts from zero, so earlier totals do not carry over.
        Assert.Equal(["0", "0", "0", "2"], Totals());

        static string[] Totals() => Array.ConvertAll(["Coins", "Gems", "Boards", "Boosts"],
            kind => UI.Instance.GetLabel($"ManagedLabel RewardTotal {kind}")?.Text ?? "");

        static ChallengeRewardTile.DataPack Reward(string kind, int amount) =>
            new("Weekend dash", "Run 5000 metres", new WispnetChallengeReward { m_RewardType = kind, m_RewardValue = amount });
    });

    /// <summary>
    /// The first text is not JSON at all. The second is well formed but has a number and a word
    /// where other types belong.
    /// </summary>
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
        // The statistics are replaced by a fresh, nearly empty table instead of keeping the
        // damaged text.
        Assert.Equal("""{"DAILY":{"_cacheForce":1}}""", Preferences.GetString("ChallengeStatsData"));
    });

    [Fact]
    public void A_thumbnail_comes_only_from_the_content_or_the_web() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        string file = Path.Combine(game.DataDir!, "secret.png");
        File.WriteAllBytes(file, Texture.White.ToPng());
        List<string?> loaded = [];

        // A goal type that leads out of the content folder, with the extension cut off, finds no
        // picture there and yields the stock one.
        Challenges.GetEventChallengeThumbnail(new() { m_GoalType = $"/../../../../../../../../..{file[..^4]}" }, Keep);
        Challenges.GetEventChallengeThumbnail(new() { m_ImageURL = new Uri(file).AbsoluteUri }, Keep);
        game.Frames(5);

        // Keep ran once, for the first request. The file address is refused with an error and
        // without a callback.
        Assert.Equal(["EventImage_Trains"], loaded);
        Assert.Contains("not a web address", Assert.Single(game.TakeErrors()));

        void Keep(Texture? picture) => loaded.Add(picture?.Name);
    });

    private static void Cache(string events)
    {
        // The flag goes with the text: it marks the cache as already set up.
        Preferences.SetInt("Cache_HasChallengeCacheInitialzed", 1);
        Preferences.SetString("Cache_EventChallenges", events);
    }

    /// <summary>
    /// The start lies far in the past, so the end date decides whether the event runs. Rewards of
    /// 1, 10 and 100 make any sum show which tiers were paid.
    /// </summary>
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
