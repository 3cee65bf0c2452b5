namespace Backlot.Game;

/// <summary>Grants the prizes of a finished team event, once, as it shows, and lists them.</summary>
public sealed class EventPrizePopup : UISingletonScreen<EventPrizePopup>, IMessage
{
    /// <summary>Name of the message that brings the popup up.</summary>
    public const string MESSAGE_TYPE_NAME = "EventPrizePopup";
    private const string kPendingRewardsKey = "PendingEventRewards";

    /// <summary>One reward row, carrying an <see cref="EventInfoReward"/>.</summary>
    public required SceneObject m_Template;

    /// <summary>Lays out the reward rows.</summary>
    public required Arranger m_Grid;

    /// <summary>Scrolls the reward rows; null for none.</summary>
    public ScrollView? m_ScrollView;

    // Waits here from the prizes' arrival until the popup shows.
    private static List<ItemRewarder.RewardData>? s_Rewards;

    protected override string m_ScreenName => Panels.kInnerEventPrize;

    /// <summary>The prizes waiting to be shown, one entry for each kind.</summary>
    public static IReadOnlyList<ItemRewarder.RewardData> Waiting => s_Rewards ?? [];

    /// <summary>Takes the prizes to grant, adding up those of one kind, and schedules the popup.</summary>
    public static void AddPrizes(List<ItemRewarder.RewardData> rewards)
    {
        s_Rewards ??= [];
        s_Rewards.Clear();
        foreach (var reward in rewards)
        {
            int same = s_Rewards.FindIndex(held => held.m_RewardType == reward.m_RewardType);
            if (same >= 0)
                s_Rewards[same] = s_Rewards[same] with { m_Amount = s_Rewards[same].m_Amount + reward.m_Amount };
            else
                s_Rewards.Add(reward with { });
        }
        if (s_Rewards.Count > 0)
            MessageManager.InstanceOrNull?.CreateMessage(MESSAGE_TYPE_NAME);
    }

    public void MessageSetup(MessageManager.MessageData? message) { }

    public bool ReadyToDisplayMessage() => s_Rewards is { Count: > 0 };

    /// <summary>Coins, gems and boosts go to the player's stock; prizes of other kinds are listed only.</summary>
    public void OnMessageManagerWillShow()
    {
        var user = User.Instance;
        user.DeleteKey(kPendingRewardsKey);
        foreach (var reward in s_Rewards ?? [])
            ItemRewarder.RewardItem(reward.m_RewardType, reward.m_Amount);
        if (user.EarnTrophies(TBS2GlobalConfig.Instance.GetActionXP(user.Level, "TeamEvent")))
            LevelUpPopup.Instance.ShowMenu();
    }

    public void OnTestMessage(ref object? payload) => AddPrizes(
    [
        new(ItemRewarder.REWARD.Coin, 300, null),
        new(ItemRewarder.REWARD.Gem, 5, null),
        new(ItemRewarder.REWARD.Boots, 0, "Tav_Harbour_Boots"),
        new(ItemRewarder.REWARD.BoostStart, 1, null),
    ]);

    public override void ShowMenu()
    {
        base.ShowMenu();
        PopulateUI();
    }

    public void PopulateUI()
    {
        EventBoardLayout.Clear(m_Grid);
        foreach (var reward in s_Rewards ?? [])
        {
            var row = m_Template.Clone(m_Grid.Transform);
            row.SetActive(true);
            row.GetInChildren<EventInfoReward>()?.Init(reward, true);
        }
        s_Rewards = null;
        m_Grid.Reposition();
        m_ScrollView?.ResetPosition();
    }

    public void OnCloseClick() => HideMenu();
}
