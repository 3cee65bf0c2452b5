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

    /// <summary>Answers whether anything, a link that leads nowhere included, has this name.</summary>
    public static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <exception cref="InTheWayException">A link that leads nowhere, or round in a loop, has the file's name.</exception>
    public static void MustBeReachable(string path)
    {
        if (LeadsNowhere(path))
            throw new InTheWayException(path, "A link that leads nowhere");
    }

    private static bool LeadsNowhere(string path)
    {
        if (new FileInfo(path).LinkTarget is null)
            return false;
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is not { Exists: true };
        }
        catch (IOException)
        {
            // Round in a loop.
            return true;
        }
    }

    /// <exception cref="InTheWayException">A folder, or a link that leads nowhere, has the name of the server's file.</exception>
    public static void MustBeFree(string path)
    {
        if (Directory.Exists(path))
            throw new InTheWayException(path, "A folder");
        MustBeReachable(path);
    }

    /// <summary>
    /// Moves a file of the server's own making that is damaged, or whatever stands in its place, to the first free name of a
    /// damaged copy, where it can still be looked into, and answers that name.
    /// </summary>
    public static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged{number}").First(name => !IsTaken(name));
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return Path.GetFileName(aside);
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
