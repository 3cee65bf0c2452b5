using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Backlot.Playtest;

/// <summary>A backend node in a process of its own on loopback, and what it spends.</summary>
internal sealed class Node : IDisposable
{
    // The kernel counts a process's time in ticks of a hundredth of a second.
    private const double kTicksPerSecond = 100;
    private const string kSetsid = "/usr/bin/setsid";
    private const string kRefusals = "[Server] The writer was too busy";
    private static readonly string s_Program = Path.Combine(AppContext.BaseDirectory, "Backlot.Server.dll");
    private readonly Process m_Process;
    private (double Cpu, DateTime At) m_Mark;
    private volatile TaskCompletionSource<JsonMap?>? m_TimesAsked;

    /// <param name="sharedDatabase">The connection string of a database that other nodes share; none for a file of its own.</param>
    /// <param name="underLoad">Measures its times, and lets any number of players come from this one host.</param>
    public Node(string dataFolder, string? sharedDatabase = null, bool underLoad = true)
    {
        int port = FreePort(), channelPort = FreePort();
        Address = $"http://127.0.0.1:{port}";
        string[] command =
            ["dotnet", s_Program, "--urls", Address, "--data-dir", dataFolder, "--channel-port", $"{channelPort}",
            .. underLoad ? ["--times", "on", "--connections-per-address", $"{int.MaxValue}"] : Array.Empty<string>()];
        // In a session of its own, where the system has one, the server gets a share of the processors apart from the
        // players' simulation, as it would on a machine of its own; it keeps its process id.
        if (File.Exists(kSetsid))
            command = [kSetsid, .. command];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Through the environment, where no other user of the machine can read it.
        if (sharedDatabase is not null)
            start.Environment["BACKLOT_DATABASE"] = sharedDatabase;
        m_Process = Process.Start(start) ?? throw new PlayException("The server did not start.");
        m_Process.ErrorDataReceived += (_, line) =>
        {
            // A busy server's account of what it refused is what a load past its bounds must meet, and no fault.
            if (line.Data is { Length: > 0 } text)
                (text.StartsWith(kRefusals, StringComparison.Ordinal) ? Refusals : Complaints).Add(text);
        };
        m_Process.BeginErrorReadLine();
        string? ready = m_Process.StandardOutput.ReadLine();
        if (ready?.StartsWith("Listening", StringComparison.Ordinal) != true)
            throw new PlayException($"The server did not start: {string.Join('\n', Complaints)}");
        _ = Task.Run(ReadTimes);
    }

    public string Address { get; }

    /// <summary>What the server wrote on its error stream.</summary>
    public List<string> Complaints { get; } = [];

    /// <summary>The server's lines of how many batches it refused, being busy.</summary>
    public List<string> Refusals { get; } = [];

    /// <summary>Starts the measure of <see cref="Cores"/> and of the server's own times.</summary>
    public async Task Mark()
    {
        await Times();
        m_Mark = (CpuSeconds(), DateTime.UtcNow);
    }

    /// <summary>The server's own times since the last asked: by kind its count, p50, p99 and longest, and how busy its writer was.</summary>
    public async Task<JsonMap?> Times()
    {
        var answer = new TaskCompletionSource<JsonMap?>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_TimesAsked = answer;
        await m_Process.StandardInput.WriteLineAsync("times");
        await m_Process.StandardInput.FlushAsync();
        return await answer.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>The cores that the server kept busy on average since the mark.</summary>
    public double Cores => Math.Round((CpuSeconds() - m_Mark.Cpu) / (DateTime.UtcNow - m_Mark.At).TotalSeconds, 2);

    /// <summary>The most memory that the server held, in megabytes.</summary>
    public double PeakMegabytes => File.ReadLines($"/proc/{m_Process.Id}/status")
        .FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal)) is { } line
            ? Math.Round(Number(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024)
            : 0;

    public bool Alive => !m_Process.HasExited;

    /// <summary>Ends the node at once, as a crash would: SIGKILL, nothing written out, no goodbye.</summary>
    public void Kill()
    {
        m_Process.Kill();
        m_Process.WaitForExit();
    }

    public void Dispose()
    {
        if (!m_Process.HasExited)
        {
            m_Process.Kill();
            m_Process.WaitForExit();
        }
        m_Process.Dispose();
    }

    private async Task ReadTimes()
    {
        const string kPrefix = "Times ";
        while (await m_Process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(kPrefix, StringComparison.Ordinal))
                m_TimesAsked?.TrySetResult(Json.ParseMap(line[kPrefix.Length..]));
        }
        m_TimesAsked?.TrySetResult(null);
    }

    // The fields after the command's name, which may hold spaces, begin after its closing bracket.
    private double CpuSeconds()
    {
        string[] fields =
            File.ReadAllText($"/proc/{m_Process.Id}/stat").Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (Number(fields[11]) + Number(fields[12])) / kTicksPerSecond;
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
