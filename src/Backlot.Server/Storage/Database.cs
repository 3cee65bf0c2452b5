using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Backlot.Server;

/// <summary>
/// The SQLite file. A statement's interpolated values always travel as parameters, never as its text. Each statement
/// borrows a connection of its own, so that readers run side by side, and beside the router's one writer.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly string m_ConnectionString;
    private readonly ConcurrentBag<SqliteConnection> m_Idle = [];
    private readonly ThreadLocal<SqliteConnection?> m_Transaction = new();
    private volatile bool m_Closed;

    public Database(string path)
    {
        DataFiles.Create(path);
        m_ConnectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 30 }
            .ToString();

        // A change is on the disk before its request is answered.
        Execute($"PRAGMA journal_mode = WAL");
    }

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Use(statement, command => command.ExecuteNonQuery());

    /// <summary>The first column of the first row, if there is one.</summary>
    public object? Scalar(FormattableString query) => Use(query, command => command.ExecuteScalar());

    /// <summary>Every row of a query, each as its columns in order.</summary>
    public List<object?[]> Rows(FormattableString query) => Use(query, command =>
    {
        using var reader = command.ExecuteReader();
        List<object?[]> rows = [];
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (int i = 0; i < row.Length; i++)
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(row);
        }
        return rows;
    });

    /// <summary>
    /// Runs work whose statements, on this thread, make one transaction: it reaches the disk once, at the end, instead of
    /// once for each statement. Nobody else writes meanwhile.
    /// </summary>
    public T InOneTransaction<T>(Func<T> work)
    {
        if (m_Transaction.Value is not null)
            return work();
        var connection = Borrow();
        m_Transaction.Value = connection;
        try
        {
            Run(connection, "BEGIN IMMEDIATE");
            T result = work();
            Run(connection, "COMMIT");
            return result;
        }
        catch
        {
            Run(connection, "ROLLBACK");
            throw;
        }
        finally
        {
            m_Transaction.Value = null;
            GiveBack(connection);
        }
    }

    /// <summary>
    /// Runs work inside the transaction of <see cref="InOneTransaction"/> so that, should it fail, its own changes are
    /// undone and the rest of the transaction stands.
    /// </summary>
    public T InSavepoint<T>(Func<T> work)
    {
        var connection = m_Transaction.Value ?? throw new InvalidOperationException("A savepoint needs a transaction.");
        Run(connection, "SAVEPOINT turn");
        try
        {
            T result = work();
            Run(connection, "RELEASE SAVEPOINT turn");
            return result;
        }
        catch
        {
            Run(connection, "ROLLBACK TO SAVEPOINT turn");
            Run(connection, "RELEASE SAVEPOINT turn");
            throw;
        }
    }

    /// <summary>A statement that is still running finishes, and none starts after.</summary>
    public void Dispose()
    {
        m_Closed = true;
        while (m_Idle.TryTake(out var connection))
            connection.Dispose();
    }

    private T Use<T>(FormattableString statement, Func<SqliteCommand, T> run)
    {
        if (m_Transaction.Value is { } pinned)
        {
            using var within = Prepare(pinned, statement);
            return run(within);
        }

        var connection = Borrow();
        try
        {
            using var command = Prepare(connection, statement);
            return run(command);
        }
        finally
        {
            GiveBack(connection);
        }
    }

    private void GiveBack(SqliteConnection connection)
    {
        m_Idle.Add(connection);
        if (m_Closed)
            Dispose();
    }

    private static void Run(SqliteConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }

    private SqliteConnection Borrow()
    {
        ObjectDisposedException.ThrowIf(m_Closed, this);
        if (m_Idle.TryTake(out var idle))
            return idle;
        var connection = new SqliteConnection(m_ConnectionString);
        connection.Open();
        Run(connection, "PRAGMA synchronous = FULL");
        return connection;
    }

    private static SqliteCommand Prepare(SqliteConnection connection, FormattableString statement)
    {
        var command = connection.CreateCommand();
        object[] names =
        [
            .. statement.GetArguments()
                .Select((value, i) => command.Parameters.AddWithValue($"@p{i}", value ?? DBNull.Value).ParameterName),
        ];
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
        return command;
    }
}
