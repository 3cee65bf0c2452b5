namespace Backlot.Desktop;

/// <summary>
/// The track's templates that the last start made before its menu showed, listed in the data folder: the next start makes
/// them on spare cores while its window opens and its scene is built, so that loading finds them made.
/// </summary>
internal static class StartingResources
{
    private const string kFile = "startup.resources";
    private const string kTrackContent = "Core/";

    private static bool s_Loading;

    private static string FilePath => Path.Combine(Application.DataFolder, kFile);

    // The main thread keeps one core, and the game scene is built on another.
    private static int Cores => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    /// <summary>Starts making what the last start made, once the content is registered.</summary>
    public static void Prepare()
    {
        try
        {
            if (File.Exists(FilePath))
                _ = Resources.Prepare(File.ReadAllLines(FilePath), Cores);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            // The start makes them as it goes.
        }
    }

    /// <summary>Lists what this start made, once its loading is over.</summary>
    public static void KeepOnceLoaded() => GameWindow.FrameShown += Shown;

    private static void Shown()
    {
        s_Loading |= Application.IsLoading;
        if (!s_Loading || Application.IsLoading)
            return;
        GameWindow.FrameShown -= Shown;
        string lines = string.Join('\n', Resources.Made.Where(path => path.StartsWith(kTrackContent, StringComparison.Ordinal))
            .Distinct());
        Task.Run(() => SafeFile.TryWrite(FilePath, System.Text.Encoding.UTF8.GetBytes(lines)));
    }
}
