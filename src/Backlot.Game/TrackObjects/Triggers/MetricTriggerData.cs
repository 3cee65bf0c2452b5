namespace Backlot.Game;

/// <summary>A trigger that reports to analytics that the player came this way.</summary>
public sealed class MetricTriggerData : TriggerObjectData
{
    /// <summary>Name of the analytics event that the trigger logs.</summary>
    public const string kEventName = "PlayerBehaviour";

    /// <summary>Name of the event's parameter that holds each metric.</summary>
    public const string kParameterName = "Trigger";

    /// <summary>The metrics logged when the hero passes, one event for each.</summary>
    public string[] _metricEvents = [];

    public static MetricTriggerData CreateMetricZone() =>
        Create("Metric", new MetricTriggerData { layer = kTriggerLayer, tag = "Trigger_Metric" });

    public void SendMetrics()
    {
        foreach (string metric in _metricEvents)
            MetricsManager.LogEventWithParameters(kEventName, new() { [kParameterName] = metric }, false);
    }
}
