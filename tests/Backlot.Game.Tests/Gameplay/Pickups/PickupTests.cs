/*
 * Checks pickups at three levels: on the real track, on roads laid out by the test, and on a bare
 * stage with a pickup library built by hand. On the laid-out roads the hero runs to a given
 * distance and the test reads his purse, the active pickups and the counters. Coins lie three
 * units apart there, so a stretch such as 10..19 holds four. Timed pickups are checked through
 * their duration, time left and on-screen bars.
 */
using Backlot.Authoring;
using static Backlot.Authoring.Lane;
using static Backlot.Game.Tests.Sightings;

namespace Backlot.Game.Tests;

public sealed class PickupTests : WholeGame
{
    private static PickupManager Pickups => PickupManager.Instance;

    [Fact]
    public void Five_minutes_of_the_real_track_offer_every_power_up() => Play(game =>
    {
        // Nobody steers, so without this the first obstacle would end the run.
        game.Boot(Playtest.Profiles.Returning).StartRun().Hero.m_DebugInvincible = true;
        HashSet<ePickups> seen = [];
        // Takes a sample every two seconds of the models in the scene; a pickup counts as offered
        // without being collected.
        for (int second = 0; second < 300; second += 2)
            seen.UnionWith(game.Wait(2).All<PickupBase>().Select(model => Pickups.TypeToPickup(model.ModelType.GetType())));

        // The named kinds must all turn up, and others may as well.
        Assert.Superset(new HashSet<ePickups>
        {
            ePickups.Magnet, ePickups.Rocket, ePickups.ScoreMultiplier, ePickups.CoinMultiplier, ePickups.Invincibility,
            ePickups.DoubleJump, ePickups.CoinJump, ePickups.LetterPickup, ePickups.Gem, ePickups.PointsLarge,
        }, seen);
    });

    [Fact]
    public void Every_timed_power_up_shows_its_own_bar_with_its_picture_while_it_lasts() => Play(game =>
    {
        game.OnEmptyRoad(profile: Playtest.Profiles.Returning).Hero.m_DebugInvincible = true;
        ePickups[] timed =
        [
            ePickups.Rocket, ePickups.Magnet, ePickups.ScoreMultiplier, ePickups.CoinMultiplier, ePickups.Invincibility,
            ePickups.CoinJump, ePickups.DoubleJump,
        ];
        // Collected by name with no pickup object, so all seven start together and each must get a
        // bar of its own.
        foreach (var kind in timed)
            Pickups.OnPickup(null, "Pickup_" + kind, false);
        game.Wait(1);

        var bars = HUDEndlessPage.Instance.m_leftGrid.GetAllInChildren<PickupBar>();
        // Sorted on both sides, because the order of the bars doesn't matter.
        Assert.Equal(timed.Order(), bars.Select(bar => bar.Pickup).Order());
        Assert.All(bars, bar => Assert.NotNull(bar.icon.Picture));

        // The score multiplier's clock waits for the first goal.
        Assert.All(bars, bar => Assert.InRange(bar.progress, 0.01f, bar.Pickup == ePickups.ScoreMultiplier ? 1 : 0.99f));
        Assert.Equal(1, bars.Find(bar => bar.Pickup == ePickups.ScoreMultiplier)!.progress);
    });

    [Fact]
    public void Prizes_are_credited_as_they_are_run_through() => Play(game =>
    {
        ePickups[] prizes =
            [ePickups.CoinLarge, ePickups.Gem, ePickups.Token, ePickups.MysteryBox, ePickups.LetterPickup, ePickups.PointsLarge];
        // One prize every ten units, the first at 10 and the last at 60, so a run to 70 passes
        // them all.
        game.StartRunOn(prizes.Index().Aggregate(Road, (road, prize) => road.At(10 + 10 * prize.Index, Middle, One(prize.Item))));
        // The profile may own gems already, so only the difference counts; it is read before the
        // first prize is reached.
        int gems = User.Instance.SettingOr("Currency_Gems", 0);

        game.RunTo(70);
        Assert.Equal((10, 1, 1, 1, 1, 5), (Coins, User.Instance.SettingOr("Currency_Gems", 0) - gems, UI.Instance.m_Tokens,
            game.Hero.MysteryBoxesCollected, LetterPickupManager.Instance.Progress, GamePoints.points));
        Assert.Equal(1, WeeklyHuntManager.Instance.OverallCount);
        Assert.Empty(Scene.FindAll<PickupBase>());
    });

    // At 10 frames a second the hero runs further in a frame than his collection box is deep.
    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    public void A_magnet_pulls_coins_from_every_lane_for_as_long_as_its_upgrade_says(int fps) => Play(game =>
    {
        game.Clock.FrameSeconds = 1.0 / fps;
        // The upgrade is saved before booting, and level 2 makes the magnet last 15 seconds.
        game.BootOn(() =>
            {
                Playtest.Profiles.Returning();
                Preferences.SetInt("Upgrade_Magnet", 2);
            },
            Road.At(5, Middle, One(ePickups.Magnet)).At(20, Right, One(ePickups.Magnet)).Coins(30..60, Left).Coins(30..60, Right)
                .At(40, Left, One(ePickups.Gem)));

        Assert.Equal(15, game.StartRun().RunTo(6).Active(ePickups.Magnet).Duration);
        // Eleven coins in each side lane make 22, all pulled in while he stays in the middle.
        Assert.Equal((22, 22), (game.RunTo(90).Purse(), UI.Instance.MagnetCoins));
        // The magnet on the right and the gem on the left are passed by: a magnet draws coins, not
        // other pickups.
        Assert.Equal(1, UI.Instance.PickupCounter);
        game.Until(() => !Pickups.Magnet, 11);
    });

