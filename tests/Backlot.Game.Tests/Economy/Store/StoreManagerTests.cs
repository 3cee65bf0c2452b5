/*
 * Checks the store's rules beneath the shop screens: what a purchase charges, how rewards and
 * references between items are granted, how discounts and cached catalogues are handled, and how
 * codes are redeemed. Items are mostly built by hand with Till's Item, so that costs and rewards
 * are known exactly, and are passed straight to the store or the cache. Expected failures are
 * counted through TakeErrors, so an extra error fails a test as surely as a missing one. The
 * discount test needs no running game.
 */
using static Backlot.Game.Tests.Till;

namespace Backlot.Game.Tests;

public class StoreManagerTests : WholeGame
{
    [Fact]
    public void Only_the_first_cost_is_charged_and_only_when_it_can_be_paid() => Play(game =>
    {
        game.AtMenu();
        (StoreCostPackage? Cost, bool Paid, (int, int) Left, string Screen)[] cases =
        [
            (new CoinPackage { Coins = 100 }, true, (0, 5), "MainMenu"),
            (new CoinPackage { Coins = 101 }, false, (100, 5), "NeedMoreCoinsPopup"),
            (new GemPackage { Gems = 5 }, true, (100, 0), "MainMenu"),
            (new GemPackage { Gems = 6 }, false, (100, 5), "NeedMoreTicketsPopup"),
            (new FacebookPackage(), false, (100, 5), "MainMenu"),
            (new MinLevelPackage { MinLevel = 999 }, false, (100, 5), "MainMenu"),
            (new ScorePackage(), false, (100, 5), "Message"),
            (null, false, (100, 5), "Message"),
        ];
        foreach (var (id, (cost, paid, left, screen)) in cases.Index())
        {
            // The purse is refilled for each case, and each item has its own id, so that one
            // case's purchase can't make the next item owned.
            Purse = (100, 5);
            var item = Item(id + 1, "Thing", cost);
            // The second cost of 1 coin could be paid in every case. If it were charged as well,
            // the 5-gem case would leave 99 coins instead of 100.
            item.Costs = cost is null ? [] : [cost, new CoinPackage { Coins = 1 }];
            // Tuple elements are evaluated from left to right, so the purchase has run before the
            // purse, screen and ownership are read.
            Assert.Equal((paid, left, screen, paid), (Store.Purchase(item, null), Purse, game.Screen, item.IsOwned()));
            // Popups left open would be taken for the next case's screen.
            game.ClearPopups();
        }
    });

    [Fact]
    public void Gifts_are_granted_once_even_when_they_refer_to_each_other_or_are_in_no_front() => Play(game =>
    {
        game.AtMenu();
        Purse = (0, 0);
        // The two gifts refer to each other, so granting one must stop when it comes back round.
        // Following the loop again would give more than 10 coins and 1 gem.
        var first = Item(1, "First", null, new CoinRewardPackage { Coins = 10 }, To("Second"),
            new ObjectTagRewardPackage { Tag = "Zuri" });
        var second = Item(2, "Second", null, new ObjectTagRewardPackage { Tag = "Tavorin" }, To("First"),
            new GemRewardPackage { Gems = 1 });
        first.MetaTag = "Bundle";
        Store.InitStore([new StoreFront { Name = "Gifts", Items = [first, second] }]);

        // The repeated call must add nothing, as the first one already granted both items.
        Store.ProcessItemRewards(first);
        Store.ProcessItemRewards(first);
        Assert.Equal((10, 1), Purse);
        Assert.True(second.IsOwned());
        Assert.Equal(["Tavorin", "Zuri"], first.GetCharacters());

        // This item is in no front. Its tag without a value and its reference to an unknown item
        // give one error each, and the booster listed after them must still be granted.
        Store.ProcessItemRewards(Item(3, "Stray", null, new ObjectTagRewardPackage(), To("Nothing"),
            new ScoreMultiplierBooster { Count = 2 }));
        Assert.Equal(2, UI.Instance.m_ScoreBoosts);
        Assert.Equal(2, game.TakeErrors().Count);

        static ItemReferenceReward To(string name) => new() { StoreRef = "Gifts", ItemRef = name };
    });

    [Fact]
    public void Rewards_in_text_are_read_as_far_as_they_can_be() => Play(game =>
    {
        game.AtMenu();
        Purse = (0, 0);
        var rewards = ItemRewarder.ParseRewards(
            """{"Coin":"500","Pony":1,"1":20,"Boots":7,"Token":3,"Outfit":"Tav_Blaze_Gear"}""");
        // Six entries yield four rewards, and the third of those can't be granted without stopping
        // the fourth. Select is lazy, so the rewards are granted while Assert.Equal walks the
        // sequence, before the purse is read.
        Assert.Equal([true, true, false, true], rewards.Select(ItemRewarder.RewardItem));
        Assert.Equal((500, 20), Purse);
        Assert.True(Find("Tav_Blaze_Gear").IsOwned());
        Assert.All((string[])["[1]", "{oops", ""], text => Assert.Empty(ItemRewarder.ParseRewards(text)));
        Assert.Equal(4, game.TakeErrors().Count);
    });

