/*
 * Checks that TrackParticleMgr keeps to its pool size when an effect is played more often than it
 * has instances, and that finished instances return to the pool.
 */
namespace Backlot.Game.Tests;

public sealed class TrackParticleTests
{
    [Fact]
    public void A_busy_effect_reuses_its_oldest_instance_and_finished_ones_go_back() => Stage.Run(stage =>
    {
        var puff = new SceneObject("Puff").Add(new ParticleSystem { Style = new() { Burst = 1, Lifetime = 0.5f } });
        var effects = Scene.Create("Effects")
            .Add(new TrackParticleMgr { pfxListData = [new() { name = "Puff", system = puff, poolInstances = 2 }] });
        var carrier = Scene.Create("Carrier").Transform;

        Assert.False(effects.PlayAtPoint("Unknown", Vector3.Zero, Quaternion.Identity));
        for (int x = 1; x <= 3; x++)
            Assert.True(effects.PlayOnTransform("Puff", carrier, Vector3.Right * x, Quaternion.Identity));
        // With two instances, the third call takes over the one at 1, which leaves 2 and 3.
        Assert.Equal([2, 3], Playing());

        stage.Seconds(1);
        Assert.Empty(Playing());
        // Both instances still exist under poolGroup, but switched off, which is why Playing finds
        // none.
        Assert.Equal((0, 2), (carrier.ChildCount, effects.poolGroup.ChildCount));
    });

    private static IEnumerable<float> Playing() =>
        Scene.FindAll<ParticleSystem>().Select(effect => effect.Transform.Position.X).Order();
}
