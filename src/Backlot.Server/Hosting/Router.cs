namespace Backlot.Server;

/// <summary>Answers each request of a batch with the handler of its class. Every request gets a reply or an error.</summary>
internal sealed class Router
{
    private readonly Dictionary<Type, Func<Caller, WispNetRequest, WispNetResponse>> m_Handlers = [];
    private readonly Lock m_OneAtATime = new();
    private readonly Sessions m_Sessions;
    private readonly Action<string> m_Log;

    public Router(Sessions sessions, Action<string> log, IEnumerable<IFeature> features)
    {
        (m_Sessions, m_Log) = (sessions, log);
        foreach (var feature in features)
            feature.AddHandlers(this);
    }

    public IEnumerable<Type> AnsweredRequests => m_Handlers.Keys;

    public void On<T>(Func<Caller, T, WispNetResponse> handler) where T : WispNetRequest =>
        m_Handlers.Add(typeof(T), (caller, request) => handler(caller, (T)request));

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
        lock (m_OneAtATime)
            return work();
    }

    public string Answer(List<object?> batch, Caller origin)
    {
        lock (m_OneAtATime)
        {
            // Settled once for the batch: the client sends everything after a refusal again, so none of that may have run.
            var caller = origin with { Identity = m_Sessions.IdentityOf(origin.SessionId) ?? "" };
            return WireBatch.Write(batch.Select(element => Answer(element as JsonMap, caller)));
        }
    }

    private WispNetResponse Answer(JsonMap? members, Caller caller)
    {
        var request = WispNetObjectCreator.CreateRequest(members?.Text(WispNetSerialisable.kClassKey));
        if (caller.Identity == "" && request is not SimpleSignIn)
            return new SessionAuthenticationError { message = "No valid session.", sessionWasProvided = caller.SessionId != "" };
        if (request is null)
            return new WispNetError { message = "Unknown request." };

        string name = request.GetType().Name;
        if (!m_Handlers.TryGetValue(request.GetType(), out var handler))
            return new WispNetError { message = $"This server does not answer {name}." };

        try
        {
            request.Deserialise(members);
            return handler(caller, request);
        }
        catch (Exception exception) when (exception is RefusedException or WireFormatException)
        {
            return new WispNetError { message = exception.Message };
        }
        catch (Exception exception)
        {
            // Without the exception's message, which may quote an identity.
            m_Log($"[Server] {name} failed with {exception.GetType().Name}\n{exception.StackTrace}");
            return new WispNetError { message = "Internal server error." };
        }
    }
}
