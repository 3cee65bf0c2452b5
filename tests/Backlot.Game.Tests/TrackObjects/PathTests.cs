/*
 * Plays planned stretches of road and checks what the pickups, arcs, springs, side poppers and
 * walkers on them do. The tests built on Play drive a running game: StartRunOn lays out layers,
 * RunTo advances the hero, and the helpers of Sightings read the scene and the purse. Layers are
 * 120 long, so something at 20 on the third layer is met at 260. The theories need no game and
 * call the track objects' own calculations directly.
 */
using Backlot.Authoring;
using static Backlot.Authoring.Lane;
using static Backlot.Game.Tests.Sightings;

namespace Backlot.Game.Tests;

public sealed class PathTests : WholeGame
{
    [Fact]
    public void A_row_is_collected_by_running_and_an_arc_by_jumping() => Play(game =>
    {
        // The row of 12 at spacing 4 holds four coins, at 10, 14, 18 and 22. The row on the left
        // runs beside them and must add nothing, so the purse reads 4 at 40.
        game.StartRunOn(Road.At(10, Middle, Things.Coins(12, spacing: 4)).Coins(10..30, Left).Arc(60, Middle)
            .At(100, Middle, Things.CoinRing()));
        Assert.Equal(4, game.RunTo(40).Purse());

        // The arc's coins are counted from the scene before the jump, as their number follows from
        // the arc's shape; the sums below build on that count.
        int arc = Seen<JumpPathTrackView>().GetAllInChildren<CoinPickup>().Count;
        Assert.InRange(arc, 3, 7);
        Assert.Equal(4 + arc, game.RunTo(53.5f).Press(Key.Up).RunTo(75).Purse());
        Assert.Equal(4 + arc + 6, game.RunTo(93.5f).Press(Key.Up).RunTo(130).Purse());
    });

    [Fact]
    public void A_pad_throws_the_hero_along_an_arc_that_appears_with_it_and_goes_after_it() => Play(game =>
    {
        // Two springs are planned on the third layer but a single pad is expected, in either lane,
        // so the hero changes lane when its X is negative. The run to 250 stops short of the pad
        // at 260, when no arc may exist yet.
        game.StartRunOn(Road, Road, Road.Spring(20, Middle).Spring(20, Left)).RunTo(250);
        Assert.Empty(Scene.FindAll<JumpPathTrackView>());
        var pad = Assert.Single(Scene.FindAll<PickupBase>());
        if (pad.Transform.Position.X < 0)
            game.Press(Key.Left);

        var arc = Assert.Single(game.RunTo(265).All<JumpPathTrackView>());
        Assert.NotEmpty(arc.GetAllInChildren<RingPickup>());
        // The throw has to lift the hero above 15 and then end by itself. The arc is still active
        // at that moment and has to be gone 1.1 of waiting later.
        game.Until(() => game.Height() > 15, 2).Until(() => !PickupManager.Instance.CoinJump, 3);
        Assert.True(arc.Object.ActiveSelf);
        Assert.All(game.Wait(0.9).All<PickupBase>(), left => Assert.True(left.PickedUp, left.Name));
        Assert.Empty(game.Wait(0.2).All<JumpPathTrackView>());
        Assert.True(Coins > 10);
    });

    [Fact]
    public void A_boost_jump_with_no_positions_or_only_one_coin_is_harmless() => Play(game =>
    {
        JumpPathData Arc(float spacing) => new()
        {
            jumpType = JumpPathData.eJumpType.BoostJump,
            origin = 0,
            itemSpacing = spacing,
            fallbackPlaceholderPickup = Things.PickupPath(ePickups.CoinLarge),
        };

        // Five along the arc, of which the two ends are cut off.
        var three = Arc(spacing: 8);
        // Arc builds a new object at each call, so this cut applies to one arc and leaves the
        // other whole.
        three.startTf = 0.1f;
        game.StartRunOn(Road.At(20, Left, Arc(spacing: 500)).At(20, Right, three)).RunTo(10);

        // Ordering by Z keeps the result independent of the order in which the scene lists its
        // objects. The run stopped at 10, before either arc, so nothing has been collected.
        Assert.Equal(["Pickup_CoinSmall", "Pickup_CoinLarge"],
            Scene.FindAll<PickupBase>().OrderBy(pickup => pickup.Transform.Position.Z).Select(pickup => pickup.ModelType.Name));
    });

