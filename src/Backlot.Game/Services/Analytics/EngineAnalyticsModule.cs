/*
 * Forwards events and transactions to the device's analytics service, leaving out their category.
 * An event without parameters, or with more than ten, is written to the metrics log instead of
 * being sent.
 */
namespace Backlot.Game;

/// <summary>Passes events of one to ten parameters on to the device's analytics service.</summary>
public sealed class EngineAnalyticsModule : MetricsModule
{
    private const int kMaxParameters = 10;

    public override void LogEvent(string category, string name, Dictionary<string, object?>? parameters)
    {
        if (parameters is { Count: > 0 and <= kMaxParameters })
        {
            DeviceServices.Analytics.CustomEvent(name, parameters);
            return;
        }

        // Eleven parameters give the first message; none, or a null dictionary, gives the second.
        Metrics.MetricsManager.Log($"[{nameof(EngineAnalyticsModule)}] Unable to log event '{name}', " + (parameters?.Count > 0
            ? "limited to 10 parameters per custom event."
            : "events must contain at least one non-null parameter."));
    }

    public override void LogTransaction(
        string category, string productId, decimal price, string currency, string? receipt, string? signature) =>
        DeviceServices.Analytics.Transaction(productId, price, currency, receipt, signature);
}
