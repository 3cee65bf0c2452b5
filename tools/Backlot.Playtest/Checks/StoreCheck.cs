/*
 * Compares the shipped catalogue text with what CatalogueCommand would write now, then goes
 * through the items of the loaded store fronts. Lacks names what one item is short of, with
 * TextKeys giving the localisation keys it needs, and FindProblems puts the item and its front
 * before each.
 */
namespace Backlot.Playtest;

/// <summary>
/// The shipped catalogue is the authored one, its references hold, and what the shop sells has a picture and its texts.
/// </summary>
internal sealed class StoreCheck : IContentCheck
{
    private static StoreManager Store => StoreManager.Instance;

    public IEnumerable<string> FindProblems()
    {
        var shipped = CacheManager.Instance.LoadCachedFile(StoreDataCacheManager.CACHED_STORE_DATA_STOREFRONTS_TEXT);
        // A file that can't be loaded gives null, which differs from the authored text too, so it
        // gets the same advice.
        if (shipped?.Text != CatalogueCommand.AuthoredText())
            yield return "The shipped store catalogue is out of date: run ./playtest.sh catalogue.";

        var goods = (Store.StoreFrontList ?? [])
            .SelectMany(front => front.Items, (front, item) => (Front: front.Name, Item: item)).ToList();
        // Ids are compared across all fronts together, and a group of three items gives one line
        // that names all three.
        foreach (var sharing in goods.GroupBy(good => good.Item.ItemId).Where(group => group.Count() > 1))
            yield return $"{string.Join(" and ", sharing.Select(good => good.Item.Name))} have the same id.";
        foreach (var (front, item) in goods)
        {
            foreach (string lack in Lacks(front, item))
                yield return $"{item.Name} of {front} lacks {lack}.";
        }
    }

    private static IEnumerable<string> Lacks(string front, StoreItem item)
    {
        foreach (var reference in item.Rewards.OfType<ItemReferenceReward>()
            .Where(reference => Store.FindItemFromReference(reference) is null))
            yield return $"the item {reference.ItemRef} of {reference.StoreRef}";
        // References are checked for every front, but only the items of these five need a price, a
        // sprite and texts.
        if (front is not (FrontNames.kBoosts or FrontNames.kUpgrades or FrontNames.kCurrency
            or FrontNames.kPacks or FrontNames.kDiscounts))
            yield break;

        // The pattern fails for null as well as for an amount of zero, so an item with no price at
        // all is caught here. Only the first cost counts.
        if (PriceRewardLabel.PriceOf(item.Costs.FirstOrDefault()) is not { Amount: > 0 })
            yield return "a price";
        if (!SpriteAtlas.Default.Contains(item.GetSpriteName()))
            yield return $"the sprite {item.GetSpriteName()}";
        // Only a first reward that is a GenericUpgrade is looked at; its level must stay below
        // kLevels.
        if (item.Rewards is [GenericUpgrade { Level: >= PickupDefinitions.kLevels }, ..])
            yield return "a level of its pickup";
        foreach (string key in TextKeys(front, item).Where(key => !LocalisationManager.Instance.HasLocalisation(key)))
            yield return $"the text {key}";
    }

    private static IEnumerable<string> TextKeys(string front, StoreItem item)
    {
        yield return $"Store_{item.Name}";
        if (front == FrontNames.kBoosts)
            yield return StoreItemTile.LongDescriptionKey(item);
        // An item without rewards needs a description on any of the five fronts, an upgrade in any
        // case.
        if (front == FrontNames.kUpgrades || item.Rewards is [])
            yield return $"Store_{item.Name}_Description";
        foreach (var reference in item.Rewards.OfType<ItemReferenceReward>())
            yield return $"{reference.ItemRef}_{reference.StoreRef}";
    }
}
