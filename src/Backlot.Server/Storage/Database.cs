using System.Collections.Concurrent;
using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Backlot.Server;

/// <summary>
/// The database: a SQLite file of the node's own, or PostgreSQL that several nodes share. A statement's interpolated
/// values always travel as parameters, never as its text. Each statement borrows a connection of its own, so that readers
/// run side by side, and beside the one writer whose turn it is.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly SqlDialect m_Dialect;
    private readonly ConcurrentBag<DbConnection> m_Idle = [];
    private readonly ThreadLocal<DbConnection?> m_Transaction = new();
    private volatile bool m_Closed;
    private long m_StorageFaults;
    private readonly Interval m_StorageLines = new(60_000);

    /// <summary>The SQLite file at a path, made if it is missing.</summary>
    public Database(string path)
        : this(new SqliteDialect(path))
    {
    }

    private Database(SqlDialect dialect) => m_Dialect = dialect;

    /// <summary>A shared PostgreSQL database, from a connection string that the settings hold.</summary>
    public static Database Postgres(string connectionString) => new(new PostgresDialect(connectionString));

    /// <summary>Whether other nodes may use the database too.</summary>
    public bool Shared => m_Dialect.Shared;

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Use(statement, command => command.ExecuteNonQuery());

    /// <summary>The first column of the first row, if there is one.</summary>
    public object? Scalar(FormattableString query) =>
        Use(query, command => command.ExecuteScalar() is { } value and not DBNull ? m_Dialect.FromColumn(value) : null);

    /// <summary>Every row of a query, each as its columns in order.</summary>
    public List<object?[]> Rows(FormattableString query) => Use(query, command =>
    {
        using var reader = command.ExecuteReader();
        List<object?[]> rows = [];
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (int i = 0; i < row.Length; i++)
                row[i] = reader.IsDBNull(i) ? null : m_Dialect.FromColumn(reader.GetValue(i));
            rows.Add(row);
        }
        return rows;
    });

    /// <summary>
    /// Runs work whose statements, on this thread, make one transaction: it reaches the disk once, at the end, instead of
    /// once for each statement. On SQLite nobody else writes meanwhile; on PostgreSQL other nodes write beside it, and
    /// what must not change under it is locked by <see cref="Lock"/>.
    /// </summary>
    public T InOneTransaction<T>(Func<T> work)
    {
        if (m_Transaction.Value is not null)
            return work();
        var connection = Borrow();
        m_Transaction.Value = connection;
        bool open = false;
        try
        {
            open = true;
            Run(connection, m_Dialect.Begin);
            T result = work();
            Run(connection, "COMMIT");
            return result;
        }
        catch
        {
            if (open)
                Rollback(connection);
            throw;
        }
        finally
        {
            m_Transaction.Value = null;
            if (open)
                m_Dialect.AfterWriting(connection);
            GiveBack(connection);
        }
    }

    /// <summary>
    /// Runs work whose statements stand alone, each committed by itself, even on a thread inside a transaction of
    /// <see cref="InOneTransaction"/>: what it writes holds whatever becomes of that transaction.
    /// </summary>
    public T Alone<T>(Func<T> work)
    {
        var pinned = m_Transaction.Value;
        m_Transaction.Value = null;
        try
        {
            return work();
        }
        finally
        {
            m_Transaction.Value = pinned;
        }
    }

    /// <summary>
    /// Inside a transaction, waits until no other transaction of any node holds a key, and holds it until this one ends:
    /// work that reads rows and writes what follows from them locks them first. Where one writer writes alone, and
    /// outside a transaction, it does nothing.
    /// </summary>
    public void Lock(string key)
    {
        if (m_Transaction.Value is null || m_Dialect.KeyLock is not { } statement)
            return;
        Use(FormattableStringFactory.Create(statement, key), command => command.ExecuteNonQuery());
    }

    /// <summary>
    /// Holds back any other node that lays out its tables in the same database until the answer is disposed: two that
    /// made one table at the same moment would fail. A node that has its file to itself holds nothing.
    /// </summary>
    public IDisposable LayingOut() => m_Dialect.LayingOut();

    /// <summary>
    /// Whether a statement failed because the storage is full or can't be written; the database hears of it, to make what
    /// room it can.
    /// </summary>
    public bool IsStorageFault(Exception exception)
    {
        if (!m_Dialect.IsStorageFault(exception))
            return false;
        m_Dialect.OnStorageFault();
        return true;
    }

    /// <summary>
    /// For a statement that failed because the storage is full or can't be written, logs the database's own words for it,
    /// once a minute at most whoever meets it, and answers true; otherwise false, and logs nothing.
    /// </summary>
    public bool ReportedStorageFault(Exception exception, Action<string> log)
    {
        if (!IsStorageFault(exception))
            return false;
        long faults = Interlocked.Increment(ref m_StorageFaults);
        if (!m_StorageLines.Due(Environment.TickCount64))
            return true;
        Interlocked.Exchange(ref m_StorageFaults, 0);
        log($"[Server] Writes fail for want of storage ({faults} since the last such line): {exception.Message}");
        return true;
    }

    /// <summary>Whether a statement failed only because another transaction held what it needed: the same work may succeed again.</summary>
    public bool IsContention(Exception exception) => m_Dialect.IsContention(exception);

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
        m_Dialect.Dispose();
    }

    private T Use<T>(FormattableString statement, Func<DbCommand, T> run)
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
        catch (DbException) when (connection.State != System.Data.ConnectionState.Open)
        {
            // A connection that broke is not given back.
            connection.Dispose();
            connection = null;
            throw;
        }
        finally
        {
            if (connection is not null)
                GiveBack(connection);
        }
    }

    private void Rollback(DbConnection connection)
    {
        try
        {
            Run(connection, "ROLLBACK");
        }
        catch (DbException)
        {
            // The connection broke; it is closed when given back.
        }
    }

    private void GiveBack(DbConnection connection)
    {
        if (connection.State != System.Data.ConnectionState.Open || m_Dialect.PoolsConnections)
        {
            connection.Dispose();
            return;
        }
        m_Idle.Add(connection);
        if (m_Closed)
            Dispose();
    }

    private static void Run(DbConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }

    private DbConnection Borrow()
    {
        ObjectDisposedException.ThrowIf(m_Closed, this);
        return m_Idle.TryTake(out var idle) ? idle : m_Dialect.Open();
    }

    private DbCommand Prepare(DbConnection connection, FormattableString statement)
    {
        var command = connection.CreateCommand();
        object?[] values = statement.GetArguments();
        object[] names = new object[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = $"@p{i}";
            parameter.Value = m_Dialect.ToParameter(values[i]);
            command.Parameters.Add(parameter);
            names[i] = parameter.ParameterName;
        }
        command.CommandText = string.Format(CultureInfo.InvariantCulture, m_Dialect.Translate(statement.Format), names);
        return command;
    }
}
