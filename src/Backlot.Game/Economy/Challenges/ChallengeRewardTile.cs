namespace Backlot.Game;

/// <summary>One reward of a challenge, with what earned it.</summary>
public sealed class ChallengeRewardTile : Behaviour
{
    /// <summary>Shows the name of the challenge that was met.</summary>
    public required Label m_ChallengeName;

    /// <summary>Shows what the challenge asked.</summary>
    public required Label m_ChallengeSummary;

    /// <summary>Shows the amount of the reward.</summary>
    public required Label m_ValueLabel;

    /// <summary>Shown when the reward is coins.</summary>
    public required SceneObject m_CoinsIcon;

    /// <summary>Shown when the reward is gems.</summary>
    public required SceneObject m_GemsIcon;

    /// <summary>Shown when the reward is boosts.</summary>
    public required SceneObject m_BoostsIcon;

    /// <summary>Shown when the reward is boards.</summary>
    public required SceneObject m_BoardsIcon;

    public void Init(DataPack lData)
    {
        (m_ChallengeName.Text, m_ChallengeSummary.Text) = (lData.m_ChallengeName, lData.m_ChallengeSummary);
        m_ValueLabel.SetNumber(lData.m_Reward.m_RewardValue);
        m_GemsIcon.SetActive(lData.Kind == ChallengeManager.ChallengeRewardType.Gems);
        m_CoinsIcon.SetActive(lData.Kind == ChallengeManager.ChallengeRewardType.Coins);
        m_BoardsIcon.SetActive(lData.Kind == ChallengeManager.ChallengeRewardType.Skateboards);
        m_BoostsIcon.SetActive(lData.Kind == ChallengeManager.ChallengeRewardType.Boosts);
    }

    public void _ShareButtonPressed() { }

    /// <summary>What a tile shows.</summary>
    public sealed record DataPack(string m_ChallengeName, string m_ChallengeSummary, WispnetChallengeReward m_Reward)
    {
        public ChallengeManager.ChallengeRewardType? Kind =>
            ChallengeManager.KindOf<ChallengeManager.ChallengeRewardType>(m_Reward.m_RewardType);
    }
}
