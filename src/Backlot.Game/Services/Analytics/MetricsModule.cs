/*
 * Base of the analytics modules, pairing a category filter with empty handlers that a service
 * overrides as needed.
 */
namespace Backlot.Game;

/// <summary>One analytics service. Whatever it doesn't override, it drops.</summary>
public abstract class MetricsModule
{
    /// <summary>
    /// Empty at first, so a module accepts no category until SetCategoryFilter is called.
    /// </summary>
    private string[] m_FilterList = [];

    /// <summary>
    /// Replaces the earlier filter with a copy; null leaves the module accepting nothing.
    /// </summary>
    public void SetCategoryFilter(IEnumerable<string>? categories) => m_FilterList = [.. categories ?? []];

    public bool CanLogEventCategory(string category) => m_FilterList.Contains(category);

    public virtual void Init(Dictionary<string, object?> initParams) { }

    public virtual void ApplicationPaused(bool paused) { }

    public virtual void LogEvent(string category, string name, Dictionary<string, object?>? parameters) { }

    public virtual void LogTransaction(
        string category, string productId, decimal price, string currency, string? receipt, string? signature)
    { }

    public virtual void Dispose() { }
}
