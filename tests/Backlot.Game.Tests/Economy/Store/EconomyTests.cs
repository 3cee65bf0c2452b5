/*
 * Guards the shop's economy in two ways: catalogue tests judge the prices alone, and a random test
 * taps through the shop and the outfit screen while keeping its own accounts. That test runs three
 * sittings in turn on one data folder, and each hands its Belongings to the next, which compares
 * them after booting. Within a sitting, Books takes opening balances in Reset, applies purchases
 * and prizes in Enter, and compares with the game in Audit after each click.
 */
using Backlot.Authoring;
using Backlot.Playtest;
using static Backlot.Game.Tests.Till;

namespace Backlot.Game.Tests;

public class EconomyTests
{
    private const int kSequencesInASitting = 700;

    /// <summary>This sitting is spent on the outfit screen, and the others in the shop.</summary>
    private const int kOutfitSitting = 2;

    /// <summary>A beginner's run, and a practised player's.</summary>
    private const int kPoorRun = 100, kGoodRun = 800;

    [Fact]
    public void No_round_of_exchanges_makes_a_profit()
    {
        // Only what can be bought again and again could feed a loop of exchanges, so single
        // purchases and free items are left out.
        var repeatable = StoreCatalogue.Build().SelectMany(front => front.Items)
            .Where(item => item.Consumable && item.Price() > 0).ToList();
        // The best rate on offer, used to value gems in coins: 500 coins for 5 gems makes 100 a
        // gem.
        double mostCoinsForAGem = repeatable.Where(item => item.Costs[0] is GemPackage)
            .Max(item => (double)CoinsIn(item) / item.Price());
        // A coin purchase may return at most nine tenths of its price. At 100 coins a gem, an item
        // for 1000 coins may hold 9 gems, so a round through gems and back loses at least a tenth.
        Assert.All(repeatable, item => Assert.True(
            CoinsIn(item) + GemsIn(item) * mostCoinsForAGem <= item.Price() * (item.Costs[0] is GemPackage
                ? mostCoinsForAGem : 0.9), item.Name));
    }

    [Fact]
    public void The_first_upgrade_and_kit_come_soon_and_the_last_does_not()
    {
        // Leaves out whatever has no coin price as its first cost, since runs are measured in
        // coins here.
        var prices = StoreCatalogue.Build().ToDictionary(front => front.Name,
            front => front.Items.Where(item => item.Costs is [CoinPackage, ..]).Select(Till.Price).ToList());
        // At 100 coins a poor run, the cheapest upgrade costs at most 300 and the cheapest kit at
        // most 1000; everything together must exceed 160,000.
        Assert.InRange(prices["Upgrades"].Min(), 1, 3 * kPoorRun);
        Assert.InRange(prices["Gear"].Min(), 1, 10 * kPoorRun);
        Assert.True(prices["Upgrades"].Sum() + prices["Gear"].Sum() > 100 * kGoodRun * 2);
    }

