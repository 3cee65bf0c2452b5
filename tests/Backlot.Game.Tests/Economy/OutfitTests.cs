/*
 * Plays the outfit screen and compares what the character has on (Worn) with what is saved for
 * that player (Stored). Trying on a garment that isn't owned changes only the first, and leaving
 * the category or the screen undoes it; buying one, or passing a free one, changes both. Most
 * tests start with Open, which stops on the kit wheel, and move on with TurnTo and ChoosePlayer,
 * which assert that they have arrived.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class OutfitTests : WholeGame
{
    /// <summary>
    /// The away kit bears one name among both gear and boots, so the category tells which garment
    /// is meant.
    /// </summary>
    private const string kHomeKit = "Tav_Home_Gear", kFreeKit = "Tav_Comet_Gear", kAwayKit = "TavCharacter_AwayKit";

    private static int Coins => User.Instance.SettingOr("Currency_Coins", 0);

    private static CharacterManager Characters => CharacterManager.Instance;

    [Fact]
    public void What_is_tried_on_comes_off_and_what_is_bought_is_worn_in_a_run_and_after_a_restart()
    {
        // Both plays share this folder, so the second boot reads what the first has saved; DataDir
        // is therefore set before each boot.
        string folder = Directory.CreateTempSubdirectory().FullName;
        Play(game =>
        {
            game.DataDir = folder;
            Open(game);
            Assert.Contains("Sunny Street", game.Texts);
            int before = Coins;

            // The free kit on the way is equipped in passing.
            TurnTo(game, "Gear", kAwayKit);
            Assert.Equal((kAwayKit, kFreeKit), (Worn("Gear"), Stored("Gear")));
            game.Tap("Boots").Wait(1);
            Assert.Equal(kFreeKit, Worn("Gear"));
            TurnTo(game, "Boots", kAwayKit).Press(Key.Escape).ClearPopups();
            // The unpaid boots come off as the screen closes, and no coins have gone.
            Assert.Equal(("Tav_Comet_Boots", before), (Worn("Boots"), Coins));

            TurnTo(game.Tap("Gear").Wait(1), "Gear", kAwayKit).Tap("Buy");
            // A second buy call right after the tap must not charge again: the next line allows
            // for one price only.
            Character.Instance.OnBuyClick();
            Assert.Equal(before - Price("Gear", kAwayKit), Coins);
            Assert.False(game.CanTap("Buy"));
            game.Tap("Back").StartRun();
            Assert.Equal((kAwayKit, "Tav_Comet_Boots"), (Worn("Gear"), Worn("Boots")));
        });
        Play(game =>
        {
            game.DataDir = folder;
            game.Boot();
            Assert.Equal((kAwayKit, "Tav_Comet_Boots"), (Worn("Gear"), Worn("Boots")));
        });
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_wheel_answers_to_a_click_on_an_item_to_the_keys_and_to_a_drag() => Play(game =>
    {
        Open(game).Tap(Character.CellName(StoreManager.Instance.FindItemName("Gear", kFreeKit)!, "Gear")).Wait(1);
        Assert.Equal(kFreeKit, Worn("Gear"));
        game.Press(Key.Left).Wait(1);
        Assert.Equal(kHomeKit, Worn("Gear"));
        // A drag may carry the wheel more than one place, so only a change of kit is asserted,
        // after time for it to settle.
        game.Drag((0.8f, 0.52f), (0.68f, 0.52f)).Wait(4);
        Assert.NotEqual(kHomeKit, Worn("Gear"));
        Assert.Equal("Tav_Home_Boots", Worn("Boots"));
    });

    [Fact]
    public void A_kit_that_cannot_be_paid_for_is_bought_once_after_the_top_up() => Play(game =>
    {
        Open(game);
        User.Instance.SetSetting("Currency_Coins", 0);
        TurnTo(game, "Gear", kAwayKit).Tap("Buy").UntilScreen(nameof(NeedMoreCoinsPopup));
        Assert.Equal(kFreeKit, Stored("Gear"));

        int topUp = 0;
        // Subscribed before the tap, to learn from the sale itself how many coins the pack brings.
        StoreManager.Instance.PurchaseComplete += (_, pack) =>
            topUp += pack.Rewards.OfType<CoinRewardPackage>().Sum(part => part.Coins);
        game.Tap("Top up").Wait(1);
        // Buy is not tapped again: the top-up completes the waiting purchase and takes its price
        // once from the new coins.
        Assert.Equal((kAwayKit, topUp - Price("Gear", kAwayKit)), (Stored("Gear"), Coins));
    });

    [Fact]
    public void Shin_pads_show_their_powers_but_are_kept_only_from_their_level_on() => Play(game =>
    {
        const string kPads = "Tav_Champion_Shins";
        static int Shields() => OutfitPowerManager.Instance.GetPowerAttribute(OutfitPowerManager.eOutfitPower.TacklerProtection);

        // Pads above the player's level can still be tried on, as TurnTo asserts; they just can't
        // be bought.
        TurnTo(Open(game).Tap("Shin pads").Wait(1), "Shins", kPads);
        Assert.Contains("x3", game.Texts);
        Assert.Contains("Reach level 24", game.Texts);
        Assert.False(game.CanTap("Buy"));
        game.Tap("Back").ClearPopups();
        Assert.Equal(0, Shields());

        User.Instance.SetSetting("Currency_Trophies", 1_000_000);
        Character.Instance.ShowMenu(Character.eScreen.Shins);
        // No purchase is needed: with the level reached, turning to the pads is enough to store
        // them, and their power outlasts the screen.
        TurnTo(game.Wait(1), "Shins", kPads).Tap("Back").Wait(1);
        Assert.Equal((kPads, 3), (Stored("Shins"), Shields()));
    });

    [Fact]
    public void The_catalogue_decides_what_is_listed_and_on_what_terms() => Play(game =>
    {
        Open(game).Tap("Back").ClearPopups();
        var kits = StoreManager.Instance.FindStoreFront("Gear")!.Items;
        // Each kit from here on gets one special term while the screen is closed: a discount, a
        // price in goals, disabled, a hidden tag, another player's tag.
        kits[3].SetDiscountedCosts(0.25f, 0);
        kits[4].Costs = [new ScorePackage { Score = 1500 }];
        kits[5].ItemEnabled = false;
        kits[6].Rewards = [new ObjectTagRewardPackage { Tag = "Tavorin" }, new ObjectTagRewardPackage { Tag = "Hidden" }];
        kits[7].Rewards = [new ObjectTagRewardPackage { Tag = "Zuri" }];
        GameStats.Increment(GameStats.eGameStat.TotalGoals, 120);

        game.Tap("Gear").Wait(1);
        // Kits 0 to 4 must be listed in catalogue order; 5, 6 and 7 are the disabled, the hidden
        // and Zuri's.
        Assert.Equal(kits[..5].Select(kit => Character.CellName(kit, "Gear")),
            Character.Instance.m_Screens[0].m_ItemGrid.Transform.Children.Select(cell => cell.Name));
        TurnTo(game, "Gear", kits[3].Name);
        Assert.Contains(game.Texts, text => text.StartsWith("25%", StringComparison.Ordinal));
        Assert.Contains($"{Price("Gear", kits[3].Name):n0}", game.Texts);
        TurnTo(game, "Gear", kits[4].Name);
        // 1500 goals asked less the 120 already scored leaves 1380.
        Assert.Contains($"Score {1380:n0} more goals", game.Texts);

        // Brings the total to exactly 1500. Refreshing the current item then makes the kit the
        // player's and puts it on, with no tap on Buy.
        GameStats.Increment(GameStats.eGameStat.TotalGoals, 1380);
        Character.Instance.UpdateCurrentitem();
        Assert.True(kits[4].IsOwned());
        Assert.Equal(kits[4].Name, Stored("Gear"));
    });

    [Fact]
    public void A_change_of_player_cannot_be_left_halfway_and_follows_the_wheel_to_the_end() => Play(game =>
    {
        Open(game).Tap("Players").Wait(1);
        var home = game.Hero.Transform.Position;
        // Waits until the old player is on the way out, the moment at which neither the back
        // button nor Escape may close the screen.
        game.Tap("Next").Until(() => game.Hero.IsAnimationPlaying("TransOut"));
        Character.Instance.BackButton();
        game.Press(Key.Escape);
        Assert.True(game.Shows(nameof(Character)));

        // Next is tapped as soon as the name changes, perhaps before the newcomer has settled. The
        // two players alternate, so this leads back to Tavorin.
        game.Until(() => Characters.CharacterName == "Zuri").Tap("Next").Wait(5);
        Assert.Equal("Tavorin", Characters.CharacterName);
        game.Tap("Next").Wait(4).Tap("Kits").Wait(1);
        Assert.Contains("Comet", game.Texts);

        // Two categories in one frame leave one wheel open.
        Character.Instance.OnBootsClick();
        Character.Instance.OnShinsClick();
        // Two wheels left open would offer two reachable Next buttons.
        Assert.Single(game.Wait(1).Reachable, area => area.Name == "Next");

        game.Press(Key.Escape).ClearPopups();
        Assert.Equal(("Zuri", home), (Characters.GetSavedCharacter(), game.Hero.Transform.Position));
    });

    [Fact]
    public void A_kit_chosen_for_one_player_goes_on_the_next_unless_she_has_chosen_her_own() => Play(game =>
    {
        const string kMeadow = "Tav_Meadow_Gear";
        TurnTo(Open(game), "Gear", kMeadow).Tap("Buy").Wait(1);
        Assert.Equal(kMeadow, Stored("Gear"));

        // Tavorin wears his own boots, which stay with him; Zuri keeps hers.
        ChoosePlayer(game, "Zuri");
        // Stored now reads Zuri's own setting, so the kit has been saved for her as well and not
        // merely shown.
        Assert.Equal((kMeadow, kMeadow, "Tav_Comet_Boots"), (Worn("Gear"), Stored("Gear"), Worn("Boots")));

        TurnTo(game.Tap("Kits").Wait(1), "Gear", kAwayKit).Tap("Buy").Wait(1);
        ChoosePlayer(game, "Tavorin").Tap("Back").ClearPopups();
        // The kit bought for Zuri must not flow back to Tavorin, who has chosen his own.
        Assert.Equal(("Tavorin", kMeadow), (Characters.CharacterName, Worn("Gear")));
    });

    [Fact]
    public void The_new_outfit_popup_dresses_the_hero_for_show_and_leads_to_that_kit_once() => Play(game =>
    {
        Open(game).Tap("Back").ClearPopups();
        NewOutfitPopup.Instance.ShowMenu();
        game.Wait(1);
        Assert.Equal((kAwayKit, kAwayKit), (Worn("Gear"), Worn("Boots")));
        game.Tap("Try it on").Wait(1);
        // The popup dressed the hero in both parts; the wheel it leads to tries on the gear alone,
        // so the boots go back.
        Assert.Equal((kAwayKit, "Tav_Home_Boots"), (Worn("Gear"), Worn("Boots")));
        Assert.True(game.CanTap("Buy"));
        game.Tap("Back").ClearPopups().Tap("Gear").Wait(1);
        // Opened again, the wheel starts from the stored kit and no longer from the one
        // advertised.
        Assert.Equal(kHomeKit, Worn("Gear"));
    });

    private static string Worn(string category) => Characters.CurrentOutfit[category];

    /// <summary>
    /// The key holds the current character's name, so the same call reads another setting after a
    /// change of player; an empty string means nothing stored.
    /// </summary>
    private static string? Stored(string category) =>
        User.Instance.SettingOr(CharacterManager.OutfitKey(Characters.CharacterName, category), "");

    /// <summary>
    /// Only for items whose first cost is in coins; the cast throws for any other kind.
    /// </summary>
    private static int Price(string front, string item) =>
        ((CoinPackage)StoreManager.Instance.FindItemName(front, item)!.Costs[0]).Coins;

    private static GameDriver Open(GameDriver game) => game.Boot(Profiles.Dresser).ClearPopups().Tap("Gear").Wait(1);

    private static GameDriver ChoosePlayer(GameDriver game, string name)
    {
        game.Tap("Players").Wait(1);
        // At most four changes, so a player who never appears fails the assertion instead of
        // looping; each wait lets the change finish.
        for (int turns = 0; turns < 4 && Characters.CharacterName != name; turns++)
            game.Tap("Next").Wait(4);
        Assert.Equal(name, Characters.CharacterName);
        return game;
    }

    private static GameDriver TurnTo(GameDriver game, string category, string item)
    {
        // Turns forward only, at most ten places, and not at all if the item is already worn.
        // Every garment on the way is tried on, so a free one may be stored in passing.
        for (int turns = 0; turns < 10 && Worn(category) != item; turns++)
            game.Tap("Next").Wait(0.3);
        Assert.Equal(item, Worn(category));
        return game;
    }
}