    [Fact]
    public void Coins_count_double_and_glow_only_while_a_coin_multiplier_lasts() => Play(game =>
    {
        game.StartRunOn(Road.At(5, Middle, One(ePickups.CoinMultiplier)).Coins(10..19, Middle));
        float Glow() => Pickups.m_CoinMaterial!.GetFloat("_Outline");

        // Four coins count as eight. The tuple is worked out from left to right, so the glow is
        // read after the run to 25, with the multiplier active.
        Assert.Equal((8, 2.5f), (game.RunTo(25).Purse(), Glow()));
        game.Until(() => !Pickups.CoinMultipler, 13);
        Assert.Equal(0.8f, Glow());
    });

    [Fact]
    public void A_score_multiplier_waits_for_the_first_goal_and_doubles_it() => Play(game =>
    {
        game.StartRunOn(Road.At(5, Middle, One(ePickups.ScoreMultiplier)).At(100, Left, Things.Goal()));
        var multiplier = game.RunTo(65).Active(ePickups.ScoreMultiplier);
        // Resuming as after a revive must not start the waiting clock: five frames later the time
        // left is still the full duration.
        Pickups.PausePickups(false, forRevive: true);
        Assert.Equal(multiplier.Duration, game.Frames(5).Active(ePickups.ScoreMultiplier).TimeLeft);

        // One goal gives two points, so the multiplier already applies to the goal that starts its
        // clock.
        game.Press(Key.Space).RunTo(100);
        Assert.Equal(2, GamePoints.points);
        Assert.True(multiplier.TimeLeft < multiplier.Duration);
    });

    [Fact]
    public void A_double_jump_clears_a_stall_and_takes_the_coins_below_along() => Play(game =>
    {
        game.StartRunOn(Road.At(5, Middle, One(ePickups.DoubleJump)).At(50, Middle, Things.Stall).Coins(54..57, Middle));
        // He jumps nine units before the stall and is still in the air over the coins at 54 and
        // 57; both must count.
        Assert.Equal(2, game.RunTo(41).Press(Key.Up).RunTo(80).Purse());
    });

    [Fact]
    public void Coins_are_still_collected_when_every_sound_source_is_busy() => Play(game =>
    {
        // Stops short of the first coin at 10, so the sound sources are filled before any coin is
        // collected.
        game.StartRunOn(Road.Coins(10..19, Middle)).RunTo(5);
        for (int i = 0; i < 32; i++)
            Sounds.WindLoop.Cue(loop: true).PlayClip();
        // Proves that no source is left; otherwise the coins below would be collected under
        // ordinary conditions.
        Assert.Null(Sounds.Coin.Cue().PlayClip());
        Assert.Equal(4, game.RunTo(25).Purse());
    });

    [Fact]
    public void Renewing_restarts_or_adds_time_and_a_cooldown_keeps_the_kind_active() => Stage.Run(stage =>
    {
        // Five seconds of effect and then two of cooldown, at the only upgrade level.
        var definition = new TimeExtendedPickup { upgradeLevel = [new() { m_Duration = 5, m_CoolDown = 2 }] };
        var hero = Scene.Create("Hero").Transform;
        var library = new TBPickupManager { _pickups = [new() { DataReference = definition, CollectionOrigin = hero }] };
        Scene.Create("Pickups", library);
        Scene.Create("Services", new ServiceLocator { _services = [ServiceLocator.ServiceObject.For(library)] });
        List<string> events = [];
        library.OnPickupStateChanged += (_, on) => events.Add(on ? "on" : "off");
        library.PickupComplete += _ => events.Add("complete");
        TBActivePickup Collect() => library.OnPickup(null, definition.GetType(), true)!;

        Collect();
        stage.Seconds(2);
        // Two seconds had gone, and collecting again sets the time back to 5 instead of adding to
        // the 3 left.
        Assert.Equal(5, Collect().TimeLeft);
        stage.Seconds(2);
        definition.m_AddTime = true;
        // With m_AddTime set, the 3 seconds left and 5 new ones make 8.
        Assert.Equal(8, Collect().Duration, 0.05f);

        stage.Seconds(9);
        // The effect ended after 8 seconds, so one second of the cooldown has passed and the kind
        // still counts as active. At 10.2 seconds the cooldown is over too.
        Assert.True(library.HasActivePickup(definition.GetType()));
        stage.Seconds(1.2);
        // Each collection reports "on", renewals included, while "off" comes once, at the very
        // end.
        Assert.Equal(["on", "on", "on", "complete", "complete", "off"], events);
    });
}
