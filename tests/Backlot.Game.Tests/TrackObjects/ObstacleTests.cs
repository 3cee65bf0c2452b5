/*
 * Plays short runs over hand-placed obstacles and checks what each one does to the hero, and how
 * the track copes when pools run dry. Positions given to Road count from the start of that
 * stretch, and each stretch is 120 long, so position 80 on the second one is reached at 200. A
 * test runs to a distance, presses a key or reads a model there, and goes on; RunTo only moves
 * forward, so the checks follow the road. Many runs end at a stall in the hero's lane, which shows
 * that the run was still alive up to that point.
 */
using System.Reflection;
using Backlot.Authoring;
using static Backlot.Authoring.Lane;
using static Backlot.Game.Tests.Sightings;

namespace Backlot.Game.Tests;

public sealed class ObstacleTests : WholeGame
{
    [Fact]
    public void The_hero_jumps_ducks_climbs_and_rides_a_rail_and_falls_at_a_wall() => Play(game =>
    {
        game.StartRunOn(
            Road.At(15, Middle, Things.Hurdle).At(40, Middle, Things.HighBar).Climb(60, Middle, Things.Lorry, Things.Bus),
            Road.Wall(20, Middle, Things.GrindRail("Rail"), Things.GrindRail("Rail")).At(80, Middle, Things.Stall));

        // Each key is pressed a little ahead of its obstacle: up at 9 for the hurdle at 15, down
        // at 36 for the bar at 40. By 85 the hero has climbed onto the roof.
        game.RunTo(9).Press(Key.Up).RunTo(36).Press(Key.Down).RunTo(85);
        Assert.Equal(Things.kRoofHeight, game.Height(), 0.05f);
        // The rails begin on the second stretch at 120 + 20 = 140, so the jump starts at 133. At
        // 156 the height must be that of the rail, neither the ground nor a roof.
        game.RunTo(133).Press(Key.Up).RunTo(156);
        Assert.InRange(game.Height(), 0.5f, 0.7f);
        Assert.Equal("Rail", TrackObjectCollision.FindGrindGroup(Seen<GrindObjectCollision>().GetInChildren<Collider>()!));
        Assert.False(IsBooked);
        game.AssertFallsAt(200);
    });

    [Fact]
    public void A_breakable_bursts_harmlessly_and_is_whole_again_on_its_next_use() => Play(game =>
    {
        game.Clock.FrameSeconds = 1 / 30.0;
        game.StartRunOn([.. Enumerable.Range(0, 8).Select(_ => Road.At(60, Middle, Things.Melons))]);
        // At speed 30 and 30 frames a second the hero moves 1 per frame, so the checks 5 before
        // and 3 after each obstacle fall on either side of the hit.
        game.Hero.m_DebugVelocityOverride = 30;
        for (int z = 60; z < 8 * 120; z += 120)
        {
            var melons = game.RunTo(z - 5).Seen<BreakableObjectModel>();
            // Breaking swaps two child objects, so a melon stand taken into use again must have
            // the whole one showing and the broken one hidden.
            Assert.Equal((true, false), (melons.original!.ActiveSelf, melons.broken!.ActiveSelf));
            game.RunTo(z + 3);
            Assert.Equal((false, true), (melons.original.ActiveSelf, melons.broken.ActiveSelf));
            Assert.Contains(game.Hero.m_TumoTransform.GetAllInChildren<ParticleSystem>(),
                effect => effect.Name == TrackEffects.kMelon);
        }

        Assert.False(IsBooked);
    });

