using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Backlot.Server;

/// <summary>
/// The embedded database: one file, which only its owner may read. Its log is copied into the file by a connection of
/// its own every moment, beside the writer, so that no commit waits while that reaches the disk. Readers come and go all
/// the time under load, and the log starts again from its beginning only once none of them reads it: so the writer
/// restarts a log grown past a bound, or one that met a full disk, waiting a moment for the readers, and one left idle is
/// cut to nothing. What is deleted gives its room back: every few seconds the checkpoints' connection hands the file's
/// free pages back to the disk, a few megabytes at a time, which holds the writer for a moment at most.
/// </summary>
internal sealed class SqliteDialect : SqlDialect
{
    private const int kBusySeconds = 30;
    private const int kBusyMilliseconds = kBusySeconds * 1000;
    private static readonly TimeSpan kCheckpoints = TimeSpan.FromSeconds(1);

    // SQLite's codes for a full disk, a failed read or write, and a file that can't be written.
    private const int kFull = 13;
    private const int kIoError = 10;
    private const int kReadOnly = 8;

    /// <summary>How often the log's length is looked at: under the heaviest load it grows by some megabytes meanwhile.</summary>
    private static readonly TimeSpan kLooks = TimeSpan.FromMilliseconds(100);

    /// <summary>A log this long is restarted: it holds a second or so of the heaviest load.</summary>
    private const long kRestartBytes = 16L << 20;

    /// <summary>What a restarted log keeps of its file, to be written over without growing it.</summary>
    private const long kKeptBytes = 8L << 20;

    /// <summary>How long a restart waits for the readers, holding the writer meanwhile.</summary>
    private const int kRestartPatienceMilliseconds = 100;

    /// <summary>Checkpoints without a new commit before the log is cut to nothing.</summary>
    private const int kIdleCheckpoints = 5;

    /// <summary>How often the free pages are counted, and how many are left for the inserts to come.</summary>
    private static readonly TimeSpan kVacuums = TimeSpan.FromSeconds(2);

    private const int kFreePagesKept = 256;

    /// <summary>The most pages handed back at once: their moving holds the writer a few milliseconds.</summary>
    private const int kPagesAtOnce = 2048;

    private readonly string m_ConnectionString;
    private readonly string m_LogPath;
    private long m_LastLogFrames = -1;
    private int m_Idle;
    private long m_NextPassive;
    private long m_NextVacuum;
    private volatile bool m_LogLong;
    private readonly Lock m_Checkpointing = new();
    private readonly ITimer m_Checkpoints;
    private SqliteConnection? m_Checkpointer;
    private bool m_Closed;

