namespace Backlot.Authoring;

/// <summary>The ball in play, with its trail, its shadow and the arrow that marks it when it lies still.</summary>
internal static class BallRig
{
    public static SceneObject Build()
    {
        var model = Football.Shape().ToObject("Model");
        model.Layer = (int)GameController.GameLayers.Tumo;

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
            .With(marker);
        arrow.Transform.LocalScale = Vector3.Zero;
        var anchor = new SceneObject("MarkerAnchor", arrow);
        var shadow = new SceneObject(
            "BallShadow", new SceneObject("Blob", new BlobShadow { Size = new Vector2(0.5f, 0.5f) }) { Turned = (-90, 0, 0) });
        var bounce = new AudioSource { Clip = Sounds.BallBounce, Volume = 0.4f };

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

    private static ParticleSystem Flames() => Fx.Of(Fx.Disc, new ParticleStyle
    {
        Loop = true,
        Duration = 1,
        Rate = 90,
        Area = (0.36f, 0.36f, 0.1f),
        Direction = Vector3.Back,
        Cone = (0, 22),
        Speed = (1.5f, 3),
        Lifetime = (0.25f, 0.4f),
        Size = (0.07f, 0.15f),
        EndSize = 0.2f,
        Colours = [Palette.Orange, Palette.Gold, Palette.Red],
    }).Automatic();
}
