using System.Diagnostics;
using System.Text.Json;

namespace Backlot.Playtest;

/// <summary>Runs one of the tool's commands apart, since a process can boot the game only once.</summary>
internal static class OwnProcess
{
    public static Process Start(params string[] words) => Start(false, words);

    /// <param name="keepErrors">Reads what the command says on its error stream, which must then be read to its end.</param>
    public static Process Start(bool keepErrors, params string[] words) => Process.Start(
        new ProcessStartInfo(Host, [.. HostWords, .. words])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = keepErrors,
        })
        ?? throw new PlayException("Could not start another process.");

    // Compiled ahead of time into a program of its own, as the game is for players, the tool starts itself as it is.
    private static bool IsOwnProgram => Path.GetFileName(Environment.ProcessPath) is "Backlot.Playtest" or "Backlot.Playtest.exe";

    private static string Host => IsOwnProgram ? Environment.ProcessPath! : "dotnet";

    private static string[] HostWords => IsOwnProgram ? [] : [typeof(Program).Assembly.Location];

    /// <summary>Reads the last line of a command's output. None when the command never got there.</summary>
    public static T? Findings<T>(string output) where T : class =>
        output.TrimEnd()
            .Split('\n')[^1] is ['{', .., '}'] last ? JsonSerializer.Deserialize<T>(last, JsonSerializerOptions.Web) : null;
}
