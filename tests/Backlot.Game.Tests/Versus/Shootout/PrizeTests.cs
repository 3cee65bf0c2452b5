/*
 * Checks how PenaltyShootoutPage turns the items of its default store front into the prizes on its
 * slots. The tag test calls the reader directly; the others work on the running page. Open swaps
 * the front's stock and shows the page again, and Deals then calls SelectRewards repeatedly and
 * reads the coin values off the slots. The front and the page are shared singletons, so stock set
 * by one step stays until the next replaces it.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class PrizeTests : WholeGame
{
    private static PenaltyShootoutPage Page => PenaltyShootoutPage.Instance;
    private static StoreFront Front => StoreManager.Instance.FindStoreFront(PenaltyShootoutPage.STORE_FRONT_DEFAULT)!;

    [Theory]
    [InlineData("2.5 3", null, 25, false)]
    [InlineData("5 3 Jackpot", null, 5, true)]
    [InlineData("5 3 jackpot", null, 5, false)]
    [InlineData(null, "data. 1", 0, false)]
    [InlineData("5", "data. 2", 0, false)]
    [InlineData("five 3", "data. 3", 0, false)]
    [InlineData("5  3", "data. 4", 0, false)]
    public void A_meta_tag_gives_a_weight_and_a_limit_or_is_refused(string? tag, string? fault, float weight, bool jackpot)
    {
        // The last seven characters of the fault, such as "data. 2", tell the refusals apart
        // without pinning the whole message. A refused tag leaves the weight at 0, "2.5" reads as
        // 25, and a lower-case "jackpot" gives an ordinary prize with no fault.
        string? found = PenaltyShootoutPage.Reward.Read(Coins(tag, 10), out var reward, out bool isJackpot);
        Assert.Equal((fault, weight, jackpot), (found?[^7..], reward.weight, isJackpot));
    }

    [Fact]
    public void A_deal_has_one_jackpot_and_keeps_to_limits_and_ranges() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        var mismatched = new StoreItem { MetaTag = "99 9", Rewards = [new CoinRewardPackage(), new GemRewardPackage()] };
        // The heavy 77 has a limit of one, so it must appear once a deal despite its weight of
        // 1000. The range 1 to 3 yields 1 and 2, its upper end being exclusive. The 88 has a limit
        // of zero, and the last two items have mixed or no rewards, so none of these may be dealt.
        Open(Coins("5 1 Jackpot", 500), Coins("1000 1", 77), Coins("1 9", 1, 3), Coins("99 0", 88), mismatched, Coins("99 9"));
        var deals = Deals(200);
        Assert.All(deals, deal => Assert.Equal((1, 1), (deal.Count(value => value == 500), deal.Count(value => value == 77))));
        Assert.Equal([1, 2, 77, 500], deals.SelectMany(deal => deal).Distinct().Order());
        // Over 200 deals the jackpot must have landed on every slot, which a fixed position would
        // fail.
        Assert.Equal(Page.p_Slots.Length, deals.Select(deal => Array.IndexOf(deal, 500)).Distinct().Count());

        // Two items limited to one each run out after two slots, yet the rest must still be
        // filled.
        Open(Coins("1 1", 1), Coins("1 1", 2));
        Assert.Equal(4, Deals(1)[0].Count(value => value == 1));
        Assert.All(game.TakeErrors(), error => Assert.Contains("Ran out of rewards", error));
    });

    [Fact]
    public void A_front_with_no_ordinary_prize_to_draw_leaves_the_player_at_the_menu() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        // No stock, a jackpot alone, and a jackpot beside an item whose limit is zero all leave
        // nothing ordinary to draw.
        foreach (var items in (StoreItem[][])[[], [Coins("5 1 Jackpot", 500)], [Coins("5 1 Jackpot", 500), Coins("5 0", 9)]])
        {
            Front.Items = items;
            game.Tap("Penalties").Wait(1);
            Assert.True(game.Shows(nameof(MainMenuScreen)));
            Assert.Contains("Could not find any valid reward items.", Assert.Single(game.TakeErrors()));
        }

        // Zero ticks left means the refused visits did not use up the daily kick.
        Assert.Equal(0, DailyShootoutTimer.GetRemainingShootoutTicks());
    });

    [Fact]
    public void Buying_mystery_boxes_for_gems_loses_in_the_long_run_however_well_the_kick_is_timed() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        Page.ShowMenu();
        var store = StoreManager.Instance;
        // The cheapest gem offer sets the rate, which values coin prizes as high as possible. At
        // 1000 coins for 10 gems the rate is 100, so a 500-coin prize counts as 5 gems. Other
        // items get 1e9 so that Min passes over them.
        double coinsForAGem = store.FindStoreFront(FrontNames.kCurrency)!.Items
            .Min(item =>
                item is { Costs: [CoinPackage cost], Rewards: [GemRewardPackage got, ..] } ? (double)cost.Coins / got.Gems : 1e9);
        double gemsWon = Enumerable.Range(0, 300).Average(_ =>
        {
            Page.SelectRewards();

            // The slow-down lasts one to two seconds at random, so the best aim still spreads over more than four slots.
            return Page.p_Slots.Select(slot => slot.m_reward?.Rewards[0] switch
            {
                GemRewardPackage gems => gems.Gems,
                CoinRewardPackage coins => coins.Coins / coinsForAGem,
                _ => 0,
            }).OrderDescending().Take(4).Average();
        });
        Assert.InRange(gemsWon, 1, ((GemPackage)store.FindItemName("MysteryBox_1")!.Costs[0]).Gems);
    });

    private static StoreItem Coins(string? tag, params int[] values) =>
        new() { Name = "Coins", MetaTag = tag, Rewards = [.. values.Select(value => new CoinRewardPackage { Coins = value })] };

    /// <summary>
    /// The stock is changed while the page is hidden, so the page opens on the new items.
    /// </summary>
    private static void Open(params StoreItem[] items)
    {
        Page.HideMenu();
        Front.Items = items;
        Page.ShowMenu();
    }

    /// <summary>
    /// Each row keeps slot order, so an index in it is a slot position. An empty slot or a first
    /// reward that is not coins throws here.
    /// </summary>
    private static int[][] Deals(int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            Page.SelectRewards();
            return Array.ConvertAll(Page.p_Slots, slot => ((CoinRewardPackage)slot.m_reward!.Rewards[0]).Coins);
        }),
    ];
}
