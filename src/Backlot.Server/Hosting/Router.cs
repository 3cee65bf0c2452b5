using System.Collections.Concurrent;
using System.Diagnostics;

namespace Backlot.Server;

/// <summary>
/// Answers each request of a batch with the handler of its class. Every request gets a reply or an error. Reads run at
/// once, beside everything else, on what the database last committed; the requests of a batch from its first write to
/// its last wait for their turn with a writer, which commits the batches that queued meanwhile in one transaction,
/// each in a savepoint of its own, and answers them once they are on the disk. The reads before a batch's first write
/// run before its turn, and those after its last once it is committed, so each request sees what those before it did.
/// A SQLite file has one writer; a database that nodes share has a few on each node, as it has writers on other nodes,
/// and a player's batches always go to the same one. While a writer's queue is longer than a bounded wait, a backend
/// that serves others refuses a batch for it that writes whole.
/// </summary>
internal sealed class Router : IDisposable
{
    /// <summary>Requests whose answer walks a whole board: the rest of a batch that holds more are refused.</summary>
    public const int kMaxHeavyInBatch = 4;

    /// <summary>The most batches that one transaction of the writer holds.</summary>
    private const int kMaxTurnsInCommit = 256;

    /// <summary>
    /// One beside other writers, so that a transaction holds only the locks of its own batch while theirs may want them:
    /// the database joins the commits of writers that commit together.
    /// </summary>
    private const int kMaxTurnsInSharedCommit = 1;

    /// <summary>
    /// The writers of a node on a database that nodes share. Their time goes mostly to waiting for the database's answers,
    /// not to the processor, so that several side by side write several times as much; their transactions lock what they
    /// must agree on, as other nodes' do.
    /// </summary>
    private const int kSharedWriters = 4;

    /// <summary>How often a turn is tried that keeps meeting other nodes' transactions in deadlocks.</summary>
    private const int kAttemptsAfterContention = 4;

    private readonly Dictionary<Type, (Func<Caller, WispNetRequest, WispNetResponse> Handler, Access Access)> m_Handlers = [];
    private readonly BlockingCollection<Turn>[] m_Turns;
    private readonly Thread[] m_Writers;
    private readonly Sessions m_Sessions;
    private readonly PublicIds m_PublicIds;
    private readonly Database m_Database;
    private readonly AnsweredBatches m_Answered;
    private readonly Action<string> m_Log;
    private readonly ServerTimes? m_Times;
    private readonly Backlog m_Backlog;
    private readonly bool m_RefusesWhenBusy;
    private long m_Changes;
    private int m_NextWriter;

    /// <param name="refusesWhenBusy">
    /// Whether writing batches are refused while the writer is behind: a backend that serves many does, while one that
    /// serves its own game alone only makes its player wait longer by it.
    /// </param>
    public Router(
        Sessions sessions, PublicIds publicIds, Database database, Action<string> log, IEnumerable<IFeature> features,
        ServerTimes? times = null, bool refusesWhenBusy = false)
    {
        (m_Sessions, m_PublicIds, m_Database, m_Log, m_Times) = (sessions, publicIds, database, log, times);
        m_RefusesWhenBusy = refusesWhenBusy;
        m_Answered = new(database);
        int writers = database.Shared ? kSharedWriters : 1;
        m_Turns = [.. Enumerable.Range(0, writers).Select(_ => new BlockingCollection<Turn>())];
        m_Backlog = new(log, writers);
        // Left waiting, a renewal costs nobody a trip to the disk of its own; lost in a crash, it costs a minute of the hour.
        sessions.Renew = write =>
        {
            _ = Queue(() =>
            {
                write();
                return (object?)null;
            });
        };
        m_Writers = [.. Enumerable.Range(0, writers).Select(writer => new Thread(() => Write(writer)) { IsBackground = true, Name = "Writer" })];
        try
        {
            foreach (var feature in features)
                feature.AddHandlers(this);
        }
        catch
        {
            // Features may queue work as they start: when a later one fails, what they queued is still done, and whoever
            // waits for it, or queues more, is let go.
            StartWriters();
            Dispose();
            throw;
        }
        StartWriters();
    }

    private void StartWriters()
    {
        foreach (var writer in m_Writers)
            writer.Start();
    }

    public IEnumerable<Type> AnsweredRequests => m_Handlers.Keys;

    /// <summary>What a handler does with what the handlers share.</summary>
    public enum Access
    {
        /// <summary>Changes the database or a feature's memory.</summary>
        Writes,

        /// <summary>
        /// Writes, and adds to figures, or hands something over once: a batch that holds one is answered once for its
        /// batch identity, and a retry gets the first answer again instead of counting twice.
        /// </summary>
        Counts,

