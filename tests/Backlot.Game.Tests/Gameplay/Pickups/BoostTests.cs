/*
 * Runs the rocket, the head start and the score boost in a whole game. Rockets lie on a road laid
 * out by the test, while head starts and score boosts come from a stock saved before booting and
 * are tapped on screen in the first seconds of a run. The tests then follow the hero's distance,
 * height and state until the boost is over.
 */
using Backlot.Authoring;
using Backlot.Playtest;
using static Backlot.Authoring.Lane;
using static Backlot.Game.Tests.Sightings;

namespace Backlot.Game.Tests;

public sealed class BoostTests : WholeGame
{
    [Fact]
    public void A_rocket_flies_through_sky_coins_and_lands_the_hero_on_a_clear_stretch() => Play(game =>
    {
        // Puts a stall in the middle lane every ten units, at 5, 15 and on to 115, so that without
        // clearing there would be no room to land in that lane.
        LayerPlan Walled() => Enumerable.Range(0, 12).Aggregate(Road, (road, i) => road.At(10 * i + 5, Middle, Things.Stall));
        game.StartRunOn([Road.At(5, Middle, One(ePickups.Rocket)), .. Enumerable.Range(0, 4).Select(_ => Walled())]).RunTo(0);
        Assert.DoesNotContain(Scene.FindAll<CoinPickup>(), coin => coin.Transform.Position.Y > 10);

        game.RunTo(60);
        // The sky coins lie above height 10 and exist only once he flies, so the check before the
        // rocket found none.
        Assert.Equal(game.Hero.m_SkyCoins_Height, game.Height(), 0.1f);
        Assert.Contains(Scene.FindAll<CoinPickup>(), coin => coin.Transform.Position.Y > 10);
        game.Until(() => !PickupManager.Instance.Boosting, 15);
        Assert.Equal(BoostPickupController.Instance.endDistanceUnscaled, game.Hero.m_DistanceUnscaled, 10f);
        // Time enough after landing to run into a stall; if the run is still on, the stretch was
        // clear.
        game.Until(() => game.Hero.OnGround, 3).Wait(0.75);
        Assert.Equal(GameController.State.Endless, game.State);
    });

    [Fact]
    public void Up_to_three_head_starts_chain_and_a_reward_waits_in_each_lane_at_the_end() => Play(game =>
    {
        game.BootOn(() => Stocked(headStarts: 5)).StartRun().Wait(1);
        // The button has to come back after each of the three taps. Of five in stock two remain,
        // so it is the limit of three that closes the offer, not an empty stock.
        for (int i = 0; i < 3; i++)
            game.Tap("BoostStart").Wait(1);
        Assert.False(game.CanTap("BoostStart"));
        Assert.Equal(2, User.Instance.SettingOr(BoostStartUIController.kBoostStartStock, 0));

        game.Until(() => BoostPickupController.Instance.GetAllInChildren<PickupBase>().Count == 3, 60);
        // Read while the three rewards are out but not reached. One more afterwards means that he
        // took only the reward in his own lane.
        int before = UI.Instance.PickupCounter;
        game.Until(() => !PickupManager.Instance.IsPickupEnabled(ePickups.BoostStart), 60);
        Assert.Equal(BoostPickupController.Instance.endDistanceUnscaled, game.Hero.m_DistanceUnscaled, 10f);
        game.Wait(1);
        Assert.Equal(before + 1, UI.Instance.PickupCounter);
    });

    [Fact]
    public void One_head_start_a_run_is_given_for_an_advert_but_only_while_adverts_are_not_locked() => Play(game =>
    {
        game.Online = true;
        game.BootOn(Profiles.Returning).Until(() => TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.START_BOOST));
        // An advert is ready by now, so it is the lock alone that keeps the offer away.
        Assert.False(game.StartRun().Wait(1).CanTap("BoostStart"));
        TumoAdverts.Instance.GetManagerHack()!.setGameLock(false);
        // Waits out the advert until the boost is active and time moves again; distance measured
        // earlier would stand still.
        game.Wait(0.5).Tap("BoostStart").Wait(6).Until(() => game.Active(ePickups.BoostStart) is not null && Time.Scale > 0);

        float before = game.Hero.m_DistanceUnscaled;
        game.Wait(2);
        Assert.True(game.IsRunning && game.Hero.m_DistanceUnscaled > before + 30);
        Assert.False(game.CanTap("BoostStart"));
    });

    [Fact]
    public void A_score_boost_is_taken_once_and_the_offer_closes_after_five_seconds() => Play(game =>
    {
        game.BootOn(() => Stocked(headStarts: 1)).StartRun().Wait(1);
        Assert.True(UI.Instance.GetPanel("Tutorial_Boosts")!.Object.ActiveSelf);
        game.Tap("ScoreBoost").Frames(2);
        // One of the two score boosts in stock is used up, and its button goes while the head
        // start stays on offer.
        Assert.Equal((5, 1), (GamePoints.pointsMultiplier, User.Instance.SettingOr(BoostStartUIController.kScoreBoostStock, 0)));
        Assert.Equal((false, true), (game.CanTap("ScoreBoost"), game.CanTap("BoostStart")));
        Assert.False(game.Wait(5).CanTap("BoostStart"));
    });

    [Fact]
    public void The_head_start_is_on_offer_for_the_first_five_seconds_of_the_run() => Play(game =>
    {
        game.BootOn(() =>
        {
            Stocked(headStarts: 1);
            Preferences.SetInt("Tutorial_Boosts", 1);
        }).StartRun().Wait(4.8);

        // Looks on both sides of the limit, at 4.8 and at 5.1 seconds.
        Assert.True(game.CanTap("BoostStart"));
        Assert.False(game.Wait(0.3).CanTap("BoostStart"));
    });

    /// <summary>
    /// Serves as the boot profile, so the stocks are saved before the game first reads them.
    /// </summary>
    private static void Stocked(int headStarts)
    {
        Profiles.Returning();
        Preferences.SetInt(BoostStartUIController.kBoostStartStock, headStarts);
        Preferences.SetInt(BoostStartUIController.kScoreBoostStock, 2);
    }
}
