using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>The particle effects that things on the track play by name.</summary>
public static class TrackEffects
{
    /// <summary>The burst of a goal.</summary>
    public const string kGoal = "GoalScored";

    /// <summary>The burst of a smashed cardboard box.</summary>
    public const string kCardboard = "CardboardBurst";

    /// <summary>The burst of a smashed melon.</summary>
    public const string kMelon = "MelonBurst";

    /// <summary>The puff of the ball bouncing.</summary>
    public const string kBallBounce = "BallBounceParticles";

    public static TrackParticleMgr Manager() => new()
    {
        pfxListData =
        [
            Effect(TrackObjectCollision.kDestructableParticles, 4,
                ThrownAhead(Fx.Stars(Gold, 10)), ThrownAhead(Fx.Debris(Danger, DangerWhite, Steel)),
                ThrownAhead(Fx.Sparks(Lamplight))),

            // A target plays its effect with "up" turned towards the player.
            Effect(kGoal, 3, Fx.Confetti(60).Tuned(style => style with { Direction = Vector3.Forward, Size = (0.2f, 0.34f) }),
                Fx.Shockwave(Target, 6), Fx.Flash(Target, 4), Fx.Sparkle(White, 12)),
            Effect(PenaltyShootoutPage.kBurstParticles, 1,
                Fx.Stars(Gold, 22).Tuned(style => style with { Speed = (6, 12), Cone = (70, 130) }),
                Fx.Shockwave(Gold, 6), Fx.Flash(Lamplight, 5), Fx.Sparkle(White, 16)),
            Effect(kCardboard, 2, Fx.Debris(Sand, Wood, Brown), Fx.Dust(Cream)),
            Effect(kMelon, 2, Fx.Debris(Red, Pink, Leaf), Fx.Sparks(Pink)),
            Effect(kBallBounce, 4, Fx.Dust(White, 6)),
        ],
    };

    /// <summary>Makes one effect of several systems; playing the first plays them all.</summary>
    public static SceneObject Layered(string name, params ParticleSystem[] systems) =>
        new(name, [systems[0], .. systems.Skip(1).Select(system => new SceneObject("Layer", system))]);

    // Debris that stayed where it was made would fill the picture as the camera flew through it.
    private static ParticleSystem ThrownAhead(ParticleSystem system) =>
        system.Tuned(style => style with { Direction = Vector3.Forward, Cone = (5, 22), Speed = (24, 36), Drag = 0.3f });

    private static TrackParticleMgr.PfxData Effect(string name, int instances, params ParticleSystem[] systems) =>
        new() { name = name, poolInstances = instances, system = Layered(name, systems).Require<ParticleSystem>() };
}