        /// <summary>Only reads the database and files, or memory of its own that it guards itself.</summary>
        Reads,

        /// <summary>Reads, and much: a board or the like.</summary>
        ReadsMuch,

        /// <summary>Touches nothing that the handlers share, so it waits for nobody: the heartbeat.</summary>
        Alone,
    }

    public void On<T>(Func<Caller, T, WispNetResponse> handler, Access access = Access.Writes) where T : WispNetRequest =>
        m_Handlers.Add(typeof(T), ((caller, request) => handler(caller, (T)request), access));

    /// <summary>For a request whose success needs no data.</summary>
    public void OnVoid<T>(Action<Caller, T> handler, Access access = Access.Writes) where T : WispNetRequest =>
        On<T>((caller, request) =>
        {
            handler(caller, request);
            return new VoidResponse();
        }, access);

    /// <summary>
    /// For work outside a batch that touches what the handlers touch: it runs in a writer's turn. Once the router has
    /// stopped, it runs no more and answers the default.
    /// </summary>
    public T? OneAtATime<T>(Func<T> work) => Queue(work) is { } turn ? (T?)turn.Done.Task.GetAwaiter().GetResult() : default;

    /// <summary>As <see cref="OneAtATime"/>, without holding a thread while it waits: its changes join the writer's next commit.</summary>
    public async Task<T?> InTurn<T>(Func<T> work) =>
        Queue(work) is { } turn ? (T?)await turn.Done.Task.ConfigureAwait(false) : default;

    // A caller that blocks waits on the turn itself, never on a continuation: ticks that block pool threads must not
    // need a pool thread to be let go.
    private Turn? Queue<T>(Func<T> work)
    {
        var turn = new Turn(() => work());
        int writer = AnyWriter();
        try
        {
            Queue(turn, writer);
            return turn;
        }
        catch (InvalidOperationException) when (m_Turns[writer].IsAddingCompleted)
        {
            return null;
        }
    }

    private void Queue(Turn turn, int writer)
    {
        m_Backlog.Queued(writer);
        try
        {
            m_Turns[writer].Add(turn);
        }
        catch (InvalidOperationException)
        {
            m_Backlog.Taken(writer);
            throw;
        }
    }

    // Work of nobody's in particular goes to the writers in turn.
    private int AnyWriter() => m_Turns.Length == 1 ? 0 : (int)((uint)Interlocked.Increment(ref m_NextWriter) % m_Turns.Length);

    // A player's batches go to one writer, in the order they came.
    private int WriterOf(string identity) =>
        m_Turns.Length == 1 ? 0 : identity == "" ? AnyWriter() : (int)((uint)StringComparer.Ordinal.GetHashCode(identity) % m_Turns.Length);

    /// <summary>Counts the batches and other work that may have changed something.</summary>
    public long Changes => Interlocked.Read(ref m_Changes);

    /// <summary>Whether a session is open.</summary>
    public bool SignedIn(string sessionId) => m_Sessions.IdentityOf(sessionId) is not null;

    /// <summary>
    /// Answers a batch; one that writes waits for its turn without holding a thread, or is refused with a
    /// <see cref="BusyException"/> before anything of it runs.
    /// </summary>
    public async Task<string> AnswerInTurn(List<object?> batch, Caller origin)
    {
        long since = Stopwatch.GetTimestamp();
        // Settled once for the batch: the client sends everything after a refusal again, so none of that may have run.
        var caller = origin with { Identity = m_Sessions.IdentityOf(origin.SessionId) ?? "" };
        var requests = WithinBounds(batch.Select(element => Prepare(element as JsonMap, caller)));
        int first = requests.FindIndex(Writes), last = requests.FindLastIndex(Writes);
        if (first < 0)
            return Timed(Shown(Answer(requests, caller), caller));
        int writer = WriterOf(caller.Identity);
        if (m_RefusesWhenBusy && m_Backlog.Refuses(writer))
            throw new BusyException();

        var before = Answer(requests[..first], caller);
        var writing = requests[first..(last + 1)];
        bool once = caller.Identity != "" && caller.Batch != ""
            && writing.Any(entry => entry.Access is Access.Counts);
        var turn = new Turn(() =>
        {
            // A player's batches take turns on every node, so that a retry that reaches two nodes at once counts once.
            if (caller.Identity != "")
                m_Database.Lock($"player/{caller.Identity}");
            return once
                ? m_Answered.Find(caller.Identity, caller.Batch) ?? m_Answered.Keep(caller.Identity, caller.Batch,
                    Shown(Answer(writing, caller), caller))
                : Answer(writing, caller);
        });
        Queue(turn, writer);
        object? answer = await turn.Done.Task.ConfigureAwait(false);
        if (writing.Count == requests.Count)
            return Timed(answer as string ?? Shown((Reply[])answer!, caller));
        var after = Answer(requests[(last + 1)..], caller);
        if (answer is string kept && IsWhole(kept, requests.Count))
            return Timed(kept);
        // What was kept for the writes goes between the reads as it stands: its list's members join theirs.
        string middle = Members(answer as string ?? Shown((Reply[])answer!, caller));
        return Timed(WireBatch.Join([.. ShownEach(before, caller), middle, .. ShownEach(after, caller)]));

        string Timed(string reply)
        {
            m_Times?.Time(requests.Select(entry => entry.Request?.GetType().Name ?? "refused"), since);
            return reply;
        }
    }

