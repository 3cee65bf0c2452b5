namespace Backlot.Game;

/// <summary>Chases the score of the friend whose challenge the run answers first, and the other friends after it.</summary>
public sealed class FriendChallengeChaser : FriendChaser
{
    /// <summary>The score to beat, in goals.</summary>
    public readonly int m_FriendChallengeScore;

    /// <summary>The name of the friend who sent the challenge.</summary>
    public readonly string m_FriendChallengeDisplayName;

    public FriendChallengeChaser(FriendChallenge challenge)
    {
        Challenge = challenge;
        m_FriendChallengeDisplayName = challenge.Challenger?.DisplayName ?? "";
        m_FriendChallengeScore = challenge.Result;

        // However far behind the player is, the challenger's score shows.
        m_ScoreMaximumTrail = int.MaxValue;
    }

    public FriendChallenge Challenge { get; }

    protected override void _FetchNextFriends(int lCurrentScore)
    {
        if (m_FriendChaserDisabled)
            return;
        if (lCurrentScore < m_FriendChallengeScore)
        {
            m_FriendChaseScores.Push(new TeamPlayerData { name = m_FriendChallengeDisplayName, bestRunGoals = m_FriendChallengeScore });
            return;
        }
        base._FetchNextFriends(lCurrentScore);
        m_ScoreMaximumTrail = SCORE_MAXIMUM_TRAIL;
    }
}
