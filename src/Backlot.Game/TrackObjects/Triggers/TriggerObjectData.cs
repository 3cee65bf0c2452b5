namespace Backlot.Game;

/// <summary>An invisible box that tells the hero something, by its tag and name, when he runs into it.</summary>
public class TriggerObjectData : TrackObjectData
{
    /// <summary>Width, height and depth of a trigger that isn't given a size, in metres.</summary>
    public static readonly Vector3 kDefaultTriggerSize = new(20, 50, 0.1f);

    /// <summary>Not stretched with the layer.</summary>
    public Vector3 size = kDefaultTriggerSize;

    /// <summary>The physics layer.</summary>
    public int layer;

    /// <summary>Name by which the hero tells this trigger apart from others of its tag.</summary>
    public string triggerName = "";

    /// <summary>Tag of the trigger's object, which decides what the hero does with it.</summary>
    public string tag = "";

    protected const int kTriggerLayer = (int)GameController.GameLayers.Triggers;

    public override bool destroyOnBoostEnd => false;

    public static TriggerObjectData CreateDefault() => Create("Trigger UNNAMED", new TriggerObjectData { layer = kTriggerLayer });

    public static TriggerObjectData CreateTutorialZone() =>
        Create("Tutorial UNNAMED", new TriggerObjectData { layer = kTriggerLayer, tag = "Trigger_Tutorial" });

    public static TriggerObjectData CreateKnocker(bool moveLeft) => Create("GrindAlert UNNAMED", new TriggerObjectData
    {
        layer = kTriggerLayer,
        tag = "Trigger_Knocker",
        triggerName = moveLeft ? "Knocker Left" : "Knocker Right",
        size = new Vector3(3, 50, 0.5f),
    });

    public static TriggerObjectData CreateTunnelEnterExit(bool isEntrance) => Create("GrindAlert UNNAMED", new TriggerObjectData
    {
        layer = kTriggerLayer,
        tag = "Trigger_Tunnel",
        triggerName = isEntrance ? "TriggerTunnelEnter" : "TriggerTunnelExit",
        size = new Vector3(10, 4, isEntrance ? 4 : 1),
        splineOffsetPos = new Vector2(0, 2),
    });

    public static MetricTriggerData CreateMetric() => Create("Metric UNNAMED", new MetricTriggerData
    {
        layer = kTriggerLayer,
        tag = "Trigger_Metric",
        triggerName = "TriggerMetric",
        size = new Vector3(10, 10, 2),
    });

    public override void MirrorAboutSpline()
    {
        base.MirrorAboutSpline();
        triggerName = Mirrored(triggerName);
    }

    protected static T Create<T>(string objectName, T data) where T : TriggerObjectData => new SceneObject(objectName).Add(data);
}
