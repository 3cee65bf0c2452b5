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
            File.SetUnixFileMode(file, kOwnerOnly);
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
