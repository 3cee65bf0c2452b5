using System.Runtime.CompilerServices;

namespace Backlot.Authoring;

/// <summary>
/// Everything that a layer can put in a lane. Each member gives fresh data for an object one lane wide, whose origin
/// lies on the ground at its near face.
/// </summary>
public static partial class Things
{
    /// <summary>Length of a ramp, in metres.</summary>
    public const float kRampLength = 8;

    /// <summary>Length of a roof, in metres.</summary>
    public const float kRoofLength = 12;

    /// <summary>Height of a roof, in metres.</summary>
    public const float kRoofHeight = 2.4f;

    // To jump over.
    public static TrackObjectData Hurdle => Obstacle(ObstacleShapes.kLow);
    public static TrackObjectData Cones => Obstacle(ObstacleShapes.kLow);
    public static TrackObjectData FruitCrates => Obstacle(ObstacleShapes.kLow);
    public static TrackObjectData Sleepers => Obstacle(ObstacleShapes.kLow);
    public static TrackObjectData Bench => Obstacle(ObstacleShapes.kLow);
    public static TrackObjectData AdBoard => Obstacle(ObstacleShapes.kLow);

    // To duck under.
    public static TrackObjectData HighBar => Obstacle(ObstacleShapes.kHigh);
    public static TrackObjectData Awning => Obstacle(ObstacleShapes.kHigh);
    public static TrackObjectData SignalGantry => Obstacle(ObstacleShapes.kHigh);
    public static TrackObjectData Pergola => Obstacle(ObstacleShapes.kHigh);
    public static TrackObjectData Banner => Obstacle(ObstacleShapes.kHigh);

    // To go round.
    public static TrackObjectData Roadblock => Obstacle(ObstacleShapes.kBlock);
    public static TrackObjectData Stall => Obstacle(ObstacleShapes.kBlock);
    public static TrackObjectData CableDrum => Obstacle(ObstacleShapes.kBlock);
    public static TrackObjectData Statue => Obstacle(ObstacleShapes.kBlock);
    public static TrackObjectData TicketBooth => Obstacle(ObstacleShapes.kBlock);

    // To run along: a ramp, then roofs end to end.
    public static TrackObjectData Ramp => Obstacle(ObstacleShapes.kRamp);
    public static TrackObjectData Lorry => Obstacle(ObstacleShapes.kRoof);
    public static TrackObjectData Wagon => Obstacle(ObstacleShapes.kRoof);
    public static TrackObjectData Container => Obstacle(ObstacleShapes.kRoof);
    public static TrackObjectData Pavilion => Obstacle(ObstacleShapes.kRoof);
    public static TrackObjectData Bus => Obstacle(ObstacleShapes.kRoof);

    // To run through.
    public static BreakableObjectData Boxes => With(new BreakableObjectData(), ObstacleShapes.kBreakable);
    public static BreakableObjectData Melons => With(new BreakableObjectData(), ObstacleShapes.kBreakable);

    public static CloudObjectData Cloud => new() { modelTemplatePath = ModelPath(nameof(Cloud)) };

    /// <summary>As long as a roof and as low as a hurdle: jump onto it and run along.</summary>
    public static GrindObjectData GrindRail(string group) =>
        With(new GrindObjectData { contiguousGroup = group }, ObstacleShapes.kRail);

    /// <summary>Trips the hero unless he scores in it first. On offer from any lane; worth 1, 2, 3 or 5.</summary>
    public static BallSwitchData Goal(int points = 1) => With(new BallSwitchData { m_AwardedPoints = points }, nameof(Goal));

    /// <summary>A target overhead, which is in nobody's way.</summary>
    public static BallSwitchData Bullseye(int points = 2) =>
        With(new BallSwitchData { m_AwardedPoints = points }, nameof(Bullseye));

    /// <summary>A hoop on balloons that drifts in from the right. It is in nobody's way.</summary>
    public static SidePopperTargetData MovingGoal(int points = 3) => new()
    {
        m_AwardedPoints = points,

        // Cancels the turn along the path, so that it faces the hero whichever way it drifts.
        splineOffsetRot = new Vector3(0, 90, 0),
        path = new SidePopperPath { speedFactor = 0.08f, carriages = [Carriage(nameof(MovingGoal))] },
    };

