/*
 * Holds the wardrobe against the store, the sprites, the bundles and the texts. One Problems
 * overload takes an athlete and tries every garment on them, the other takes a garment and checks
 * its store item and texts. Both find the item through ItemOf, which looks in the front named
 * after the garment's category.
 */
namespace Backlot.Playtest;

/// <summary>Every character and garment has its store item, name, picture and bundle, and every power has its garment.</summary>
internal sealed class WardrobeCheck : IContentCheck
{
    /// <summary>
    /// A hat's powers are listed under its name with a suffix, so a hat called Cap needs the entry
    /// Cap_Upgrade1, while any other garment is matched by its bare name.
    /// </summary>
    public IEnumerable<string> FindProblems() =>
    [
        .. Wardrobe.Athletes.SelectMany(Problems),
        .. Wardrobe.All.SelectMany(Problems),
        .. OutfitPowerManager.Instance.m_OutfitPowers
            .Where(entry => !Wardrobe.All.Any(garment => entry.m_Name == garment.Name + (garment is Hat ? "_Upgrade1" : "")))
            .Select(entry => $"The powers of {entry.m_Name} belong to no garment."),
    ];

    private static IEnumerable<string> Problems(Athlete athlete)
    {
        if (!CharacterManager.Instance.IsCharacterEnabled(athlete.Name))
            yield return $"The store doesn't offer the character {athlete.Name}.";
        if (!SpriteAtlas.Default.Contains($"Icon_Chip_{athlete.Name}"))
            yield return $"{athlete.Name} has no token sprite.";
        // Free means an item with an empty cost list. A default garment with no store item fails
        // the pattern too and is reported here.
        foreach (var garment in athlete.Defaults.Where(garment => ItemOf(garment) is not { Costs: [] }))
            yield return $"{athlete.Name} starts in {garment.Name}, which isn't free.";
        foreach (var garment in Wardrobe.All)
        {
            if (!CharacterManager._CheckItem($"{athlete.Name}/{garment.Category}/{garment.Name}"))
                yield return $"{garment.Name} has no bundle for {athlete.Name}.";
            // The picture's path comes from the store item, so a garment without one is passed
            // over here; the garment overload reports it.
            if (ItemOf(garment) is { } item
                && !Resources.Contains(item.GetClothingItemTexturePath(athlete.Name) + garment.Picture))
                yield return $"{garment.Name} has no picture for {athlete.Name}.";
        }
    }

    private static IEnumerable<string> Problems(Garment garment)
    {
        if (ItemOf(garment) is not { } item)
        {
            yield return $"The front {garment.Category} lacks {garment.Name}.";
            yield break;
        }

        // An item Cap in the front Hat would need the texts Cap, its locale id and Cap_Hat.
        string[] keys = [item.Name, item.GetLocaleId(), $"{item.Name}_{garment.Category}"];
        foreach (string key in keys.Where(key => !LocalisationManager.Instance.HasLocalisation(key)))
            yield return $"There is no text {key} for {garment.Name}.";
    }

    private static StoreItem? ItemOf(Garment garment) => StoreManager.Instance.FindItemName(garment.Category, garment.Name);
}
