/*
 * Holds the table of outfit powers and the totals for the outfit being worn. At start LoadConfig
 * takes a local copy, from the settings cache or else from a built-in resource, and then asks for
 * the remote one. Both ways end in OnConfigArrived, which rebuilds the table and registers the
 * remembered outfit again. Outfit and table can therefore arrive in either order, and
 * GetPowerAttribute reads the totals that result.
 */
namespace Backlot.Game;

/// <summary>Sums the powers of what the hero wears. Which item has which comes from a remote document.</summary>
public sealed class OutfitPowerManager : SingletonBehaviour<OutfitPowerManager>
{
    private const string kCacheKey = "CachedShinpadConfig";

    /// <summary>
    /// Unrounded totals by power. A power that nothing worn provides has no key and reads as 0.
    /// </summary>
    private readonly Dictionary<eOutfitPower, float> m_CurrentPowers = [];
    private long m_CurrentTimestamp;
    private IReadOnlyDictionary<string, string>? m_RegisteredOutfit;

    public enum eOutfitPower { None, TacklerProtection, YellowCardTimer, SaveMeRevivalDelay, BallRecovery, Acceleration }

    /// <summary>The document's entries, in its order.</summary>
    public IReadOnlyList<OutfitPower> m_OutfitPowers { get; private set; } = [];

    public void LoadConfig()
    {
        // The local copy goes first, so there are powers to use while the remote reply is pending
        // or if it fails.
        CheckPreCache();
        CheckRemote();
    }

    /// <summary>
    /// Rounding waits until the sum is read, so two items of 0.4 give 0.8 and count as 1, not 0.
    /// </summary>
    public int GetPowerAttribute(eOutfitPower power) => Maths.RoundToInt(m_CurrentPowers.GetValueOrDefault(power));

    /// <summary>
    /// Gives null for an empty or unknown name. If a name occurs twice, the first entry counts.
    /// </summary>
    public OutfitPower? GetOutfitPowers(string? itemName) =>
        string.IsNullOrEmpty(itemName) ? null : m_OutfitPowers.FirstOrDefault(entry => entry.m_Name == itemName);

    /// <param name="outfit">The item worn in each category.</param>
    public void RegisterOutfit(IReadOnlyDictionary<string, string>? outfit)
    {
        // Null keeps the earlier outfit and totals. OnConfigArrived relies on this when no outfit
        // has been registered yet.
        if (outfit is null)
            return;
        m_RegisteredOutfit = outfit;
        // Totals start afresh, or registering the same outfit again would double them.
        m_CurrentPowers.Clear();
        foreach (var (category, item) in outfit)
        {
            // Headgear is listed under a longer name: an item "Cap" is looked up as
            // "Cap_Upgrade1".
            string entryName = category == "Headgear" ? $"{item}_Upgrade1" : item;
            // An item without an entry adds nothing. Two items that give 2 and 3 of the same power
            // make 5.
            foreach (OutfitPower.Power power in GetOutfitPowers(entryName)?.m_Powers ?? [])
                m_CurrentPowers[power.m_PowerType] = m_CurrentPowers.GetValueOrDefault(power.m_PowerType) + power.m_Value;
        }
    }

    /// <summary>Adopts a local copy that is newer than the last, and may put it in the cache's place.</summary>
    public void UnpackJson(string json, bool lDeleteCache)
    {
        // The stamp must be strictly greater than the last one adopted, so an equal stamp is
        // ignored, as is text that does not parse or has no stamp.
        if (Json.ParseMap(json) is not { } document || document.Long("$timestamp") is not { } stamp
            || stamp <= m_CurrentTimestamp)
            return;
        // When set, the given text overwrites the cached one. CheckPreCache asks for this with the
        // built-in copy, so a later start finds it in the settings.
        if (lDeleteCache)
            User.Instance.SetSetting(kCacheKey, json);
        m_CurrentTimestamp = stamp;
        OnConfigArrived(document);
    }

    public void OnConfigArrived(JsonMap? document)
    {
        if (document is null)
            return;
        // A document without "Configs" empties the table.
        m_OutfitPowers =
        [
            .. (document.Maps("Configs") ?? []).Select(entry =>
                new OutfitPower(
                    entry.Text("name") ?? "", [.. (entry.Maps("powers") ?? []).Select(ReadPower).OfType<OutfitPower.Power>()])),
        ];
        // The totals were summed from the old table, so they are worked out again.
        RegisterOutfit(m_RegisteredOutfit);
    }

    protected override void OnStart() => LoadConfig();

    private static OutfitPower.Power? ReadPower(JsonMap power)
    {
        if (Enum.TryParse(power.Text("type"), out eOutfitPower type) && power.Float("value") is { } value)
            return new OutfitPower.Power(type, value);
        // A bad power is logged and returned as null, which OfType drops, so the entry's other
        // powers survive.
        Log.Exception(new FormatException($"Not an outfit power: {Json.Write(power)}"));
        return null;
    }

    private void CheckPreCache()
    {
        // A damaged cache counts as none.
        if (User.Instance.SettingOr(kCacheKey, "") is { } cached && Json.ParseMap(cached) is not null)
            UnpackJson(cached, false);
        else if (Resources.Load<TextAsset>("PreCached/Default/PreCached_ShinpadConfig") is { } builtIn)
            UnpackJson(builtIn.Text, true);
        else
            Log.Error("Could not find shinpad config pre cache");
    }

    private void CheckRemote() =>
        new WispNetStaticDataCache(GameController.Instance.wispNetter, "ShinpadConfig", "Default")
            .GetLatestStaticData(AdoptRemote);

    private void AdoptRemote(WispNetError? error, GetStaticDataResponse? reply)
    {
        if (error is not null)
        {
            Log.Error(error.message ?? "");
        }
        else if (reply?.StaticData?.Get("Configs") is { } configs)
        {
            // The reply's time is stored under the key that UnpackJson reads, without which the
            // cached copy would be turned down at the next start.
            var cached = new JsonMap { ["Configs"] = configs, ["$timestamp"] = reply.TimeStamp };
            User.Instance.SetSetting(kCacheKey, Json.Write(cached));
            OnConfigArrived(reply.StaticData);
        }
    }

    /// <summary>The powers of the store item of that name.</summary>
    public sealed record OutfitPower(string m_Name, IReadOnlyList<OutfitPower.Power> m_Powers)
    {
        public sealed record Power(eOutfitPower m_PowerType, float m_Value);
    }
}
