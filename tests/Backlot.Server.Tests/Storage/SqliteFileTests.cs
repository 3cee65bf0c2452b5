namespace Backlot.Server.Tests;

public class SqliteFileTests
{
    [Fact]
    public async Task What_was_committed_reaches_the_file_itself_while_the_server_runs_and_is_all_there_after_a_reopen()
    {
        using var folder = new TempFolder();
        string path = folder["backend.db"];
        const int kRows = 400, kBytes = 1000;
        using (var database = new Database(path))
        {
            database.Execute($"CREATE TABLE rows (n INTEGER PRIMARY KEY, text TEXT NOT NULL)");
            string filler = new('x', kBytes);
            for (int i = 0; i < kRows; i++)
                database.Execute($"INSERT INTO rows VALUES ({i}, {filler})");

            // Commits leave their log behind them; it is copied into the file beside them, or it would grow for ever.
            var until = DateTime.UtcNow.AddSeconds(10);
            while (new FileInfo(path).Length < kRows * kBytes && DateTime.UtcNow < until)
                await Task.Delay(50);
            Assert.True(new FileInfo(path).Length >= kRows * kBytes);
        }

        using var reopened = new Database(path);
        Assert.Equal((long)kRows, reopened.Scalar($"SELECT count(*) FROM rows"));
    }
}
