namespace Backlot.Authoring;

/// <summary>The managers of the versus modes, of teams and of the team event's boards.</summary>
internal static class OnlineModeObjects
{
    public static SceneObject Build()
    {
        var strategy = new FernholtMatchmakingUtils();
        return new("Online modes", new MatchManager { m_Utils = strategy }, strategy, new TournamentManager(), new TeamManager(),
            new FriendChallengeManager(), new LeaderboardEventManager { CACHE_TIME_MINUTES = 5 },
            new OneVsOneFriendshipCache());
    }
}
