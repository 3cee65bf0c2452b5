using System.Diagnostics;

namespace Backlot.Tests;

/// <summary>
/// A disk of its own of a few hundred kilobytes, to fill or to make read-only, mounted where only this test looks. It
/// needs root, as the machines that run the tests have; elsewhere there is none, and the test that wants it does nothing.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Null where the tests don't run as root.</summary>
    public static SmallDisk? Mount(int kilobytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return null;
        string path = Directory.CreateTempSubdirectory("backlot-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", path);
        return new SmallDisk(path);
    }

    /// <summary>Fills what is left but a few bytes with a file of its own, and answers how much it took.</summary>
    public long Fill(string name = "filler")
    {
        var filler = new FileStream(this[name], FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[512];
        long written = 0;
        try
        {
            while (true)
            {
                filler.Write(block);
                written += block.Length;
            }
        }
        catch (IOException)
        {
            // Full.
        }
        filler.Dispose();
        return written;
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        string said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {said}");
    }
}
