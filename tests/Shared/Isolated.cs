using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Backlot.Tests;

/// <summary>
/// Runs a test's body in a process of its own, so that the engine's and the game's static state start fresh and tests
/// run side by side. The body may capture plain values, such as a theory's arguments; they travel as JSON.
/// </summary>
internal static class Isolated
{
    private const BindingFlags kFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const string kResultMark = "isolated-result:";
    private static readonly TimeSpan kPatience = TimeSpan.FromMinutes(5);
    private static readonly JsonSerializerOptions kJson = new() { IncludeFields = true };

    public static void Run(Action body) => Launch(body, null);

    /// <summary>Brings the body's result back, to compare what two processes make of the same input.</summary>
    public static T Run<T>(Func<T> body) => JsonSerializer.Deserialize<T>(Launch(body, null), kJson)!;

    /// <summary>In the new process, calls the static method <paramref name="host"/>, which sets up and calls the body.</summary>
    public static void Run<TSubject>(Action<Action<TSubject>> host, Action<TSubject> body) => Launch(body, host.Method);

    private static string Launch(Delegate body, MethodInfo? host)
    {
        var call = new Call(body.Method.MetadataToken, host?.MetadataToken, Pack(body.Target));
        var start = new ProcessStartInfo("dotnet", ["exec", typeof(Isolated).Assembly.Location, JsonSerializer.Serialize(call)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = ReadAll(process.StandardOutput);
        var failure = ReadAll(process.StandardError);
        bool ended = process.WaitForExit(kPatience);
        if (!ended)
            process.Kill(entireProcessTree: true);

        string[] lines = output.Result.Split('\n');
        string? result = lines.LastOrDefault(line => line.StartsWith(kResultMark, StringComparison.Ordinal));
        if (!ended || result is null)
            Assert.Fail($"{(ended ? failure.Result : "The test never ended.")}\n{string.Join('\n', lines.TakeLast(40))}");
        return result[kResultMark.Length..];
    }

    // On a thread of its own: the pool's threads may all be waiting for other tests' processes.
    private static Task<string> ReadAll(StreamReader reader) =>
        Task.Factory.StartNew(reader.ReadToEnd, TaskCreationOptions.LongRunning);

    private static int Main(string[] args)
    {
        var call = JsonSerializer.Deserialize<Call>(args[0])!;
        var module = typeof(Isolated).Module;
        var method = (MethodInfo)module.ResolveMethod(call.Body)!;
        object? target = method.IsStatic ? null : Unpack(method.DeclaringType!, call.Captured);
        object?[] arguments = [];
        if (call.Host is { } hostToken)
        {
            var host = (MethodInfo)module.ResolveMethod(hostToken)!;
            arguments = [method.CreateDelegate(host.GetParameters()[0].ParameterType, target)];
            (method, target) = (host, null);
        }

        try
        {
            object? result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            Console.WriteLine($"\n{kResultMark}{JsonSerializer.Serialize(result, kJson)}");
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(exception);
        }

        // Ends threads that the body left running.
        Environment.Exit(0);
        return 0;
    }

    private static Dictionary<string, string> Pack(object? closure) =>
        (closure?.GetType().GetFields(kFields) ?? [])
        .Where(field => !typeof(Delegate).IsAssignableFrom(field.FieldType))
        .ToDictionary(field => field.Name, field => JsonSerializer.Serialize(field.GetValue(closure), field.FieldType, kJson));

    private static object Unpack(Type closureType, Dictionary<string, string> captured)
    {
        object closure = Activator.CreateInstance(closureType, nonPublic: true)!;
        foreach (var (name, json) in captured)
        {
            var field = closureType.GetField(name, kFields)!;
            field.SetValue(closure, JsonSerializer.Deserialize(json, field.FieldType, kJson));
        }

        return closure;
    }

    private sealed record Call(int Body, int? Host, Dictionary<string, string> Captured);
}
