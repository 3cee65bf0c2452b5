/*
 * Checks how targets on the road are offered, shot, run into, cleared away and passed under. Each
 * test lays a target at 60 on its layer, runs up to it and reads the target on offer through Aim
 * and the score through GamePoints. Where the view matters, a CoverMeter is fed after every frame
 * and its extremes are judged at the end.
 */
using Backlot.Authoring;
using static Backlot.Authoring.Lane;
using static Backlot.Game.Tests.Sightings;

namespace Backlot.Game.Tests;

public sealed class TargetTests : WholeGame
{
    [Fact]
    public void A_kick_scores_a_targets_points_once_pays_coins_and_clears_the_lane() => Play(game =>
    {
        // With layers 120 long, the three targets stand at 60, 180 and 300, which are the
        // distances in the loop below.
        game.StartRunOn(Road.At(60, Middle, Things.Goal(2)), Road.At(60, Left, Things.Bullseye(5)),
            Road.At(60, Middle, Things.MovingGoal(3)));
        Assert.Null(game.RunTo(5).Aim());

        int scored = 0;
        foreach (var (z, points) in new[] { (60, 2), (180, 5), (300, 3) })
        {
            int coins = Coins;
            Assert.Equal(points, game.RunTo(z - 35).Aim()?.p_PointsRaw);
            game.Press(Key.Space).RunTo(z - 6);
            // The hit target is withdrawn while the hero is still 6 short of it, so he can't aim
            // at it again.
            Assert.Null(game.Aim());
            float speed = game.Hero.CurrentVelocity;
            game.RunTo(z + 3);
            // The sum runs 2, 7, 10. It is read 3 past the target, so points given a second time
            // on running through would show.
            Assert.Equal(scored += points, GamePoints.points);
            Assert.True(Coins > coins);
            Assert.True(game.Hero.CurrentVelocity >= speed);
        }
    });

    [Fact]
    public void A_goal_that_is_run_into_slows_the_hero_without_a_booking_points_or_a_burst_left_in_his_way() => Play(game =>
    {
        // The speed is taken 2 short of the goal and compared with the one just past it, so a loss
        // of over a fifth comes from the collision.
        float speed = game.StartRunOn(Road.At(60, Middle, Things.Goal())).RunTo(58).Hero.CurrentVelocity;
        game.RunTo(61);

        Assert.True(game.Hero.CurrentVelocity < speed * 0.8f);
        // The switch still being On shows that a collision doesn't count as a hit.
        Assert.Equal((false, 0, BallSwitchTrackView.SwitchState.On),
            (IsBooked, GamePoints.points, Seen<BallSwitchTrackView>().p_State));

        // The knocked-over frame and whatever it threw, as the camera runs on past them.
        var cover = new Playtest.CoverMeter();
        for (double played = 0; played < 2; played += game.Clock.FrameSeconds)
        {
            game.Frames();
            cover.Frame(played);
        }
        Assert.True(cover.Worst < 0.05f, $"{cover.Worst} by {cover.WorstBy}");
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_that_is_cleared_away_is_off_offer_and_a_ball_on_its_way_scores_nothing(bool kicked) => Play(game =>
    {
        // The target has to be on offer first, or the null expected after the clearing would prove
        // nothing.
        Assert.NotNull(game.StartRunOn(Road.At(60, Middle, Things.MovingGoal())).RunTo(20).Aim());
        if (kicked)
            game.Press(Key.Space);

        // With his casts stopped, the hero can't withdraw the target by leaving its trigger.
        game.Hero.Enabled = false;
        GameController.Instance.endlessController.DestroyLaneItems(100, 0, 0, DestroyViewsOperation.DestroyType.ShieldCollision,
            TrackLayer.RangeType.Partial);
        // The wait gives a ball kicked just before the clearing time to arrive where the target
        // was.
        Assert.Null(game.Wait(1).Aim());
        Assert.Equal(0, GamePoints.points);
    });

    /// <summary>The camera rides close under what hangs over the road, once the hero has run under it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_overhead_that_was_not_shot_never_spans_the_top_of_the_window_as_the_camera_passes_under(bool drifts) =>
        Play(game =>
        {
            game.StartRunOn(Road.At(60, Middle, drifts ? Things.MovingGoal(1) : Things.Bullseye(1))).RunTo(40);
            Assert.NotNull(game.Aim());
            // Counts just what hangs under a track object's model, switched-off parents included,
            // so road and scenery don't disturb the measure.
            var cover = new Playtest.CoverMeter
            {
                Only = renderer => renderer.Object.GetInParents<TrackObjectModel>(includeInactive: true) is not null,
            };
            for (double played = 0; played < 3; played += game.Clock.FrameSeconds)
            {
                game.Frames();
                cover.Frame(played);
            }
            Assert.Equal(0, GamePoints.points);
            // The lower bound proves that the target did come into view; without it, a target that
            // was never drawn would pass.
            Assert.InRange(cover.WidestAcross, 0.05f, 0.3f);
        });
}
