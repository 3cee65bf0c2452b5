namespace Backlot.Game.Tests;

public sealed class PursuerTests : WholeGame
{
    private static Pursuer Referee => Scene.Find<Pursuer>(includeInactive: true)!;

    private static SceneObject Body => Referee.m_Body;

    [Fact]
    public void After_a_stumble_the_referee_closes_in_behind_the_hero_beside_his_lane_then_drops_back_and_goes() => Play(game =>
    {
        game.OnEmptyRoad().PutWall(-2, lane: -1, length: 400);
        Assert.False(Body.ActiveInHierarchy);

        // A bounce off the wall on the left is the stumble; he comes from out of sight and closes in.
        game.Press(Key.Left).Frames(12);
        float early = game.Feet().Z - Body.Transform.Position.Z;
        game.Wait(1.5);
        float close = game.Feet().Z - Body.Transform.Position.Z;
        Assert.True(Body.ActiveInHierarchy);
        Assert.True(early > close && close is > 1 and < 2, $"{early} then {close} behind");
        Assert.True(Math.Abs(Body.Transform.Position.X - game.Feet().X) > 0.9f, "He runs in the hero's lane");

        game.Until(() => !Warden.Instance.BossFollowPlayer, game.Hero.m_WardenChaseTime + 2, "the card to run out").Frames(1);
        Assert.False(Body.ActiveInHierarchy);
        Assert.True(game.Hero.GameRunning);
    });

    [Fact]
    public void A_second_stumble_while_he_chases_lets_him_catch_up_with_the_fallen_hero() => Play(game =>
    {
        game.OnEmptyRoad().PutWall(-2, lane: -1, length: 400);
        game.Press(Key.Left).Wait(2).Press(Key.Left).UntilScreen(nameof(SaveMeScreen), 1).Wait(1);

        var gap = Body.Transform.Position - game.Feet();
        Assert.True(Body.ActiveInHierarchy);
        Assert.True(Math.Abs(gap.Z) < 1 && Math.Abs(gap.X) is > 0.9f and < 1.4f, $"{gap} from the hero");

        // Gone when the hero is back on his feet.
        game.Press(Key.Enter).Until(() => game.Hero.GameRunning, 5, "the revive");
        Assert.False(game.Frames(2).Hero.GameRunning && Body.ActiveInHierarchy);
    });
}
