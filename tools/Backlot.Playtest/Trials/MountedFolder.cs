using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// A copy of a folder on a disk of its own: one just big enough and then filled, or the copy itself made read-only.
/// Root only, as the machines that run the trials are; the mount goes with it.
/// </summary>
internal sealed class MountedFolder : IDisposable
{
    private readonly ScratchFolder m_Scratch = new();
    private readonly bool m_Mounted;

    private MountedFolder(string original, Trouble trouble)
    {
        try
        {
            if (trouble == Trouble.FullDisk)
            {
                long kilobytes = ScratchFolder.FilesIn(original).Sum(file => new FileInfo(System.IO.Path.Combine(original, file)).Length) / 1024;
                Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes + 1024}k,mode=0700", "tmpfs", Path);
                m_Mounted = true;
                ScratchFolder.Copy(original, Path);
                Fill(Path, "filler");
            }
            else
            {
                ScratchFolder.Copy(original, Path);
                Run("mount", "--bind", Path, Path);
                m_Mounted = true;
                Run("mount", "-o", "remount,bind,ro", Path);
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Path => m_Scratch.Path;

    /// <summary>Null where the trial doesn't run as root.</summary>
    public static MountedFolder? Of(string original, Trouble trouble) =>
        OperatingSystem.IsLinux() && Environment.UserName == "root" ? new MountedFolder(original, trouble) : null;

    public void Dispose()
    {
        if (m_Mounted)
            Run("umount", "-l", Path);
        m_Scratch.Dispose();
    }

    /// <summary>Takes up what room is left on the folder's disk with a file of that name.</summary>
    public static void Fill(string folder, string name)
    {
        using var filler = new FileStream(System.IO.Path.Combine(folder, name), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        byte[] block = new byte[512];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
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
