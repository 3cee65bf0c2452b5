/*
 * Fans analytics events out to registered modules, choosing them by category. Init creates the
 * scene instance, and until HasInstance is true AddModule and the event calls only log an error
 * and return. Afterwards each event goes to the modules whose filter names its category, in the
 * order they were added. The module list and log mode are static, while pause notices come in
 * through the scene instance.
 */
namespace Backlot.Game;

/// <summary>The analytics library, which knows nothing of the game's events.</summary>
public static class Metrics
{
    /// <summary>Hands each event to every module whose filter names its category.</summary>
    public sealed class MetricsManager : SingletonBehaviour<MetricsManager>
    {
        private static readonly List<MetricsModule> m_Modules = [];
        /// <summary>
        /// Starts as Verbose, the enum's zero value, so an error raised before Init is still
        /// logged.
        /// </summary>
        private static LoggingMode m_LogMode;

        /// <summary>Which of its own lines the library logs.</summary>
        public enum LoggingMode { Verbose, ErrorsOnly, Silent }

        public static void Init(LoggingMode logMode)
        {
            // A second Init changes nothing: the log mode given first stays in force.
            if (HasInstance)
            {
                LogError("Already initialized an instance of MetricsManager, will not create another.");
                return;
            }

            Scene.Create("MetricsManager", new MetricsManager());
            m_LogMode = logMode;
        }

        public static void AddModule(MetricsModule module)
        {
            if (!IsReadyTo("add modules."))
                return;
            // Guards against registering one module twice, which would send it each event twice.
            // Two separate objects of one module type both get in unless the type defines
            // equality.
            bool isKnown = m_Modules.Contains(module);
            if (!isKnown)
                m_Modules.Add(module);
            Log((isKnown ? "Module already added to the MetricsManager: " : "Registered module with MetricsManager: ")
                + module.GetType().Name);
        }

        public static void LogEvent(string category, string name, Dictionary<string, object?>? parameters = null)
        {
            // The modules all receive the same dictionary, so one that altered it would change
            // what the later ones see.
            if (IsReadyTo("log event: " + name))
                ModulesFor(category).ForEach(module => module.LogEvent(category, name, parameters));
        }

        public static void LogTransaction(
            string category, string productId, decimal price, string currency, string? receipt, string? signature)
        {
            if (IsReadyTo("log events"))
                ModulesFor(category)
                    .ForEach(module => module.LogTransaction(category, productId, price, currency, receipt, signature));
        }

        public static void Log(string message)
        {
            if (m_LogMode == LoggingMode.Verbose)
                Engine.Log.Info("[Metrics] " + message);
        }

        public static void LogError(string message)
        {
            if (m_LogMode != LoggingMode.Silent)
                Engine.Log.Error("[Metrics] " + message);
        }

        public static void OnDispose() => m_Modules.ForEach(module => module.Dispose());

        protected override void OnAppPause(bool paused) => m_Modules.ForEach(module => module.ApplicationPaused(paused));

        /// <summary>
        /// An event whose category no filter names yields an empty list and is dropped without a
        /// log line.
        /// </summary>
        private static List<MetricsModule> ModulesFor(string category) =>
            m_Modules.FindAll(module => module.CanLogEventCategory(category));

        private static bool IsReadyTo(string action)
        {
            if (!HasInstance)
                LogError("Must call Init for MetricsManager before you can " + action);
            return HasInstance;
        }
    }
}
