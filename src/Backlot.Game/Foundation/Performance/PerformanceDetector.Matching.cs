namespace Backlot.Game;

public sealed partial class PerformanceDetector
{
    public static string fetchBoardName() => Device.Model;

    public static string fetchDeviceModel() => Device.Model;

    public static int androidApiVersion() => Device.ApiLevel;

    public static bool isLowRamDevice() => Device.IsLowOnMemory;

    private static bool IsOnBoard(List<object?> devices) =>
        devices.OfType<string>().Contains(fetchBoardName(), StringComparer.OrdinalIgnoreCase);

    private static bool ScreenIsAtLeast(string? size) =>
        size?.Split('x') is [var width, var height]
            ? Screen.Width >= ToInt(width) && Screen.Height >= ToInt(height)
            : throw new FormatException($"\"{size}\" is not a screen size.");

    private void extractDeviceOrCapabilitySettings()
    {
        foreach (var entry in Json.ParseMap(_config?.Text)?.Maps("d") ?? [])
        {
            if (!isComplete)
                resolveSettingsDeviceSpec(entry);
        }
    }

    /// <summary>The first filter that names this device or has conditions decides for the whole entry.</summary>
    private void resolveSettingsDeviceSpec(JsonMap entry)
    {
        if (entry.Maps("filters") is not { } filters || entry.Map("settings") is not { } settings)
            return;
        foreach (var filter in filters)
        {
            bool isNamed = IsOnBoard(filter.List("devices") ?? []);
            var conditions = filter.Map("specs");
            if (isNamed || conditions?.All(Holds) == true)
                applySettingsConfig(settings);
            if (isNamed || conditions is not null)
                return;
        }
    }

    private bool Holds(KeyValuePair<string, object?> condition) => condition.Key switch
    {
        "PLATFORM" => Device.Platform == (string?)condition.Value,
        "PERFORMANCE_LEVEL" => performanceLevel == ToLevel(condition.Value),
        "SCREEN_RESOLUTION" => ScreenIsAtLeast((string?)condition.Value),
        "GRAPHICS_MEMORY_SIZE" => Device.GraphicsMemoryMb >= ToInt(condition.Value),
        "PROCESSOR_COUNT" => Device.ProcessorCount >= ToInt(condition.Value),
        "PROCESSOR_TYPE" => Device.ProcessorType == (string?)condition.Value,
        "GRAPHIC_DEVICE_NAME" => Device.GraphicsName == (string?)condition.Value,
        "ANDROID_YEAR_CLASS" => yearClass >= ToInt(condition.Value),
        "ANDROID_LOW_MEMORY" => isLowRamDevice() == (bool?)condition.Value,
        "ANDROID_API_LEVEL" => androidApiVersion() >= ToInt(condition.Value),
        _ => true,
    };

    private void applySettingsConfig(JsonMap settings)
    {
        foreach (var setting in Enum.GetValues<PerformanceSetting>())
        {
            if (settings.TryGetValue(setting.ToString(), out object? value))
                applySetting(setting, value);
        }
    }
}
