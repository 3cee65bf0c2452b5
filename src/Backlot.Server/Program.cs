/*
 * Runs the backend as a process of its own until it is interrupted or terminated. Main turns the
 * arguments into options, checks the certificate and raises the thread pool's minimum before it
 * starts the server, so bad options end the process before a port is taken. It then waits for the
 * server to be ready, prints its address and sleeps until a signal comes. The exit code is 0 after
 * help or a stop by signal, 2 for options or a certificate that are refused, and 1 for an
 * exception after that.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;

namespace Backlot.Server;

/// <summary>Runs the backend alone, for several games to share.</summary>
internal static class Program
{
    private const string kUsage = "Options: --urls http[s]://HOST:PORT[;...]  --data-dir DIR  --channel-port PORT"
        + "  --connections-per-address N (256 by default)"
        + "  --certificate CERT.pem --certificate-key KEY.pem (for https)"
        + "  --times on (a line \"times\" on the input is answered with the server's own times since the last)"
        + "  --authoring on (answers the authoring tools' questions)\n"
        + $"Nodes that share a PostgreSQL database find its connection string in the environment variable {kSharedDatabase}.";

    private const string kSharedDatabase = "BACKLOT_DATABASE";

    /// <summary>
    /// Threads that the pool makes at once when asked. A request waits on its thread while the database answers it, which on
    /// PostgreSQL is a trip to another process: beyond the processors' count the pool would add a thread or two a second
    /// while requests queue behind the waiting ones.
    /// </summary>
    private const int kThreadsAtOnce = 256;

    private static async Task<int> Main(string[] args)
    {
        // Matches only as the sole argument; "--help --times" is read as a name and its value, and
        // refused.
        if (args is ["--help"])
        {
            Console.WriteLine(kUsage);
            return 0;
        }

        ServerOptions? options;
        try
        {
            options = ParseOptions(args);
        }
        catch (Exception exception) when (exception is IOException or System.Security.Cryptography.CryptographicException)
        {
            Console.Error.WriteLine($"The certificate could not be read: {exception.Message}");
            return 2;
        }

        if (options is null)
        {
            Console.Error.WriteLine("Bad option. " + kUsage);
            return 2;
        }
        // Listening with it would fail every handshake, each client's in silence.
        if (options.Certificate is { } certificate && Certificates.Refusal(certificate, DateTimeOffset.UtcNow) is { } why)
        {
            Console.Error.WriteLine($"The certificate can't be used: {why}");
            return 2;
        }

        ThreadPool.GetMinThreads(out int workers, out int completions);
        // Only ever raises the minimum: 16 becomes 256, while 300 stays. The completion threads
        // keep the count that was just read.
        ThreadPool.SetMinThreads(Math.Max(workers, kThreadsAtOnce), completions);
        try
        {
            // Disposed on the way out of the block, so after a signal the server closes before the
            // process ends.
            await using var server = LocalServer.Start(options);
            await server.Ready;
            Console.WriteLine($"Listening on {server.Address}");
            // Reading the input blocks, so it has a thread apart and is not awaited: an input that
            // stays open doesn't delay the stop.
            if (options.Times is { } times)
                _ = Task.Run(() => AnswerTimes(times));
            await UntilStopped();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"The server could not start: {exception.Message}");
            return 1;
        }
    }

    private static ServerOptions? ParseOptions(string[] args)
    {
        string home =
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        string? certificate = null, key = null;
        // These hold where no argument says otherwise: plain HTTP, reachable from this machine
        // only. An environment variable that is set but empty counts as no shared database.
        ServerOptions? options = new()
        {
            DataFolder = Path.Combine(home, "BacklotServer"),
            Urls = [new Uri("http://127.0.0.1:5000")],
            Log = Console.Error.WriteLine,
            BoardLag = TimeSpan.FromSeconds(5),
            ServesOthers = true,
            ServesAuthoring = false,
            SharedDatabase = Environment.GetEnvironmentVariable(kSharedDatabase) is { Length: > 0 } shared ? shared : null,
        };
        // A name without a value is left as a chunk of one, which no pattern matches: "--times on
        // --authoring" is refused for its last word.
        foreach (string[] pair in args.Chunk(2))
        {
            // Once null, the options stay null, since each accepting case needs known ones; one
            // bad pair therefore refuses the whole line. Of an option given twice, the last
            // counts.
            options = (options, pair) switch
            {
                ({ } known, ["--data-dir", var folder]) => known with { DataFolder = folder },
                ({ } known, ["--urls", var list]) when ParseUrls(list) is { } urls => known with { Urls = urls },
                ({ } known, ["--channel-port", var text]) when ushort.TryParse(text, out ushort port) =>
                    known with { ChannelPort = port },
                ({ } known, ["--connections-per-address", var text]) when int.TryParse(text, out int most) && most > 0 =>
                    known with { ConnectionsPerAddress = most },
                ({ } known, ["--times", "on"]) => known with { Times = new ServerTimes() },
                ({ } known, ["--authoring", "on"]) => known with { ServesAuthoring = true },
                ({ } known, ["--certificate", var file]) => Keep(known, certificate = file),
                ({ } known, ["--certificate-key", var file]) => Keep(known, key = file),
                _ => null,
            };
        }

        bool secure = options?.Urls.Any(url => url.Scheme == Uri.UriSchemeHttps) == true;
        if (options is null || secure != (certificate is not null) || (certificate is null) != (key is null)
            || options.Urls.Any(url => url.Scheme != options.Urls[0].Scheme))
            return null;
        // A file that can't be read throws here, which Main reports apart from a bad option.
        return certificate is null ? options : options with { Certificate = X509Certificate2.CreateFromPemFile(certificate, key) };
    }

    /// <summary>
    /// Lets a case of the switch store a file name: the assignment runs as the argument is
    /// evaluated, and the options pass through unchanged. The certificate has to wait until both
    /// names are known, in whichever order they come.
    /// </summary>
    private static ServerOptions Keep(ServerOptions options, string _) => options;

    private static Uri[]? ParseUrls(string list)
    {
        string[] texts = list.Replace("://*", "://0.0.0.0", StringComparison.Ordinal).Split(';');
        bool valid = texts.All(text => Uri.TryCreate(text, UriKind.Absolute, out var url)
            && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps));
        return valid ? [.. texts.Select(text => new Uri(text))] : null;
    }

    // For a load that runs the server: each line "times" gets one line of what was measured since the last.
    private static void AnswerTimes(ServerTimes times)
    {
        // Ends when the input does; lines other than "times" are passed over.
        while (Console.ReadLine() is { } line)
        {
            if (line.Trim() == "times")
                Console.WriteLine($"Times {times.Take()}");
        }
    }

    private static async Task UntilStopped()
    {
        // Continuations run elsewhere, so that the shutdown doesn't run inside the signal's
        // handler.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process before the server is
            // disposed.
            signal.Cancel = true;
            stopped.TrySetResult();
        }

        // Both registrations must last as long as the wait, and are undone once it is over.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await stopped.Task;
    }
}
