namespace Backlot.Game;

// Finds the store's unclaimed gifts. The menu has no button to put their badges on, so none is added.
public sealed partial class MainMenuScreen
{
    /// <summary>A store front that may hold gifts, and how one of them is badged.</summary>
    private sealed record FreeGiftBadge(string StoreFront, Action<StoreItem, string> AddBadgeFn, string ButtonName);

    private static readonly FreeGiftBadge[] StoreNames =
    [
        new("Skateboard", AddSkateboardBadge, "Collect"),
        new("Accessory", AddAccessoryBadge, "Collect"),
    ];

    private static bool _createdBadges;

    public void CheckForCharacterGifts()
    {
        if (_createdBadges)
            return;

        _createdBadges = true;
        foreach (var (front, addBadge, button) in StoreNames)
        {
            foreach (var item in StoreManager.Instance.FindStoreFront(front)?.Items ?? [])
            {
                if (item.HasTag("Gift") && !item.IsOwned())
                    addBadge(item, button);
            }
        }
    }

    private static void AddSkateboardBadge(StoreItem gift, string buttonName) { }

    private static void AddAccessoryBadge(StoreItem gift, string buttonName) { }
}