    public SqliteDialect(string path)
    {
        DataFiles.Create(path);
        m_LogPath = path + "-wal";
        m_ConnectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = kBusySeconds }
            .ToString();
        MayGiveBackRoom();
        m_Checkpoints = TimeProvider.System.CreateTimer(_ => Checkpoint(), null, kLooks, kLooks);
    }

    public override bool Shared => false;

    // The one writer of the file: nobody else writes until it ends.
    public override string Begin => "BEGIN IMMEDIATE";

    public override DbConnection Open()
    {
        var connection = new SqliteConnection(m_ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // A change is on the disk before its request is answered. A connection that finds the file locked waits in
        // SQLite's own short steps, not in the driver's much longer ones, and a commit leaves the log to the checkpoints.
        command.CommandText = $"""
            PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA busy_timeout = {kBusyMilliseconds};
            PRAGMA wal_autocheckpoint = 0; PRAGMA journal_size_limit = {kKeptBytes}
            """;
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>The disk is full, or the file can't be written: the writer restarts the log after its next transaction, so
    /// that it can go on in the room that the log already has.</summary>
    public override bool IsStorageFault(Exception exception) =>
        exception is SqliteException { SqliteErrorCode: kFull or kIoError or kReadOnly };

    public override void OnStorageFault() => m_LogLong = true;

    // The writer restarts a long log itself, between two of its transactions: a checkpointer beside it would seldom find
    // the moment when it writes nothing. It waits only for the readers of older snapshots, which are quick.
    public override void AfterWriting(DbConnection connection)
    {
        if (!m_LogLong)
            return;
        m_LogLong = false;
        try
        {
            Run(connection, $"PRAGMA busy_timeout = {kRestartPatienceMilliseconds}; PRAGMA wal_checkpoint(RESTART)");
            Run(connection, $"PRAGMA busy_timeout = {kBusyMilliseconds}");
        }
        catch (SqliteException)
        {
            // Tried again after the next transaction, once the log is seen to be long still; the writer's own patience
            // comes back with it, on a connection that is still whole.
            TryRun(connection, $"PRAGMA busy_timeout = {kBusyMilliseconds}");
        }
    }

    /// <summary>
    /// A file made before it could give room back is written anew once, at the start: its free pages go then, and from
    /// then on it can give them back a few at a time.
    /// </summary>
    private void MayGiveBackRoom()
    {
        using var connection = Open();
        using var mode = connection.CreateCommand();
        mode.CommandText = "PRAGMA auto_vacuum";
        if (mode.ExecuteScalar() is 2L)
            return;
        Run(connection, "PRAGMA auto_vacuum = INCREMENTAL; VACUUM");
    }

    /// <summary>Hands free pages back, waiting only a moment for the writer: a look that finds it busy is tried again later.</summary>
    private void GiveBackRoom(long now)
    {
        if (now < m_NextVacuum)
            return;
        m_NextVacuum = now + (long)kVacuums.TotalMilliseconds;
        using var free = m_Checkpointer!.CreateCommand();
        free.CommandText = "PRAGMA freelist_count";
        if (free.ExecuteScalar() is long pages && pages > kFreePagesKept)
            Run(m_Checkpointer, $"PRAGMA incremental_vacuum({Math.Min(pages - kFreePagesKept, kPagesAtOnce)})");
    }

    public override void Dispose()
    {
        m_Checkpoints.Dispose();
        lock (m_Checkpointing)
        {
            m_Closed = true;
            m_Checkpointer?.Dispose();
        }
    }

    // Passive: it copies what no reader still needs and waits for nobody, so it never holds up the writer or a reader.
    // A log left idle is cut to nothing.
    private void Checkpoint()
    {
        lock (m_Checkpointing)
        {
            if (m_Closed)
                return;
            try
            {
                m_LogLong |= LogBytes() > kRestartBytes;
                long now = Environment.TickCount64;
                if (now < m_NextPassive)
                    return;
                m_NextPassive = now + (long)kCheckpoints.TotalMilliseconds;
                m_Checkpointer ??= OpenCheckpointer();
                GiveBackRoom(now);
                var (frames, copied) = Run("PASSIVE");
                m_Idle = frames == m_LastLogFrames ? m_Idle + 1 : 0;
                m_LastLogFrames = frames;
                if (m_Idle >= kIdleCheckpoints && frames > 0 && copied == frames)
                    Run("TRUNCATE");
            }
            catch (SqliteException)
            {
                // The next one tries again, on a connection of its own.
                m_Checkpointer?.Dispose();
                m_Checkpointer = null;
            }
        }
    }

    private SqliteConnection OpenCheckpointer()
    {
        var connection = (SqliteConnection)Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA busy_timeout = {kRestartPatienceMilliseconds}";
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>Answers the frames in the log and those of them now in the file.</summary>
    private (long Frames, long Copied) Run(string mode)
    {
        using var command = m_Checkpointer!.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode})";
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(1), reader.GetInt64(2)) : (0, 0);
    }

    private static void TryRun(DbConnection connection, string text)
    {
        try
        {
            Run(connection, text);
        }
        catch (SqliteException)
        {
            // A connection that broke is closed when it is given back.
        }
    }

    private static void Run(DbConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }

    private long LogBytes()
    {
        var log = new FileInfo(m_LogPath);
        return log.Exists ? log.Length : 0;
    }
}
