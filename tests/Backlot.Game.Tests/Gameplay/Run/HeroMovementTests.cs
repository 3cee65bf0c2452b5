/*
 * Drives the hero with simulated input and checks where he ends up. The tests that play put him on
 * an empty road, feed keys, swipes or the stick, let game time pass in frames or seconds, then
 * read his feet, his state or the height of a jump. Lanes lie 3 units apart, at X -3, 0 and 3.
 * Position and speed carry over from step to step, so the order within a test matters. The speed
 * calculations at the end call PlayerController directly, without driving a game.
 */
using Backlot.Playtest;
using static Backlot.Game.GameController;

namespace Backlot.Game.Tests;

public sealed class HeroMovementTests : WholeGame
{
    [Fact]
    public void Keys_swipes_and_the_stick_all_steer_and_a_press_shows_at_once() => Play(game =>
    {
        game.OnEmptyRoad(speed: 5);
        InputFeed.Tap(Key.Left);
        // X is already negative before the 0.4 seconds that complete the lane change, so the tap
        // shows at once.
        Assert.True(game.Frames().Feet().X < 0);
        Assert.Equal(-3, game.Wait(0.4).Feet().X);
        Assert.Equal(0, game.Press(Key.D).Wait(0.4).Feet().X);
        // The larger part of a swipe decides: (0.5, 0.4) is a move to the right, while (0.5, 0.9)
        // below is a jump.
        Assert.Equal(3, game.Swipe(new Vector2(0.5f, 0.4f)).Wait(0.4).Feet().X);

        InputFeed.MoveStick(Vector2.Left);
        // A stick held left for a whole second moves him one lane, from 3 to 0, and not on to -3.
        Assert.Equal(0, game.Wait(1).Feet().X);
        InputFeed.MoveStick(Vector2.Zero);

        Assert.InRange(game.Swipe(new Vector2(0.5f, 0.9f)).Apex(), 2, 2.3f);
        Assert.True(game.Swipe(Vector2.Down).Hero.GetDuckingState);
        Assert.True(game.Hero.HasBall);
        Assert.False(game.Wait(1).TapAt(new Vector2(640, 300)).Hero.HasBall);
    });

    [Fact]
    public void A_switch_can_be_taken_back_or_doubled_but_never_leaves_the_road() => Play(game =>
    {
        game.OnEmptyRoad(speed: 5);
        // The opposite key three frames into the change cancels it, so he ends in the lane he
        // started from.
        Assert.Equal(0, game.Press(Key.Left).Frames(3).Press(Key.Right).Wait(0.5).Feet().X);
        Assert.Equal(-3, game.Press(Key.Left).Wait(0.5).Feet().X);
        Assert.Equal(-3, game.Press(Key.Left).Wait(0.5).Feet().X);
        // Two presses three frames apart add up: from -3 he crosses both lanes to 3, hence the
        // longer wait.
        Assert.Equal(3, game.Press(Key.Right).Frames(3).Press(Key.Right).Wait(0.8).Feet().X);
        Assert.Equal(3, game.Press(Key.Right).Wait(0.5).Feet().X);
        // Pressing against the edge of the road must not count as a stumble, which would set the
        // warden after him.
        Assert.False(Warden.Instance.BossFollowPlayer);
    });

    [Fact]
    public void The_second_of_two_overlapping_keys_counts_without_waiting_for_the_first_to_lift() => Play(game =>
    {
        game.OnEmptyRoad();
        // Left stays down to the end of the test. Right has to work on top of it, and lifting
        // Right must not make the held Left steer again.
        InputFeed.Press(Key.Left);
        game.Wait(0.4);
        InputFeed.Press(Key.Right);
        Assert.Equal(0, game.Wait(0.4).Feet().X);
        InputFeed.Release(Key.Right);
        Assert.Equal(0, game.Wait(0.4).Feet().X);
    });

