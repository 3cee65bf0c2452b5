using WispNetClient.Store.Core;

namespace WispNetClient.Store.RewardCode;

/// <summary>Redeems a promotional code as the player typed it.</summary>
public sealed class RedeemRewardCode : WispNetRequest
{
    public string? RewardCode;
}

/// <summary>The items the code grants.</summary>
public sealed class RedeemRewardCodeResponse : WispNetResponse
{
    public StoreItem[]? RewardItems;
}

/// <summary>The backend knows no such code.</summary>
public sealed class NoSuchRewardCode : WispNetError;
