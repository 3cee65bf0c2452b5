using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// A PostgreSQL cluster of the load's own on loopback, made from the machine's install in a temporary folder and stopped
/// at the end; never the system's own. The repository's script does the work, as for the tests.
/// </summary>
internal sealed class PrivatePostgres : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("backlot-postgres-").FullName;

    public PrivatePostgres()
    {
        var (status, output, errors) = Script("start");
        if (status != 0)
            throw new PlayException($"PostgreSQL did not start: {errors}");
        ConnectionString = output.Trim();
    }

    /// <summary>Holds the cluster's password: it goes to the nodes' environment, and is never shown.</summary>
    public string ConnectionString { get; }

    public void Dispose()
    {
        Script("stop");
        Directory.Delete(m_Folder, recursive: true);
    }

    private (int Status, string Output, string Errors) Script(string verb)
    {
        using var process = Process.Start(new ProcessStartInfo("bash", [ScriptPath(), verb, m_Folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new PlayException("bash did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }

    // The tool runs from the build's folder inside the repository.
    private static string ScriptPath()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string script = Path.Combine(folder.FullName, "scripts", "postgres.sh");
            if (File.Exists(script))
                return script;
        }
        throw new PlayException("scripts/postgres.sh is not above the tool's folder.");
    }
}