    /// <summary>Rolls in from 8 to the right, and blocks its lane from 16 before the hero gets there.</summary>
    public static SidePopperData CrossingCart => new()
    {
        path = new SidePopperPath
        {
            startDistance = 50,
            overrunDistance = 0,
            carriages = [Carriage(nameof(CrossingCart))],
            animEasingIn = Curve.EaseInOut(0.05f, 0.84f, 0.68f, 1),
            animEasingOut = Curve.Constant(1),
            shakeIn = Curve.Lines((0.05f, 0), (0.3f, 0.12f), (0.68f, 0)),
        },
    };

    /// <summary>Comes down its lane, which should be clear for 40 beyond it; too tall to jump.</summary>
    public static LaneWalkerData Scooter => With(new LaneWalkerData { speedFactor = -0.5f, startDistance = 30 }, nameof(Scooter));

    /// <summary>Rolls down its lane, which should be clear for 25 beyond it; low enough to jump.</summary>
    public static LaneWalkerData Barrel => With(new LaneWalkerData { speedFactor = -0.3f, startDistance = 20 }, nameof(Barrel));

    /// <summary>Comes down its lane. Each carriage blocks 8 of it, and its roof can be run on.</summary>
    public static TrainData Train(int carriages = 2, bool coins = false) => Convoy("Engine", "Coach", carriages, coins);

    /// <summary>A carnival float that behaves like a train.</summary>
    public static TrainData Dragon(int carriages = 3) => Convoy("DragonHead", "DragonBody", carriages, coins: false);

    /// <summary>Waits 35 beyond his place. He trips the hero, and can be jumped once he slides.</summary>
    public static TacklerData Footballer(bool switchesLanes = true) => With(new TacklerData
    {
        speedFactor = -0.45f,
        startDistance = 35,
        p_LaneSwitchStartDistance = 30,
        p_FarLeftLaneValid = false,
        p_FarRightLaneValid = false,
        p_LeftLaneValid = switchesLanes,
        p_MidLaneValid = switchesLanes,
        p_RightLaneValid = switchesLanes,
    }, nameof(Footballer));

    public static RespawnTriggerData Respawn() => new() { layer = (int)GameController.GameLayers.RespawnZones, tag = "Respawn" };

    /// <summary>Shows the tutorial panel of that name.</summary>
    public static TriggerObjectData Hint(string panel) =>
        Trigger(GameTags.kTutorial, panel, TriggerObjectData.kDefaultTriggerSize);

    /// <summary>Pushes the hero out of its lane.</summary>
    public static TriggerObjectData Knocker(bool left) => TriggerObjectData.CreateKnocker(left);

    public static TriggerObjectData Tunnel(bool enter) => TriggerObjectData.CreateTunnelEnterExit(enter);

    public static MetricTriggerData Metric(params string[] events) => new()
    {
        layer = (int)GameController.GameLayers.Triggers,
        tag = GameTags.kMetric,
        triggerName = "TriggerMetric",
        _metricEvents = events,
    };

    public static TriggerObjectData Trigger(string tag, string name, Vector3 size) =>
        new() { layer = (int)GameController.GameLayers.Triggers, tag = tag, triggerName = name, size = size };

    public static string ModelPath(string name) => $"Things/{name}{TrackSystemHelper.kModelTemplateExtension}";

    public static string CollisionPath(string name) => $"Things/{name}{TrackSystemHelper.kCollisionTemplateExtension}";

    private static TrackObjectData Obstacle(string shape, [CallerMemberName] string model = "") =>
        With(new TrackObjectData(), shape, model);

    /// <summary>Gives the data a collision shape, and the model that is named like the calling member.</summary>
    private static T With<T>(T data, string shape, [CallerMemberName] string model = "") where T : TrackObjectData
    {
        data.modelTemplatePath = ModelPath(model);
        data.collisionTemplatePath = CollisionPath(shape);
        return data;
    }

    private static ModelCollisionPaths Carriage(string name) =>
        new() { model = ModelPath(name), collision = CollisionPath(name) };

    private static TrainData Convoy(string head, string body, int carriages, bool coins) => new()
    {
        speedFactor = -0.5f,
        startDistance = 30,
        overrun = 5,
        carriageData =
        [
            .. Enumerable.Range(0, carriages).Select(index => new TrainData.Carriage
            {
                carriageModel = ModelPath(index == 0 ? head : body),
                carriageCollision = CollisionPath(ObstacleShapes.kCarriage),
                pickupModel = coins ? PickupPath(ePickups.CoinSmall) : "",
                pickupCount = 3,
                pickupStartTf = 0.17f,
                pickupEndTf = 0.83f,
            }),
        ],
    };
}
