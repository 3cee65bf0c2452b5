using static Backlot.Game.GameController;

namespace Backlot.Authoring;

/// <summary>
/// The collision templates. Obstacles that ask the same of the player share one shape, whatever they look like.
/// </summary>
internal static class ObstacleShapes
{
    /// <summary>A low obstacle, to be jumped.</summary>
    public const string kLow = "Low";

    /// <summary>A high obstacle, slid under.</summary>
    public const string kHigh = "High";

    /// <summary>A solid block three metres tall, to be passed in another lane.</summary>
    public const string kBlock = "Block";

    /// <summary>A ramp up onto a roof.</summary>
    public const string kRamp = "Ramp";

    /// <summary>A roof that the hero runs along.</summary>
    public const string kRoof = "Roof";

    /// <summary>A rail that the hero grinds.</summary>
    public const string kRail = "Rail";

    /// <summary>Something that bursts as the hero runs through it.</summary>
    public const string kBreakable = "Breakable";

    /// <summary>A carriage of a train.</summary>
    public const string kCarriage = "Carriage";

    /// <summary>Narrower than the lane, so that a late swerve still gets by.</summary>
    private const float kWidth = 2.2f;

    private const float kLowTop = 0.62f;
    private const float kOfferRange = 45;

    public static void Register()
    {
        Add(kLow, Low);
        Add(kHigh, High);
        Add(kBlock, () => Shape(new TrackObjectCollision(), Solid(y: (0, 3), z: (0, 2))));
        Add(kRamp, Ramp);
        Add(kRoof, () => Shape(new TrackObjectCollision(),
            Box(GameLayers.StaticTrain, GameTags.kIndestructable, 2.5f, y: (0, Things.kRoofHeight), z: (0, Things.kRoofLength)),
            Box(GameLayers.ObstacleBall, SceneObject.kNoTag, 2.5f, y: (0, Things.kRoofHeight), z: (0, Things.kRoofLength))));
        Add(kRail, () => Shape(new GrindObjectCollision(), Solid(y: (0, kLowTop), z: (0, Things.kRoofLength), width: 1.2f)));
        Add(kBreakable, Breakable);
        Add(kCarriage, Carriage);
        Add(nameof(Things.Goal), () => Target(Sensor(GameLayers.Triggers, GameTags.kSoft, kWidth, y: (0, 1.5f), z: (0, 0.6f))));
        Add(nameof(Things.Bullseye), () => Target(null));
        Add(nameof(Things.MovingGoal), () => Shape(new SidePopperTargetCollision { length = 2 }, OfferZone()));
        Add(nameof(Things.CrossingCart),
            () => Shape(new SidePopperCollision { length = 2.4f }, Solid(y: (0, 2.8f), z: (-1.1f, 1.1f), 1.4f)));
        Add(nameof(Things.Scooter), () => Walker(top: 2.7f, length: 3.6f));
        Add(nameof(Things.Barrel), () => Walker(top: 0.75f, length: 0.8f));
        Add(nameof(Things.Footballer), Footballer);
    }

    private static void Add(string name, Func<SceneObject> build) => ThingTemplates.Add(Things.CollisionPath(name), () =>
    {
        var shape = build();
        shape.Require<TrackObjectCollision>().metricDeathName = name;
        return shape.With(new ColliderMeta { metricDeathName = name });
    });

    private static SceneObject Low() => Shape(new TrackObjectCollision(),
        Solid(y: (0, kLowTop), z: (0, 0.5f)),
        Box(GameLayers.Triggers, GameTags.kJumpDetection, kWidth, y: (1.1f, 5), z: (0, 0.5f)));

    // Tall enough that a slam in front of it doesn't end on top of it.
    private static SceneObject High() => Shape(new TrackObjectCollision(),
        Solid(y: (0.8f, 3.4f), z: (0, 0.3f)),
        Box(GameLayers.Triggers, GameTags.kDuckDetection, kWidth, y: (0, 0.7f), z: (-1.5f, 0.3f)));

