using Microsoft.Data.Sqlite;

namespace Backlot.Server;

/// <summary>The SQLite file. A statement's interpolated values always travel as parameters, never as its text.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection m_Connection;

    public Database(string path)
    {
        m_Connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        m_Connection.Open();

        // A change is on the disk before its request is answered.
        Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
    }

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public object? Scalar(FormattableString query)
    {
        using var command = Prepare(query);
        return command.ExecuteScalar();
    }

    /// <summary>Every row, each as its columns in the order of the query.</summary>
    public List<object?[]> Rows(FormattableString query)
    {
        using var command = Prepare(query);
        using var reader = command.ExecuteReader();
        List<object?[]> rows = [];
        while (reader.Read())
        {
            object?[] row = new object?[reader.FieldCount];
            for (int i = 0; i < row.Length; i++)
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(row);
        }
        return rows;
    }

    public void Dispose() => m_Connection.Dispose();

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = m_Connection.CreateCommand();
        object[] names =
        [
            .. statement.GetArguments()
                .Select((value, i) => command.Parameters.AddWithValue($"@p{i}", value ?? DBNull.Value).ParameterName),
        ];
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
        return command;
    }
}
