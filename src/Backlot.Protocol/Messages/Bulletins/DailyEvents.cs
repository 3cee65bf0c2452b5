using WispNetClient.Bulletin.Core;

namespace WispNetClient.TumoBogSprint2.DailyEventBulletins;

/// <summary>Base of the daily events: the event's day, a tag and free parameters.</summary>
public class DailyEventBulletin : GlobalBulletin
{
    public int EventDay;
    public string? EventTag;
    public string[]? EventParameterDictionary;
}

/// <summary>A character bonus event.</summary>
public sealed class DailyEventCharacterBonus : DailyEventBulletin
{
    public int character;
}

/// <summary>A football bonus event.</summary>
public sealed class DailyEventFootballBonus : DailyEventBulletin;

/// <summary>A mystery box bonus event.</summary>
public sealed class DailyEventMysteryBoxBonus : DailyEventBulletin;

/// <summary>A discount event over items and sets of items.</summary>
public sealed class DailyEventItemDiscount : DailyEventBulletin
{
    public int[]? itemIds;
    public ItemSet[]? itemSets;
    public double gemDiscount;
    public double coinDiscount;
}

/// <summary>A discount event over an outfit of a character, with a gem discount and a coin discount.</summary>
public sealed class DailyEventOutfitDiscount : DailyEventBulletin
{
    public int character;
    public string? outfitHint;
    public double gemDiscount;
    public double coinDiscount;
}

/// <summary>An event that lets players try items out.</summary>
public sealed class DailyEventItemTrial : DailyEventBulletin
{
    public int[]? itemIdHints;
}

/// <summary>An event that lends items for its duration.</summary>
public sealed class DailyEventTemporaryItem : DailyEventBulletin
{
    public int[]? itemIds;
}

/// <summary>A named set of store item ids.</summary>
public sealed class ItemSet : WispNetObject
{
    public string? debugName;
    public int[]? itemIds;
}
