/*
 * Builds the data that league and match tests start from: the user and texts, a raw league config,
 * and a match between two given participants. Match puts the raw settings of League through
 * OneVsOneConfig, so its duration and revives come from the same map that the league tests alter.
 */
namespace Backlot.Game.Tests;

/// <summary>Leagues and matches made by hand, without the match manager.</summary>
internal static class Fixtures
{
    /// <summary>The player's data and the texts, which every participant reads.</summary>
    public static void Basics()
    {
        // An existing user is kept, while the texts are created on each call.
        if (!User.HasInstance)
            Scene.Create("User", new User());
        Scene.Create("Texts").Add<LocalisationManager>().Init();
    }

    public static MatchmakingConfig League(string category = "Street", params (string Key, object? Value)[] changes)
    {
        var extras = new JsonMap
        {
            ["Name"] = "OneVsOneLeague_" + category,
            ["ReviveLimit"] = 3L,
            ["MatchDuration"] = 60L,
            ["SeedMin"] = 1L,
            ["SeedMax"] = 21L,
            ["PrimaryTimeout"] = 10L,
            ["Cost"] = 50L,
            ["CostType"] = "Coins",
            ["Reward"] = 100L,
            ["RewardType"] = "Coins",
            ["StartSpeed"] = 14L,
            ["Rank"] = 0L,
            ["UnlockTrophies"] = 0L,
            ["WinTrophies"] = 15L,
            ["LoseTrophies"] = 0L,
        };
        // Each change overrides one default: a null value takes the key out, so ("SeedMax", null)
        // gives a league without that setting.
        foreach (var (key, value) in changes)
        {
            if (value is null)
                extras.Remove(key);
            else
                extras[key] = value;
        }
        return new MatchmakingConfig { Category = category, Extras = extras };
    }

    /// <summary>A match of that league between the two, as the factories would leave it.</summary>
    public static OneOnOneData Match(OneOnOnePlayerBase player, OneOnOnePlayerBase opponent, int seed = 7)
    {
        var config = new OneVsOneConfig("Street", League());
        var match = new OneOnOneData(config, null, config.revives);
        (match.mPlayer, match.mOpponent, match.MatchSeed, match.MatchDuration) = (player, opponent, seed, config.duration);
        return match;
    }
}
