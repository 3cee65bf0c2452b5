/*
 * Checks how long an effect counts as alive, and whether particles follow their object when it
 * moves.
 */
namespace Backlot.Engine.Tests;

public class ParticleSystemTests
{
    [Fact]
    public void An_effect_is_alive_until_the_last_particle_of_its_children_has_gone() => Stage.Run(stage =>
    {
        // The looping Smoke hangs below a Holder that has no particle system, so the effect must
        // look deeper than its direct children.
        var template = new SceneObject("Goal",
            new ParticleSystem { Style = new() { Burst = 12, Lifetime = 0.3f } },
            new SceneObject("Holder", new SceneObject("Smoke", new ParticleSystem { Style = new() { Loop = true, Rate = 30 } })));
        var burst = template.Clone().Require<ParticleSystem>();
        Assert.False(burst.IsAlive());
        burst.Play();
        stage.Frames(2);
        Assert.Equal(12, burst.Particles.Length);
        // By now the burst's particles, which live 0.3 seconds, have gone, and only Smoke keeps
        // the effect alive. After Stop its last particles must run out within 0.7 seconds.
        stage.Seconds(2);
        Assert.False(burst.IsPlaying);
        burst.Stop();
        Assert.True(burst.IsAlive());
        stage.Seconds(0.7);
        Assert.False(burst.IsAlive());
    });

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 100)]
    public void Only_world_space_particles_stay_behind(bool worldSpace, float z) => Stage.Run(_ =>
    {
        // Without speed the particles stay where they were emitted, at 5, unless they move with
        // the object to 100. The ten asked for are capped at three.
        var system = new ParticleSystem { Style = new() { Speed = 0, WorldSpace = worldSpace, MaxParticles = 3 } };
        Scene.Add(new SceneObject("Dust", system) { At = (0, 0, 5) });
        system.Emit(10);
        system.Transform.Position = (0, 0, 100);
        Assert.Equal(3, system.Particles.Length);
        Assert.Equal(z, system.Bounds.Centre.Z);
    });
}
