/*
 * Buys from the shop the way a player does, by tapping rows, tabs and popups, and checks what the
 * purchase leaves in the purse, in the holdings and in the next run. Several tests follow a
 * purchase that can't be paid into the top-up popups, where coins and gems can be swapped for each
 * other. Row turns an item's name into the path of its buy button, and the purse is set after boot
 * so that the sums come out exactly. Links and adverts need the game online, and the link opener
 * is replaced to record addresses.
 */
using static Backlot.Game.Tests.Till;

namespace Backlot.Game.Tests;

public class ShopTests : WholeGame
{
    [Fact]
    public void Boosts_upgrades_and_the_doubler_bought_in_the_shop_show_in_the_next_run() => Play(game =>
    {
        game.AtMenu();
        Purse = (100_000, 100);
        // Reading the duration really adds a magnet pickup, which is why the pickups are cleared
        // before the run starts.
        float MagnetSeconds() => PickupManager.Instance.AddPickup(ePickups.Magnet).Duration;
        float before = MagnetSeconds();
        PickupManager.Instance.ClearPickups();

        game.OpenShop().Tap(Row("DoubleCoins")).Tap("InnerShopMenu/Boosts").Wait(1).Tap(Row("BoostStart_1"))
            .Tap(Row("ScoreBoost_1"));
        // One text for each of the two boosts just bought.
        Assert.Equal(2, game.Texts.Count(text => text == "You have 1"));
        game.ScrollDown();
        // Buys until the button goes away, so the loop depends on the last upgrade level
        // withdrawing it. That level is 6.
        while (game.CanTap("Magnet/Buy"))
            game.Tap("Magnet/Buy");
        Assert.Equal(6, Held("Upgrade_Magnet"));

        game.Tap("Back").Wait(1).StartRun().Wait(0.5).Press(Key.E).Press(Key.Q).Wait(0.5);
        Assert.Equal((0, 0), (Held("Boost_BoostStart"), Held("Boost_ScoreBoost")));
        Assert.True(PickupManager.Instance.IsPickupEnabled(ePickups.BoostStart));
        Assert.True(GamePoints.pointsMultiplier >= 5);
        Assert.True(MagnetSeconds() > before);
        int coins = UI.Instance.m_Coins;
        // With the doubler owned, adding 1 coin must raise the count by 2.
        UI.Instance.AddCoins(1);
        Assert.Equal(coins + 2, UI.Instance.m_Coins);
    });

    [Fact]
    public void A_pack_sells_once_and_a_tier_makes_way_for_the_next() => Play(game =>
    {
        game.AtMenu();
        Purse = (100_000, 100);
        game.OpenShop();
        Assert.Contains("8 gems, 3 head starts", game.Texts);

        game.Tap(Row("iappack1")).Tap("Ok").Wait(0.5);
        Assert.False(game.CanTap(Row("iappack1")));
        Assert.True(Find("Tav_Meadow_Boots").IsOwned());
        // Each tier's row has to be there by the time the one before it is bought, so the order of
        // this list matters. The head starts add up to 49, the first 3 of them from iappack1.
        foreach (string tier in (string[])["CaptainPack", "StarPack", "SuperstarPack", "LegendPack"])
        {
            game.Tap(Row(tier));
            Assert.False(game.CanTap(Row(tier)));
        }
        Assert.Equal(3 + 3 + 6 + 12 + 25, Held("Boost_BoostStart"));
    });

    [Fact]
    public void A_blocked_purchase_goes_through_once_after_the_top_ups() => Play(game =>
    {
        game.AtMenu().OpenShop("Boosts");
        Purse = (0, 0);
        game.Tap(Row("BoostStart_1")).Wait(0.5);
        Assert.Contains("Coins still needed: [FBFB7B]150[-]", game.Texts);

        // With neither currency, the coins' top-up leads to the gems', which offers nothing paid in coins. Both close with one
        // tap each.
        game.Tap("Top up").Wait(0.5);
        Assert.Equal((nameof(NeedMoreTicketsPopup), false), (game.Screen, game.CanTap("Top up")));
        game.Press(Key.Escape).Wait(0.5).Press(Key.Escape).Wait(0.5);
        Assert.True(game.Shows(nameof(ShopPage)));

        // The same top-up is asked for again while its popup is already open, this time with a
        // callback that buys the item. The purse is changed afterwards, so the swap must work from
        // what is held at the tap: 2 gems bring 200 coins, and 140 + 200 - 150 leaves 190. One
        // head start shows that the purchase ran once.
        game.Tap(Row("BoostStart_1")).Wait(0.5);
        NeedMoreCoinsPopup.Instance.DisplayPanel(NeedMoreCoinsPopup.ECurrencyType.Coins, 150,
            () => Store.ShopBuyCallback(Find("BoostStart_1"), "Boosts"), null);
        Purse = (140, 2);
        game.Tap("Top up");
        Assert.Contains("The coins are in your purse, and your purchase is made: Head start.", game.Texts);
        game.Tap("Ok").Wait(0.5);
        Assert.Equal(((190, 0), 1, "InnerShopMenu"), (Purse, Held("Boost_BoostStart"), game.Screen));
    });

