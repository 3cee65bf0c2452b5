/*
 * Turns a JSON text of rewards into typed entries, and credits such entries to the player.
 * ParseRewards passes the members of the object through Read and grants nothing itself; RewardItem
 * takes one entry and picks the way to grant it. Amounts are added to the user's settings, while
 * clothing is looked up in the store and marked as purchased. The granting methods answer whether
 * anything was granted.
 */
namespace Backlot.Game;

/// <summary>Grants rewards that arrive as a JSON object of kinds and amounts, such as {"Coin":500,"Outfit":"Gear_Red"}.</summary>
public static class ItemRewarder
{
    /// <summary>
    /// Read matches these names, case included, against the members' names in the JSON, so renaming
    /// one makes its reward unreadable.
    /// </summary>
    public enum REWARD { Coin, Gem, BoostStart, ScoreBoost, Token, Outfit, Boots, Shinpads }

    /// <summary>Leaves out, and logs, whatever it cannot read.</summary>
    public static List<RewardData> ParseRewards(string? text)
    {
        List<RewardData> rewards = [];
        if (string.IsNullOrEmpty(text))
            return rewards;
        if (Json.ParseMap(text) is not { } members)
        {
            SkyMite.LogError($"[ItemRewarder] Rewards are not a JSON object: {text}");
            return rewards;
        }

        foreach (var (name, value) in members)
        {
            if (Read(name, value) is { } reward)
                rewards.Add(reward);
            else
                SkyMite.LogException(new FormatException($"[ItemRewarder] Could not read the reward {name}"));
        }
        return rewards;
    }

    public static bool RewardItem(RewardData reward) => reward.m_RewardType is REWARD.Outfit or REWARD.Boots
        ? RewardClothing(reward.m_RewardType, reward.m_ItemName)
        : RewardItem(reward.m_RewardType, reward.m_Amount);

    public static bool RewardItem(REWARD kind, int count)
    {
        // A kind without a settings key, such as Token or Outfit, grants nothing here and gives
        // false.
        string? key = kind switch
        {
            REWARD.Coin => nameof(User.UserKeys.Currency_Coins),
            REWARD.Gem => nameof(User.UserKeys.Currency_Gems),
            REWARD.BoostStart => "Boost_BoostStart",
            REWARD.ScoreBoost => "Boost_ScoreBoost",
            _ => null,
        };
        if (key is not null)
            User.Instance.IncrementSetting(key, count);
        return key is not null;
    }

    public static bool RewardClothing(REWARD kind, string? itemName)
    {
        if (kind is not (REWARD.Boots or REWARD.Outfit))
            return false;

        // An outfit is sought on the front called "Gear"; boots have a front of their own name.
        string front = kind == REWARD.Boots ? "Boots" : "Gear";
        if (StoreManager.Instance.FindItemName(front, itemName) is not { } item)
        {
            SkyMite.LogError($"[ItemRewarder] Could not find outfit in store {front}: {itemName}");
            return false;
        }
        StoreManager.Instance.MarkAsPurchased(item);
        return true;
    }

    private static RewardData? Read(string name, object? value)
    {
        // TryParse also accepts numbers, so "42" would pass as a kind; IsDefined turns away values
        // that have no name.
        if (!Enum.TryParse(name, out REWARD kind) || !Enum.IsDefined(kind))
            return null;
        if (kind is REWARD.Outfit or REWARD.Boots)
            return value is string itemName ? new RewardData(kind, 0, itemName) : null;
        // Null fails the range test as well, and 3000000000 is refused here instead of wrapping
        // round in the cast.
        return Json.ToLong(value) is >= int.MinValue and <= int.MaxValue and var amount
            ? new RewardData(kind, (int)amount) : null;
    }

    /// <summary>An outfit or boots have an item name; the other kinds have an amount.</summary>
    public record struct RewardData(REWARD m_RewardType, int m_Amount, string? m_ItemName = null);
}
