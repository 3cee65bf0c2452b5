/*
 * Matches saved settings entries against what the device reports about itself.
 * extractDeviceOrCapabilitySettings walks the entries in order and resolveSettingsDeviceSpec
 * checks an entry's filters, by device name through IsOnBoard or by conditions through Holds. On a
 * match, applySettingsConfig passes the entry's known settings to applySetting.
 */
namespace Backlot.Game;

public sealed partial class PerformanceDetector
{
    public static string fetchBoardName() => Device.Model;

    public static string fetchDeviceModel() => Device.Model;

    public static int androidApiVersion() => Device.ApiLevel;

    public static bool isLowRamDevice() => Device.IsLowOnMemory;

    // Devices are judged by what they report about themselves, never by measuring them.
    public void calculateProfiledSettings() { }

    public void resolveSettingsProfile() { }

    /// <summary>
    /// Ignores case, and skips list items that are not strings.
    /// </summary>
    private static bool IsOnBoard(List<object?> devices) =>
        devices.OfType<string>().Contains(fetchBoardName(), StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Compares width with width and height with height: "1280x720" passes on a 1920 by 1080 screen
    /// but not on 1920 by 700. Null, or text without exactly one "x", throws.
    /// </summary>
    private static bool ScreenIsAtLeast(string? size) =>
        size?.Split('x') is [var width, var height]
            ? Screen.Width >= ToInt(width) && Screen.Height >= ToInt(height)
            : throw new FormatException($"\"{size}\" is not a screen size.");

    private void extractDeviceOrCapabilitySettings()
    {
        foreach (var entry in _saveData ?? [])
        {
            // Checked before each entry, so once isComplete is true the remaining entries are not
            // read.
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
            if (isNamed || (conditions is not null && Holds(conditions)))
                applySettingsConfig(settings);
            // A filter with conditions ends the search even when they fail, so a later filter
            // naming this device is not reached. Only a filter with neither a matching name nor
            // conditions lets the next one be tried.
            if (isNamed || conditions is not null)
                return;
        }
    }

    /// <summary>
    /// A key missing from the conditions passes, so an empty map holds. Tests run in their listed
    /// order and stop at the first failure, leaving later values unread.
    /// </summary>
    private bool Holds(JsonMap conditions) =>
        Tests().All(test => !conditions.TryGetValue(test.Key, out object? wanted) || test.Passes(wanted));

    // The platform comes first, so that a value meant for another one is never read.
    private (string Key, Predicate<object?> Passes)[] Tests() =>
    [
        ("PLATFORM", name => Device.Platform == (string?)name),
        ("PERFORMANCE_LEVEL", level => performanceLevel == ToLevel(level)),
        ("SCREEN_RESOLUTION", size => ScreenIsAtLeast((string?)size)),
        ("GRAPHICS_MEMORY_SIZE", least => Device.GraphicsMemoryMb >= ToInt(least)),
        ("PROCESSOR_COUNT", least => Device.ProcessorCount >= ToInt(least)),
        ("PROCESSOR_TYPE", name => Device.ProcessorType == (string?)name),
        ("GRAPHIC_DEVICE_NAME", name => Device.GraphicsName == (string?)name),
        ("ANDROID_YEAR_CLASS", least => yearClass >= ToInt(least)),
        ("ANDROID_LOW_MEMORY", isLow => isLowRamDevice() == (bool?)isLow),
        ("ANDROID_API_LEVEL", least => androidApiVersion() >= ToInt(least)),
    ];

    private void applySettingsConfig(JsonMap settings)
    {
        // Goes by the enum's names, so keys in the map that match none of them are ignored.
        foreach (var setting in Enum.GetValues<PerformanceSetting>())
        {
            if (settings.TryGetValue(setting.ToString(), out object? value))
                applySetting(setting, value);
        }
    }
}
