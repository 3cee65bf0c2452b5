namespace Backlot.Server;

/// <summary>
/// Answers each request of a batch with the handler of its class. Every request gets a reply or an error. A batch of
/// reads alone runs beside other such batches; any other holds the server alone while it runs.
/// </summary>
internal sealed class Router
{
    /// <summary>Requests whose answer walks a whole board: the rest of a batch that holds more are refused.</summary>
    public const int kMaxHeavyInBatch = 4;

    private readonly Dictionary<Type, (Func<Caller, WispNetRequest, WispNetResponse> Handler, Access Access)> m_Handlers = [];
    private readonly ReaderWriterLockSlim m_Lock = new(LockRecursionPolicy.NoRecursion);

    // Batches that write queue here without holding a thread, so that many of them can't starve the readers of threads.
    private readonly SemaphoreSlim m_WriterTurn = new(1, 1);
    private readonly Sessions m_Sessions;
    private readonly PublicIds m_PublicIds;
    private readonly Database m_Database;
    private readonly Action<string> m_Log;
    private long m_Changes;

    public Router(Sessions sessions, PublicIds publicIds, Database database, Action<string> log, IEnumerable<IFeature> features)
    {
        (m_Sessions, m_PublicIds, m_Database, m_Log) = (sessions, publicIds, database, log);
        foreach (var feature in features)
            feature.AddHandlers(this);
    }

    public IEnumerable<Type> AnsweredRequests => m_Handlers.Keys;

    /// <summary>What a handler does with what the handlers share.</summary>
    public enum Access
    {
        /// <summary>Changes the database or a feature's memory.</summary>
        Writes,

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
    public void OnVoid<T>(Action<Caller, T> handler) where T : WispNetRequest =>
        On<T>((caller, request) =>
        {
            handler(caller, request);
            return new VoidResponse();
        });

    /// <summary>For work outside a batch that touches what the handlers touch.</summary>
    public T OneAtATime<T>(Func<T> work)
    {
        m_Lock.EnterWriteLock();
        try
        {
            return work();
        }
        finally
        {
            Interlocked.Increment(ref m_Changes);
            m_Lock.ExitWriteLock();
        }
    }

    /// <summary>Counts the batches and other work that may have changed something.</summary>
    public long Changes => Interlocked.Read(ref m_Changes);

    /// <summary>Whether a session is open.</summary>
    public bool SignedIn(string sessionId) => m_Sessions.IdentityOf(sessionId) is not null;

    /// <summary>As <see cref="Answer"/>, but a batch that writes waits for its turn without holding a thread.</summary>
    public async Task<string> AnswerInTurn(List<object?> batch, Caller origin)
    {
        if (!batch.Any(element => AccessOf(RequestOf(element as JsonMap)) is Access.Writes))
            return Answer(batch, origin);
        await m_WriterTurn.WaitAsync().ConfigureAwait(false);
        try
        {
            return Answer(batch, origin);
        }
        finally
        {
            m_WriterTurn.Release();
        }
    }

    public string Answer(List<object?> batch, Caller origin)
    {
        var requests = batch.Select(element => element as JsonMap)
            .Select(members => (Members: members, Request: RequestOf(members)))
            .ToList();
        bool alone = requests.All(entry => AccessOf(entry.Request) is Access.Alone);
        bool readsOnly = requests.All(entry => AccessOf(entry.Request) is not Access.Writes);
        if (alone)
            return Answer(requests, origin);
        if (readsOnly)
            m_Lock.EnterReadLock();
        else
            m_Lock.EnterWriteLock();
        try
        {
            // A batch that writes reaches the disk once, so that many small changes hold up nobody for long.
            return readsOnly ? Answer(requests, origin) : m_Database.InOneTransaction(() => Answer(requests, origin));
        }
        finally
        {
            if (readsOnly)
            {
                m_Lock.ExitReadLock();
            }
            else
            {
                Interlocked.Increment(ref m_Changes);
                m_Lock.ExitWriteLock();
            }
        }
    }

    private string Answer(List<(JsonMap? Members, WispNetRequest? Request)> requests, Caller origin)
    {
        // Settled once for the batch: the client sends everything after a refusal again, so none of that may have run.
        var caller = origin with { Identity = m_Sessions.IdentityOf(origin.SessionId) ?? "" };
        int heavy = 0;
        return WireBatch.Join(requests.Select(entry =>
            AccessOf(entry.Request) == Access.ReadsMuch && ++heavy > kMaxHeavyInBatch
                ? new WispNetError { message = $"A batch may hold only {kMaxHeavyInBatch} board requests." }.Serialise()
                : Answer(entry.Members, entry.Request, caller)));
    }

    private static WispNetRequest? RequestOf(JsonMap? members) =>
        WispNetObjectCreator.CreateRequest(members?.Text(WispNetSerialisable.kClassKey));

    private Access AccessOf(WispNetRequest? request) =>
        request is not null && m_Handlers.TryGetValue(request.GetType(), out var entry) ? entry.Access : Access.Reads;

    private string Answer(JsonMap? members, WispNetRequest? request, Caller caller)
    {
        if (caller.Identity == "" && request is not SimpleSignIn)
            return new SessionAuthenticationError { message = "No valid session.", sessionWasProvided = caller.SessionId != "" }
                .Serialise();
        if (request is null)
            return new WispNetError { message = "Unknown request." }.Serialise();

        string name = request.GetType().Name;
        if (!m_Handlers.TryGetValue(request.GetType(), out var entry))
            return new WispNetError { message = $"This server does not answer {name}." }.Serialise();

        try
        {
            // Others are known by their public ids, which name them here by their identities.
            request.Deserialise(request is SimpleSignIn ? members : m_PublicIds.Resolve(members, caller.Identity));
            return m_PublicIds.Show(entry.Handler(caller, request), caller.Identity);
        }
        catch (Exception exception) when (exception is RefusedException or WireFormatException)
        {
            return new WispNetError { message = exception.Message }.Serialise();
        }
        catch (Exception exception)
        {
            // Without the exception's message, which may quote an identity.
            m_Log($"[Server] {name} failed with {exception.GetType().Name}\n{exception.StackTrace}");
            return new WispNetError { message = "Internal server error." }.Serialise();
        }
    }
}
