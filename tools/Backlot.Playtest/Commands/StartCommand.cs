using System.Diagnostics;
using System.Runtime;

namespace Backlot.Playtest;

/// <summary>Times the real program, with its window, clock and server, from the start of its process to the main menu.</summary>
internal static class StartCommand
{
    public const string kUsage = "[--data-dir DIR]   without a folder, times the second start in an empty one";

    private const double kPatienceSeconds = 120;

    /// <summary>Seconds since this process began.</summary>
    public static double Age => Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2);

    public static Outcome Run(Arguments arguments)
    {
        var folder = arguments.Text("--data-dir");
        if (arguments.Rest().Count > 0)
            throw new UsageException("That is no option.");
        return new Outcome(true, folder is null ? TimeSecondStart() : TimeHere(folder));
    }

    public static Timing TimeSecondStart()
    {
        using var folder = new ScratchFolder();
        TimeApart(folder.Path);
        return TimeApart(folder.Path);
    }

    private static Timing TimeApart(string folder)
    {
        using var process = OwnProcess.Start("start", "--data-dir", folder);
        var timing = OwnProcess.Findings<Timing>(process.StandardOutput.ReadToEnd());
        process.WaitForExit();
        return process.ExitCode == 0 && timing is not null ? timing : throw new PlayException("The game did not start.");
    }

    private static Timing TimeHere(string folder)
    {
        double? picture = null, menu = null;
        (long Methods, double Seconds) compiled = default;
        (int Steps, int Drawn) frames = default;
        var waited = Stopwatch.StartNew();
        GameWindow.FrameShown += () =>
        {
            picture ??= Age;
            if (menu is null)
                frames = (Time.FrameCount, frames.Drawn + 1);
            if (GameController.HasInstance && GameController.Instance.state == GameController.State.MainMenu)
            {
                menu ??= Age;
                compiled = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime().TotalSeconds);
            }
            if (menu is not null || waited.Elapsed.TotalSeconds > kPatienceSeconds)
                Application.Quit();
        };
        Desktop.Program.Main(["--data-dir", folder, "--background"]);
        return new Timing(picture ?? 0, menu ?? throw new PlayException("The main menu never showed."),
            compiled.Methods, Math.Round(compiled.Seconds, 2), frames.Steps, frames.Drawn);
    }

    /// <param name="CompiledMethods">Compiled at run time before the menu, for want of machine code made beforehand.</param>
    /// <param name="Steps">Frames that ran before the menu showed, of which so many were drawn.</param>
    internal sealed record Timing(double LoadingPictureSeconds, double BootSeconds, long CompiledMethods = 0,
        double CompileSeconds = 0, int Steps = 0, int Drawn = 0);
}