    private static bool Writes(Prepared entry) => entry.Access is Access.Writes or Access.Counts;

    // An answer kept whole, from before the reads of a batch ran apart from its writes.
    private static bool IsWhole(string kept, int requests) => Json.ParseMap(kept)?.List(WireBatch.kListKey)?.Count == requests;

    // The members of a joined list, as one text that joins with others'.
    private static string Members(string joined)
    {
        string opening = WireBatch.Join([]).TrimEnd('}', ']');
        return joined[opening.Length..^2];
    }

    /// <summary>As <see cref="AnswerInTurn"/>, for a caller that may wait.</summary>
    public string Answer(List<object?> batch, Caller origin) => AnswerInTurn(batch, origin).GetAwaiter().GetResult();

    /// <summary>Lets the writers finish the turns they were given.</summary>
    public void Dispose()
    {
        foreach (var turns in m_Turns)
            turns.CompleteAdding();
        foreach (var writer in m_Writers)
            writer.Join();
        m_Backlog.Dispose();
    }

    private void Write(int writer)
    {
        WriterPriority.Raise();
        m_Times?.OnWriterThread();
        var turns = m_Turns[writer];
        List<Turn> group = [];
        foreach (var first in turns.GetConsumingEnumerable())
        {
            group.Add(first);
            m_Backlog.Taken(writer);
            while (group.Count < (m_Database.Shared ? kMaxTurnsInSharedCommit : kMaxTurnsInCommit) && turns.TryTake(out var next))
            {
                group.Add(next);
                m_Backlog.Taken(writer);
            }
            Commit(group);
            group.Clear();
        }
    }

    // One trip to the disk for the whole group; a turn that fails undoes its own changes alone. A turn that meets another
    // node's transaction in a deadlock undoes the whole group, which lets go of its locks at once, and each of its turns
    // goes again in a transaction of its own.
    private void Commit(List<Turn> group)
    {
        var again = CommitOnce(group, mayRetry: true);
        // Each alone, so that one turn's deadlock can't fail the others again.
        for (int attempt = 2; again.Count > 0; attempt++)
            again = [.. again.SelectMany(turn => CommitOnce([turn], mayRetry: attempt < kAttemptsAfterContention))];
    }

    /// <summary>Answers the turns that it could, and gives back those to try again.</summary>
    private List<Turn> CommitOnce(List<Turn> group, bool mayRetry)
    {
        long since = Stopwatch.GetTimestamp(), answered = since;
        Exception? commitFailure = null;
        foreach (var turn in group)
            turn.Failure = null;
        try
        {
            m_Database.InOneTransaction(() =>
            {
                // How long the writer waited for the file before its transaction began.
                m_Times?.Handled("(begin)", since);
                foreach (var turn in group)
                {
                    try
                    {
                        turn.Answer = m_Database.InSavepoint(turn.Work);
                    }
                    catch (Exception exception) when (!(mayRetry && m_Database.IsContention(exception)))
                    {
                        turn.Failure = exception;
                    }
                }
                m_Answered.Forget();
                answered = Stopwatch.GetTimestamp();
                return 0;
            });
            m_Times?.Handled("(commit)", answered);
        }
        catch (Exception exception) when (mayRetry && m_Database.IsContention(exception))
        {
            // Undone at once, so that the other node's transaction goes on: every turn of the group goes again.
            foreach (var turn in group)
                turn.Failure = exception;
        }
        catch (Exception exception)
        {
            Fault("A commit", exception);
            commitFailure = exception;
            foreach (var turn in group)
                turn.Failure ??= exception;
        }
        Interlocked.Add(ref m_Changes, group.Count);
        m_Times?.Committed(group.Count, since);
        List<Turn> again = [];
        foreach (var turn in group)
        {
            if (turn.Failure is { } failure && mayRetry && m_Database.IsContention(failure))
                again.Add(turn);
            else if (turn.Failure is { } failed)
            {
                if (failed != commitFailure)
                    Fault("A batch", failed);
                turn.Done.SetException(failed);
            }
            else
                turn.Done.SetResult(turn.Answer);
        }
        return again;
    }

