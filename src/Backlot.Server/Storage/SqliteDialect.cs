using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Backlot.Server;

/// <summary>The embedded database: one file, which only its owner may read.</summary>
internal sealed class SqliteDialect : SqlDialect
{
    private const int kBusySeconds = 30;
    private const int kBusyMilliseconds = kBusySeconds * 1000;

    private readonly string m_ConnectionString;

    public SqliteDialect(string path)
    {
        DataFiles.Create(path);
        m_ConnectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = kBusySeconds }
            .ToString();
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
        // SQLite's own short steps, not in the driver's much longer ones.
        command.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA busy_timeout = {kBusyMilliseconds}";
        command.ExecuteNonQuery();
        return connection;
    }
}
