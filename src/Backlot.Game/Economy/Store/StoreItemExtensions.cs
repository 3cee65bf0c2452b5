/*
 * Answers questions about a store item from its name and its rewards. Tags among the rewards carry
 * characters and performance levels, and the checks on both read them through GetTags or
 * TagsWithin. Picture and text names are derived from the item's name, with m_IconMapping
 * redirecting some icons to other graphics. Ownership, character state, references and device
 * speed come from the managers' singletons, so those must be ready before the methods that use
 * them are called.
 */
using static Backlot.Game.PerformanceDetector;

namespace Backlot.Game;

/// <summary>Whom an item is for, and the names of its pictures and texts.</summary>
public static class StoreItemExtensions
{
    private static readonly Dictionary<string, string> m_IconMapping = MapIcons();

    public static bool IsOwned(this StoreItem item) => User.Instance.CheckPurchase(item.ItemId);

    public static IEnumerable<string?> GetTags(this StoreItem item) =>
        item.Rewards.OfType<ObjectTagRewardPackage>().Select(reward => reward.Tag);

    public static bool HasTag(this StoreItem item, string tag) => item.GetTags().Contains(tag);

    /// <summary>"ScoreBoost" for ScoreBoost_3.</summary>
    public static string GetBaseName(this StoreItem item) => item.Name.Split('_', 2)[0];

    /// <summary>
    /// An item without rewards, or a question without a character, counts as a match; otherwise the
    /// item itself must carry the tag.
    /// </summary>
    public static bool CheckCharacter(this StoreItem item, string? character) =>
        item.Rewards is [] || string.IsNullOrEmpty(character) || item.HasTag(character);

    /// <summary>Includes the characters of the items that it refers to.</summary>
    public static string[] GetCharacters(this StoreItem item) =>
        [.. TagsWithin(item, []).Where(CharacterManager.Instance.IsValidCharacter).OfType<string>().Distinct()];

    /// <summary>
    /// Null when no character qualifies.
    /// </summary>
    public static string? GetRandomCharacter(this StoreItem item, bool unlockedOnly)
    {
        var characters = CharacterManager.Instance;
        string[] names = item.GetCharacters();
        names.Shuffle();
        // Taking the first match after the shuffle gives a random pick among those that qualify,
        // without building a filtered list.
        return Array.Find(names,
            name => characters.IsCharacterEnabled(name) && (!unlockedOnly || characters.IsCharacterUnlocked(name)));
    }

    /// <summary>
    /// Looks at the item's own tags alone, whereas GetCharacters also follows references.
    /// </summary>
    public static bool HasKnownCharacters(this StoreItem item) => item.GetTags().Any(CharacterManager.Instance.IsValidCharacter);

    /// <summary>Whether this device is fast enough to be offered the item.</summary>
    public static bool CheckPerformance(this StoreItem item) =>
        item.GetTags().FirstOrDefault(tag => tag is "Low" or "Medium" or "High") switch
        {
            "Low" => PerformanceDetector.Instance.performanceLevel >= PerformanceLevel.LOW,
            "Medium" => PerformanceDetector.Instance.performanceLevel != PerformanceLevel.LOW,
            "High" => PerformanceDetector.Instance.performanceLevel == PerformanceLevel.HIGH,
            _ => true,
        };

    /// <summary>
    /// Keeps the full name, suffix included, and skips the icon mapping.
    /// </summary>
    public static string GetGenericItemSpriteName(this StoreItem item) => $"Icon_{item.Name}";

    public static string GetSpriteName(this StoreItem item)
    {
        // ScoreBoost_3 becomes Icon_ScoreBoost, which the mapping turns into
        // Icon_Graphic_ScoreBoost. The free coins need their own case because their base name
        // would be just "IAP". An icon without a mapping keeps its name.
        string icon = "Icon_" + (item.Name == "IAP_FreeChinaCoins" ? "coinspack1" : item.GetBaseName());
        return m_IconMapping.GetValueOrDefault(icon, icon);
    }

    public static string GetClothingItemTexturePath(this StoreItem item, string? character) =>
        $"Characters/{character}/Thumbnails/{item.Name}";

    /// <summary>
    /// Gear_Red_2 gives Gear_Red, while a name that starts with Skateboard stays whole.
    /// </summary>
    public static string GetLocaleId(this StoreItem item) => GetLocalisedId(item.Name);

    /// <summary>A variant of an outfit goes by the name of its base.</summary>
    public static string GetLocalisedId(string itemName) =>
        !itemName.StartsWith("Skateboard", StringComparison.Ordinal)
            && itemName.LastIndexOf('_') is >= 0 and var last ? itemName[..last] : itemName;

    /// <summary>
    /// Walks through references depth first. The shared visited set makes an item that was already
    /// seen yield nothing, so items that refer to each other cannot cause endless recursion. A
    /// reference that finds no item yields nothing either.
    /// </summary>
    private static IEnumerable<string?> TagsWithin(StoreItem? item, HashSet<StoreItem> visited) =>
        item is null || !visited.Add(item)
        ? []
        : item.Rewards.SelectMany(reward => reward switch
        {
            ObjectTagRewardPackage marker => [marker.Tag],
            ItemReferenceReward reference => TagsWithin(StoreManager.Instance.FindItemFromReference(reference), visited),
            _ => [],
        });

    private static Dictionary<string, string> MapIcons()
    {
        // A name listed here must have a graphic called Icon_Graphic_ plus that name, and must not
        // be repeated, since ToDictionary throws on a duplicate key.
        string[] graphics =
        [
            "DoubleCoins", "StarterPack", "CaptainPack", "StarPack", "SuperstarPack", "LegendPack", "ScoreBoost", "Skateboard",
            "BoostStart", "MysteryBox", "Magnet", "ScoreMultiplier", "CoinMultiplier", "CoinBag", "DoubleJump", "Invincibility",
        ];
        var icons = graphics.ToDictionary(name => $"Icon_{name}", name => $"Icon_Graphic_{name}");
        // Rocket items share the picture of BoostStart, and the five coinsconvert sizes below
        // borrow that of the coin pack of the same size.
        icons["Icon_Rocket"] = "Icon_Graphic_BoostStart";
        for (int size = 1; size <= 5; size++)
            icons[$"Icon_coinsconvert{size}"] = $"Icon_coinspack{size}";
        return icons;
    }
}
