/*
 * Builds two plain train carriages and two dragon floats and registers them as thing templates.
 * Engine and Coach add a front to Shell and hand the result to Carriage, while DragonHead and
 * DragonBody start from Coils and go through Float. Both paths put a ball bumper under a body
 * object and give the root above it a component that holds the body's transform. Parts are placed
 * from kNose, the front end, so a smaller z is nearer the player.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>Carriages, each centred on its origin and heading for the player, along -z.</summary>
internal static class TrainModels
{
    private const float kLength = Things.kRoofLength - 0.4f;
    private const float kNose = -kLength / 2;
    private const float kTop = Things.kRoofHeight;
    /// <summary>
    /// Places the wheels in the models and is also passed to the carriage components, so both work
    /// from the same spacing.
    /// </summary>
    private const float kTruckSpacing = 8;

    public static void Register()
    {
        ThingTemplates.AddModel(Engine);
        ThingTemplates.AddModel(Coach);
        ThingTemplates.AddModel(DragonHead);
        ThingTemplates.AddModel(DragonBody);
    }

    /// <summary>
    /// Offsets from kNose keep the layers apart: the 0.1 deep plate reaches 0.05 ahead of it, so
    /// the lamps at 0.06 and the digit at 0.07 aren't buried.
    /// </summary>
    private static SceneObject Engine() => Carriage(Shell()
        .Box((2.3f, 0.85f, 0.1f), Danger, 0.04f).At(0, 0.95f, kNose)
        .Quad(0.95f, 0.66f, DarkGlass).At(0.53f, 1.8f, kNose - 0.02f).Fade(Glass).MirrorX()
        .Lamp(0.19f, Lamplight).At(0.72f, 0.98f, kNose - 0.06f).MirrorX()
        .Text("7", 0.42f, DangerWhite).At(0, 0.98f, kNose - 0.07f)
        .DangerBoard((2.5f, 0.45f, 0.5f)).Taper(1, 0.3f).On(0, 0.08f, kNose), ThingParts.Horn(Sounds.TrainHorn));

    private static SceneObject Coach() => Carriage(Shell().Box((1.3f, 1.7f, 0.5f), Charcoal).On(0, 0.55f, kNose - 0.2f));

    /// <summary>
    /// Trim 2.53 wide stands 0.015 proud of the 2.5 wide body on both sides, so the faces don't
    /// coincide. The wheel pair sits at z 3.55 and 4.45, centred on half of kTruckSpacing, and
    /// mirroring carries it to the other side and end.
    /// </summary>
    private static Model Shell() => new Model()
        .Box((2.5f, kTop - 0.45f, kLength), DangerWhite, 0.18f).On(0, 0.45f, 0).Side(Vector3.Up, Steel)
        .Box((2.53f, 0.5f, kLength - 0.3f), Danger).At(0, 0.92f, 0)
        .Box((2.53f, 0.62f, 1.2f), DarkGlass).At(0, 1.72f, kNose + 1.3f).Fade(Glass).Repeat(7, (0, 0, 1.5f))
        .Floor(1.4f, 0.5f, Grey).At(0, kTop + 0.015f, kNose + 1.3f).Repeat(7, (0, 0, 1.5f))
        .Box((2, 0.3f, kLength - 0.6f), Charcoal).On(0, 0.2f, 0)
        .Wheel(0.32f, 0.16f, Danger).At(1.06f, 0.32f, kTruckSpacing / 2 - 0.45f).Repeat(2, (0, 0, 0.9f)).MirrorX().MirrorZ();

    private static SceneObject Carriage(Model model, SceneObject? horn = null)
    {
        var body = model.ToObject("Body").With(BallBumper(), horn);
        return new SceneObject("Carriage", body,
            new TrainCarriageModel { carriageMeshes = body.Transform, truckSpacing = kTruckSpacing });
    }

    /// <summary>What a kicked ball bounces off; it moves with the model, unlike what the hero meets.</summary>
    private static SceneObject BallBumper() =>
        new("Bumper", new BoxCollider { Centre = Vector3.Up * kTop / 2, Size = new Vector3(2.5f, kTop, kLength) })
        {
            Layer = (int)GameController.GameLayers.ObstacleBall,
            Tag = "LaneWalkerBall",
        };

    private static SceneObject DragonHead()
    {
        var head = Coils(from: 1)
            .Box((2.1f, 1.05f, 1.5f), Danger, 0.25f).On(0, 1.3f, kNose + 1.6f)
            .Box((1.6f, 0.5f, 1.2f), Danger, 0.16f).On(0, 1.25f, kNose + 0.55f)
            .Sphere(0.13f, Black, 5).At(0.35f, 1.62f, kNose).MirrorX()
            .Cone(0.11f, 0.28f, White, 5).Turn(180, 0, 0).At(-0.54f, 1.15f, kNose + 0.12f).Repeat(4, (0.36f, 0, 0))
            .Sphere(0.3f, White, 8).At(0.55f, 2.02f, kNose + 0.85f).MirrorX()
            .Sphere(0.14f, Black, 6).At(0.52f, 2.02f, kNose + 0.61f).MirrorX()
            .Box((0.7f, 0.15f, 0.25f), Gold).Turn(0, 0, 20).At(0.55f, 2.32f, kNose + 0.75f).MirrorX()
            .Cone(0.17f, 0.8f, Cream, 6).Turn(25, 0, -35).At(1.05f, 2.45f, kNose + 1.7f).MirrorX()
            .Star(1.4f, 0.15f, Gold, points: 11, inner: 0.75f).Scale(1, 0.8f, 1).At(0, 1.4f, kNose + 2.3f);
        var jaw = new Model()
            .Box((1.5f, 0.3f, 1.7f), DangerWhite, 0.1f).At(0, -0.1f, -0.85f).Side(Vector3.Up, Pink)
            .Cone(0.1f, 0.25f, White, 5).On(0.5f, 0, -1.5f).MirrorX()
            .ToObject("Jaw");
        // The jaw is built from z 0 to -1.7, so its origin is its back edge and turning it swings
        // the front like a hinge.
        jaw.Transform.LocalPosition = new Vector3(0, 1.05f, kNose + 1.7f);
        return Float(head, jaw);
    }

    private static SceneObject DragonBody() => Float(Coils(from: 0), null);

    private static Model Coils(int from)
    {
        // Coils are 2.15 long, so this step leaves gaps of 0.2, which the 0.3 deep gold bands
        // cover. With from at 1 the first coil is left out to make room for the head, and the last
        // still lands at kNose + 10.5.
        const float kCoil = 2.35f;
        float first = kNose + 1.1f + from * kCoil;
        var step = new Vector3(0, 0, kCoil);
        return new Model()
            .Box((2.2f, 1.75f, 2.15f), Danger, 0.4f).On(0, kTop - 1.75f, first).Side(Vector3.Up, Orange).Repeat(5 - from, step)
            .Box((2.3f, 1.65f, 0.3f), Gold, 0.12f).On(0, kTop - 1.7f, first + kCoil / 2).Repeat(5 - from, step)
            .Star(0.45f, 2.26f, DangerWhite).Turn(0, 90, 0).At(0, 1.5f, first).Repeat(5 - from, step);
    }

    private static SceneObject Float(Model dragon, SceneObject? jaw)
    {
        // The jaw hangs from the dragon and the dragon from the trailer, so the jaw follows the
        // dragon's rocking while wheels and bumper don't.
        var rocker = dragon.ToObject("Dragon").With(jaw);
        var trailer = new Model()
            .DangerBoard((2.5f, 0.4f, kLength)).On(0, 0.15f, 0).Side(Vector3.Up, Teal)
            .Wheel(0.28f, 0.2f, Gold).At(1.2f, 0.28f, kTruckSpacing / 2).MirrorX().MirrorZ()
            .ToObject("Body").With(rocker, BallBumper());
        // Starts and ends at 0, so the loop has no jump at its seam.
        var snap = Curve.Smooth((0, 0), (0.6f, 1), (1, 0));
        snap.PostWrap = WrapMode.Loop;
        return new SceneObject("Float", trailer, new ChinaTrainCarriageModel
        {
            carriageMeshes = trailer.Transform,
            truckSpacing = kTruckSpacing,
            dragonRoot = rocker.Transform,
            rotation = new Vector3(0.5f, 1.5f, 3),
            dragonMouthRoot = jaw?.Transform,
            minMouthRot = -20,
            maxMouthRot = 0,
            mouthAnim = snap,
        });
    }
}
