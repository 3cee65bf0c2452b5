/*
 * Checks where a kicked ball goes: to a registered target in reach, or loose and back to the hero.
 * Targets are bare scene objects whose callbacks note their names, so the list of hits shows which
 * one the ball chose.
 */
namespace Backlot.Game.Tests;

public sealed class BallTests : WholeGame
{
    private static BallController Ball => BallController.Instance;

    [Fact]
    public void A_kick_goes_to_the_nearest_target_in_reach_even_as_it_moves() => Play(game =>
    {
        // Slow running keeps the distances to the targets nearly as they were placed.
        game.OnEmptyRoad(speed: 2);
        List<string> hits = [];
        Offer("wide", x: 6, ahead: 10);
        Offer("distant", x: 0, ahead: 70);
        game.Frames();
        // Six units to the side or seventy ahead are both out of reach.
        Assert.Null(Ball.closestTarget);

        Offer("far", x: 0, ahead: 40);
        var near = Offer("near", x: 3, ahead: 30);
        game.Frames().Press(Key.Space);
        // The ball is already on its way, so a second kick is refused.
        Assert.False(Ball.Kick());
        Assert.False(ReticuleController.Instance.Object.ActiveSelf);
        // Moves the target from x = 3 to x = -3 in mid flight; the ball must follow it.
        near.Position += Vector3.Left * 6;
        game.Until(() => hits.Count > 0, 1);
        Assert.Equal(["near"], hits);
        Assert.Equal(near.Position, Ball.Transform.Position);

        Transform Offer(string name, float x, float ahead)
        {
            var target = Scene.Add(new SceneObject(name) { At = (x, 1, game.Feet().Z + ahead) }).Transform;
            Ball.RegisterCollisionTarget(target, () => hits.Add(name), null, null, true, 1);
            return target;
        }
    });

    [Fact]
    public void A_loose_ball_starts_from_the_hero_s_height_and_always_comes_back() => Play(game =>
    {
        game.OnEmptyRoad().Press(Key.Up).Wait(0.3).Press(Key.Space);
        Assert.True(Ball.Transform.Position.Y > 2);
        game.Press(Key.Left).Until(() => game.Hero.HasBall, 10);

        // The wall stands in the lane he has just moved to. It goes after 0.6 s, when at speed 16
        // he has run under ten of the fifteen units, so the ball can meet it but he can't.
        game.PutWall(15, lane: -1).Destroy(0.6f);
        game.Press(Key.Space).Until(() => game.Hero.HasBall, 1.5);
    });
}
