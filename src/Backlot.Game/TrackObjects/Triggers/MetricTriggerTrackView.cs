namespace Backlot.Game;

/// <summary>The view of a <see cref="MetricTriggerData"/>.</summary>
public sealed class MetricTriggerTrackView : TriggerObjectTrackView
{
    public static void SendMetrics(SceneObject? trigger) =>
        (trigger?.Get<MetricTriggerTrackView>()?.iData as MetricTriggerData)?.SendMetrics();
}
