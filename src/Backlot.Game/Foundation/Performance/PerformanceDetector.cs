namespace Backlot.Game;

/// <summary>
/// Decides once, while the game loads, how much the device can afford: it starts from the fallback settings, and then
/// each setting takes the first value that a matching entry of the configuration gives it.
/// </summary>
public sealed partial class PerformanceDetector : SingletonBehaviour<PerformanceDetector>
{
    private const string YEAR_CLASS_KEY = "YearClass";
    private const string kVersionKey = "SettingsConfigVersion";
    private const int kNoYearClass = -1;
    private const int kApplicationPage = 1;

    /// <summary>JSON whose list "d" holds entries of "filters" and "settings".</summary>
    public TextAsset? _config;

    /// <summary>The settings that a device matching no entry of the configuration gets.</summary>
    public Settings fallbackSetting = new();

    private readonly HashSet<PerformanceSetting> _outstandingSettings = [];
    private JsonMap[]? _saveData;
    private bool _yearCalPending;
    private bool _isComplete;

    /// <summary>Levels compare by their order.</summary>
    public enum PerformanceLevel { UNKNOWN, LOW, MEDIUM, HIGH }

    /// <summary>The names are also the keys in the configuration and in the preferences.</summary>
    [Flags]
    public enum PerformanceSetting { PERFORMANCE_LEVEL = 1, TARGET_FRAMERATE = 2, QUALITY_LEVEL = 4, LOD_BIAS = 8 }

    public PerformanceLevel performanceLevel { get; set; }

    public int qualityLevel { get; set; }

    public float lodBias { get; set; }

    public int targetFPS { get; set; }

    public bool isComplete => _isComplete;

    /// <summary>The year in which a device like this was top of the range; -1 when unknown.</summary>
    public int yearClass { get; private set; } = kNoYearClass;

    /// <summary>Always completes, with the values in force if the configuration is missing or faulty.</summary>
    public void calculatePerformanceLevel()
    {
        Store(PerformanceSetting.PERFORMANCE_LEVEL, fallbackSetting.performance.ToString());
        Store(PerformanceSetting.QUALITY_LEVEL, fallbackSetting.qualityLevel);
        Store(PerformanceSetting.LOD_BIAS, fallbackSetting.lodBias);
        Store(PerformanceSetting.TARGET_FRAMERATE, fallbackSetting.targetFPS);
        _outstandingSettings.UnionWith(Enum.GetValues<PerformanceSetting>());
        _saveData = Json.ParseMap(_config?.Text)?.Maps("d");
        StartRoutine(initAndCalculate());
    }

    /// <summary>Does nothing for a setting that is already settled.</summary>
    public void applySetting(PerformanceSetting setting, object? value)
    {
        if (!_outstandingSettings.Remove(setting))
            return;
        Store(setting, value);
        if (_outstandingSettings.Count == 0)
            onDetectionComplete();
    }

    /// <summary>Applies the settings saved by an earlier start, if they were saved for this version.</summary>
    public void loadSavedSettings(string version)
    {
        if (!Preferences.HasKey(kVersionKey) || Preferences.GetString(kVersionKey) != version)
            return;
        foreach (var setting in Enum.GetValues<PerformanceSetting>().Where(setting => Preferences.HasKey(setting.ToString())))
        {
            applySetting(setting, setting switch
            {
                PerformanceSetting.PERFORMANCE_LEVEL => Preferences.GetString(setting.ToString()),
                PerformanceSetting.LOD_BIAS => Preferences.GetFloat(setting.ToString()),
                _ => Preferences.GetInt(setting.ToString()),
            });
        }
    }

    public void yearClassCalculated(string? answer)
    {
        yearClass = int.TryParse(answer, CultureInfo.InvariantCulture, out int year) ? year : kNoYearClass;
        Preferences.SetInt(YEAR_CLASS_KEY, yearClass);
        Log.Info($"YEARCLASS calculated as {yearClass}");
        _yearCalPending = false;
    }

    private static int ToInt(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    private static PerformanceLevel ToLevel(object? value) => Enum.Parse<PerformanceLevel>((string?)value ?? "");

    // Where the year class is answered at once, as on this desktop, the whole detection runs within the call that starts it.
    private IEnumerator initAndCalculate()
    {
        if (Attempt(calculateYearClass))
        {
            while (_yearCalPending)
                yield return null;
            Attempt(extractDeviceOrCapabilitySettings);
        }

        onDetectionComplete();
    }

    /// <summary>A faulty configuration ends the pass, and the values applied until then stay.</summary>
    private static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception fault) when (fault is FormatException or InvalidCastException or ArgumentException or OverflowException)
        {
            Log.Exception(fault);
            return false;
        }
    }

    private void calculateYearClass()
    {
        _yearCalPending = true;
        yearClass = Preferences.GetInt(YEAR_CLASS_KEY, kNoYearClass);
        if (Preferences.HasKey(YEAR_CLASS_KEY))
            Log.Info($"YEARCLASS precached as {yearClass}");
        if (yearClass == kNoYearClass)
            yearClassCalculated(Device.YearClass);
        else
            _yearCalPending = false;
    }

    private void Store(PerformanceSetting setting, object? value)
    {
        string key = setting.ToString();
        switch (setting)
        {
            case PerformanceSetting.PERFORMANCE_LEVEL:
                Preferences.SetString(key, (performanceLevel = ToLevel(value)).ToString());
                break;
            case PerformanceSetting.TARGET_FRAMERATE:
                Preferences.SetInt(key, targetFPS = ToInt(value));
                break;
            case PerformanceSetting.QUALITY_LEVEL:
                Preferences.SetInt(key, qualityLevel = ToInt(value));
                break;
            case PerformanceSetting.LOD_BIAS:
                Preferences.SetFloat(key, lodBias = Convert.ToSingle(value, CultureInfo.InvariantCulture));
                break;
        }

        (Quality.Level, Quality.LodBias, Application.TargetFrameRate) = (qualityLevel, lodBias, targetFPS);
    }

    private void onDetectionComplete()
    {
        if (_isComplete)
            return;
        _isComplete = true;
        Preferences.Save();
        (_saveData, _config) = (null, null);
        Generic.DestroyChildren(Transform);
        SkyMite.ApplicationData(kApplicationPage, "Performance Level: " + performanceLevel);
    }

    /// <summary>A value for each of the four settings.</summary>
    public sealed class Settings
    {
        /// <summary>How demanding the optional content may be: below it, thresholds remove or hide it.</summary>
        public PerformanceLevel performance = PerformanceLevel.HIGH;

        /// <summary>Index of the rendering quality level, from 0 (plainest) to the last (finest).</summary>
        public int qualityLevel = Quality.Names.Count - 1;

        /// <summary>
        /// Multiplies the distances at which models switch to their simpler versions; 1 is as authored.
        /// </summary>
        public float lodBias = 1;

        /// <summary>Frames a second that the game aims for.</summary>
        public int targetFPS = 60;
    }
}