    [Fact]
    public void An_early_jump_waits_for_the_ground_a_slam_ends_in_a_duck_and_springs_jump_higher() => Play(game =>
    {
        // The second Up comes while he is still in the air. Feet above 1.5 some 1.1 seconds after
        // the first press show that it was kept and turned into a new jump on landing.
        game.OnEmptyRoad(speed: 5).Press(Key.Up).Wait(0.6).Press(Key.Up).Wait(0.5);
        Assert.True(game.Feet().Y > 1.5f);

        // Down in mid-air puts him on the ground within 0.1 seconds, already ducking.
        game.Press(Key.Down).Wait(0.1);
        Assert.True(game.Hero is { OnGround: true, GetDuckingState: true });
        Assert.False(game.Wait(0.7).Hero.GetDuckingState);

        PickupManager.Instance.AddPickup(ePickups.DoubleJump);
        // A plain jump peaks between 2 and 2.3, so this range can only be met with the pickup.
        Assert.InRange(game.Press(Key.Up).Apex(), 4.8f, 5.3f);
    });

    [Fact]
    public void Hurdles_and_bars_are_cleared_alike_at_30_and_60_frames_a_second() => Play(game =>
    {
        game.OnEmptyRoad();
        foreach (var (fps, speed) in new[] { (60, 16), (60, 30), (30, 16), (30, 30) })
        {
            (game.Clock.FrameSeconds, game.Hero.m_DebugVelocityOverride) = (1.0 / fps, speed);
            // The distance grows with speed so that the hurdle is always 0.35 seconds away: 5.6
            // units at 16, 10.5 at 30. The bar below is 0.3 seconds away in the same manner.
            game.Put(speed * 0.35f, 0, (0, 0.7f));
            game.Press(Key.Up).Wait(0.9);
            game.Put(speed * 0.3f, 0, (0.8f, 3.4f));
            game.Press(Key.Down).Wait(0.7);
            Assert.True(game.Hero.GameRunning, $"Fell at {speed} and {fps} frames a second.");
        }
    });

    [Theory]
    [InlineData(0, 0.7f)]
    [InlineData(0.8f, 3.4f)]
    public void Nothing_thin_is_passed_through_at_top_speed_and_30_frames_a_second(float bottom, float top) => Isolated.Run(() =>
    {
        using var game = new GameDriver();
        // At this speed and frame rate he moves 30 / 30 = 1 unit a frame, twenty times the depth
        // of the obstacle, so testing only where he stands at each frame could miss it.
        game.OnEmptyRoad(speed: 30, fps: 30);
        var thin = game.Put(9.4f, 0, (bottom, top), length: 0.05f);
        game.UntilScreen(nameof(SaveMeScreen), 1);
        // The fall must come from this very obstacle and not from something else on the road.
        Assert.Same(thin, game.Hero.DamageCollider?.Object);
    });

    [Fact]
    public void A_ramp_leads_onto_a_roof_and_a_jump_just_past_its_edge_still_counts() => Play(game =>
    {
        game.OnEmptyRoad();
        // The slab's top lies at height 0 before it is tilted. Rising 2.4 over 8 units needs a
        // slope of about 8.35, so it begins at 5 and ends at 13, where the roof begins at the same
        // height.
        game.Put(5, 0, (-1, 0), length: 8.35f, GameLayers.Track).Transform.Rotation = Quaternion.LookRotation((0, 2.4f, 8));
        var roof = game.Put(13, 0, (0, 2.4f), length: 12, GameLayers.StaticTrain).Transform.Position.Z;

        game.Until(() => game.Feet().Z > roof + 6, 2);
        Assert.Equal(2.4f, game.Feet().Y, 0.05f);
        // Three frames after running off the roof he is no longer on the ground, yet the jump
        // counts: it lifts him about 2 from near 2.4, hence more than 4.
        game.Until(() => !game.Hero.OnGround, 1).Frames(3).Press(Key.Up);
        Assert.True(game.Apex() > 4);
        Assert.Equal(0, game.Wait(0.2).Feet().Y);
    });

