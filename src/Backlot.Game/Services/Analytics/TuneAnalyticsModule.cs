namespace Backlot.Game;

/// <summary>Passes events on to the device's attribution service, if it has one.</summary>
public sealed class TuneAnalyticsModule : MetricsModule
{
    /// <summary>Key of the advertiser id among the module's start parameters.</summary>
    public const string INIT_PARAM_AD_ID = "TuneAdID";

    /// <summary>Key of the conversion key among the module's start parameters.</summary>
    public const string INIT_PARAM_CON_ID = "TuneConID";

    /// <summary>Key of the package name among the module's start parameters.</summary>
    public const string INIT_PARAM_PACKAGE_NAME = "TunePackageName";

    /// <summary>Key of the player's id among the module's start parameters.</summary>
    public const string INIT_PARAM_USER_ID = "UserID";

    /// <summary>Key of an event's content id among its parameters.</summary>
    public const string CONTENT_ID_KEY = "contentId";

    private static IAttributionService? Service => DeviceServices.Attribution;

    public override void Init(Dictionary<string, object?> initParams)
    {
        var (advertiser, conversion, package) =
            (Required(INIT_PARAM_AD_ID), Required(INIT_PARAM_CON_ID), Required(INIT_PARAM_PACKAGE_NAME));
        Service?.Start(advertiser, conversion, package, initParams.GetValueOrDefault(INIT_PARAM_USER_ID) as string);
        Service?.MeasureSession();

        string Required(string key) => initParams.GetValueOrDefault(key) as string ?? throw new ArgumentException(
            $"TuneAnalyticsModule requires an init param matching = {key} "
            + "Const values exist on TuneAnalyticsModule for these keys.");
    }

    public override void ApplicationPaused(bool paused)
    {
        if (!paused)
            Service?.MeasureSession();
    }

    public override void LogEvent(string category, string name, Dictionary<string, object?>? parameters) =>
        Service?.MeasureEvent(name, parameters?.GetValueOrDefault(CONTENT_ID_KEY) as string);

    public override void LogTransaction(
        string category, string productId, decimal price, string currency, string? receipt, string? signature) =>
        Service?.MeasureEvent("purchase", productId);

    public void SetDeepLink(string? link)
    {
        if (!string.IsNullOrEmpty(link))
            Service?.SetDeepLink(link);
    }
}
