/*
 * Turns things that happen in the game into named events and passes them to the fan-out library
 * under a category. OnStart starts that library and registers three modules, each with the
 * categories it accepts. The static methods keep no state here and differ mainly in the category
 * and parameters they choose. Until OnStart has run, the library turns their events away with an
 * error.
 */
using FanOut = Backlot.Game.Metrics.MetricsManager;

namespace Backlot.Game;

/// <summary>The game's analytics events. Only those of <see cref="LogEventWithParameters"/> reach a live service.</summary>
public sealed class MetricsManager : SingletonBehaviour<MetricsManager>
{
    /// <summary>
    /// The one category that two modules accept, so its events go to both of them.
    /// </summary>
    private const string FlurryAndEngine = "FlurryAndEngine";
    private const string kFlurryOnly = "FlurryOnly";
    private const string kMirror = "FlurryGoogleMirror";
    private const string kAttribution = "Tune";
    private const string kPackageId = "com.tallowbee.backlotgoaldeluxe";

    /// <summary>
    /// Web events use their own name as the category, so this list serves as the web module's
    /// filter. Matching is exact: "Purchase" passes, while "Purchase_Item" does not and travels
    /// only as a mirrored event.
    /// </summary>
    private static readonly string[] s_WebEvents =
    [
        "TimeBetweenSessions", "Purchase", "NewMissionComplete", "Matchmaking_Client", "DailyChallengeStreak", "StarterPackPromo",
        "DoubleCoinsPromo", "DailyVideoAd",
    ];

    public static void LogEvent(string eventName, bool isTimed = false, bool logGoogle = false)
    {
        // The timed flag changes only the console line; the event itself is sent the same way.
        FanOut.LogEvent(kFlurryOnly, eventName);
        SkyMite.Log($"[Metrics] {eventName} {(isTimed ? " Timed Begin..." : "")}");
    }

    /// <summary>
    /// The dictionary is rebuilt because a Dictionary of string values can't be passed as one of
    /// object values.
    /// </summary>
    public static void LogEventWithParameters(string eventName, Dictionary<string, string> parameters, bool isTimed = false) =>
        FanOut.LogEvent(FlurryAndEngine, eventName, parameters.ToDictionary(entry => entry.Key, object? (entry) => entry.Value));

    public static void LogGoogleEvent(string eventName, string action, long value) =>
        LogGoogleEvent(eventName, action, action, value);

    public static void LogGoogleEvent(string eventName, string action, string label, long value)
    {
        // Sent twice in different shapes. LogPurchase("Coins", 5) first sends category "Purchase",
        // event "Coins" and the parameter Coins = 5. The mirror then sends event "Purchase" with
        // Action "Coins", Label "Coins" and Value 5.
        FanOut.LogEvent(eventName, action, new() { [label] = value });
        FanOut.LogEvent(kMirror, eventName, new() { ["Action"] = action, ["Label"] = label, ["Value"] = value });
        SkyMite.Log($"[Metrics] {eventName} parameters:\n Action:{action}\n Label:{label}\n Value:{value}");
    }

    public static void LogPurchase(string action, long value) => LogGoogleEvent("Purchase", action, value);

    public static void LogPurchase(string action, string label, long value) => LogGoogleEvent("Purchase", action, label, value);

    public static void LogPurchaseItem(string itemName) => LogGoogleEvent("Purchase_Item", itemName, 0);

    public static void LogPurchaseCurrency(string itemName) => LogGoogleEvent("Purchase_Currency", itemName, 0);

    /// <summary>
    /// The level becomes part of the action, so "Boots" at level 3 is reported as "Boots_3" with
    /// the value 0.
    /// </summary>
    public static void LogPurchaseUpgrade(string itemName, int level) =>
        LogGoogleEvent("Purchase_Upgrade", $"{itemName}_{level}", 0);

    /// <summary>
    /// A null part becomes empty text but keeps its underscore: a null category gives a name such
    /// as "Ana__Cap".
    /// </summary>
    public static void LogPurchaseOutfit(string? characterName, string? category, string itemName) =>
        LogGoogleEvent("Purchase_Outfit", $"{characterName}_{category}_{itemName}", 0);

    public static void LogLocationOfPurchase(bool isIAP, string productName, string purchaseLocation) =>
        FanOut.LogEvent(kFlurryOnly, "Purchase_Location", new() { ["ItemId"] = productName, ["Location"] = purchaseLocation });

    public static void LogTuneAchievement(string achievementId) =>
        FanOut.LogEvent(kAttribution, "achievement_unlocked", new() { [TuneAnalyticsModule.CONTENT_ID_KEY] = achievementId });

    public static void LogTuneTutorialComplete() => FanOut.LogEvent(kAttribution, "tutorial_complete");

    /// <summary>The game reports to no attribution service, so there is nothing to set up.</summary>
    public void InitTune() { }

    protected override void OnStart()
    {
        // Has to come before the first Add, since AddModule refuses modules while there is no
        // instance.
        FanOut.Init(FanOut.LoggingMode.ErrorsOnly);
        Add(new GoogleAnalyticsModule(), s_WebEvents, new()
        {
            [GoogleAnalyticsModule.INIT_PARAM_NAME] = BuildConfig.GetData("GoogleAnalyticsName"),
            [GoogleAnalyticsModule.INIT_PARAM_VERSION] = BuildConfig.GetData(BuildConfig.APP_VERSION_KEY),
            [GoogleAnalyticsModule.INIT_PARAM_BUNDLE] = kPackageId,
            [GoogleAnalyticsModule.INIT_PARAM_KEY] = BuildConfig.GetData("DEBUG_GoogleAnalyticsID"),
        });
        SkyMite.Log("[Metrics]GoogleAnalytics object created and set up.");
        Add(new FlurryAnalyticsModule(), [FlurryAndEngine, kFlurryOnly, kMirror],
            new() { [FlurryAnalyticsModule.INIT_PARAM_KEY] = BuildConfig.GetData("DEBUG_FlurryKey") });
        Add(new EngineAnalyticsModule(), [FlurryAndEngine], []);
    }

    private static void Add(MetricsModule module, string[] categories, Dictionary<string, object?> initParams)
    {
        // The module joins the fan-out last, so it has its start parameters and its filter before
        // the first event can reach it.
        module.Init(initParams);
        module.SetCategoryFilter(categories);
        FanOut.AddModule(module);
    }
}