    [Fact]
    public void Whatever_is_tapped_the_books_balance_also_across_restarts()
    {
        string folder = Directory.CreateTempSubdirectory("backlot-books-").FullName;
        try
        {
            string left = "";
            foreach (int seed in (int[])[1, 2, 3])
            {
                var (data, expected, sitting) = (folder, left, seed);
                left = Isolated.Run(() => Sitting(data, expected, sitting));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int CoinsIn(StoreItem item) => item.Given<CoinRewardPackage>(reward => reward.Coins);

    private static int GemsIn(StoreItem item) => item.Given<GemRewardPackage>(reward => reward.Gems);

    private static string Sitting(string folder, string expected, int seed)
    {
        using var game = new GameDriver { DataDir = folder };
        // Only the first sitting lays down a profile; the later ones boot without one, on what the
        // folder holds.
        game.Boot(expected == "" ? Veteran : null).ClearPopups();
        Assert.True(expected == "" || expected == Belongings(), "The restart changed what the player has.");

        // A box leads away to the shoot-out, which keeps books of its own.
        Find("MysteryBox_1").ItemEnabled = false;
        // A fixed seed repeats the same random choices, so a failure can be played again. Books is
        // made after the boot because it reads the purchases already owned.
        var (random, books) = (new Random(seed), new Books());
        Store.PurchaseComplete += (_, item) => books.Enter(item, paid: true);
        if (seed == kOutfitSitting)
            game.Tap("Gear").Wait(1).Clock.FrameSeconds = 0.1;
        else
            game.OpenShop();
        for (int sequence = 0; sequence < kSequencesInASitting; sequence++)
        {
            // A random power of two as the limit makes small purses as common as large ones. Coins
            // reach 16383 and gems 63, while an exponent of 3 gives 0 to 7 and an exponent of 0 an
            // empty purse.
            books.Reset(random.Next(1 << random.Next(15)), random.Next(1 << random.Next(7)));
            if (sequence % 5 == 0)
            {
                // A gift between purchases: entered unpaid, it adds its rewards to the books
                // without taking a price.
                var prize = Item(1, "Prize", null, new CoinRewardPackage { Coins = random.Next(500) },
                    new GemRewardPackage { Gems = 1 });
                books.Enter(prize, paid: false);
                Store.ProcessItemRewards(prize);
            }
            if (seed == kOutfitSitting && sequence % 3 == 0)
                ReachForAGarment(game, random, books);
            for (int taps = random.Next(1, 6); taps > 0; taps--)
                TapSomething(game, random, books);
        }
        // Balanced books prove little if hardly anything was bought, so a shop sitting needs more
        // than 140 purchases and the outfit sitting more than three garments.
        Assert.True(seed == kOutfitSitting ? books.Garments > 3 : books.Purchases > kSequencesInASitting / 5,
            $"Only {books.Purchases} purchases were made, {books.Garments} of them garments.");
        game.Frames(2);
        Assert.Empty(game.Errors);
        return Belongings();
    }

    private static void TapSomething(GameDriver game, Random random, Books books)
    {
        var screen = InFront();
        var buttons = screen?.GetAllInChildren<Button>().FindAll(button => button.Name != "Back") ?? [];
        var button = buttons[random.Next(buttons.Count)];
        // A second click follows with no frame between, as in a hasty double click, unless the
        // first has changed the screen or disabled the button.
        for (int clicks = random.Next(1, 3); clicks > 0 && InFront() == screen && button.IsActiveAndEnabled; clicks--)
        {
            button.OnClick();
            books.Audit();
        }
        game.Frames(buttons.Count < 3 && screen is ShopBase ? 10 : 1);
    }

    /// <summary>Random taps alone seldom turn a wheel as far as anything that has a price.</summary>
    private static void ReachForAGarment(GameDriver game, Random random, Books books)
    {
        // Closes whatever lies over the outfit screen, since the wheel can only be used once that
        // is in front.
        while (InFront() is { } popup and not Character)
            popup.HideMenu();
        if (Character.Instance.m_CurrentScreen?.m_ItemGrid is { } wheel)
            wheel.CenterOnChild(wheel.Transform.GetChild(random.Next(wheel.Transform.ChildCount)));
        game.Frames(8);
        // Clicks twice if the buy button is still there, to catch a garment charged double.
        for (int clicks = 0; clicks < 2 && InFront() is Character { m_InfoBuyButton.ActiveSelf: true } screen; clicks++)
        {
            screen.OnBuyClick();
            books.Audit();
        }
    }

    /// <summary>
    /// An active message counts as in front of the screen stack, so it gets the taps first.
    /// </summary>
    private static UIScreenBase? InFront() => Message.Instance.IsScreenActive ? Message.Instance : UIScreenBase.TopScreen;

    private static string Belongings() =>
        $"{Purse} {Held("Boost_BoostStart")} {Held("Upgrade_Magnet")} {string.Join(',', User.Instance.PurchaseList)}";

    /// <summary>What the player should have, worked out from the catalogue and the purchases announced.</summary>
    private sealed class Books
    {
        /// <summary>
        /// Starts with the purchases of earlier sittings, so Audit doesn't charge for garments
        /// bought before the restart.
        /// </summary>
        private readonly HashSet<int> m_Sold = [.. User.Instance.PurchaseList];
        private readonly Dictionary<string, int> m_Expected = [];

        public int Purchases { get; private set; }

        public int Garments { get; private set; }

        /// <summary>
        /// Sets the purse and takes the boosts as they stand. Upgrade levels entered earlier stay
        /// expected, so they must hold for the rest of the sitting.
        /// </summary>
        public void Reset(int coins, int gems)
        {
            Purse = (coins, gems);
            foreach (string key in (string[])["Currency_Coins", "Currency_Gems", "Boost_BoostStart", "Boost_ScoreBoost"])
                m_Expected[key] = Held(key);
        }

        public void Enter(StoreItem item, bool paid)
        {
            if (paid)
            {
                // The set is only touched for lasting items, and Add returns false for one that is
                // already there.
                Assert.True(item.Consumable || m_Sold.Add(item.ItemId), $"{item.Name} was sold twice.");
                m_Expected[item.Costs[0] is CoinPackage ? "Currency_Coins" : "Currency_Gems"] -= item.Price();
                Purchases++;
            }
            // Items that come with a pack count as sold too, or Audit would take such a garment
            // for a separate purchase.
            m_Sold.UnionWith(Store.WithReferences(item).Skip(1).Select(part => part.ItemId));
            m_Expected["Currency_Coins"] += CoinsIn(item);
            m_Expected["Currency_Gems"] += GemsIn(item);
            m_Expected["Boost_BoostStart"] += item.Given<BoostStartRewardPackage>(reward => reward.Count);
            m_Expected["Boost_ScoreBoost"] += item.Given<ScoreMultiplierBooster>(reward => reward.Count);
            // An upgrade sets its level rather than adding to it.
            if (item.Rewards is [GenericUpgrade upgrade])
                m_Expected[$"Upgrade_{item.Name}"] = upgrade.Level;
        }

        public void Audit()
        {
            // The outfit screen announces nothing: a garment that has become the player's must have been paid for.
            var garments = ((string[])["Gear", "Boots"]).SelectMany(front => Store.FindStoreFront(front)?.Items ?? []);
            // The filter runs lazily, so a garment marked as sold by an earlier Enter in this loop
            // is passed over.
            foreach (var garment in garments.Where(item => item.Price() > 0 && item.IsOwned() && !m_Sold.Contains(item.ItemId)))
            {
                Enter(garment, paid: true);
                Garments++;
            }
            // The check for a negative amount catches a sale beyond the purse even where the
            // game's own balance agrees.
            foreach (var (key, amount) in m_Expected)
                Assert.True(amount >= 0 && amount == Held(key), $"{key} is {Held(key)}, and should be {amount}.");
        }
    }
}
