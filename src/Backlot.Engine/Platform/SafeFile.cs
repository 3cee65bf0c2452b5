namespace Backlot.Engine;

/// <summary>Writes files so that a kill at any moment leaves the old content or the new, never a part.</summary>
public static class SafeFile
{
    /// <summary>Whether this is a full, missing or read-only disk, as opposed to a fault in the program.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Replaces the file, moving what it held to <paramref name="backupPath"/> if given. A failure is logged.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        string draft = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = PrivateFiles.Open(draft, FileMode.Create))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(path))
                File.Move(path, backupPath, overwrite: true);
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            Log.Warning($"[Data] Can't save {Path.GetFileName(path)}: {exception.Message}");
            return false;
        }
    }
}
