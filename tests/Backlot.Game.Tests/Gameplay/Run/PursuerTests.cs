/*
 * Watches the referee who appears after a stumble. The tests make the hero bounce off a wall or
 * bus beside him, then follow the referee's body frame by frame or at chosen moments: hidden at
 * first, closing in, keeping clear of the view, and gone when the chase ends.
 * Warden.Instance.BossFollowPlayer tells whether the chase is on. A second stumble during it ends
 * the run.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public sealed class PursuerTests : WholeGame
{
    /// <summary>
    /// Inactive objects are included because he has to be found before he first appears.
    /// </summary>
    private static Pursuer Referee => Scene.Find<Pursuer>(includeInactive: true)!;

    private static SceneObject Body => Referee.m_Body;

    [Fact]
    public void After_a_stumble_the_referee_closes_in_behind_the_hero_beside_his_lane_then_drops_back_and_goes() => Play(game =>
    {
        // The wall starts 2 units behind the hero and is 400 long, so it stays beside him
        // throughout the test.
        game.OnEmptyRoad().PutWall(-2, lane: -1, length: 400);
        Assert.False(Body.ActiveInHierarchy);

        // A bounce off the wall on the left is the stumble; he comes from out of sight and closes in.
        game.Press(Key.Left).Frames(12);
        float early = game.Feet().Z - Body.Transform.Position.Z;
        game.Wait(1.5);
        float close = game.Feet().Z - Body.Transform.Position.Z;
        Assert.True(Body.ActiveInHierarchy);
        // He must have gained on the hero since the first measurement and now run between 1 and 2
        // units behind.
        Assert.True(early > close && close is > 1 and < 2, $"{early} then {close} behind");
        Assert.True(Math.Abs(Body.Transform.Position.X - game.Feet().X) > 0.9f, "He runs in the hero's lane");

        // The chase may last its full time with 2 seconds to spare; the extra frame lets the body
        // be hidden after the flag drops.
        game.Until(() => !Warden.Instance.BossFollowPlayer, game.Hero.m_WardenChaseTime + 2, "the card to run out").Frames(1);
        Assert.False(Body.ActiveInHierarchy);
        Assert.True(game.Hero.GameRunning);
    });

    /// <summary>
    /// A stumble off a long bus in the next lane, from each lane, then the hero changes lanes while the card shows: the
    /// referee never stands in the camera's view of the hero, nor in the bus.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, new[] { Key.Right, Key.Right })]
    [InlineData(0, 1, new[] { Key.Left, Key.Left })]
    [InlineData(1, 0, new[] { Key.Left, Key.Left })]
    [InlineData(0, -1, new[] { Key.Right, Key.Left })]
    public void The_referee_keeps_out_of_the_cameras_view_of_the_hero_and_out_of_solid_things(int lane, int busLane, Key[] moves) =>
        Play(game =>
        {
            game.OnEmptyRoad();
            // The run starts in the middle lane, so one press reaches either outer lane.
            if (lane != 0)
                game.Press(lane < 0 ? Key.Left : Key.Right).Wait(0.6);
            var bus = game.PutWall(2, busLane, length: 30);
            // Steering into the bus causes the stumble.
            game.Press(busLane > lane ? Key.Right : Key.Left).Frames(12);

            int seen = 0;
            // Looks at each frame, because a body that crosses the view or the bus for a moment
            // would be missed by a check at the end.
            void Watch(double seconds)
            {
                for (double played = 0; played < seconds; played += game.Clock.FrameSeconds)
                {
                    game.Frames(1);
                    // Frames without him prove nothing, so they are not counted; the total at the
                    // end must exceed 60.
                    if (!Body.ActiveInHierarchy)
                        continue;
                    seen++;
                    var (at, hero, lens) = (Body.Transform.Position, game.Feet(), Camera.Main!.Transform.Position);
                    float busZ = (float)bus.Transform.Position.Z;
                    // The bus takes 1.1 to each side of its centre and 30 units in length; the 0.3
                    // is room for the referee's own body.
                    Assert.False(Math.Abs(at.X - bus.Transform.Position.X) < 1.1f + 0.3f && at.Z > busZ - 0.3f && at.Z < busZ + 30.3f,
                        $"In the bus at {at}");
                    // How far he stands along the way from the camera to the hero: 0 at the lens,
                    // 1 at the hero. Outside that range he cannot come between them.
                    float share = (at.Z - lens.Z) / (hero.Z - lens.Z);
                    if (share is > 0 and < 1)
                    {
                        float line = lens.X + (hero.X - lens.X) * share;
                        // The room he must leave grows towards the hero: halfway, at 0.5, it is
                        // 0.3 * 1.5 = 0.45 from the line of sight.
                        Assert.True(Math.Abs(at.X - line) > 0.3f * (1 + share), $"In the view at {at}, hero at {hero}, camera at {lens}");
                    }
                }
            }

            // Past the bus, he moves on while the card still shows.
            Watch(2.2);
            // If the chase were already over, the lane changes below would test nothing.
            Assert.True(Warden.Instance.BossFollowPlayer);
            foreach (var move in moves)
            {
                game.Press(move);
                Watch(1.2);
            }
            Assert.True(seen > 60, $"Seen in {seen} frames");
        });

    [Fact]
    public void The_cover_measure_counts_the_referee_as_he_closes_in() => Play(game =>
    {
        game.OnEmptyRoad().PutWall(-2, lane: -1, length: 400);
        var cover = new CoverMeter();
        game.Press(Key.Left);
        for (double played = 0; played < 2; played += game.Clock.FrameSeconds)
        {
            game.Frames(1);
            cover.Frame(played);
        }
        Assert.Contains("Referee", cover.WorstBy, StringComparison.Ordinal);
        // The lower bound shows that he was measured at all, the upper one that he hides little of
        // the picture.
        Assert.True(cover.Worst is > 0.01f and < 0.2f, $"{cover.Worst} covered");
    });

    [Fact]
    public void A_second_stumble_while_he_chases_lets_him_catch_up_with_the_fallen_hero() => Play(game =>
    {
        game.OnEmptyRoad().PutWall(-2, lane: -1, length: 400);
        // The second press meets the same wall while he is still chasing, which ends the run
        // instead of starting another chase.
        game.Press(Key.Left).Wait(2).Press(Key.Left).UntilScreen(nameof(SaveMeScreen), 1).Wait(1);

        var gap = Body.Transform.Position - game.Feet();
        Assert.True(Body.ActiveInHierarchy);
        Assert.True(Math.Abs(gap.Z) < 1 && Math.Abs(gap.X) is > 0.9f and < 1.4f, $"{gap} from the hero");

        // Gone when the hero is back on his feet.
        game.Press(Key.Enter).Until(() => game.Hero.GameRunning, 5, "the revive");
        Assert.False(game.Frames(2).Hero.GameRunning && Body.ActiveInHierarchy);
    });
}
