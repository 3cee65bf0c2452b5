namespace Backlot.Game;

/// <summary>Lists the challenge rewards that a run has earned, and pays them as it opens. It sits on its own panel.</summary>
public sealed class ChallengeRewardScreen : SingletonBehaviour<ChallengeRewardScreen>
{
    /// <summary>Name of the panel that the screen sits on.</summary>
    public const string kPanel = Panels.kReward;

    /// <summary>A child of the scroll view.</summary>
    public required Grid m_RewardsGrid;

    /// <summary>The row copied for each reward.</summary>
    public required SceneObject m_RewardTileTemplate;

    /// <summary>Closes the screen once the rewards are paid.</summary>
    public required Button m_ClaimButton;

    // Sums of the shown rewards by kind; wide, so that a backend's large values cannot wrap.
    private long m_CoinTotal, m_GemTotal, m_BoardTotal, m_BoostTotal;
    private List<ChallengeRewardTile.DataPack> m_Rewards = [];

    // It has no instance until its panel has been shown once.
    private static ChallengeRewardScreen? OnPanel => UI.Instance.GetPanel(kPanel)?.Get<ChallengeRewardScreen>();

    /// <summary>Announces the rewards; the panel opens when the announcement is closed.</summary>
    public static void DisplayRewards(List<ChallengeRewardTile.DataPack> rewards)
    {
        OnPanel?.m_Rewards = rewards;
        var text = rewards.Count == 1
            ? LocalisationEnum.Challenge_GoalsUnlocked_Single
            : LocalisationEnum.Challenge_GoalsUnlocked_Multiple;
        Message.Instance.DisplaySimpleMessage(Texts.Get(LocalisationEnum.GoalRewards),
            ChallengeManager.Filled(text.ToString(), rewards.Count), RewardsNotificationCallback);
    }

    public static void RewardsNotificationCallback()
    {
        UI.Instance.DisplayPanel(kPanel, true);
        OnPanel?._DisplayRewards();
    }

    protected override void OnDeactivated() => Generic.DestroyChildren(m_RewardsGrid.Object);

    private static void _ClaimButtonPressed() => UI.Instance.DisplayPanel(kPanel, false);

    private void _DisplayRewards()
    {
        (m_CoinTotal, m_GemTotal, m_BoardTotal, m_BoostTotal) = (0, 0, 0, 0);
        Generic.DestroyChildren(m_RewardsGrid.Object);
        foreach (var (i, reward) in m_Rewards.Index())
        {
            var tile = m_RewardTileTemplate.Clone();
            tile.Name = $"RewardTile_{i}";
            Generic.ObjectAttach(tile.Transform, m_RewardsGrid.Transform);
            AddToTotal(reward);
            ChallengeManager.Instance.CollectReward(reward.m_Reward);
            tile.Require<ChallengeRewardTile>().Init(reward);
        }
        m_RewardsGrid.Reposition();
        m_RewardsGrid.GetInParents<ScrollView>()?.ResetPosition();
        ShowTotal("Coins", m_CoinTotal);
        ShowTotal("Gems", m_GemTotal);
        ShowTotal("Boards", m_BoardTotal);
        ShowTotal("Boosts", m_BoostTotal);
        m_ClaimButton.Clicked.Set(_ClaimButtonPressed);
        m_Rewards.Clear();
    }

    private static void ShowTotal(string name, long total) => UI.Instance.GetLabel($"ManagedLabel RewardTotal {name}")?.SetNumber(total);

    private void AddToTotal(ChallengeRewardTile.DataPack reward)
    {
        long value = reward.m_Reward.m_RewardValue;
        switch (reward.Kind)
        {
            case ChallengeManager.ChallengeRewardType.Coins:
                m_CoinTotal += value;
                break;
            case ChallengeManager.ChallengeRewardType.Gems:
                m_GemTotal += value;
                break;
            case ChallengeManager.ChallengeRewardType.Skateboards:
                m_BoardTotal += value;
                break;
            case ChallengeManager.ChallengeRewardType.Boosts:
                m_BoostTotal += value;
                break;
        }
    }
}
