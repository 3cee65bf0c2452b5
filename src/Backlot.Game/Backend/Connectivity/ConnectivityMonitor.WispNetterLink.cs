namespace Backlot.Game;

public sealed partial class ConnectivityMonitor
{
    /// <summary>One client's online state, and the hooks that hold its batches back while its session is renewed.</summary>
    public sealed class WispNetterLink(BasicWispNetter client, ConnectivityMonitor monitor)
    {
        private readonly Queue<Action> _sessionPendingQueue = [];
        private bool? _CurrentlyOnline;
        private bool _waitingForSession;
        private bool _SupportsQuorra;

        public event ConnectivityStatusChangeDelegate? OnConnectionUp;

        public event ConnectivityStatusChangeDelegate? OnConnectionDown;

        public event AttemptSessionReauthenticationDelegate? OnSessionRequiresReauthentication;

        public BasicWispNetter WispNetter => client;

        public ConnectivityMonitor Monitor => monitor;

        /// <summary>Real time of the last heartbeat; 0 makes the next frame send one.</summary>
        public float LastPollTime { get; set; }

        /// <summary>False also while it is not known yet.</summary>
        public bool CurrentlyOnline => _CurrentlyOnline == true;

        /// <summary>The nodes form a cluster that answers the heartbeat.</summary>
        public bool SupportsQuorra => _SupportsQuorra;

        public IReadOnlyList<string> InitialSeeds { get; private set; } = [];

        public bool HasSessionRequiresReauthenticationEventListener => OnSessionRequiresReauthentication is not null;

        public WispNetterLink EnableQuorra()
        {
            _SupportsQuorra = true;
            InitialSeeds = [.. client.endPointUrls];
            return this;
        }

        public void FireOnSessionRequiresReauthentication(AuthenticatedWispNetter refused, Action<bool> done)
        {
            OnSessionRequiresReauthentication?.Invoke(refused, restored =>
            {
                // Even if a listener of the connection's events throws, the parked sends must leave.
                try
                {
                    done(restored);
                }
                finally
                {
                    ProcessSessionPendingQueue();
                }
            });

            // Only now, so that the sign-in itself was not parked.
            _waitingForSession = true;
        }

        public void OnRequestPreSendCallback(WispNetRequest[] batch, BasicWispNetter.HandleCallbacksDelegate carryOn)
        {
            if (_waitingForSession)
                _sessionPendingQueue.Enqueue(() => carryOn(batch));
            else
                carryOn(batch);
        }

        public void OnResponseCallback(WispNetRequest[] batch, BasicWispNetter.HandleCallbacksDelegate carryOn)
        {
            WispNetRequest[] accepted = [.. batch.TakeWhile(request => request.wispnetError is not SessionAuthenticationError)];
            if (batch.Any(request => !request.IsAnswered))
            {
                SetToOfflineMode();

                // A heartbeat that went unanswered itself waits its turn, or a broken server would be polled every frame.
                if (!batch.Any(request => request is GetServerList))
                    LastPollTime = 0;
            }

            // A batch refused in part is no longer the batch that the server may have answered, so it goes again as another.
            string? identity = accepted.Length == 0 ? client.BatchIdentityOf(batch) : null;
            if (accepted.Length < batch.Length && !monitor.ResolveSessionErrors(this, batch[accepted.Length..], identity))
                accepted = batch;
            else if (accepted.Length == batch.Length && TookSession(batch))
                monitor.OnSessionAccepted();
            if (accepted.Length > 0)
                carryOn(accepted);
        }

        // The heartbeat and the sign-in may be answered whatever the session.
        private bool TookSession(WispNetRequest[] batch) =>
            client is AuthenticatedWispNetter { Session: not null }
            && batch.Any(request => request.wispnetResponse is not null && request is not (GetServerList or SimpleSignIn));

        public void ProcessSessionPendingQueue()
        {
            _waitingForSession = false;
            while (_sessionPendingQueue.TryDequeue(out var send))
                send();
        }

        public void SetToOnlineMode()
        {
            if (CurrentlyOnline)
                return;

            Log.Info("[Connectivity] Connection has come up.");
            _CurrentlyOnline = true;
            Raise(OnConnectionUp, nameof(OnConnectionUp));
        }

        public void SetToOfflineMode()
        {
            if (_CurrentlyOnline == false)
            {
                Log.Info("[Connectivity] Connection is still down.");
                return;
            }

            Log.Info("[Connectivity] Connection has gone down.");
            _CurrentlyOnline = false;
            Raise(OnConnectionDown, nameof(OnConnectionDown));
        }

        private void Raise(ConnectivityStatusChangeDelegate? listeners, string name)
        {
            if (listeners is null)
                Log.Warning($"[Connectivity] {name} has no listeners.");
            else
                listeners(client);
        }
    }
}
