namespace Backlot.Game;

// Not built yet: team events.
/// <summary>Grants and lists the prizes of a finished event.</summary>
public sealed class EventPrizePopup
{
    public const string MESSAGE_TYPE_NAME = "EventPrizePopup";

    public static void AddPrizes(List<ItemRewarder.RewardData> rewards) { }
}
