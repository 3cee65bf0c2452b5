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
        Generic.DestroyChildren(m_RewardsGrid.Object);
        foreach (var (i, reward) in m_Rewards.Index())
        {
            var tile = m_RewardTileTemplate.Clone();
            tile.Name = $"RewardTile_{i}";
            Generic.ObjectAttach(tile.Transform, m_RewardsGrid.Transform);
            ChallengeManager.Instance.CollectReward(reward.m_Reward);
            tile.Require<ChallengeRewardTile>().Init(reward);
        }
        m_RewardsGrid.Reposition();
        m_RewardsGrid.GetInParents<ScrollView>()?.ResetPosition();
        ShowTotal("Coins", ChallengeManager.ChallengeRewardType.Coins);
        ShowTotal("Gems", ChallengeManager.ChallengeRewardType.Gems);
        ShowTotal("Boards", ChallengeManager.ChallengeRewardType.Skateboards);
        ShowTotal("Boosts", ChallengeManager.ChallengeRewardType.Boosts);
        m_ClaimButton.Clicked.Set(_ClaimButtonPressed);
        m_Rewards.Clear();
    }

    private void ShowTotal(string name, ChallengeManager.ChallengeRewardType kind) =>
        UI.Instance.GetLabel($"ManagedLabel RewardTotal {name}")
            ?.SetNumber(m_Rewards.Where(reward => reward.Kind == kind).Sum(reward => (long)reward.m_Reward.m_RewardValue));
}
