namespace Backlot.Game;

// Not built yet: friend challenges.
/// <summary>Chases the score of a friend's challenge.</summary>
public sealed class FriendChallengeChaser(FriendChallenge challenge) : FriendChaser
{
    public FriendChallenge Challenge => challenge;
}
