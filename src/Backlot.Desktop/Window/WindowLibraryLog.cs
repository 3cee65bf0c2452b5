using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backlot.Desktop;

/// <summary>Keeps the window library's chatter off the console, and learns from it what its calls don't report.</summary>
internal static unsafe class WindowLibraryLog
{
    // The library's error codes for a missing OpenGL, one too old, and one without a usable pixel format.
    private static readonly string[] s_NoOpenGl = ["65542", "65543", "65545"];

    private static bool s_Opening;

    /// <summary>Finding no sound device, the library opens one that plays to nobody.</summary>
    public static bool SoundGoesNowhere { get; private set; }

    /// <summary>Opens the window, or says why it can't and ends the program.</summary>
    public static void OpenWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogCallback(&OnLine);
        s_Opening = true;
        Raylib.InitWindow(width, height, title);
        s_Opening = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        string line = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (line.Contains("Backend:", StringComparison.Ordinal))
            SoundGoesNowhere = line.Contains("Null", StringComparison.Ordinal);
        else if (line.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
            GiveUp("There is no display to open a window on.");
        else if (s_Opening && MeansNoOpenGl(line))
            GiveUp("The game needs OpenGL 3.3, which this display doesn't offer.");
    }

    private static bool MeansNoOpenGl(string line) =>
        line.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal)
        || s_NoOpenGl.Any(code => line.StartsWith($"GLFW: Error: {code}", StringComparison.Ordinal));

    // From inside the call, because the library would carry on without a window and crash.
    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