    [Fact]
    public void A_second_discount_replaces_the_first()
    {
        // The right side is evaluated first, so the usual cost is kept as the same object that
        // removing the discount must bring back.
        var item = Item(1, "Thing", new CoinPackage { Coins = 100 });
        (item.Costs, var usual) = ([.. item.Costs, new GemPackage { Gems = 20 }], item.Costs[0]);
        // Discounts are taken from the usual price: half off gives 50, where stacking on the
        // earlier 75 would give 37.5. The last step expects 10, not the 0.5 that 99.5% off 100
        // would leave.
        foreach (var (discount, price) in new[] { (0.25f, 75), (0.5f, 50), (0.995f, 10) })
        {
            item.SetDiscountedCosts(discount, 0.5f);
            Assert.Equal((price, discount), (item.Price(), item.DiscountValue));
        }
        item.RemoveDiscount();
        Assert.Same(usual, item.Costs[0]);
    }

    [Fact]
    public void A_damaged_cache_gives_way_to_the_shipped_catalogue_and_only_a_newer_valid_one_replaces_it() => Play(game =>
    {
        game.Online = true;
        game.AtMenu();
        var prefs = User.Instance.PrefsAdaptor;
        int shipped = Held(StoreDataCacheManager.CACHED_STORE_DATA_VERSION_KEY);
        // The first text breaks off inside a name. The second is well-formed JSON but holds a null
        // item, so parsing alone can't reject it.
        foreach (string damage in (string[])["{\"StoreFronts\":[{\"Na",
            "{\"StoreFronts\":[{\"Name\":\"Boosts\",\"Items\":[null]}]}"])
        {
            prefs.SetString(StoreDataCacheManager.CACHED_STORE_DATA_STOREFRONTS_KEY, damage);
            // Fetching is what notices the damage, so this line has to run before the errors are
            // taken.
            Assert.Equal(Store.StoreFrontList?.Length, Cached()?.Length);
            Assert.Contains("damaged", Assert.Single(game.TakeErrors()));
        }

        // Only the first case is accepted. The second has the revision already held, and the third
        // is newer but carries critical version 2.
        Assert.Equal([true, false, false], new[] { (1, 1), (0, 1), (1, 2) }.Select(online => StoreDataCacheManager
            .CheckOnlineVersionIsNewerAndAcceptable(prefs,
                new() { RevisionNumber = shipped + online.Item1, CriticalVersion = online.Item2 })));

        // An array made with length 1 holds a single null. That one hole must refuse the whole
        // catalogue, even though its version is newer.
        var holed = new StoreFront { Name = "Odd", Items = [Item(1, "Holed", null, new StoreRewardPackage[1])] };
        Assert.False(StoreDataCacheManager.UpdateCurrentlyCachedGetStoreFrontsResponse(prefs, new() { StoreFronts = [holed] },
            shipped + 1));
        Assert.Contains("Odd store item Holed rewards array contains a null item", Assert.Single(game.TakeErrors()));

        // An older copy than the server's, which arrives while the request is on its way.
        GetStoreFrontsResponse? fetched = null;
        // The request is started first and the cache overwritten after it, so the reply must
        // compare itself with what is cached on arrival, not with what was there when it was sent.
        StoreDataCacheManager.GetCachedStoreData(prefs, GameController.Instance.wispNetter, reply => fetched = reply);
        StoreDataCacheManager.UpdateCurrentlyCachedGetStoreFrontsResponse(prefs, new() { StoreFronts = [new() { Name = "Old" }] },
            0);
        game.Until(() => fetched is not null);
        Assert.Equal((shipped, "Boosts"), (Held(StoreDataCacheManager.CACHED_STORE_DATA_VERSION_KEY), Cached()?[0].Name));

        StoreFront[]? Cached() => StoreDataCacheManager.FetchCurrentlyCachedGetStoreFrontsResponse(prefs)?.StoreFronts;
    });

    [Fact]
    public void A_code_is_redeemed_once_and_a_wrong_one_gives_nothing() => Play(game =>
    {
        game.Online = true;
        game.AtMenu();
        Purse = (0, 0);
        (string Typed, LocalisationEnum Answer, int Coins)[] attempts =
        [
            ("nosuchcode12", LocalisationEnum.RedeemCode_DoesNotExist, 0),
            ("kick-offb-onusXYZ", LocalisationEnum.RedeemCode_Accepted, 500),
            ("KICKOFFBONUS", LocalisationEnum.RedeemCode_AlreadyRedeemed, 500),
        ];
        // The coins are a running total. The second entry must be read as the third one's twelve
        // letters, without dashes, case or the surplus XYZ, which is why the third counts as
        // already redeemed.
        foreach (var (typed, answer, coins) in attempts)
        {
            // Enter on part of a code keeps the keyboard in the field; on all of it, the answer's popup takes it.
            RedeemCodePanel.Instance.ShowMenu();
            game.Wait(0.5).Type(typed[..5]).Press(Key.Enter).Type(typed[5..]).Press(Key.Enter).UntilScreen("Message").Wait(0.5);
            string field = RedeemCodePanel.Instance.p_Input.Text;
            // The popup is still open, so this key must not reach the field behind it. Its text
            // was read just before for comparison.
            game.Press(Key.Backspace);
            Assert.Contains(Texts.Get(answer), game.Texts);
            Assert.Equal((coins, field), (Purse.Coins, RedeemCodePanel.Instance.p_Input.Text));
            game.Tap("Ok").Tap("RedeemCodeEntry/Close");
        }
    });
}
