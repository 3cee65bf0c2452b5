/*
 * Starts an Xvfb server, then runs the game and helper tools against it through Launch, which sets
 * DISPLAY and redirects their output. What Play and Start launch is kept for Dispose to kill; the
 * static StartGame leaves its process to the caller. Waits poll under one shared time limit.
 */
using System.Diagnostics;

namespace Backlot.Desktop.Tests;

/// <summary>An X server of its own, with the means to start the game on it, press keys and look at the screen.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int kWidth = 1280, kHeight = 720;

    private static readonly TimeSpan kPatience = TimeSpan.FromMinutes(2);

    private readonly TempFolder m_Folder = new();
    private readonly List<Process> m_Started = [];

    /// <summary>
    /// Name is still null while this Start call runs, so the server itself gets no DISPLAY.
    /// ReadLine blocks until Xvfb writes the number it picked to descriptor 1: "99" makes the name
    /// ":99".
    /// </summary>
    public VirtualDisplay(params string[] serverOptions) => Name = ":" + Start("Xvfb",
        ["-displayfd", "1", "-screen", "0", $"{kWidth}x{kHeight}x24", "-noreset", "-fbdir", m_Folder.Path,
            .. serverOptions]).StandardOutput.ReadLine();

    public string? Name { get; }

    /// <summary>Set for each game started on this display after it is changed.</summary>
    public Dictionary<string, string?> GameEnvironment { get; } = [];

    public static Process StartGame(string? display, params string[] options) => StartGame(display, [], options);

    public static void WaitUntil(Func<bool> condition, string what)
    {
        // The condition is tested before the limit, so one that already holds passes at once. The
        // limit is checked only between calls, so a condition that blocks isn't cut short.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
            Assert.True(watch.Elapsed < kPatience, $"Waited in vain for {what}.");
    }

    /// <summary>The exit code, and what went to the error stream.</summary>
    public static (int Code, string[] Lines) EndOf(Process process)
    {
        // ExitCode throws while the process still runs, so the wait comes first.
        WaitUntil(() => process.HasExited, "the program to end");
        return (process.ExitCode, process.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public Process Play(params string[] options) => Keep(StartGame(Name, GameEnvironment, options));

    public Process Start(string program, params string[] arguments) => Keep(Launch(Name, program, arguments));

    /// <summary>Runs xdotool, such as "key Left" or "mousemove 10 20 click 1".</summary>
    public void Do(string actions) => Assert.Equal(0, EndOf(Start("xdotool", actions.Split(' '))).Code);

    /// <summary>The game's window, once it shows.</summary>
    public long AwaitWindow()
    {
        var search = Start("xdotool", "search", "--sync", "--onlyvisible", "--name", "Backlot");
        // With --sync, xdotool itself blocks until a visible window matches; waiting for its exit
        // puts the time limit on that.
        WaitUntil(() => search.HasExited, "the window");
        return long.Parse(search.StandardOutput.ReadLine() ?? "", CultureInfo.InvariantCulture);
    }

    /// <summary>The screen's pixels as 0xRRGGBB, top row first.</summary>
    public int[] Pixels()
    {
        byte[] dump = File.ReadAllBytes(Path.Combine(m_Folder.Path, "Xvfb_screen0"));
        // Counts back from the end of the dump, which skips the header whatever its length: pixel
        // 0 starts 921,600 * 4 = 3,686,400 bytes before the end, the last one 4 bytes before. The
        // mask drops the unused top byte.
        return [.. Enumerable.Range(0, kWidth * kHeight)
            .Select(i => BitConverter.ToInt32(dump, dump.Length - (kWidth * kHeight - i) * 4) & 0xFFFFFF)];
    }

    public void Dispose()
    {
        // Newest first, so the server, started first, outlives its clients. Each exit is awaited
        // before the folder that holds the screen's file goes.
        foreach (var process in Enumerable.Reverse(m_Started))
        {
            process.Kill();
            process.WaitForExit();
        }
        m_Folder.Dispose();
    }

    private static Process StartGame(string? display, Dictionary<string, string?> environment, string[] options) =>
        Launch(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, "Backlot.Desktop.dll"), .. options], environment);

    private static Process Launch(
        string? display, string program, string[] arguments, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        };
        // Applied last, so these values win over the ones above, and a null removes the variable.
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} didn't start.");
    }

    private Process Keep(Process process)
    {
        m_Started.Add(process);
        return process;
    }
}
