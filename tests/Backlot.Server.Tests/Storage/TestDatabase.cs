using Npgsql;

namespace Backlot.Server.Tests;

/// <summary>
/// Where a test's server keeps its data: a SQLite file in its data folder, or, when the environment names a PostgreSQL
/// server, a schema of its own there, the same for every server started on the same folder.
/// </summary>
internal static class TestDatabase
{
    public const string kVariable = "BACKLOT_TEST_DATABASE";

    private static readonly string? s_Server = Environment.GetEnvironmentVariable(kVariable) is { Length: > 0 } text ? text : null;

    public static bool IsShared => s_Server is not null;

    /// <summary>A server's options for a data folder.</summary>
    public static ServerOptions Options(string folder) => new() { DataFolder = folder, SharedDatabase = Shared(folder) };

    /// <summary>The database that a server on this folder uses.</summary>
    public static Database Open(string folder) =>
        Shared(folder) is { } shared ? Database.Postgres(shared) : new Database(Path.Combine(folder, "backend.db"));

    private static string? Shared(string folder)
    {
        if (s_Server is null)
            return null;
        // The folder's own name is made of letters, digits and a dash.
        string schema = "t_" + new string([.. Path.GetFileName(folder).Where(char.IsAsciiLetterOrDigit)]).ToLowerInvariant();
        using (var connection = new NpgsqlConnection(s_Server))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"CREATE SCHEMA IF NOT EXISTS {schema}";
            command.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(s_Server) { SearchPath = schema }.ConnectionString;
    }
}
