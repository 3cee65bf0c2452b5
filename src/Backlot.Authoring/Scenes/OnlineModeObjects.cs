namespace Backlot.Authoring;

/// <summary>The managers of the versus modes, of teams and of the team event's boards.</summary>
internal static class OnlineModeObjects
{
    public static SceneObject Build() =>
        new("Online modes", new MatchManager(), new TournamentManager(), new TeamManager(), new FriendChallengeManager(),
            new LeaderboardEventManager { CACHE_TIME_MINUTES = 5 },
            new OneVsOneFriendshipCache());
}
