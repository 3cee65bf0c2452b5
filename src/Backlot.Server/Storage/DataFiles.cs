namespace Backlot.Server;

/// <summary>The data folder's files are the user's own: nobody else on the machine may read them.</summary>
internal static class DataFiles
{
    private const UnixFileMode kOwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, and closes it and whatever it already holds to others.</summary>
    public static void PrepareFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        if (OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(folder, kOwnerOnly | UnixFileMode.UserExecute);
        foreach (string file in Directory.GetFiles(folder))
        {
            try
            {
                // A link's mode is its target's, which may lie outside the folder: it is left alone.
                if (new FileInfo(file).LinkTarget is null)
                    File.SetUnixFileMode(file, kOwnerOnly);
            }
            catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                // A journal that SQLite took away since the folder was listed.
            }
        }
    }

    /// <summary>Makes an empty file that only its owner may read, unless it is there already. SQLite gives its own
    /// journals the mode of the database.</summary>
    public static void Create(string path)
    {
        if (File.Exists(path))
            return;
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = kOwnerOnly;
        try
        {
            using var _ = new FileStream(path, options);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Made meanwhile.
        }
    }

    /// <summary>Writes a whole file that only its owner may read.</summary>
    public static void Write(string path, string text)
    {
        Create(path);
        File.WriteAllText(path, text);
    }
}
