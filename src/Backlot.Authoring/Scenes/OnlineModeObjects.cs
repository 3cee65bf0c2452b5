namespace Backlot.Authoring;

/// <summary>The managers of the versus modes and of teams.</summary>
internal static class OnlineModeObjects
{
    public static SceneObject Build() =>
        new("Online modes", new MatchManager(), new TournamentManager(), new TeamManager(), new FriendChallengeManager());
}
