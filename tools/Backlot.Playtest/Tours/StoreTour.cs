namespace Backlot.Playtest;

/// <summary>The shop's tabs, the top-ups and the mini shop.</summary>
internal sealed class StoreTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Shopper).ClearPopups().Tap("Store");
        Look<ShopPage>();
        Scroll();
        Look<ShopPage>("Currency");
        Game.Tap("Boosts");
        Look<ShopPage>("Boosts");
        Scroll();
        Look<ShopPage>("Upgrades");
        Game.Tap("Magnet/Buy");
        Look<NeedMoreCoinsPopup>();
        Game.Tap("Top up");
        Look<NeedMoreTicketsPopup>();
        Game.Press(Key.Escape).Wait(0.5).Press(Key.Escape).Wait(0.5);
        User.Instance.SetSetting("Currency_Gems", 50);
        Game.Tap("Magnet/Buy").Wait(0.5).Tap("Top up");
        Look<Message>("Bought");
        Game.Tap("Ok").Wait(0.5);
        NoSwap();
        ShopPage.Instance.OnEarnClick();
        Look<ShopPage>("Earn");
        Game.Tap("Back").Wait(1);
        PointAtBoosts();
        Game.Tap("Back").Wait(1).StartRun().UntilFallen().UntilScreen(nameof(ScoreEndFlow)).Wait(4);
        Look<ScoreEndFlow>("Wallet");
        Game.Tap("Coins Counter");
        Look<MiniShopPopup>();
        Open<FreeGems>(gift => gift.ShowMenu(3, () => { }));
        RedeemCodePanel.Instance.ShowMenu();
        Game.Wait(1).Type("kickoffbonus");
        Look<RedeemCodePanel>();
    }

    /// <summary>
    /// A gem pack dearer than the coins held, with too few gems for any coin pack: nothing to swap, and a shortfall in
    /// thousands.
    /// </summary>
    private void NoSwap()
    {
        User.Instance.SetSetting("Currency_Coins", 77);
        User.Instance.SetSetting("Currency_Gems", 1);
        Game.Tap("InnerShopMenu/Packs").Wait(1);
        Scroll();
        var pack = StoreManager.Instance.FindItemName("gemspack2") ?? throw new PlayException("The shop has no gem pack.");
        Game.Tap($"{StoreManager.Instance.FindStoreFront(pack.ItemId)?.Name}_{pack.ItemId}/Buy");
        Look<NeedMoreCoinsPopup>("NoSwap");
        Game.Press(Key.Escape).Wait(0.5);
    }

    // The game ships no purchase tutorial, so this is one of a single step.
    private void PointAtBoosts()
    {
        Panel shop = UI.Instance.GetPanel("InnerShopMenu") ?? throw new PlayException("The shop has no panel.");
        PurchaseTutorial.Instance.Tutorials = [new() { Steps = [new() { panel = shop, highlightedObjectRef = new("Boosts") }] }];
        Game.Tap("Store");
        LookWithin<PurchaseTutorial>();
        Game.Tap("PurchaseTutorial/Boosts").Wait(1);
    }

    private void Scroll() => Game.Drag(new(0.5f, 0.1f), new(0.5f, 0.72f));
}
