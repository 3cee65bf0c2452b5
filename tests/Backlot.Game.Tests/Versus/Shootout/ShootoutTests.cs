/*
 * Plays penalty kicks through the whole game, reached from boxes found in a run, the daily offer,
 * tokens, videos and the shop. The tests set up the saved preferences, user settings or clock,
 * bring up PenaltyShootoutPage, and hand over to KickAndClaim, which follows one kick from key
 * press to payout. KickAndClaim needs the page to be open with a kick ready. What ties the tests
 * together is the time of the last daily kick, from which DailyShootoutTimer derives the wait that
 * HoursLeft reads.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class ShootoutTests : WholeGame
{
    private const string kTokens = "DailyShootoutKicks";

    private static PenaltyShootoutPage Page => PenaltyShootoutPage.Instance;
    /// <summary>
    /// Zero means that the daily kick is due.
    /// </summary>
    private static double HoursLeft => new TimeSpan(DailyShootoutTimer.GetRemainingShootoutTicks()).TotalHours;

    [Fact]
    public void Each_box_of_a_run_is_one_kick_and_one_prize_and_the_next_run_has_its_ball_back() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        // Starting the daily wait keeps a free kick from joining the two box kicks counted below.
        DailyShootoutTimer.Restart();
        var home = game.Hero.m_TumoTransform.Position;
        game.StartRun();
        Sightings.Collect(ePickups.MysteryBox);
        Sightings.Collect(ePickups.MysteryBox);
        game.UntilScreen(nameof(ScoreEndFlow), 120).Wait(3).Tap("Collect").UntilScreen(nameof(PenaltyShootoutPage));

        KickAndClaim(game, Key.Escape);
        Assert.True(game.Shows(nameof(PenaltyShootoutPage)));
        KickAndClaim(game, Key.Space);
        Assert.True(game.Shows(nameof(DailyShootoutPurchase)));
        // More input after the last prize must neither complete a third box nor bring the claim
        // button back.
        game.Press(Key.Space).TapAt((20, 20)).Wait(5);
        Assert.Equal((2, 0), (GameStats.Get(GameStats.eGameStat.TotalMysteryBoxesCompleted), game.Hero.MysteryBoxesCollected));
        Assert.False(Page.p_ClaimObject.ActiveSelf);

        game.Press(Key.Escape).UntilScreen(nameof(MainMenuScreen), 1);
        Assert.Equal(home, game.Hero.m_TumoTransform.Position);
        game.StartRun().Wait(0.5);
        // Kicks and runs use the same ball, so it must be back beside the hero and at full size
        // after the penalties.
        Assert.InRange(Vector3.Distance(BallController.Instance.Transform.Position, game.Hero.m_TumoTransform.Position), 0, 2);
        Assert.Equal(Vector3.One, BallController.Instance.Transform.LocalScale);
    });

    [Fact]
    public void The_daily_kick_is_offered_after_the_tutorial_and_then_not_for_a_day() => Play(game =>
    {
        // The preferences are written inside Boot's callback, on top of the returning profile, to
        // put the player at the stage and run count where the offer appears.
        game.Boot(() =>
        {
            Profiles.Returning();
            Preferences.SetInt("FTUX_Level", (int)FTUX.Stage.Free1v1Entry);
            Preferences.SetInt("NumberOfRuns", 3);
        });
        game.UntilScreen(nameof(DailyShootout), 3).Tap("Take the kick");
        KickAndClaim(game, Key.Enter);
        Assert.Contains(game.Wait(1).Texts, text => text.StartsWith("23:59:", StringComparison.Ordinal));

        // After 23 hours away about one hour is left, so no offer may show. One more hour, with
        // the seconds already waited, passes the full 24.
        game.Tap("Leave").LoseFocus(TimeSpan.FromHours(23)).Wait(3);
        Assert.False(game.Shows(nameof(DailyShootout)));
        game.LoseFocus(TimeSpan.FromHours(1)).UntilScreen(nameof(DailyShootout), 3);
    });

    [Fact]
    public void Escape_puts_the_daily_kick_off_on_the_menu_and_penalties_then_gives_it_unannounced() => Play(game =>
    {
        game.Boot(() =>
        {
            Profiles.Returning();
            Preferences.SetInt("NumberOfRuns", 3);
        });
        // Putting the offer off must not start the wait, hence zero hours left.
        game.UntilScreen(nameof(DailyShootout), 3).Press(Key.Escape).Wait(1);
        Assert.Equal((true, 0), (game.Shows(nameof(MainMenuScreen)), HoursLeft));

        game.ClearPopups().Tap("Penalties").Wait(1);
        // The 24 hours start when the page opens, before the ball is kicked.
        Assert.Equal((nameof(PenaltyShootoutPage), 24), (UIScreenBase.TopScreen?.GetType().Name, Math.Round(HoursLeft)));
        KickAndClaim(game, Key.Space);
        Assert.True(game.Shows(nameof(DailyShootoutPurchase)));
    });

    [Fact]
    public void The_kick_screen_gives_a_kick_only_for_a_token_or_when_videos_have_ended_the_wait() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups();
        // A last kick 16 hours ago leaves 8 hours to wait, so the one token is the sole way to
        // kick at first.
        DailyShootoutTimer.SetLastShootoutTicks(WispNetTime.UtcNow.AddHours(-16).Ticks);
        User.Instance.SetSetting(kTokens, 1);
        game.Tap("Penalties").Tap("Kick!");
        KickAndClaim(game, Key.Space);
        // The fallback of -1 tells a token count that was spent down to 0 from a setting that is
        // missing.
        Assert.Equal((0, false), (User.Instance.SettingOr(kTokens, -1), game.CanTap("Kick!")));
        // Calling PlayAgain directly goes past the button that cannot be tapped; without a token
        // it must answer with a message instead of a kick.
        DailyShootoutPurchase.Instance.PlayAgain();
        game.UntilScreen(nameof(Message), 0).Tap("Ok");

        // The token kick left the wait alone: the first video takes it from 8 hours to 2, and the
        // second ends it.
        WatchVideo(game);
        Assert.Equal(2, HoursLeft, tolerance: 0.1);
        WatchVideo(game);
        // Here Escape does not put the kick off as it does on the menu: the new wait starts and
        // the kick must be played.
        game.UntilScreen(nameof(DailyShootout), 0).Press(Key.Escape);
        Assert.Equal(24, HoursLeft, tolerance: 0.1);
        KickAndClaim(game, Key.Space);

        DailyShootoutPurchase.Instance.BackButton();
        Assert.True(game.Shows(nameof(MainMenuScreen)));
        string left = File.ReadLines(AnalyticsFile.FilePath).Single(line => line.Contains("ShootoutPurcahse_Leave"));
        Assert.Contains("\"Played\":\"Played\",\"PlayedFree\":\"1\",\"PlayedToken\":\"1\",\"AdsWatched\":\"2\"", left);

        // A stored time that cannot be read counts as a full wait, and the error must be reported
        // once rather than on each of the five frames.
        User.Instance.SetSetting(DailyShootoutTimer.SHOOTOUTS_KEY, "yesterday");
        Assert.Equal(24, HoursLeft, tolerance: 0.1);
        game.Frames(5);
        Assert.Single(game.TakeErrors());
    });

    [Fact]
    public void A_box_from_the_shop_is_kicked_at_once_and_leaving_returns_to_the_shop() => Play(game =>
    {
        game.Boot(Profiles.Shopper).ClearPopups();
        DailyShootoutTimer.Restart();
        User.Instance.SetSetting("Currency_Gems", 100);
        // The store button's name contains the item's id, so the id is looked up instead of
        // written out.
        int? box = StoreManager.Instance.FindItemName("MysteryBox_1")?.ItemId;
        game.Tap("Store").Tap("Boosts").Tap($"Boosts_{box}/Buy").UntilScreen(nameof(PenaltyShootoutPage), 1);

        KickAndClaim(game, Key.Enter);

        game.Tap("Leave").UntilScreen(nameof(ShopPage), 0).Tap("Back").UntilScreen(nameof(MainMenuScreen), 2);
        // Both counts must be back at zero, or the box just kicked could be played again.
        Assert.Equal(0, game.Hero.MysteryBoxesCollected);
        Assert.Equal(0, Preferences.GetInt("PaidMysteryBoxes"));
    });

    /// <summary>
    /// The first game ends right after the purchase, with the box still unkicked. Later games open
    /// the same data folder, where the box must have become one token. Starting twice shows that
    /// the conversion is not repeated, which would give 2.
    /// </summary>
    [Fact]
    public void A_bought_box_that_the_game_closed_on_comes_back_as_one_kick()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        Play(game =>
        {
            game.DataDir = path;
            game.Boot(Profiles.Dresser).ClearPopups();
            StoreManager.Instance.ShopBuyCallback(Till.Find("MysteryBox_1"), "Boosts");
        });
        for (int start = 0; start < 2; start++)
        {
            Play(game =>
            {
                game.DataDir = path;
                game.Boot();
                Assert.Equal(1, Preferences.GetInt("DailyShootoutKicks"));
            });
        }
    }

    /// <summary>
    /// Three starts share one data folder. The first, at noon with a kick due, just runs for three
    /// seconds and leaves the kick untaken. The second has its clock set back to 23 hours 59
    /// minutes before that noon and takes the kick. The third is three minutes after noon and must
    /// find the wait still running.
    /// </summary>
    [Fact]
    public void A_start_with_the_clock_a_day_back_gives_no_second_free_kick_and_shows_the_whole_wait()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        var now = new DateTime(2026, 6, 10, 12, 0, 0);
        foreach (var (clock, takes) in new[] { (now, false), (now.AddDays(-1).AddMinutes(1), true) })
        {
            Play(game =>
            {
                (game.DataDir, game.Clock.UtcNow) = (path, clock);
                game.Boot(() =>
                {
                    Profiles.Returning();
                    Preferences.SetInt("NumberOfRuns", 3);
                    // The old time is written at the first start alone; the second must work from
                    // what the folder holds.
                    if (!takes)
                        Preferences.SetString(DailyShootoutTimer.SHOOTOUTS_KEY, $"{now.AddDays(-2).Ticks}");
                });
                if (!takes)
                {
                    game.Wait(3);
                    return;
                }

                // Due since a day by the latest clock, the kick is taken, and the next is a day after that.
                game.ClearPopups().Tap("Penalties").UntilScreen(nameof(DailyShootout), 3).Tap("Take the kick");
                KickAndClaim(game, Key.Enter);
                // The next kick falls 24 hours after the latest clock seen, and this clock is
                // 23:59 behind it, so about 47:59 is shown. The prefix leaves room for the time
                // the kick takes.
                Assert.Contains(game.Wait(1).Texts, text => text.StartsWith("47:5", StringComparison.Ordinal));
            });
        }

        Play(game =>
        {
            (game.DataDir, game.Clock.UtcNow) = (path, now.AddMinutes(3));
            game.Boot(Profiles.Returning).Wait(3);
            // Three minutes past noon leaves about 23 hours 57 minutes, which rounds to 24.
            Assert.Equal((false, 24), (game.Shows(nameof(DailyShootout)), Math.Round(HoursLeft)));
        });
    }

    /// <summary>
    /// The video button works once an advert is available, so this waits for one first, then leaves
    /// eight seconds after the tap before the caller reads the result.
    /// </summary>
    private static void WatchVideo(GameDriver game) => game
        .Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.DOUBLE_VIDEO), 300)
        .Tap("WatchVideo").Wait(8);

    /// <summary>Checks that the ball reaches the lit slot, and that hammering the key pays what it showed exactly once.</summary>
    private static void KickAndClaim(GameDriver game, Key key)
    {
        // The second press comes while the kick is already under way and must not disturb it. The
        // highlight has to be running 0.8 seconds later and to stop within 1.3 more.
        game.Wait(1.5).Press(key).Press(key).Wait(0.8);
        Assert.True(Page.p_Reticule2.Object.ActiveSelf, "The highlight runs on for a second at least.");
        game.Until(() => !Page.p_Reticule2.Object.ActiveSelf, 1.3, "the highlight to stop");

        // The slot is read after the highlight stops, since until then it still moves. An icon
        // missing from Accounts throws and fails the test.
        var slot = Page.HighlightedSlot;
        string account = Accounts[slot.p_IconName ?? ""];
        // Balances are taken before the claim, and one account is raised by the amount on the
        // label: a coin slot showing 500 adds 500 to Currency_Coins and nothing elsewhere.
        var expected = Balances();
        expected[account] += int.Parse(slot.p_Label.Text, System.Globalization.NumberStyles.AllowThousands);
        game.Until(() => Vector3.Distance(BallController.Instance.Transform.Position, slot.p_Transform.Position) < 0.7f, 1);
        game.Until(() => Page.p_ClaimObject.ActiveSelf, 1).Wait(0.7);

        // The prize is claimed three times over, twice by key and once by the button, and must be
        // paid once. After Escape the second key is Space, because another Escape could leave the
        // screen that follows.
        game.Press(key).Press(key == Key.Escape ? Key.Space : key);
        Page.p_ClaimButton.Clicked.Invoke();
        Assert.Equal(expected, Balances());
    }

    private static Dictionary<string, string> Accounts => new()
    {
        ["Icon_Graphic_Coin"] = "Currency_Coins",
        ["Icon_Graphic_Gem"] = "Currency_Gems",
        ["Icon_Graphic_BoostStart"] = "Boost_BoostStart",
        ["Icon_Graphic_ScoreBoost"] = "Boost_ScoreBoost",
    };

    /// <summary>
    /// A setting not stored yet counts as 0. Comparing all accounts also catches a prize paid into
    /// the wrong one.
    /// </summary>
    private static Dictionary<string, int> Balances() =>
        Accounts.Values.ToDictionary(key => key, key => User.Instance.SettingOr(key, 0));
}
