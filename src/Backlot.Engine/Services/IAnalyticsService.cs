/*
 * Lets the game report events and purchases without knowing where they are kept.
 */
namespace Backlot.Engine;

/// <summary>Records what players do.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters);

    void Transaction(string productId, decimal price, string currency, string? receipt, string? signature);
}
