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

    /// <summary>Such as "en-GB"; empty when the system names none.</summary>
    public static string Locale { get; set; } = CultureInfo.CurrentUICulture.Name;

    public static bool NetworkIsReachable { get; set; } = true;

    /// <summary>Supplied by the host.</summary>
    public static Func<string> ReadClipboard { get; set; } = () => "";

    /// <summary>Supplied by the host: a window minimises itself.</summary>
    public static Action MoveToBackground { get; set; } = () => { };
}
