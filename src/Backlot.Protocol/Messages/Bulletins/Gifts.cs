using WispNetClient.Bulletin.Core;
using WispNetClient.UserAccount.Common;

namespace WispNetClient.TumoBogSprint2.Gifting;

/// <summary>Sends a gift to another player's backend identity.</summary>
public sealed class SendGift : WispNetRequest
{
    public string? GiftType;
    public int Quantity;
    public string? TargetIdentifier;
}

/// <summary>A gift waiting for the player.</summary>
public sealed class GiftBulletin : UserBulletin
{
    public string? GiftType;
    public int Quantity;
    public BasicSocialUserInformation? Sender;
}
