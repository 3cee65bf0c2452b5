/*
 * A request is answered from the open channels if it can be; otherwise the backend client is asked
 * for connection details, and Connect builds the channel on a background task while a routine
 * waits for it. Finished channels join m_Channels, which Tick updates until CloseChannel or the
 * manager's end removes them.
 */
namespace Backlot.Game;

/// <summary>Opens realtime channels by name, and advances the open ones each frame.</summary>
public sealed class RealtimeChannelManager : LastingSingleton<RealtimeChannelManager>
{
    /// <summary>The backend client that asks where channels are; empty for the game's own.</summary>
    public string m_WispNetterName = "";

    private readonly List<RealtimeChannel> m_Channels = [];
    private readonly List<RealtimeChannel> m_Ticking = [];
    /// <summary>
    /// A name is a key here just while its Connect routine runs; the value chains the callbacks
    /// waiting for that one attempt.
    /// </summary>
    private readonly Dictionary<string, ChannelRequestCallback> m_Connecting = [];
    private AuthenticatedWispNetter? m_WispNet;

    /// <summary>Given none when the backend could not say where the channel is, an unstable one when connecting failed.</summary>
    public delegate void ChannelRequestCallback(RealtimeChannel? channel);

    public IReadOnlyList<RealtimeChannel> OpenChannels => m_Channels;

    public int OpenChannelsCount => m_Channels.Count;

    protected override bool DestroysDuplicates => true;

    public void SetWispNetter(AuthenticatedWispNetter? client) => m_WispNet = client;

    /// <summary>
    /// The callback can run before this returns: with the open channel, or with null when there is
    /// no client.
    /// </summary>
    public void GetChannelConnection(string name, ChannelRequestCallback callback)
    {
        if (FindOpen(name) is { } open)
            callback(open);
        else if (m_WispNet is null)
            callback(null);
        else
        {
            m_WispNet.Send(new GetChannelConnectionInfo(name), request => OnLookedUp(name, request, callback),
                BasicWispNetter.Options.ReportingNetworkErrors);
        }
    }

    public void CloseChannel(RealtimeChannel? channel)
    {
        if (channel is null)
            return;

        channel.CloseConnection();
        m_Channels.Remove(channel);
    }

    protected override void OnRegistered() => m_WispNet = WispNetterManager.Instance.GetWispNetter(m_WispNetterName);

    protected override void Tick()
    {
        // A copy, since handlers may open and close channels.
        m_Ticking.Clear();
        m_Ticking.AddRange(m_Channels);
        foreach (var channel in m_Ticking)
        {
            // A handler run earlier in this pass may have closed the channel. One opened during
            // the pass waits for the next frame.
            if (m_Channels.Contains(channel))
                channel.Update();
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var channel in m_Channels)
            channel.CloseConnection();
        m_Channels.Clear();
    }

    private RealtimeChannel? FindOpen(string name) => m_Channels.Find(channel => channel.Info.ChannelIdentifier == name);

    /// <summary>
    /// Open channels are looked for again, since another request may have finished during the
    /// lookup. If "lobby" is asked for twice, both lookups are sent; the first reply starts
    /// Connect, and a second arriving meanwhile only adds its callback.
    /// </summary>
    private void OnLookedUp(string name, WispNetRequest request, ChannelRequestCallback callback)
    {
        if (request.wispnetResponse is not ChannelConnectionInfo info)
        {
            string reason = request.wispnetError?.message ?? "Failed to cast response to ChannelConnectionInfo object.";
            Log.Error("[RealtimeChannelManager] " + reason);
            callback(null);
        }
        else if (FindOpen(name) is { } open)
            callback(open);
        else if (m_Connecting.TryAdd(name, callback))
            StartRoutine(Connect(name, info));
        else
            m_Connecting[name] += callback;
    }

    private IEnumerator Connect(string name, ChannelConnectionInfo info)
    {
        string identity = AnonymousIdentifierManager.AnonymousIdentifier;
        var connecting = Task.Factory.StartNew(() => new RealtimeChannel(info, identity), TaskCreationOptions.LongRunning);
        yield return Wait.Until(() => connecting.IsCompleted);
        // The channel is listed before the callbacks run, so that one asking for it again can find
        // it open.
        m_Channels.Add(connecting.Result);
        m_Connecting.Remove(name, out var callbacks);
        callbacks?.Invoke(connecting.Result);
    }
}
