namespace Backlot.Game;

/// <summary>Keeps one client's heartbeat, node list and online state, and renews its session when that is refused.</summary>
public sealed partial class ConnectivityMonitor
{
    /// <summary>Seconds between renewals at most, however often the server refuses them: within a heartbeat of its own.</summary>
    public const float kLongestRenewalPause = 30;

    private static WispNetterLink? m_Primary;

    private readonly WispNetterLink _linkedWispNetter;
    private readonly List<SimpleSignIn> m_OpenSignIns = [];
    // Each refused batch apart, with the identity it was sent under.
    private List<RefusedBatch>? m_RequestsToBeSentAfterSessionResolution;
    private string m_ForcedEndpoint = "";

    // Renewals that no accepted request has followed. The second follows at once, and each after it waits twice as long.
    private int m_RenewalsInARow;
    private float m_NextRenewal;

    public ConnectivityMonitor(BasicWispNetter client, int pollingIntervalInSeconds)
    {
        PollingIntervalInSeconds = pollingIntervalInSeconds;
        _linkedWispNetter = new WispNetterLink(client, this).EnableQuorra();
        client.OnResponseReceivedForRequests += _linkedWispNetter.OnResponseCallback;
        client.OnRequestsPreSend += _linkedWispNetter.OnRequestPreSendCallback;
        if (client is AuthenticatedWispNetter)
            _linkedWispNetter.OnSessionRequiresReauthentication += (_, done) =>
                RefreshSession(signIn => done(signIn.wispnetError is null));
        m_Primary ??= _linkedWispNetter;
    }

    public delegate void ConnectivityStatusChangeDelegate(BasicWispNetter client);

    public delegate void AttemptSessionReauthenticationDelegate(AuthenticatedWispNetter client, Action<bool> done);

    public delegate void DisplayStatusChangeDelegate(bool showIndicator);

    /// <summary>The link of the game's own client. Asking for it makes the clients if they don't exist yet.</summary>
    public static WispNetterLink? Primary
    {
        get
        {
            if (m_Primary is null)
                _ = WispNetterManager.Instance;
            return m_Primary;
        }
    }

    public int PollingIntervalInSeconds { get; set; }

    public void Update()
    {
        FailLostSignIn();
        float lastPoll = _linkedWispNetter.LastPollTime;
        if (lastPoll == 0 || Time.RealSinceStart - lastPoll > PollingIntervalInSeconds)
            PollWispNetter(_linkedWispNetter, null);
    }

    public void Destroy()
    {
        if (m_Primary == _linkedWispNetter)
            m_Primary = null;
    }

    public void ForceLogicNodeFromUrl(string address) => m_ForcedEndpoint = address;

    public void CheckForInternetConnectionInstantly(Action<bool> hasInternetCallback) =>
        PollWispNetter(Primary ?? _linkedWispNetter, hasInternetCallback);

    /// <summary>Signs in with the current identity. The completion always runs, with the error on the request.</summary>
    public void RefreshSession(Action<WispNetRequest>? OnComplete)
    {
        if (_linkedWispNetter.WispNetter is not AuthenticatedWispNetter client)
            return;

        var signIn = new SimpleSignIn(AnonymousIdentifierManager.AnonymousIdentifier)
        {
            IsFirstUseOfIdentifier = AnonymousIdentifierManager.AnonymousIdentifierIsProvisional,
        };
        m_OpenSignIns.Add(signIn);
        client.Send(signIn, Complete, new() { errorMode = client.defaultOptions.errorMode, networkErrorAsWispNetError = true });

        void Complete(WispNetRequest _)
        {
            m_OpenSignIns.Remove(signIn);
            if (signIn.wispnetResponse is not SimpleSignInResponse session)
                signIn.wispnetError ??= new WispNetError { message = "The sign-in was not answered with a session." };
            else if (!Adopt(client, session, signIn.IsFirstUseOfIdentifier))
            {
                signIn.wispnetResponse = null;
                signIn.wispnetError ??= new WispNetError { message = "The sign-in was answered for another player." };
            }
            OnComplete?.Invoke(signIn);
        }
    }

    /// <summary>
    /// Keeps the requests to send again once the session is renewed. False when it can't be, or not yet: the caller then
    /// calls them back with their refusal. Given the identity of the batch that they are the whole of, they are sent again
    /// under it: a first try that the server answered before the session lapsed, whose reply was lost, then counts once.
    /// </summary>
    public bool ResolveSessionErrors(WispNetterLink link, IEnumerable<WispNetRequest> requests, string? batchIdentity = null)
    {
        if (link.WispNetter is not AuthenticatedWispNetter client)
        {
            Log.Error("[Connectivity] ResolveSessionErrors called on WispNetter which is not of type AuthenticatedWispNetter.");
            return false;
        }

        client.Session = null;
        if (!link.HasSessionRequiresReauthenticationEventListener)
        {
            Log.Warning("[Connectivity] OnSessionRequiresReauthentication has no listeners.");
            return false;
        }

        var refused = new RefusedBatch([.. requests], batchIdentity);
        if (m_RequestsToBeSentAfterSessionResolution is { } waiting)
        {
            waiting.Add(refused);
            return true;
        }

        if (Time.RealSinceStart < m_NextRenewal)
            return false;

        m_RenewalsInARow++;
        m_RequestsToBeSentAfterSessionResolution = [refused];
        link.FireOnSessionRequiresReauthentication(client, restored => FinishRenewal(link, restored));
        return true;
    }

