namespace Backlot.Playtest;

/// <summary>Challenges between friends made by hand, and a social token held by hand, for tours and tests.</summary>
public static class FriendChallenges
{
    public const long kHour = 3_600_000;

    /// <summary>Holds a social token without an account on the social network.</summary>
    public static void SignIn() =>
        typeof(FacebookLoginManager).GetProperty(nameof(FacebookLoginManager.facebookConnectedAuthToken))!
            .GetSetMethod(nonPublic: true)!.Invoke(FacebookLoginManager.Singleton, ["by hand"]);

    /// <summary>The list as the backend would send it.</summary>
    public static GetFernholtChallenges Reply(params FernholtChallenge[] challenges) =>
        new() { wispnetResponse = new GetChallengesResponse { Challenges = challenges } };

    /// <summary>A challenge that the player proposed to a friend, an hour ago unless said otherwise.</summary>
    public static FernholtChallenge Sent(string friend, string state, int score = 5, int theirs = 0, string league = "Street",
        long age = kHour) =>
        Challenge(AnonymousIdentifierManager.AnonymousIdentifier, friend, state, score, theirs, league, age);

    /// <summary>A challenge that a friend proposed to the player.</summary>
    public static FernholtChallenge Received(string friend, string state, int score = 5, string league = "Street",
        long age = kHour) =>
        Challenge(friend, AnonymousIdentifierManager.AnonymousIdentifier, state, score, 0, league, age);

    private static FernholtChallenge Challenge(string from, string to, string state, int score, int theirs, string league,
        long age) => new()
        {
            ChallengeId = (long)StringComparer.Ordinal.GetHashCode(from + to + state) & 0x7FFF_FFFF,
            ChallengerIdentifier = from,
            ChallengeeIdentifier = to,
            ChallengeType = league,
            State = state,
            Score = score,
            ChallengeeScore = theirs,
            ProposedTimestamp = WispNetTime.EpochNow - age,
            Metadata = new BotReplay { MetaData = new JsonMap { ["ENTRY_COST"] = 50L, ["PRIZE"] = 100L } },
            Challenger = new TeamPlayerData { uid = from, name = from, fbid = from },
            Challengee = new TeamPlayerData { uid = to, name = to, fbid = to },
        };
}
