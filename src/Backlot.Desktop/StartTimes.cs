using System.Diagnostics;
using System.Runtime;
using System.Text.Json;

namespace Backlot.Desktop;

/// <summary>
/// How long this process took from its start to the loading picture and to the main menu. The playtest tool reads it,
/// from its own process or, with <see cref="kAskedFor"/> set, from the last line that the game prints before it quits.
/// </summary>
/// <param name="CompiledMethods">Compiled at run time before the menu, for want of machine code made beforehand.</param>
/// <param name="Steps">Frames that ran before the menu showed, of which so many were drawn.</param>
/// <param name="MainCompileSeconds">The share of the compile time that held up the main thread; the rest ran beside it.</param>
/// <param name="PeakMb">The most memory that the process had held by then.</param>
public sealed record StartTimes(double LoadingPictureSeconds, double BootSeconds, long CompiledMethods = 0,
    double CompileSeconds = 0, int Steps = 0, int Drawn = 0, long PeakMb = 0, long MainCompiledMethods = 0,
    double MainCompileSeconds = 0)
{
    /// <summary>The environment variable that has the game time its start, print it and quit at the menu.</summary>
    public const string kAskedFor = "BACKLOT_START_TIMES";

    private const double kPatienceSeconds = 120;

    /// <summary>Seconds since this process began.</summary>
    public static double Age => Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2);

    /// <summary>Watches the frames of the game about to be played, and quits it once the menu shows or patience runs out.</summary>
    /// <param name="reached">Called with the times, or with none when the menu never showed.</param>
    public static void Watch(Action<StartTimes?> reached)
    {
        double? picture = null;
        (int Steps, int Drawn) frames = default;
        var waited = Stopwatch.StartNew();
        GameWindow.FrameShown += Shown;

        void Shown()
        {
            picture ??= Age;
            frames = (Time.FrameCount, frames.Drawn + 1);
            bool atMenu = Game.GameController.HasInstance
                && Game.GameController.Instance.state == Game.GameController.State.MainMenu;
            if (!atMenu && waited.Elapsed.TotalSeconds <= kPatienceSeconds)
                return;
            GameWindow.FrameShown -= Shown;
            reached(atMenu
                ? new StartTimes(picture.Value, Age, JitInfo.GetCompiledMethodCount(),
                    Math.Round(JitInfo.GetCompilationTime().TotalSeconds, 2), frames.Steps, frames.Drawn,
                    Process.GetCurrentProcess().PeakWorkingSet64 >> 20, JitInfo.GetCompiledMethodCount(currentThread: true),
                    Math.Round(JitInfo.GetCompilationTime(currentThread: true).TotalSeconds, 2))
                : null);
            Application.Quit();
        }
    }

    /// <summary>Prints the times as the last line of the output, when the environment asks for them.</summary>
    internal static void PrintIfAskedFor()
    {
        if (Environment.GetEnvironmentVariable(kAskedFor) is "1")
            Watch(times => Console.WriteLine(JsonSerializer.Serialize(times, JsonSerializerOptions.Web)));
    }
}
