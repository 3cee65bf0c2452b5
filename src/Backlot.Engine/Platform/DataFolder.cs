using System.Text.Json;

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
            folderLock = TakeLock(Path.Combine(path, "lock"));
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

    /// <summary>
    /// A text that the save in the folder holds, read as it stands on disk, without taking the folder or mending anything:
    /// for a second start while another game holds it. None where there is no such text or no readable save.
    /// </summary>
    public static string? PeekText(string path, string key)
    {
        try
        {
            using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Path.GetFullPath(path), kPreferences)));
            return save.RootElement is { ValueKind: JsonValueKind.Object } root && root.TryGetProperty("texts", out var texts)
                && texts.ValueKind == JsonValueKind.Object && texts.TryGetProperty(key, out var text)
                && text.ValueKind == JsonValueKind.String ? text.GetString() : null;
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFault(exception))
        {
            return null;
        }
    }

    public void Dispose()
    {
        Log.CloseFile();
        m_Lock?.Dispose();
    }

    /// <summary>
    /// Holds the lock file. A folder or a link in its place would let a second game in beside the first: it is moved
    /// aside, and a plain file made where it stood.
    /// </summary>
    private static FileStream TakeLock(string path)
    {
        var found = new FileInfo(path);
        if (found.LinkTarget is not null || Directory.Exists(path))
        {
            string aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged{number}")
                .First(name => !Path.Exists(name) && new FileInfo(name).LinkTarget is null);
            try
            {
                if (found.LinkTarget is null)
                    Directory.Move(path, aside);
                else
                    File.Move(path, aside);
                Log.Warning($"[Data] Something other than a file stood in the place of {path}: it is kept as {Path.GetFileName(aside)}.");
            }
            catch (IOException) when (!Path.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                // Another game moved it meanwhile; whichever opens the file first holds the folder.
            }
        }
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    // The system's own code for a held lock: Windows', Linux's and macOS's.
    private static bool IsSharingViolation(IOException exception) => exception.HResult is unchecked((int)0x80070020) or 11 or 35;
}
