using System.Runtime.InteropServices;

namespace Backlot.Engine;

/// <summary>Facts about the machine, and the few things that the host can do with it.</summary>
public static class Device
{
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string GraphicsName { get; set; } = "None";

    /// <summary>0 when the host can't tell.</summary>
    public static int GraphicsMemoryMb { get; set; }

    public static string Platform =>
        System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    public static bool IsLowOnMemory => MemoryMb <= 1024;

    /// <summary>The level of a phone's system interface; 0 on a desktop.</summary>
    public static int ApiLevel { get; set; }

    /// <summary>The year in which a phone like this was top of the range; none on a desktop.</summary>
    public static string? YearClass { get; set; }

    /// <summary>Such as "en-GB"; empty when the system names none.</summary>
    public static string Locale { get; set; } = CultureInfo.CurrentUICulture.Name;

    public static bool NetworkIsReachable { get; set; } = true;

    /// <summary>Supplied by the host.</summary>
    public static Func<string> ReadClipboard { get; set; } = () => "";

    /// <summary>Supplied by the host: the player is leaving the game.</summary>
    public static Action MoveToBackground { get; set; } = () => { };
}
