/*
 * Walks the store's timed and promotional offers through a running game, from the popup to the
 * purse. Most tests fix the purse to an exact sum, bring up a popup by name through Try or through
 * its manager, tap through it, and compare purse, holdings and screen in one tuple. Saved sales
 * are written during boot instead, because they are read back as the game starts. Game time moves
 * only by skipping the clock, followed by a frame or two where the screen has to catch up.
 */
using Backlot.Playtest;
using static Backlot.Game.Tests.Till;

namespace Backlot.Game.Tests;

public class OfferTests : WholeGame
{
    [Fact]
    public void The_starter_pack_is_offered_anew_each_day_until_it_is_bought_once() => Play(game =>
    {
        game.AtMenu();
        var popup = StarterPackPromoPopup.Instance;
        Try(game, "StarterPackPromo").Tap("StarterPackPromo/Close");
        game.Clock.Skip(TimeSpan.FromHours(TBS2GlobalConfig.Instance.StarterPackPromoHours));
        Assert.False(game.Frames(2).CanTap("Store_iappack1"));
        game.Clock.Skip(TimeSpan.FromDays(1));
        Assert.True(popup.ReadyToDisplayMessage());

        Purse = (1400, 0);
        Try(game, "StarterPackPromo").Tap("StarterPackPromo/Close").Tap("Store_iappack1").Tap("Buy offer").Tap("Top up").Tap("Ok")
            .Wait(0.5);
        // Calls the purchase directly, past the closed popup. A second grant would show as more
        // than three head starts or a changed purse.
        popup.PurchaseProduct();
        Assert.Equal(((2000, 0), 3, "MainMenu"), (Purse, Held("Boost_BoostStart"), game.Screen));
        Assert.False(game.CanTap("Store_iappack1") || popup.ReadyToDisplayMessage());
    });

    [Fact]
    public void Buying_something_else_does_not_count_as_buying_the_doubler() => Play(game =>
    {
        game.AtMenu();
        Purse = (600, 0);
        // No gems are held, so buying falls short and Escape gives up the top-up. The 600 coins
        // then pay exactly for gemspack1, a sale that must neither set the doubler's flag nor
        // close its popup.
        Try(game, "DoubleCoinsPromo").Tap("Buy offer").Wait(0.5).Press(Key.Escape).Wait(0.5);
        Store.ShopBuyCallback(Find("gemspack1"), "Currency");
        Assert.Equal((false, "DoubleCoinsPromo"), (UI.Instance.m_DoubleCoinIAP, game.Screen));

        // The doubler costs 45 gems, 100 down to 55. Were the repeated call below charged too, 10
        // would be left.
        Purse = (0, 100);
        game.Tap("Buy offer");
        Assert.Equal((true, (0, 55), "MainMenu"), (UI.Instance.m_DoubleCoinIAP, Purse, game.Screen));
        DoubleCoinPopup.Instance.PurchaseProduct();
        Assert.Equal((0, 55), Purse);
    });

    [Fact]
    public void A_flash_sale_grants_its_pack_and_closes_when_time_is_up() => Play(game =>
    {
        game.AtMenu();
        Purse = (0, 22);
        FlashSaleMgr.Instance.ExecuteDebugBulletin();
        game.Tap("FlashSale").Tap("Buy offer").Tap("Ok");
        Assert.Equal((4000, 0), Purse);

        game.Tap("FlashSale").Clock.Skip(TimeSpan.FromMinutes(4));
        Assert.Equal(("MainMenu", false), (game.Frames(2).Screen, game.CanTap("FlashSale")));
    });

    [Fact]
    public void A_restored_push_sale_is_recorded_as_seen_and_a_damaged_sale_is_dropped() => Play(game =>
    {
        game.Boot(() =>
        {
            Veteran();
            Preferences.SetInt("AccountVersion", 1);
            Preferences.SetString("ActiveFlashSaleV2", "{\"RewardItem\":");
            // Shifting leaves about 8.8 trillion, a timestamp far enough ahead that this sale
            // can't lapse. The flash sale above is cut-off JSON and must be the one error
            // reported.
            Preferences.SetString("PushSale", new PushSalesBulletin
            {
                Identifier = "Spring",
                EndTimestamp = long.MaxValue >> 20,
                OldCosts = [new CoinPackage { Coins = 900 }],
                RewardItem = Item(1, "gemspack1", new CoinPackage { Coins = 500 }, new GemRewardPackage { Gems = 2 }),
            }.Serialise());
        }).ClearPopups();
        Assert.Contains("damaged", Assert.Single(game.TakeErrors()));
        PushSalePopup.Instance.ShowMenu();
        game.Tap("PushSale/Close").Tap("Yes");
        Assert.Equal("Spring", User.Instance.SettingOr("PushSale LastSeen", ""));
    });

    [Fact]
    public void The_most_urgent_usable_outfit_sale_is_chosen_and_buying_it_dresses_the_hero() => Play(game =>
    {
        game.AtMenu();
        Purse = (0, 10);
        Store.MarkAsPurchased(Find("Tav_Legend_Gear"));
        // A first showing at time 1 puts the 60,000 window long past. Sales 3 and 4 have the most
        // urgent priority, 0, but one is already owned and the other has lapsed, so the choice
        // falls to priority 1, where sale 2 is expected.
        var lapsed = Sale(4, 0, "Tav_Sorbet_Gear");
        User.Instance.SetSetting(OutfitPromoPopup.FIRST_SHOW_TIME + 4, 1L);
        BulletinManager.Instance.HandleBulletins(
            [Sale(1, 1, "Tav_Meadow_Gear"), Sale(2, 1, "Tav_Blaze_Gear"), Sale(3, 0, "Tav_Legend_Gear"), lapsed,
                Sale(5, 2, "Tav_Harbour_Gear")]);

        Try(game, "OutfitPromo").Wait(1).Tap("Buy offer").Wait(1);
        Assert.Equal(((0, 0), "Tav_Blaze_Gear", "MainMenu"),
            (Purse, User.Instance.SettingOr("Outfit_Tavorin_Gear", ""), game.Screen));

        static OutfitSaleBulletin Sale(int id, int priority, string kit) => new()
        {
            Priority = priority,
            EndTimestamp = WispNetTime.EpochNow + 600_000,
            TimeWindow = 60_000,
            RewardItem = Item(id, "Sale", new GemPackage { Gems = 10 }, new ObjectTagRewardPackage { Tag = "Tavorin" },
                new ItemReferenceReward { StoreRef = "Gear", ItemRef = kit }),
        };
    });

    /// <summary>
    /// Returns only once the message's own screen is up, so that taps chained after it land on the
    /// popup.
    /// </summary>
    private static GameDriver Try(GameDriver game, string message)
    {
        MessageManager.Instance.TestMessage(message);
        return game.UntilScreen(message);
    }
}
