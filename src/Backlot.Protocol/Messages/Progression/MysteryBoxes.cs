namespace WispNetClient.TumoBogSprint2.MysteryBox;

/// <summary>Asks for the reward box settings.</summary>
public sealed class MysteryBoxRequest : WispNetRequest;

/// <summary>Whether the reward box is on, the most advert views it allows, and its prizes.</summary>
public sealed class MysteryBoxResponse : WispNetResponse
{
    public bool IsEnabled;
    public int MaxAdViews;
    public MysteryBoxPrize[]? PrizeList;
}

/// <summary>One prize: its id, its weight in the draw, and the range of the amount.</summary>
public sealed class MysteryBoxPrize : WispNetObject
{
    public string? prizeName;
    public double probability;
    public int quantityMin;
    public int quantityMax;
}
