namespace Backlot.Game;

// Which of the announced sales to show, and until when.
public sealed partial class OutfitPromoPopup
{
    private static readonly string[] s_Parts = ["Gear", "Skateboard", "Headgear"];

    private static long NowMs => WispNetTime.DateTimeToEpoch(Time.UtcNow, ignoreServerOffset: true);

    public static string GetClothingID(OutfitSaleBulletin bulletin, string part) => bulletin.RewardItem?.Rewards
        .OfType<ItemReferenceReward>()
            .FirstOrDefault(garment => garment.StoreRef?.EndsWith(part, StringComparison.Ordinal) == true)
        ?.ItemRef ?? "";

    public static DateTime UnixTimeStampToDateTime(long milliseconds) =>
        WispNetTime.EpochToDateTime(milliseconds, false).ToLocalTime();

    /// <summary>A sale with a time window runs from the player's first sight of it.</summary>
    public static DateTime _CalculateEndTime(OutfitSaleBulletin bulletin) => UnixTimeStampToDateTime(
        bulletin is { TimeWindow: > 0, RewardItem: { } item }
            && User.Instance.SettingOr(FIRST_SHOW_TIME + item.ItemId, 0L) is > 0 and var seen
            ? seen + bulletin.TimeWindow
            : bulletin.EndTimestamp);

    public static void RecalcTimeForActive(BulletinData data) =>
        (data.startTime, data.endTime) =
            (UnixTimeStampToDateTime(data.bulletin.StartTimestamp), _CalculateEndTime(data.bulletin));

    /// <summary>The usable sale with the lowest priority number; of equals, the last.</summary>
    public static BulletinData? ProcessBulletins(IReadOnlyList<OutfitSaleBulletin?>? bulletins)
    {
        if (bulletins is null or [])
            return null;
        var chosen = bulletins.Reverse().Select(Consider).OfType<BulletinData>().MinBy(data => data.bulletin.Priority);
        if (chosen is null)
            SkyMite.Log("[OutfitPromo] All bulletins dismissed");
        return chosen;
    }

    private static bool IsRunning(OutfitSaleBulletin bulletin) =>
        UnixTimeStampToDateTime(bulletin.StartTimestamp) <= Time.LocalNow && Time.LocalNow <= _CalculateEndTime(bulletin);

    private static BulletinData? Consider(OutfitSaleBulletin? bulletin)
    {
        if (bulletin?.RewardItem is not { IsWellFormed: true } item || !IsRunning(bulletin) || item.IsOwned())
            return null;

        var clothes = s_Parts.ToDictionary(part => part, part => GetClothingID(bulletin, part));
        if (Array.Find(s_Parts, part => clothes[part] != "") is not { } shownPart)
        {
            SkyMite.LogError("[OutfitPromo] Invalid bulletin. Expected some Gear, Skateboard or HeadGear in OutfitPromoBulletin");
            return null;
        }
        if (Store.FindItemName(shownPart, clothes[shownPart]) is not { } garment || garment.IsOwned()
            || ChooseWearer(item) is not { } wearer)
            return null;

        var data = new BulletinData { bulletin = bulletin, characterName = wearer, clothingIds = clothes, chosenItem = garment };
        RecalcTimeForActive(data);
        return data;
    }

    private static string? ChooseWearer(StoreItem item)
    {
        var characters = CharacterManager.Instance;
        string[] able =
            [.. item.GetCharacters().Where(name => characters.IsCharacterEnabled(name) && characters.IsCharacterUnlocked(name))];
        return able.Contains("Tavorin") ? "Tavorin" : able.LastOrDefault();
    }

    /// <summary>The chosen sale.</summary>
    public sealed class BulletinData
    {
        /// <summary>The sale as the backend sent it.</summary>
        public required OutfitSaleBulletin bulletin;

        /// <summary>The character who wears the outfit on sale.</summary>
        public required string characterName;

        /// <summary>The item of each part, or the empty text.</summary>
        public required Dictionary<string, string> clothingIds;

        /// <summary>The garment that gives the sale its title and picture.</summary>
        public required StoreItem chosenItem;

        /// <summary>When the sale began and when it ends, in UTC.</summary>
        public DateTime startTime, endTime;
    }

    /// <summary>Where and how large one character stands in the popup.</summary>
    public sealed class CharacterInfo
    {
        /// <summary>The character that this entry is for.</summary>
        public required string _characterName;

        public string characterName => _characterName;

        /// <summary>Where and how the character stands in the popup.</summary>
        public required CharacterManager.WindowDisplayData displayData;
    }
}
