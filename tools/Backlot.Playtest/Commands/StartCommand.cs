using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>Times the real program, with its window, clock and server, from the start of its process to the main menu.</summary>
internal static class StartCommand
{
    public const string kUsage = """
        [--data-dir DIR] [--program FILE]
            times the second start in an empty folder, or the next start in DIR; the game hosted in this tool, or the
            program that players start (`./playtest.sh start` gives the one that `./play.sh` plays)
        """;

    /// <summary>Seconds since this process began.</summary>
    public static double Age => StartTimes.Age;

    public static Outcome Run(Arguments arguments)
    {
        var folder = arguments.Text("--data-dir");
        var program = arguments.Text("--program");
        if (arguments.Rest().Count > 0)
            throw new UsageException("That is no option.");
        if (program is not null && !File.Exists(program))
            throw new UsageException($"There is no program {program}.");
        if (program is null && folder is not null)
            return new Outcome(true, TimeHere(folder));
        return new Outcome(true, folder is null ? TimeSecondStart(program) : TimeApart(program, folder));
    }

    /// <param name="program">The game to start; without one, this tool hosts it.</param>
    public static StartTimes TimeSecondStart(string? program = null)
    {
        using var folder = new ScratchFolder();
        TimeApart(program, folder.Path);
        return TimeApart(program, folder.Path);
    }

    private static StartTimes TimeApart(string? program, string folder)
    {
        using var process = program is null ? OwnProcess.Start("start", "--data-dir", folder) : StartProgram(program, folder);
        var times = OwnProcess.Findings<StartTimes>(process.StandardOutput.ReadToEnd());
        process.WaitForExit();
        return process.ExitCode == 0 && times is not null ? times : throw new PlayException("The game did not start.");
    }

    private static Process StartProgram(string program, string folder)
    {
        var start = new ProcessStartInfo(program, ["--data-dir", folder, "--background"]) { RedirectStandardOutput = true };
        start.Environment[StartTimes.kAskedFor] = "1";
        return Process.Start(start) ?? throw new PlayException("Could not start the game.");
    }

    private static StartTimes TimeHere(string folder)
    {
        StartTimes? times = null;
        StartTimes.Watch(reached => times = reached);
        Desktop.Program.Main(["--data-dir", folder, "--background"]);
        return times ?? throw new PlayException("The main menu never showed.");
    }
}
