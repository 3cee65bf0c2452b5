namespace Backlot.Game;

// Not built yet: progression.
/// <summary>The daily, event and friend challenges.</summary>
public sealed class ChallengeManager : SingletonBehaviour<ChallengeManager>
{
    public bool m_CanShowRewards;

    public void ResetSingleRunStats() { }

    public void UpdateAlertValue(int offset) { }

    public FriendChallenge? ActiveFriendChallenge => null;

    public ChallengeStats? Stats => null;

    public void CheckStatsForRewards() { }

    public void RespondToFacebookLogout() { }
}
