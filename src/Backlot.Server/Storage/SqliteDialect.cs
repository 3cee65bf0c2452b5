using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Backlot.Server;

/// <summary>
/// The embedded database: one file, which only its owner may read. Its log is copied into the file by a connection of
/// its own every moment, beside the writer, so that no commit waits while that reaches the disk.
/// </summary>
internal sealed class SqliteDialect : SqlDialect
{
    private const int kBusySeconds = 30;
    private const int kBusyMilliseconds = kBusySeconds * 1000;
    private static readonly TimeSpan kCheckpoints = TimeSpan.FromSeconds(1);

    private readonly string m_ConnectionString;
    private readonly Lock m_Checkpointing = new();
    private readonly ITimer m_Checkpoints;
    private SqliteConnection? m_Checkpointer;
    private bool m_Closed;

    public SqliteDialect(string path)
    {
        DataFiles.Create(path);
        m_ConnectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = kBusySeconds }
            .ToString();
        m_Checkpoints = TimeProvider.System.CreateTimer(_ => Checkpoint(), null, kCheckpoints, kCheckpoints);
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
            PRAGMA wal_autocheckpoint = 0
            """;
        command.ExecuteNonQuery();
        return connection;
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
    private void Checkpoint()
    {
        lock (m_Checkpointing)
        {
            if (m_Closed)
                return;
            try
            {
                m_Checkpointer ??= (SqliteConnection)Open();
                using var command = m_Checkpointer.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                command.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // The next one tries again, on a connection of its own.
                m_Checkpointer?.Dispose();
                m_Checkpointer = null;
            }
        }
    }
}
