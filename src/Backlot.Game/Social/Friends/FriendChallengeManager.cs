namespace Backlot.Game;

// Not built yet: friend challenges.
/// <summary>Keeps the list of friend challenges.</summary>
public sealed class FriendChallengeManager : SingletonBehaviour<FriendChallengeManager>
{
    public void InvalidateCache() { }

    public void UpdateNotificationCounts(bool refresh) { }
}
