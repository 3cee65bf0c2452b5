using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backlot.Desktop;

/// <summary>Keeps the window library's chatter off the console, and learns from it what its calls don't report.</summary>
internal static unsafe class WindowLibraryLog
{
    /// <summary>Finding no sound device, the library opens one that plays to nobody.</summary>
    public static bool SoundGoesNowhere { get; private set; }

    public static void Listen() => Raylib.SetTraceLogCallback(&OnLine);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        string line = new(format);
        if (line.Contains("Backend:", StringComparison.Ordinal))
            SoundGoesNowhere = Logging.GetLogMessage((nint)format, (nint)arguments).Contains("Null", StringComparison.Ordinal);
        else if (line.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
            GiveUp("There is no display to open a window on.");
        else if (line.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal))
            GiveUp("The game needs OpenGL 3.3, which this display doesn't offer.");
    }

    // From inside the call, because the library would carry on without a window and crash.
    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
