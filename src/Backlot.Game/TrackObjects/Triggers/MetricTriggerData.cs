namespace Backlot.Game;

/// <summary>A trigger that reports to analytics that the player came this way.</summary>
public sealed class MetricTriggerData : TriggerObjectData
{
    public const string kEventName = "PlayerBehaviour";
    public const string kParameterName = "Trigger";

    public string[] _metricEvents = [];

    public static MetricTriggerData CreateMetricZone() =>
        Create("Metric", new MetricTriggerData { layer = kTriggerLayer, tag = "Trigger_Metric" });

    public void SendMetrics()
    {
        foreach (string metric in _metricEvents)
            MetricsManager.LogEventWithParameters(kEventName, new() { [kParameterName] = metric }, false);
    }
}