    [Fact]
    public void A_walker_and_a_train_reach_their_places_just_as_the_hero_does() => Play(game =>
    {
        game.StartRunOn(Road.At(100, Left, Things.Scooter), Road.At(60, Middle, Things.Train(2, coins: true)));

        // The hero has 40 left to run but the scooter is still 60 ahead, so it is coming towards
        // him, and they meet at its authored position of 100.
        Assert.Equal(60, game.RunTo(60).Ahead(Seen<LaneWalkerModel>().Transform), 2f);
        Assert.Equal(0, game.RunTo(100).Ahead(Seen<LaneWalkerModel>().Transform), 2f);
        var bodies = game.RunTo(160).All<TrainCarriageModel>().Select(car => game.Ahead(car.carriageMeshes)).Order().ToList();
        Assert.Equal(36, bodies[0], 2f);
        // Sorted by distance, the two carriages must keep 12 between them while they move.
        Assert.Equal(12, bodies[1] - bodies[0], 0.01f);
        Assert.Equal(6, Seen<TrainTrackView>().GetAllInChildren<CoinPickup>().Count);
        // The train stands at 120 + 60 = 180 in the authored road, and that is where it hits the
        // hero, although it started farther away.
        game.AssertFallsAt(180);
    });

    [Fact]
    public void A_cart_rolls_in_from_the_side_and_blocks_its_lane() => Play(game =>
    {
        var cart = game.StartRunOn(Road.At(80, Middle, Things.CrossingCart)).RunTo(20).Seen<SidePopperModel>();
        var wheel = cart.wheels[0]!.LocalRotation;
        // The cart waits 8 to the side of the middle lane and has reached the centre by 70, before
        // the hero arrives at 80.
        Assert.Equal(8, cart.Transform.Position.X, 0.1f);

        game.RunTo(70);
        Assert.Equal(0, cart.Transform.Position.X, 0.01f);
        Assert.NotEqual(wheel, cart.wheels[0]!.LocalRotation);
        // The fall comes at 79, just before the cart's authored 80.
        game.AssertFallsAt(79);
    });

    [Fact]
    public void A_footballer_follows_the_hero_and_slides_and_his_tackle_is_a_booking_unless_it_is_jumped() => Play(game =>
    {
        game.StartRunOn(Road.At(100, Left, Things.Footballer()), Road.At(100, Left, Things.Footballer()));
        var view = Seen<TacklerTrackView>();
        Assert.IsType<TacklerIdleState>(view.p_TacklerState);

        game.RunTo(95);
        Assert.IsType<TacklerTackleState>(view.p_TacklerState);
        // He was placed in the left lane, so X = 0 shows that he has moved over to the hero.
        Assert.Equal(0, Seen<TacklerModel>().Transform.Position.X);
        game.Press(Key.Up).RunTo(115);
        Assert.False(IsBooked);
        // The second footballer stands at 120 + 100 = 220. No key is pressed for him, so his
        // tackle counts.
        game.RunTo(225);
        Assert.True(IsBooked);
    });

    [Fact]
    public void Shin_pads_knock_a_footballer_over_while_they_last() => Play(game =>
    {
        game.StartRunOn(Road.At(100, Middle, Things.Footballer()), Road.At(100, Middle, Things.Footballer()));
        // The field is private and is reached by name, so renaming it makes GetField return null
        // and this line throw. One charge covers the first footballer at 100 but not the second at
        // 220.
        typeof(GamePoints).GetField("m_ShinPadCharges", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, 1);

        game.RunTo(110);
        Assert.Equal((false, 0), (IsBooked, GamePoints.shinPadCharges));
        game.RunTo(225);
        Assert.True(IsBooked);
    });

    [Fact]
    public void Triggers_knock_the_hero_aside_and_clouds_keep_their_height() => Play(game =>
    {
        game.StartRunOn(Road.At(10, Things.Respawn()).At(20, Things.Metric("Shortcut"))
            .At(30, Middle, Things.Knocker(left: true)).At(90, Things.Cloud));
        // Expected in world space: the authored road begins one short piece in, and the respawn
        // lies 10 beyond that.
        Assert.Equal(Pieces.kShort + 10, Seen<RespawnTriggerTrackView>().GetRespawnPoint().Z, 0.01f);

        game.RunTo(45);
        // The hero began in the middle lane and no key was pressed, so only the trigger at 30 can
        // have moved him to -3.
        Assert.Equal(-3, game.Hero.m_TumoTransform.Position.X, 0.01f);
        CloudsController.Instance.m_BaseHeight = 44;
        Assert.Equal(44, game.Frames().Seen<CloudObjectModel>().Transform.Position.Y, 0.01f);
    });