    [Fact]
    public void A_boost_flies_over_everything_and_hands_the_ball_back_on_landing() => Play(game =>
    {
        game.OnEmptyRoad();
        PickupManager.Instance.AddPickup(ePickups.Rocket);
        // The wall stands right in front of him, so the run goes on only if the boost lifts him
        // over it.
        game.PutWall(2);
        game.Wait(1.5);
        Assert.Equal(game.Hero.m_SkyCoins_Height, game.Feet().Y, 0.01f);
        Assert.InRange(BallController.Instance.Transform.Position.Y, 15, 18);
        Assert.Equal(MusicBehaviour.eMusic.StarPower, MusicBehaviour.Instance.playing);

        game.Until(() => game.Hero is { FlyingPowerupOn: false, FlyingEnding: false }, 40);
        Assert.True(game.Hero is { GameRunning: true, HasBall: true });
        // The animated figure must be back exactly at his feet after the flight.
        Assert.Equal(game.Feet(), game.Hero.m_TumoAnimationTransform?.Position);
    });

    [Fact]
    public void The_predicted_arc_is_the_one_the_hero_jumps() => Play(game =>
    {
        game.OnEmptyRoad(fps: 30);
        // The time step equals the length of a frame here, so the predicted top can be compared
        // closely with the real one.
        var arc = game.Hero.CalculateApproxLocalJumpPositions(1f / 30, 16, JumpPathData.eJumpType.Standard, true, out var top);
        Assert.Equal(top, game.Press(Key.Up).Apex(), 0.01f);
        Assert.Equal(0, arc[^1].Y);
        // The last point is where the arc meets the ground, so it lies at most one full step, 16 /
        // 30 or about 0.53, past the point before it.
        Assert.InRange(arc[^1].Z, arc[^2].Z, arc[^2].Z + 16f / 30);
    });

    [Fact]
    public void The_marker_at_the_end_of_the_predicted_arc_stands_where_the_jump_comes_down() => Play(game =>
    {
        game.OnEmptyRoad(fps: 30);
        var hero = game.Hero;
        float speed = hero.CurrentVelocity;
        var arc = hero.CalculateApproxLocalJumpPositions(hero.m_JumpCurveSampleTimestep, speed, JumpPathData.eJumpType.Standard,
            true, out _);
        // The marker is placed before the key is pressed, from the distance at that moment plus
        // the length of the arc.
        var marker = hero.CreateDebugCubeAtDistance(hero.m_DistanceUnscaled + arc[^1].Z, unscaled: true);
        Assert.Equal((0, 0), (marker.Transform.Position.X, marker.Transform.Position.Y));
        game.Press(Key.Up).Apex();

        // He takes off on the frame after the press, and lands within a frame of the crossing.
        Assert.InRange(hero.m_TumoTransform.Position.Z - marker.Transform.Position.Z, 0, 2.5f * speed / 30);
    });

    /// <summary>
    /// The distance is summed in steps of 1/30 second at the speed reached after each step. From 10
    /// to 30 at 10 takes 2 seconds: the exact 40 becomes 40.3. Slowing from 30 to 16 gives 19.9
    /// instead of 20.1. Equal speeds take nothing, even at a rate of 0.
    /// </summary>
    [Theory]
    [InlineData(30, 16, 16, 0.875f, 19.9f)]
    [InlineData(10, 30, 10, 2, 40.3f)]
    [InlineData(20, 20, 0, 0, 0)]
    public void A_change_of_speed_takes_the_time_and_distance_worked_out(
        float from, float to, float rate, float seconds, float metres)
    {
        PlayerController.CalculateDistanceToTargetVelocity(from, to, rate, 1f / 30, out var distance, out var time);
        Assert.Equal(seconds, time, 0.001f);
        Assert.Equal(metres, distance, 0.1f);
    }

    /// <summary>
    /// The rate is a size without direction, positive for slowing down too. Zero is refused here
    /// because the speeds differ.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_rate_that_would_never_reach_the_speed_is_refused(float rate) =>
        Assert.Throws<ArgumentException>(() => PlayerController.CalculateDistanceToTargetVelocity(
            10, 20, rate, 0.1f, out _, out _));
}
