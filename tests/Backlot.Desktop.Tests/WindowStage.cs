using System.Runtime.InteropServices;

namespace Backlot.Desktop.Tests;

/// <summary>An empty scene in a real 640 x 360 window on a display of its own, in a process of its own.</summary>
internal sealed record WindowStage(GameWindow Window, VirtualDisplay Display)
{
    public static void Run(Action<WindowStage> test) => Isolated.Run(Host, test);

    private static void Host(Action<WindowStage> test)
    {
        List<LogLine> lines = [];
        Log.Written += lines.Add;
        // A key that the tests press stays down for as long as a crowded machine keeps xdotool waiting, which must not
        // make the server repeat it.
        using var display = new VirtualDisplay("-ardelay", "30000");
        // The runtime keeps its own copy of the environment, which the window library doesn't read.
        setenv("DISPLAY", display.Name, 1);
        using var window = new GameWindow(640, 360, vsync: false);
        test(new WindowStage(window, display));
        Assert.DoesNotContain(lines, line => line.IsFault && !Playtest.RoutineLines.Include(line));
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string? value, int overwrite);
}