    [Fact]
    public void Pickup_behaviours_show_and_hide_objects_for_as_long_as_the_pickup_lasts() => Play(game =>
    {
        TrackObjectData During(eTrackObjectBehaviour behaviour, TrackObjectData thing, int minUpgrade = 0)
        {
            thing.pickupBehaviour =
                [new() { pickup = eTrackObjectPickup.Magnet, behaviour = behaviour, minUpgrade = minUpgrade, maxUpgrade = 9 }];
            return thing;
        }

        float[] Shown() => [.. LaneShapes.Select(shape => shape.Transform.Position.X).Order()];

        // The lanes lie at X -3, 0 and 3. Without the magnet the bench is hidden, which leaves 0
        // and 3. With it the bench appears and the cones go, while the stall stays because its
        // rule starts at upgrade 2, which gives -3 and 3. Clearing the pickups has to undo this
        // without another frame.
        game.StartRunOn(Road.Row(80, During(eTrackObjectBehaviour.Show, Things.Bench),
            During(eTrackObjectBehaviour.Hide, Things.Cones),
            During(eTrackObjectBehaviour.Hide, Things.Stall, minUpgrade: 2))).RunTo(0);
        Assert.Equal([0, 3], Shown());
        Collect(ePickups.Magnet);
        game.Frames(2);
        Assert.Equal([-3, 3], Shown());
        PickupManager.Instance.ClearPickups();
        Assert.Equal([0, 3], Shown());
    });

    /// <summary>
    /// A row has an item at its start and one at every full spacing after it: 10 at spacing 4 gives
    /// 0, 4 and 8, while 12 also fits one at its very end.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(12, 4)]
    public void A_row_asks_the_pool_for_as_many_models_as_it_shows(float length, int expected)
    {
        var needs = new Needs();
        new PickupPathData { zoneLength = length, spacing = 4 }.AddAssetPoolRequirements(needs, 120);
        Assert.Equal(expected, needs.Count);
    }

    /// <summary>
    /// X is the distance negated, so -20 gives 20. Past zero the popper goes on no further than its
    /// overrun: with none, a distance of 3 stays at 0, and a NaN from dividing by that overrun
    /// would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(10, false, -20, 20)]
    [InlineData(10, false, 10, -10)]
    [InlineData(10, true, 5, -5)]
    [InlineData(0, true, 0, 0)]
    [InlineData(0, true, 3, 0)]
    public void A_side_popper_follows_its_line_even_with_no_overrun(float overrun, bool eased, float distance, float x)
    {
        var path = new SidePopperPath { overrunDistance = overrun, animEasingOut = eased ? Curve.Linear() : null };
        path.GetSidePopperSplineOffset(new SidePopperData(), distance, out var position, out _);
        Assert.Equal(x, position.X, 0.001f);
    }

    /// <summary>
    /// A negative speed factor widens the range on both sides, while 0.5 and 2 share one range. The
    /// last assertion checks that the two offset calculations undo each other, ending at the
    /// negated start offset.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, -112.5f, 50)]
    [InlineData(0.5f, -50, 0)]
    [InlineData(2, -50, 0)]
    public void A_walkers_range_covers_its_whole_approach(float speed, float min, float max)
    {
        var walker = new LaneWalkerData { speedFactor = speed };
        Assert.Equal(min, walker.poolingRangeMin, 0.01f);
        Assert.Equal(max, walker.poolingRangeMax);
        Assert.Equal(-walker.startOffset,
            LaneWalkerData.CalculateIntersectionOffsetFromStart(walker.CalculateActivatorOffsetFromStart(), speed), 0.01f);
    }

    private sealed class Needs : IAssetRequirementBuilder
    {
        public int Count { get; private set; }

        /// <summary>
        /// Sums the counts and ignores the path, so one request for three models weighs the same as
        /// three requests for one.
        /// </summary>
        public void Add(string? path, int count = 1) => Count += count;
    }
}
