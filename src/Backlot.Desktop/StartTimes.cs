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
/// <param name="RunSeconds">When asked to go on to a run: the age of the process when its first run began.</param>
public sealed record StartTimes(double LoadingPictureSeconds, double BootSeconds, long CompiledMethods = 0,
    double CompileSeconds = 0, int Steps = 0, int Drawn = 0, long PeakMb = 0, long MainCompiledMethods = 0,
    double MainCompileSeconds = 0, double RunSeconds = 0)
{
    /// <summary>
    /// The environment variable that has the game time its start, print it and quit: at the menu, or with
    /// <see cref="kThroughARun"/> once the run that the player starts from there has lasted a few seconds.
    /// </summary>
    public const string kAskedFor = "BACKLOT_START_TIMES";

    public const string kThroughARun = "run";

    private const double kPatienceSeconds = 120;
    private const double kRunningSeconds = 4;

    /// <summary>Seconds since this process began.</summary>
    public static double Age => Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 2);

    /// <summary>
    /// Watches the frames of the game about to be played, and quits it once the menu shows, or the run after it has lasted a
    /// few seconds, or patience runs out.
    /// </summary>
    /// <param name="reached">Called with the times, or with none when the menu or the run never showed.</param>
    public static void Watch(Action<StartTimes?> reached, bool throughARun = false)
    {
        double? picture = null, running = null;
        (int Steps, int Drawn) frames = default;
        StartTimes? atMenu = null;
        var waited = Stopwatch.StartNew();
        GameWindow.FrameShown += Shown;

        void Shown()
        {
            picture ??= Age;
            frames = (Time.FrameCount, frames.Drawn + 1);
            var state = Game.GameController.HasInstance ? Game.GameController.Instance.state : Game.GameController.State.Null;
            if (atMenu is null && state == Game.GameController.State.MainMenu)
            {
                atMenu = new StartTimes(picture.Value, Age, JitInfo.GetCompiledMethodCount(),
                    Math.Round(JitInfo.GetCompilationTime().TotalSeconds, 2), frames.Steps, frames.Drawn,
                    Process.GetCurrentProcess().PeakWorkingSet64 >> 20, JitInfo.GetCompiledMethodCount(currentThread: true),
                    Math.Round(JitInfo.GetCompilationTime(currentThread: true).TotalSeconds, 2));
            }
            if (atMenu is not null && state == Game.GameController.State.Endless)
                running ??= Age;
            bool done = atMenu is not null && (!throughARun || Age - running >= kRunningSeconds);
            if (!done && waited.Elapsed.TotalSeconds <= kPatienceSeconds)
                return;
            GameWindow.FrameShown -= Shown;
            reached(done ? atMenu! with { RunSeconds = running ?? 0 } : null);
            Application.Quit();
        }
    }

    /// <summary>Prints the times as the last line of the output, when the environment asks for them.</summary>
    internal static void PrintIfAskedFor()
    {
        var asked = Environment.GetEnvironmentVariable(kAskedFor);
        if (asked is "1" or kThroughARun)
            Watch(times => Console.WriteLine(JsonSerializer.Serialize(times, JsonSerializerOptions.Web)), asked == kThroughARun);
    }
}
