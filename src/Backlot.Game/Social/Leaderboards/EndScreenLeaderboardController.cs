namespace Backlot.Game;

// Not built yet: leaderboards.
/// <summary>The leaderboards on the score page.</summary>
public sealed class EndScreenLeaderboardController : Behaviour
{
    public void Populate() { }
}
