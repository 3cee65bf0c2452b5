/*
 * Boots one profile and walks the outfit screen category by category, each tap starting from where
 * the last one left the screen, then opens three announcement popups directly.
 */
namespace Backlot.Playtest;

/// <summary>Every category of the outfit screen, and the popups that announce things to wear.</summary>
internal sealed class OutfitTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Dresser).ClearPopups();
        // Done before Gear is tapped, so the discount is in place when the screen opens; without a
        // Boots store front it is skipped.
        StoreManager.Instance.FindStoreFront("Boots")?.Items[^1].SetDiscountedCosts(0.25f, 0.25f);
        Game.Tap("Gear");
        Look<Character>();
        Game.Tap("Next").Tap("Next").Tap("Next");
        Look<Character>("ForSale");
        Game.Tap("Buy");
        Look<Character>("Bought", settle: 0.5);
        Game.Tap("Boots").Wait(1).Press(Key.Left);
        Look<Character>("Boots");
        Game.Tap("Shin pads").Wait(1).Tap("Next").Tap("Next");
        Look<Character>("Shins");
        Game.Tap("Players").Wait(1).Tap("Next");
        Look<Character>("Players", settle: 3);
        Game.Tap("Back").ClearPopups();
        Character.Instance.ShowMenu(Character.eScreen.Head);
        Look<Character>("Heads");
        Game.Tap("Back").ClearPopups();
        Open<NewOutfitPopup>();
        Open<NewContentPopup>();
        Open<NewContent>();
    }
}
