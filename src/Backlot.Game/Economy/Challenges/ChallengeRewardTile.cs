namespace Backlot.Game;

/// <summary>One reward of a challenge, with what earned it.</summary>
public sealed class ChallengeRewardTile : Behaviour
{
    public required Label m_ChallengeName;
    public required Label m_ChallengeSummary;
    public required Label m_ValueLabel;
    public required SceneObject m_CoinsIcon;
    public required SceneObject m_GemsIcon;
    public required SceneObject m_BoostsIcon;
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