    /// <summary>A session was taken: the next refusal is renewed at once.</summary>
    public void OnSessionAccepted() => (m_RenewalsInARow, m_NextRenewal) = (0, 0);

    /// <summary>
    /// Takes a session. The identity is the player's: only a sign-in that asked to use a new one for the first time may be
    /// given another, and only one of the form that the backend makes. A reply that would change it otherwise, which only
    /// a broken or hostile server sends, is refused whole, since its session is another player's.
    /// </summary>
    private static bool Adopt(AuthenticatedWispNetter client, SimpleSignInResponse session, bool askedForNew)
    {
        if (!string.IsNullOrEmpty(session.NewIdentifier))
        {
            if (!askedForNew || !AnonymousIdentifierManager.IsWellFormed(session.NewIdentifier))
            {
                Log.Warning("[Connectivity] The sign-in's reply named another identity, which was not taken.");
                return false;
            }
            AnonymousIdentifierManager.OnNewIdentifierProvidedByServer(session.NewIdentifier);
        }
        else if (AnonymousIdentifierManager.AnonymousIdentifierIsProvisional)
            AnonymousIdentifierManager.ConfirmProvisionalIdentifier();
        client.Session = session;
        return true;
    }

    // A batch whose callbacks were cut short by an exception calls nobody after it back, and every send would wait for that
    // sign-in for good.
    private void FailLostSignIn()
    {
        if (m_OpenSignIns is [var lost, ..] && WispNetWWWSpool.Count == 0)
            lost.wispnetRequestCompleteCallback?.Invoke(lost);
    }

    private void FinishRenewal(WispNetterLink link, bool restored)
    {
        List<RefusedBatch> refused = m_RequestsToBeSentAfterSessionResolution ?? [];
        m_RequestsToBeSentAfterSessionResolution = null;
        m_NextRenewal = Time.RealSinceStart
            + (m_RenewalsInARow > 1 ? MathF.Min(kLongestRenewalPause, MathF.Pow(2, m_RenewalsInARow - 2)) : 0);
        if (restored)
        {
            // Batch by batch, as the server keeps its answers by batch.
            foreach (var batch in refused)
                link.WispNetter.SendAgain(
                    batch.Requests, batch.Identity, new() { errorMode = BasicWispNetter.ErrorMode.REPORT_ERROR });
            return;
        }

        Log.Error("[Connectivity] OnSessionRequiresReauthentication handler was unable to restore session validity.");
        link.SetToOfflineMode();

        // They keep their refusal, so that their senders hear of it.
        link.WispNetter.HandleCallbacks([.. refused.SelectMany(batch => batch.Requests)]);
    }

    private void PollWispNetter(WispNetterLink link, Action<bool>? callback)
    {
        // Never 0, which means that a poll is due.
        link.LastPollTime = MathF.Max(MathF.Floor(Time.RealSinceStart), 0.1f);
        if (!link.SupportsQuorra)
        {
            Log.Warning("[Connectivity] Non-quorra clusters are not currently supported - skipping WispNetter");
            return;
        }

        link.WispNetter.Send(new GetServerList(), heartbeat =>
        {
            OnHeartbeatAnswered(link, heartbeat);
            callback?.Invoke(link.CurrentlyOnline);
        }, BasicWispNetter.Options.ReportingNetworkErrors);
    }

    private void OnHeartbeatAnswered(WispNetterLink link, WispNetRequest heartbeat)
    {
        var client = link.WispNetter;
        switch (heartbeat.wispnetError ?? heartbeat.wispnetResponse)
        {
            case GetServerListResponse reply:
                client.endPointUrls = [.. link.InitialSeeds];
                foreach (string node in (reply.serverList ?? []).OfType<string>())
                    client.SafelyAddEndpoint(node);
                WispNetTime.SynchroniseWithServerTime(reply.dateTime);
                link.SetToOnlineMode();
                break;
            case WispnetNetworkAccessError:
                client.endPointUrls = m_ForcedEndpoint == "" ? [.. link.InitialSeeds] : [m_ForcedEndpoint];
                link.SetToOfflineMode();
                break;
            case SessionAuthenticationError:
                Log.Info("[Connectivity] Session error during heartbeat - session must have expired, "
                    + "and will now be submitted for refreshing.");
                ResolveSessionErrors(link, [heartbeat]);
                break;
            default:
                Log.Error("[Connectivity] An unknown connection error has occurred while updating the load balancing list.");
                break;
        }
    }

    /// <summary>Requests that a refused session kept from being answered, and the identity of the batch they were.</summary>
    private sealed record RefusedBatch(WispNetRequest[] Requests, string? Identity);
}