    [Fact]
    public void Gems_short_of_coins_are_offered_no_coins_that_cost_gems_but_what_brings_coins_and_the_days_video() => Play(game =>
    {
        AdvertTests.BootWithAdverts(game).Until(() => MainMenuScreen.FreeGemsOnOffer);
        // The gem pack costs 600 coins, so 446 leaves 154 missing. The 2 gems held could be
        // swapped for 200 coins, yet no top-up may be offered, since it would spend gems in order
        // to buy gems.
        Purse = (446, 2);
        game.Tap("Goals").Wait(1).Tap("Buy").Wait(1).Tap("All packs").Wait(1).Drag(new(0.5f, 0.2f), new(0.5f, 0.9f)).Wait(1)
            .Tap(Row("gemspack1")).Wait(1);
        Assert.Equal(nameof(NeedMoreCoinsPopup), game.Screen);
        Assert.Contains("Coins still needed: [FBFB7B]154[-]", game.Texts);
        Assert.False(game.CanTap("Top up"));
        Assert.DoesNotContain("Swap for this pack, or collect more on your next run.", game.Texts);
        Assert.Contains("Runs and missions bring coins, and the day's video gives gems.", game.Texts);

        game.Tap("Watch").Wait(7).Tap("OK").Wait(1);
        // The video's reward is read from the controller, so the test holds when that setting
        // changes.
        Assert.Equal((446, 2 + GameController.Instance.dailyVideoGemRewards), Purse);
        Assert.False(MainMenuScreen.FreeGemsOnOffer);
    });

    [Theory]
    [InlineData("pt", "Moedas em falta: [FBFB7B]1.323[-]")]
    // Wider than the column, it takes two even lines.
    [InlineData("en", "Coins still\nneeded: [FBFB7B]1,323[-]")]
    public void A_shortfall_in_thousands_reads_on_one_line_where_the_column_holds_it(string language, string shortfall) => Play(game =>
    {
        game.Language = language;
        game.AtMenu();
        Purse = (100, 0);
        // The amount passed is the full price, not the shortfall. The popup takes off the 100
        // coins held and shows 1,323.
        NeedMoreCoinsPopup.Instance.DisplayPanel(NeedMoreCoinsPopup.ECurrencyType.Coins, 1423, null, null);
        game.Wait(0.5);
        Assert.Equal(shortfall, NeedMoreCoinsPopup.Instance.m_msg.PrintedText);
    });

    [Fact]
    public void A_fall_brings_free_gems_once_and_later_a_top_up_that_can_be_refused() => Play(game =>
    {
        // The extra step runs after the profile is written, so the key is gone whatever the
        // profile stored under it.
        game.AtMenu(() => Preferences.DeleteKey("SaveMe_OfferFreeGems")).StartRun().Crash();
        game.UntilScreen(nameof(FreeGems)).Press(Key.Escape).Wait(0.5).Tap("Collect").Wait(0.5).Tap("Gems").Wait(1);
        Assert.Equal((2, GameController.State.Endless), (Purse.Gems, game.State));

        // Without gems, carrying on leads to the top-up. All 600 coins are swapped and the gems
        // spent at once, so both counts end at zero while the run goes on.
        Purse = (600, 0);
        game.Wait(6).Crash().UntilScreen(nameof(SaveMeScreen)).Tap("Gems").Wait(8).Tap("Top up").Wait(1);
        Assert.Equal(((0, 0), GameController.State.Endless), (Purse, game.State));

        // Now both currencies are empty, so the gem top-up leads to the coin popup, which has
        // nothing to offer. Closing both popups refuses the rescue and ends the run.
        game.Wait(6).Crash().UntilScreen(nameof(SaveMeScreen)).Tap("Gems").Tap("Top up").Wait(0.5);
        Assert.Equal((nameof(NeedMoreCoinsPopup), false), (game.Screen, game.CanTap("Top up")));
        game.Press(Key.Escape).Wait(0.5).Press(Key.Escape).Until(() => !SaveMeScreen.Instance.IsScreenActive, 10);
        Assert.NotEqual(GameController.State.Endless, game.State);
    });

