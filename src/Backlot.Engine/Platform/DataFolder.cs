namespace Backlot.Engine;

/// <summary>The folder that holds one player's saves, owned by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const string kPreferences = "preferences.json";
    private const string kLog = "game.log";

    // What the game keeps at the top of the folder; the server keeps its own, in a folder of its own.
    private static readonly string[] s_OwnFiles =
    [
        "lock", kPreferences, kPreferences + ".bak", kLog, kLog + ".old",
        "analytics.jsonl", "analytics.jsonl.old", "notifications.jsonl",
    ];

    private readonly FileStream? m_Lock;

    private DataFolder(FileStream? folderLock) => m_Lock = folderLock;

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "BacklotGoalDeluxe");

    /// <summary>
    /// Takes the folder, and loads the preferences from it and starts the log file in it. Null when another game has it.
    /// A folder that can't be written is logged, and play goes on without saving.
    /// </summary>
    public static DataFolder? Open(string path)
    {
        path = Path.GetFullPath(path);
        FileStream? folderLock = null;
        try
        {
            PrivateFiles.CreateFolder(path, DefaultPath);
            folderLock = new FileStream(Path.Combine(path, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            PrivateFiles.Tighten(path, s_OwnFiles);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            return null;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Log.Warning($"[Data] Can't write to {path}: {exception.Message}");
        }

        Application.DataFolder = path;
        Log.OpenFile(Path.Combine(path, kLog));
        Preferences.Open(Path.Combine(path, kPreferences));
        return new DataFolder(folderLock);
    }

    public void Dispose()
    {
        Log.CloseFile();
        m_Lock?.Dispose();
    }

    // The system's own code for a held lock: Windows', Linux's and macOS's.
    private static bool IsSharingViolation(IOException exception) => exception.HResult is unchecked((int)0x80070020) or 11 or 35;
}
