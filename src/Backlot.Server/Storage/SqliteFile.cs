using Microsoft.Data.Sqlite;

namespace Backlot.Server;

/// <summary>What a start found of its SQLite file.</summary>
public enum DatabaseRecovery
{
    /// <summary>It was sound, or there was none yet.</summary>
    None,

    /// <summary>It was damaged and is set aside, or it was gone; the backup that the last sound start made took its place.</summary>
    Restored,

    /// <summary>It was damaged and is set aside, and no sound backup was there: the server starts on an empty one.</summary>
    Fresh,
}

/// <summary>
/// The node's own database file before the server uses it: a damaged one is set aside, where it can still be looked
/// into, and the backup of the last sound start takes its place. Each sound start keeps such a backup.
/// </summary>
internal static class SqliteFile
{
    // SQLite's own codes for a file that is no database or is damaged, and for one that can't be opened.
    private const int kCorrupt = 11;
    private const int kCantOpen = 14;
    private const int kNotADatabase = 26;

    public static string BackupOf(string path) => path + ".bak";

    /// <summary>Answers what it found, and logs a damaged file with SQLite's own words for it.</summary>
    public static DatabaseRecovery Recover(string path, Action<string> log)
    {
        if (!File.Exists(path) && !Directory.Exists(path) && IsSoundBackup(path))
        {
            // Taken away by hand or by a tool: a fresh one would soon be backed up over the player's records.
            File.Copy(BackupOf(path), path);
            File.Delete(path + "-wal");
            File.Delete(path + "-shm");
            log($"[Server] The database is gone: the server goes on from {Path.GetFileName(BackupOf(path))}, its backup of the last start.");
            return DatabaseRecovery.Restored;
        }
        if (Problem(path) is not { } problem)
            return DatabaseRecovery.None;

        string aside = SetAside(path);
        bool restored = IsSoundBackup(path);
        if (restored)
            File.Copy(BackupOf(path), path);
        log($"[Server] The database is damaged ({problem}): it is kept as {Path.GetFileName(aside)}, and the server "
            + (restored ? $"goes on from {Path.GetFileName(BackupOf(path))}, its backup of the last start." : "starts on an empty one."));
        return restored ? DatabaseRecovery.Restored : DatabaseRecovery.Fresh;
    }

    /// <summary>
    /// Copies the database, as one snapshot without its free pages, over its backup, once the copy is whole: one copy of
    /// what is kept, however many starts there are, and never one that holds no player over one that holds some.
    /// </summary>
    public static void BackUp(string path, Action<string> log)
    {
        string backup = BackupOf(path), draft = backup + ".new";
        try
        {
            if (Players(path) == 0 && IsSoundBackup(path) && Players(backup) > 0)
            {
                log($"[Server] The database holds no player where its backup holds some: {Path.GetFileName(backup)} is kept as it is.");
                return;
            }
            DataFiles.Create(draft);
            using (var source = Open(path, SqliteOpenMode.ReadOnly))
            {
                using var command = source.CreateCommand();
                command.CommandText = "VACUUM INTO $draft";
                command.Parameters.AddWithValue("$draft", draft);
                command.ExecuteNonQuery();
            }
            using (var copy = Open(draft, SqliteOpenMode.ReadWrite))
            {
                using var command = copy.CreateCommand();
                // The copy stands alone, in one file.
                command.CommandText = "PRAGMA journal_mode = DELETE";
                command.ExecuteNonQuery();
            }
            File.Move(draft, backup, overwrite: true);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            log($"[Server] The database's backup could not be made: {exception.Message}");
            File.Delete(draft);
        }
    }

    private static bool IsSoundBackup(string path) => File.Exists(BackupOf(path)) && Problem(BackupOf(path)) is null;

    /// <summary>The players that the file holds: none in one without their table.</summary>
    private static long Players(string path)
    {
        using var connection = Open(path, SqliteOpenMode.ReadOnly);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'players'";
        if (command.ExecuteScalar() is not > 0L)
            return 0;
        command.CommandText = "SELECT count(*) FROM players";
        return command.ExecuteScalar() as long? ?? 0;
    }

    /// <summary>
    /// Null for a sound file or none; otherwise what is wrong with it. An empty one counts as damaged, since SQLite would
    /// take it for a new database: only the server makes the file, and it always leaves tables in it.
    /// </summary>
    private static string? Problem(string path)
    {
        if (Directory.Exists(path))
            return "a folder is in its place";
        if (!File.Exists(path))
            return null;
        if (new FileInfo(path).Length == 0)
            return "it is empty";
        try
        {
            using var connection = Open(path, SqliteOpenMode.ReadWrite);
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            if (command.ExecuteScalar() is not "ok")
                return "its own check fails";
            command.CommandText = "SELECT count(*) FROM sqlite_schema";
            return command.ExecuteScalar() is 0L ? "it holds no tables" : null;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is kCorrupt or kCantOpen or kNotADatabase)
        {
            return exception.Message;
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Moves the file, and its log beside it, to the first free name of a damaged copy; the log's index is made anew.</summary>
    private static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged{number}")
            .First(name => !File.Exists(name) && !Directory.Exists(name));
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", aside + "-wal");
        File.Delete(path + "-shm");
        return aside;
    }
}