    [Fact]
    public void Only_a_web_link_opens_and_pays_and_a_video_offer_recharges() => Play(game =>
    {
        game.Online = true;
        List<string> opened = [];
        // Records the address instead of opening a browser.
        Links.Opener = link => opened.Add(link.AbsoluteUri);
        game.AtMenu().OpenShop().Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.WATERFALL));
        Purse = (0, 0);
        foreach (string url in (string[])["file:///bin/sh", "mailto:a@backlot.example", "https://backlot.example/"])
        {
            var link = NewRow();
            link.Init(new ShopBase.EarnCoinsData
            {
                localisationID = "EarnCoins_Twitter",
                url = url,
                rewardType = "Coin",
                reward = 300
            });
            // Pressed twice on purpose: the web link must open and pay its 300 coins only once,
            // and the two refused links must report two errors in all, not one for each press.
            link.BuyButtonPressed();
            link.BuyButtonPressed();
            game.Wait(0.5);
        }
        Assert.Equal((300, "https://backlot.example/", 2), (Purse.Coins, Assert.Single(opened), game.TakeErrors().Count));

        var video = NewRow();
        video.Init(new ShopBase.EarnCoinsWaterfall { uniqueID = "Test", rewardType = "Gem", reward = 2, rechargeTime = 3600 });
        video.BuyButtonPressed();
        game.Until(() => game.CanTap("Close advert")).Tap("Close advert").Wait(1);
        Assert.Equal((2, false), (Purse.Gems, video.m_NonExpandableGroup.m_SingleButton.ActiveSelf));
        // The hour skipped equals the recharge time of 3600 seconds, so the button is due back
        // right away.
        game.Clock.Skip(TimeSpan.FromHours(1));
        game.Frames(2);
        Assert.True(video.m_NonExpandableGroup.m_SingleButton.ActiveSelf);

        // Each call clones the template into the live list, giving every link and video a row with
        // its own state.
        static StoreItemTile NewRow() =>
            ShopPage.Instance.m_ListItemTemplate.Clone(ShopPage.Instance.m_ListTable.Transform).Require<StoreItemTile>();
    });

    [Fact]
    public void A_tutorial_step_is_set_up_once_and_its_copy_does_the_real_thing() => Play(game =>
    {
        game.AtMenu();
        var (tutorial, shop) =
            (PurchaseTutorial.Instance, UI.Instance.GetPanel("InnerShopMenu") ?? throw new KeyNotFoundException());
        // Only the first entry carries a condition. The saved value ends at 2, which is past both
        // entries.
        tutorial.Tutorials =
        [
            new() { tutorialIsValid = tutorial.checkUpgradeTutorialCanContinue, Steps = [new() { panel = shop }] },
            new() { Steps = [new() { panel = shop, highlightedObjectRef = new("Boosts") }] },
        ];
        game.Tap("Store").Wait(1);
        // The search starts at the tutorial, so it finds the copy and not the shop's own tab.
        // Setting the step up twice would leave two copies and fail here.
        var copy = Assert.Single(tutorial.GetAllInChildren<Button>(), button => button.Name == "Boosts");
        Assert.False(game.CanTap("Back"));

        // The tab beside the one picked out keeps its width: the row still holds the tab under its copy.
        var packs = shop.Transform.FindInChildren("Currencies")!.Require<Widget>();
        Assert.Equal(copy.Require<Widget>().Width, packs.Width);

        // The path names the tutorial as parent, so the tap goes to the copy, and the shop beneath
        // must still change tabs.
        game.Tap("PurchaseTutorial/Boosts").Wait(1);
        Assert.True(game.CanTap(Row("BoostStart_1")));
        Assert.Equal(2, Held("UITutorialValue"));
    });

    /// <summary>
    /// An item with id 7 in the front Boosts gives "Boosts_7/Buy". An unknown name throws in Find,
    /// while an item in no front gives a path that starts with an underscore.
    /// </summary>
    private static string Row(string item) => $"{Store.FindStoreFront(Find(item).ItemId)?.Name}_{Find(item).ItemId}/Buy";
}
