/*
 * Main looks up the first word in the table of commands, hands the remaining words to that
 * command, and prints the findings it returns as JSON. The exit code tells a caller the result: 0
 * for passed, 1 for a failed outcome or a PlayException, and the usage code for words that can't
 * be understood. Usage help goes to the error stream, which keeps it apart from the findings.
 */
using System.Text.Json;

namespace Backlot.Playtest;

/// <summary>Runs one command, and prints its findings as one JSON object on the last line.</summary>
internal static class Program
{
    private static readonly Command[] s_Commands =
    [
        new("check", "", CheckCommand.Run),
        new("screens", ScreensCommand.kUsage, ScreensCommand.Run),
        new("script", ScriptCommand.kUsage, ScriptCommand.Run),
        new("run", RunCommand.kUsage, RunCommand.Run),
        new("guides", GuidesCommand.kUsage, GuidesCommand.Run),
        new("start", StartCommand.kUsage, StartCommand.Run),
        new("rest", RestCommand.kUsage, RestCommand.Run),
        new("monkey", MonkeyCommand.kUsage, MonkeyCommand.Run),
        new("kill", KillCommand.kUsage, KillCommand.Run),
        new("damage", DamageCommand.kUsage, DamageCommand.Run),
        new("hostile", HostileCommand.kUsage, HostileCommand.Run),
        new("model", ModelCommand.kUsage, ModelCommand.Run),
        new("catalogue", "", CatalogueCommand.Run),
        new("lock", LockCommand.kUsage, LockCommand.Run),
        new("load", LoadCommand.kUsage, LoadCommand.Run),
        new("opponents", OpponentsCommand.kUsage, OpponentsCommand.Run),
        new("record", RecordCommand.kUsage, RecordCommand.Run),
        new(Sitting.kCommand, "JSON (what monkey, kill, damage and hostile run for each start of the game)", Sitting.RunHere),
    ];

    private static int Main(string[] words)
    {
        // The name must match exactly. With no words at all the lookup is for null, which matches
        // nothing and so lists the commands.
        if (Array.Find(s_Commands, known => known.Name == words.FirstOrDefault()) is not { } command)
        {
            var lines = s_Commands.Select(known => $"  {known.Name} {known.Usage}".TrimEnd());
            Console.Error.WriteLine($"Commands:\n{string.Join('\n', lines)}");
            // Only --help on its own counts as success.
            return words is ["--help"] ? 0 : UsageException.kExitCode;
        }
        try
        {
            var outcome = command.Run(new Arguments(words[1..]));
            Console.WriteLine(JsonSerializer.Serialize(outcome.Findings, JsonSerializerOptions.Web));
            // The findings are already printed by now, so a failed outcome still shows them.
            return outcome.Passed ? 0 : 1;
        }
        catch (PlayException failure)
        {
            // The message goes first, so that the last line is JSON here too.
            Console.WriteLine($"{failure.Message}\n{{\"errors\":1}}");
            return 1;
        }
        catch (UsageException wrong)
        {
            Console.Error.WriteLine($"{wrong.Message} Usage: {command.Name} {command.Usage}");
            return UsageException.kExitCode;
        }
    }

    private sealed record Command(string Name, string Usage, Func<Arguments, Outcome> Run);
}
