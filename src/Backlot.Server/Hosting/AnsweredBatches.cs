namespace Backlot.Server;

/// <summary>
/// The answers to the batches that counted something, by their sender and the identity that the client gave the batch,
/// kept a while: a client that lost the reply sends the same batch again, and gets the same answer without counting
/// twice. Written in the batch's own transaction, so the answer is kept exactly when what it did is.
/// </summary>
internal sealed class AnsweredBatches
{
    /// <summary>Well beyond the client's retries, which follow a lost reply at once, on this node or another.</summary>
    private static readonly TimeSpan s_Kept = TimeSpan.FromMinutes(10);

    /// <summary>The game sends one batch at a time, and again only its last: a player's latest answers are all it asks.</summary>
    public const int kKeptPerPlayer = 16;

    private readonly Database m_Database;
    private long m_NextForget;

    public AnsweredBatches(Database database)
    {
        m_Database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS answered_batches (
                identity TEXT NOT NULL, batch TEXT NOT NULL, reply TEXT NOT NULL, answered_at BIGINT NOT NULL,
                PRIMARY KEY (identity, batch))
            """);
        database.Execute($"CREATE INDEX IF NOT EXISTS answered_batches_by_time ON answered_batches (answered_at)");
    }

    /// <summary>The answer given to a batch before, if it is still kept.</summary>
    public string? Find(string identity, string batch) =>
        m_Database.Scalar($"SELECT reply FROM answered_batches WHERE identity = {identity} AND batch = {batch}") as string;

    /// <summary>Keeps the answer to a batch, and answers it.</summary>
    public string Keep(string identity, string batch, string reply)
    {
        m_Database.Execute($"""
            INSERT INTO answered_batches (identity, batch, reply, answered_at) VALUES ({identity}, {batch}, {reply}, {Now()})
            """);
        m_Database.Execute($"""
            DELETE FROM answered_batches WHERE identity = {identity} AND batch NOT IN (
                SELECT batch FROM answered_batches WHERE identity = {identity} ORDER BY rowid DESC LIMIT {kKeptPerPlayer})
            """);
        return reply;
    }

    /// <summary>Drops what is past keeping, once a minute at most. Its time is the machine's, whatever the server's clock.</summary>
    public void Forget()
    {
        long now = Now();
        if (now < m_NextForget)
            return;
        m_NextForget = now + 60;
        m_Database.Execute($"DELETE FROM answered_batches WHERE answered_at < {now - (long)s_Kept.TotalSeconds}");
    }

    private static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
