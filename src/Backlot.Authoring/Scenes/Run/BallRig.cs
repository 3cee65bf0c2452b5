namespace Backlot.Authoring;

/// <summary>The ball in play, with its trail, its shadow and the arrow that marks it when it lies still.</summary>
internal static class BallRig
{
    public static SceneObject Build()
    {
        var model = Football.Shape().ToObject("Model");
        model.Layer = (int)GameController.GameLayers.Tumo;
        // It is his, and in the head start it is what flies: the camera keeps it whole.
        model.Require<MeshRenderer>().KeepsWhole = true;

        var trail = new TrailRenderer
        {
            Lifetime = 0.25f,
            StartWidth = 0.4f,
            StartColour = Palette.White.WithAlpha(0.85f),
            EndColour = Palette.Target.WithAlpha(0),
        };
        var flames = Flames();
        var marker = new ScaleTween { From = Vector3.Zero, To = Vector3.One, Duration = 0.2f, Enabled = false };
        var arrow = new Model().Cone(0.25f, 0.45f, Palette.Gold).Turn(180, 0, 0).At(0, 0.9f, 0).Glow().ToObject("Marker")
            .With(marker, Hovering());
        arrow.Transform.LocalScale = Vector3.Zero;
        var anchor = new SceneObject("MarkerAnchor", arrow);
        var shadow = new SceneObject(
            "BallShadow", new SceneObject("Blob", new BlobShadow { Size = new Vector2(0.5f, 0.5f) }) { Turned = (-90, 0, 0) });
        var bounce = new AudioSource { Clip = Sounds.BallBounce, Volume = SoundDescriptions.kEffectVolume };

        var ball = new BallController
        {
            p_BallModel = model,
            p_TrailRenderer = trail,
            p_FlyingParticles = flames,
            p_Shadow = shadow,
            p_MarkerAnchor = anchor.Transform,
            p_MarkerTween = marker,
            p_CollisionAudioSource = bounce,
            p_BallPickupOnTrack = Sounds.BallPickup.Cue(),
            p_CollisionRadius = Football.kRadius,
        };
        return new SceneObject("Football",
            new SceneObject(
                "Ball", ball, bounce, model, anchor, new SceneObject("Trail", trail), new SceneObject("Flames", flames)),
            shadow);
    }

    /// <summary>Bobs over the ball, to catch the eye from far ahead.</summary>
    private static GenericMover Hovering() => new()
    {
        axis = Vector3.Up,
        upperDistance = 0.3f,
        movementTime = 0.7f,
        movementCurve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
    };

    /// <summary>Left behind in the air, so that the tail streams towards the camera however the ball spins.</summary>
    private static ParticleSystem Flames() => Fx.Of(Fx.Soft, new ParticleStyle
    {
        Loop = true,
        Duration = 1,
        WorldSpace = true,
        Rate = 300,
        Area = (0.34f, 0.34f, 0.34f),
        Speed = (0.2f, 0.6f),
        Lifetime = (0.1f, 0.2f),
        Size = (0.07f, 0.14f),
        EndSize = 0.2f,
        FadeIn = 0.3f,
        Colours = [Palette.Orange, Palette.Gold, Palette.Yellow],
    }).Automatic();
}
