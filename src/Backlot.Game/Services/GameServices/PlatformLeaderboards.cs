namespace Backlot.Game;

/// <summary>
/// The platform's leaderboard queries: scores by board and user scope, and the profiles of their users. Here the platform's
/// boards are the backend's own, which the game asks already, so a query finds nothing more.
/// </summary>
public static class PlatformLeaderboards
{
    /// <summary>One score of a platform board.</summary>
    public sealed record Score(string UserId, long Value);

    /// <summary>A platform user as a board shows him.</summary>
    public sealed record Profile(string Id, string UserName, object? Picture);

    /// <summary>Answers none when the player is not signed in to the platform or the board is unknown.</summary>
    public static void LoadScores(string? leaderboardId, bool friendsOnly, Action<IReadOnlyList<Score>?> loaded)
    {
        if (leaderboardId is null || !DeviceServices.GameServices.IsSignedIn)
        {
            loaded(null);
            return;
        }
        loaded([]);
    }

    public static void LoadUsers(IReadOnlyList<string> ids, Action<IReadOnlyList<Profile>> loaded) => loaded([]);
}
