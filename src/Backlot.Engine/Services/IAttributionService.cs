namespace Backlot.Engine;

/// <summary>Tells an advertiser which installs and actions its campaigns led to.</summary>
public interface IAttributionService
{
    /// <summary>Also looks for a deferred deep link. Purchases are never measured by themselves.</summary>
    void Start(string? advertiserId, string? conversionKey, string? packageName, string? userId);

    void MeasureSession();

    void MeasureEvent(string name, string? contentId = null);

    void SetDeepLink(string link);
}
