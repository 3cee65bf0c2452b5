using System.Text;

namespace Backlot.Engine;

/// <summary>What the game keeps is the user's own: where the system has modes, nobody else may read or write it.</summary>
public static class PrivateFiles
{
    private const UnixFileMode kFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode kFolder = kFile | UnixFileMode.UserExecute;
    private const UnixFileMode kOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private static bool HasModes => !OperatingSystem.IsWindows();

    /// <summary>
    /// A folder that it makes is the user's alone; one that is there already is left as it is, unless it is the game's own
    /// <paramref name="ownFolder"/>, which an older game made readable.
    /// </summary>
    public static void CreateFolder(string path, string? ownFolder = null)
    {
        if (!HasModes)
            Directory.CreateDirectory(path);
        else if (!Directory.Exists(path))
            Directory.CreateDirectory(path, kFolder);
        else if (ownFolder is not null && Path.GetFullPath(ownFolder) == path && (File.GetUnixFileMode(path) & kOthers) != 0)
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~kOthers);
    }

    /// <summary>Takes from others what an older game let them do with these files of the folder.</summary>
    public static void Tighten(string folder, IEnumerable<string> names)
    {
        if (!HasModes)
            return;

        foreach (string name in names)
        {
            var file = new FileInfo(Path.Combine(folder, name));
            try
            {
                if (file is { Exists: true, LinkTarget: null } && (file.UnixFileMode & kOthers) != 0)
                    file.UnixFileMode &= ~kOthers;
            }
            catch (Exception exception) when (SafeFile.IsDiskFault(exception))
            {
                // Another user's file: the game can't change it, and reads it as before.
            }
        }
    }

    /// <summary>Opens a file for writing; one that it makes is the user's alone.</summary>
    public static FileStream Open(string path, FileMode mode, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = bufferSize };
        if (HasModes && mode != FileMode.Open)
            options.UnixCreateMode = kFile;
        return new FileStream(path, options);
    }

    /// <summary>Adds the text whole or not at all: what a full disk took part of is taken back, so no torn line is left.</summary>
    public static void AppendAllText(string path, string text)
    {
        using var file = Open(path, FileMode.OpenOrCreate, FileShare.Read, bufferSize: 0);
        long end = file.Seek(0, SeekOrigin.End);
        try
        {
            file.Write(Encoding.UTF8.GetBytes(text));
        }
        catch (IOException)
        {
            file.SetLength(end);
            throw;
        }
    }
}