    [Fact]
    public void The_invincible_hero_smashes_through_every_kind_and_is_paid_for_it() => Play(game =>
    {
        game.StartRunOn(
            Road.At(5, Middle, One(ePickups.Invincibility)).At(15, Middle, Things.Stall).At(25, Middle, Things.HighBar)
                .At(35, Middle, Things.Goal()).At(45, Middle, Things.Barrel).At(55, Middle, Things.Footballer())
                .At(65, Middle, Things.CrossingCart).At(80, Middle, Things.Dragon(3)),
            Road.At(80, Middle, Things.Stall));

        game.RunTo(115);
        Assert.False(IsBooked);
        Assert.InRange(Coins, 25, 45);
        // The dragon's three carriages must be gone from the scene, not merely passed.
        Assert.Empty(Scene.FindAll<TrainCarriageModel>());
        // The stall at 120 + 80 = 200 does stop the hero, so invincibility has run out by then.
        game.AssertFallsAt(200);
    });

    [Theory]
    [InlineData(".collision.template")]
    [InlineData(".model.template")]
    public void A_dry_pool_leaves_a_gap_instead_of_a_crash_and_what_streams_by_range_comes_later(string dry) => Play(game =>
    {
        // Four empty stretches put the obstacles beyond 480. The game is only booted here, so the
        // pools can be emptied before the run starts.
        game.BootOn(Playtest.Profiles.Returning, Road, Road, Road, Road, Road
            .Row(10, Things.Scooter, Things.Boxes, Things.Train(2, coins: true))
            .Row(20, Things.Footballer(), Things.Goal(), Things.CrossingCart)
            .At(30, Left, Things.MovingGoal()).Coins(30..50, Left).Arc(40, Right).At(50, Left, Things.Prize())
            .At(110, Middle, Things.Stall));
        var pools = Pools(dry).Where(pool => pool.poolName.StartsWith("Things/", StringComparison.Ordinal));
        // The number of free instances is read once per pool, before the first Take lowers it, so
        // each pool is emptied completely.
        List<AssetToken> held =
            [.. pools.SelectMany(pool => Enumerable.Range(0, pool.freeInstances).Select(_ => pool.Take()).ToList())];

        game.StartRun().RunTo(550);
        Assert.Empty(LaneShapes);
        // With dry model pools nothing is free because the test holds it all. With dry collision
        // pools each model must be back in its pool, so an object that lacks its collision may not
        // keep its model.
        Assert.All([.. Pools("Goal.model.template"), .. Pools("Engine.model.template")], pool =>
            Assert.Equal(dry.Contains("model") ? 0 : pool.actualInstances, pool.freeInstances));
        var errors = game.TakeErrors();
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Matches("Asset Pool exhausted|ModelPath load failed", error));

        held.ForEach(token => token.Return());
        // The stall at 480 + 110 = 590 was also without its assets at first. Falling there shows
        // that it picked them up once they were returned, with the hero already at 550.
        game.AssertFallsAt(590);
    });

    [Fact]
    public void A_dry_view_pool_leaves_its_objects_out_until_a_view_comes_free() => Play(game =>
    {
        game.BootOn(Playtest.Profiles.Returning, Road, Road, Road, Road,
            Road.At(10, Left, Things.Train(2)).At(110, Middle, Things.Stall));
        // Views are pooled by their type, apart from the models, so only trains are affected and
        // the stall is still built.
        var pool = GameController.Instance.endlessController.builder.layerObjectPools!.assetPools[typeof(TrainTrackView)];
        List<AssetToken> held = [.. Enumerable.Range(0, pool.freeInstances).Select(_ => pool.Take())];

        game.StartRun().RunTo(400);
        // The train stands at 490, 90 ahead of the hero, and has already been refused a view, as
        // the errors show.
        Assert.Empty(game.All<TrainCarriageModel>());
        var errors = game.TakeErrors();
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Contains("View pool exhausted for type:TrainTrackView", error));

        held.ForEach(token => token.Return());
        game.Frames(3);
        // A refusal is not final: a few frames after the views are returned the train appears,
        // while it is still ahead.
        Assert.NotEmpty(game.All<TrainCarriageModel>());
        game.AssertFallsAt(590);
    });
}