    /// <summary>Whether a batch failed because the database's storage is full or can't be written.</summary>
    public bool IsStorageFault(Exception exception) => m_Database.IsStorageFault(exception);

    // Without the exception's message, which may quote an identity; but for a full or failing disk, whose cause is the
    // database's own words, and which would otherwise fill the log with a line for every write: one a minute says it.
    private void Fault(string what, Exception exception)
    {
        if (!m_Database.ReportedStorageFault(exception, m_Log))
            m_Log($"[Server] {what} failed with {exception.GetType().Name}\n{exception.StackTrace}");
    }

    private Reply[] Answer(List<Prepared> requests, Caller caller) =>
        [.. requests.Select(entry => entry.Refusal is { } refusal ? new(refusal) : Answer(entry, caller))];

    // Refuses the board requests of a batch beyond the most that it may hold, wherever they stand in it.
    private static List<Prepared> WithinBounds(IEnumerable<Prepared> requests)
    {
        int heavy = 0;
        return
        [
            .. requests.Select(entry => entry.Access == Access.ReadsMuch && ++heavy > kMaxHeavyInBatch
                ? Refused(new WispNetError { message = $"A batch may hold only {kMaxHeavyInBatch} board requests." })
                : entry),
        ];
    }

    // The replies as their reader sees them, written outside the writer's turn.
    private string Shown(Reply[] replies, Caller caller) => WireBatch.Join(ShownEach(replies, caller));

    private IEnumerable<string> ShownEach(Reply[] replies, Caller caller) =>
        replies.Select(reply => reply.AsShown ? reply.Text : m_PublicIds.ShowText(reply.Text, caller.Identity));

    private static WispNetRequest? RequestOf(JsonMap? members) =>
        WispNetObjectCreator.CreateRequest(members?.Text(WispNetSerialisable.kClassKey));

    /// <summary>
    /// Reads a request, outside the writer's turn: what came of it is its refusal, or the request and its handler ready
    /// to run.
    /// </summary>
    private Prepared Prepare(JsonMap? members, Caller caller)
    {
        var request = RequestOf(members);
        if (caller.Identity == "" && request is not SimpleSignIn)
            return Refused(new SessionAuthenticationError { message = "No valid session.", sessionWasProvided = caller.SessionId != "" });
        if (request is null)
            return Refused(new WispNetError { message = "Unknown request." });

        string name = request.GetType().Name;
        if (!m_Handlers.TryGetValue(request.GetType(), out var entry))
            return Refused(new WispNetError { message = $"This server does not answer {name}." });

        try
        {
            // Others are known by their public ids, which name them here by their identities.
            request.Deserialise(members);
            if (request is not SimpleSignIn)
                m_PublicIds.Resolve(request);
            return new(request, entry.Handler, entry.Access, null);
        }
        catch (Exception exception) when (exception is RefusedException or WireFormatException)
        {
            return Refused(new WispNetError { message = exception.Message });
        }

    }

    // Nothing runs for a refusal, so it waits for no writer.
    private static Prepared Refused(WispNetError error) => new(null, null, Access.Reads, error.Serialise());

    private Reply Answer(Prepared prepared, Caller caller)
    {
        var request = prepared.Request!;
        long since = Stopwatch.GetTimestamp();
        try
        {
            var response = prepared.Handler!(caller, request);
            return response is ShownReply shown ? new(shown.Text, AsShown: true) : new(response.Serialise());
        }
        catch (Exception exception) when (exception is RefusedException or WireFormatException)
        {
            return new(new WispNetError { message = exception.Message }.Serialise());
        }
        catch (Exception exception) when (!m_Database.IsContention(exception))
        {
            // Without the exception's message, which may quote an identity. A deadlock with another node goes up to the
            // writer, which tries the batch again.
            Fault(request.GetType().Name, exception);
            return new(new WispNetError { message = "Internal server error." }.Serialise());
        }
        finally
        {
            m_Times?.Handled(request.GetType().Name, since);
        }
    }

    /// <summary>A reply's text, and whether it is already as its reader sees it.</summary>
    private readonly record struct Reply(string Text, bool AsShown = false);

    /// <summary>A request read and ready for its handler, or what refuses it.</summary>
    private sealed record Prepared(
        WispNetRequest? Request, Func<Caller, WispNetRequest, WispNetResponse>? Handler, Access Access, string? Refusal);

    /// <summary>Work for the writer, and what came of it.</summary>
    private sealed class Turn(Func<object?> work)
    {
        public Func<object?> Work { get; } = work;

        public TaskCompletionSource<object?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public object? Answer { get; set; }

        public Exception? Failure { get; set; }
    }
}