    // A thick slab, so that it is also a wall from the side.
    private static SceneObject Ramp()
    {
        float slope = new Vector2(Things.kRampLength, Things.kRoofHeight).Length;
        var slab = Box(GameLayers.Track, SceneObject.kNoTag, 2.5f, y: (-Things.kRoofHeight, 0), z: (0, slope));
        slab.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0, Things.kRoofHeight, Things.kRampLength));
        return Shape(new TrackObjectCollision(), slab);
    }

    // The sensor leads the core by more than a frame's run, so it always breaks before it could hurt.
    private static SceneObject Breakable() => Shape(new BreakableObjectCollision(),
        Sensor(GameLayers.Triggers, SceneObject.kNoTag, 2.6f, y: (0, 1.3f), z: (-0.6f, 1.6f)),
        Solid(y: (0, 0.3f), z: (1.3f, 1.4f), width: 0.2f));

    private static SceneObject Carriage()
    {
        const float kHalf = Things.kRoofLength / 2;
        var burst = new SceneObject("Burst") { At = new Vector3(0, 1.5f, 0) };
        var carriage = new TrainCarriageCollision
        {
            carriageLength = Things.kRoofLength,
            carriagePickupOffset = new Vector3(0, Things.kRoofHeight, -kHalf),
            carriagePickupLength = Things.kRoofLength,
            placementParticles = burst.Transform,
        };
        return Shape(carriage, burst,
            Box(GameLayers.LaneWalkerObstacle, GameTags.kTrample, 2.5f, y: (0, Things.kRoofHeight), z: (-kHalf, kHalf)));
    }

    private static SceneObject Walker(float top, float length) => Shape(new LaneWalkerCollision(),
        Box(GameLayers.LaneWalkerObstacle, "ObstacleLaneWalker", 1.8f, y: (0, top), z: (0, length)));

    private static SceneObject Target(SceneObject? soft)
    {
        SceneObject off = new("Off", soft), on = new("On");
        return Shape(new BallSwitchCollision { p_Off = off, p_On = on }, OfferZone(), off, on);
    }

    private static SceneObject OfferZone() =>
        Sensor(GameLayers.Triggers, SceneObject.kNoTag, 30, y: (-1, 9), z: (-kOfferRange, -3));

    private static SceneObject Footballer()
    {
        SceneObject running = Pose("Running", top: 1.4f), sliding = Pose("Sliding", top: 0.45f);
        var collision = new TacklerCollision { m_RunningCollision = running, m_SlidingCollision = sliding };
        var shape = Shape(collision, running, sliding);
        collision.m_ShinPadColliders =
            [.. shape.GetAllInChildren<Collider>().Where(part => part.Object.Tag == GameTags.kTackler)];
        return shape;

        static SceneObject Pose(string name, float top) => new(name,
            Box(GameLayers.LaneWalkerObstacle, GameTags.kTackler, 1.4f, y: (0, top), z: (-2.2f, 0.8f)),
            Sensor(GameLayers.TacklerTrigger, GameTags.kFootballer, 1.4f, y: (0, top), z: (-0.4f, 0.8f)),
            Box(GameLayers.TacklerTrigger, GameTags.kTacklerJumpDetection, 1.4f, y: (top + 1, top + 4), z: (-0.4f, 0.8f)));
    }

    private static SceneObject Shape(TrackObjectCollision collision, params SceneObject[] parts) =>
        new("Shape", [collision, .. parts]);

    private static SceneObject Solid((float From, float To) y, (float From, float To) z, float width = kWidth) =>
        Box(GameLayers.Obstacle, GameTags.kObstacle, width, y, z);

    /// <summary>A box that tells the shape's own component when the hero enters and leaves it.</summary>
    private static SceneObject Sensor(GameLayers layer, string tag, float width, (float From, float To) y,
        (float From, float To) z) =>
        Box(layer, tag, width, y, z).With(new CollisionEventBroadcaster());

    private static SceneObject Box(GameLayers layer, string tag, float width, (float From, float To) y, (float From, float To) z)
    {
        var box = Bounds.FromMinMax(new Vector3(-width / 2, y.From, z.From), new Vector3(width / 2, y.To, z.To));
        bool isTrigger = layer is GameLayers.Triggers or GameLayers.TacklerTrigger;
        return new SceneObject(layer.ToString(), new BoxCollider { Centre = box.Centre, Size = box.Size, IsTrigger = isTrigger })
        {
            Layer = (int)layer,
            Tag = tag,
        };
    }
}
