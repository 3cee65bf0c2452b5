using System.Net.Sockets;

namespace Backlot.Server;

/// <summary>The backend, inside the game's process or alone.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly ServerOptions m_Options;
    private readonly Socket[] m_Sockets;
    private Database? m_Database;
    private ChannelServer? m_Channels;
    private Nodes? m_Nodes;
    private TournamentFeature? m_Tournaments;
    private HttpHost? m_Http;
    private Router? m_Router;
    private Task m_BackingUp = Task.CompletedTask;
    private bool m_Closed;

    private LocalServer(ServerOptions options)
    {
        m_Options = options;
        m_Sockets = [.. options.Urls.Select(url => Listening.On(Listening.AddressOf(url), url.Port))];
        Address = $"{(options.Certificate is null ? "http" : "https")}://{m_Sockets[0].LocalEndPoint}";
        // The start waits on the database for each statement, on a thread of its own: many starts at once on pool threads
        // would hold every one of them while the replies that they wait for need one to be taken in.
        Ready = Task.Factory.StartNew(Open, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)
            .Unwrap();
    }

    private const string kDatabaseFile = "backend.db";

    public string Address { get; }

    /// <summary>Ends when requests are being answered, or fails with the reason why they never will be.</summary>
    public Task Ready { get; }

    /// <summary>What the start found of its own database file, once <see cref="Ready"/> has ended.</summary>
    public DatabaseRecovery Recovery { get; private set; }

    /// <summary>Takes its port at once and does the rest in the background. Requests that come early wait for it.</summary>
    /// <exception cref="SocketException">The port can't be had.</exception>
    public static LocalServer Start(ServerOptions options) => new(options);

    /// <summary>
    /// Looks, in a moment, for what would stop a node that keeps its own database from starting on the folder, and that it
    /// can't move by itself. <see cref="Start"/> looks too, but only once it is under way.
    /// </summary>
    /// <exception cref="InTheWayException">It names what to move.</exception>
    public static void CheckDataFolder(string folder)
    {
        CheckFolderItself(folder);
        string database = Path.Combine(folder, kDatabaseFile);
        DataFiles.MustBeReachable(database);
        DataFiles.MustBeFree(database + "-wal");
        DataFiles.MustBeFree(database + "-shm");
    }

    private static void CheckFolderItself(string folder)
    {
        if (File.Exists(folder))
            throw new InTheWayException(folder, "A file");
        DataFiles.MustBeReachable(folder);
    }

    public async ValueTask DisposeAsync()
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (m_Http is not null)
            await m_Http.DisposeAsync().ConfigureAwait(false);
        await m_BackingUp.ConfigureAwait(false);
        Close();
    }

    // Once, at the end, or as soon as the start fails: what the start made must not go on beating and ticking for nobody.
    private void Close()
    {
        if (m_Closed)
            return;
        m_Closed = true;
        m_Tournaments?.Dispose();
        m_Router?.Dispose();
        m_Nodes?.Dispose();
        m_Channels?.Dispose();
        m_Database?.Dispose();
    }

    /// <summary>The request classes that have a handler.</summary>
    internal IEnumerable<Type> AnsweredRequests => m_Router?.AnsweredRequests ?? [];

    private async Task Open()
    {
        try
        {
            if (m_Options.SharedDatabase is null)
                CheckDataFolder(m_Options.DataFolder);
            else
                CheckFolderItself(m_Options.DataFolder);
            DataFiles.PrepareFolder(m_Options.DataFolder);
            string ownFile = Path.Combine(m_Options.DataFolder, kDatabaseFile);
            if (m_Options.SharedDatabase is null)
                Recovery = SqliteFile.Recover(ownFile, Mended);
            var database = m_Database = m_Options.SharedDatabase is { } shared ? Database.Postgres(shared) : new Database(ownFile);
            ApiEndpoint api;
            // Each part makes the tables it needs as it is built.
            using (database.LayingOut())
            {
                var publicIds = new PublicIds(database, m_Options.DataFolder, Mended);
                var channels = m_Channels = new ChannelServer(
                    m_Sockets.Select(socket => Listening.EndPointOf(socket).Address), publicIds, database, m_Options);
                var nodes = m_Nodes = new Nodes(database, Advertised(channels), m_Options.Log);
                channels.Attach(nodes);
                api = BuildApi(database, publicIds, channels, nodes);
                publicIds.Migrate();
            }
            m_Http = new HttpHost(m_Sockets, m_Options.Certificate, m_Options.ConnectionsPerAddress);
            await m_Http.Start(api.Serve);
            // Taken while the server answers, which it does beside it; kept once whole, so it is always a sound start's.
            if (m_Options.SharedDatabase is null)
                m_BackingUp = Task.Run(() => SqliteFile.BackUp(ownFile, m_Options.Log));
        }
        catch
        {
            // Refused connections tell the clients sooner than silence would.
            foreach (var socket in m_Sockets)
                socket.Dispose();
            Close();
            throw;
        }
    }

    private Action<string> Mended => m_Options.Mended ?? m_Options.Log;

    /// <summary>How the clients reach this node: by the first of its names, on the ports it took.</summary>
    private NodeAddress Advertised(ChannelServer channels)
    {
        var api = new UriBuilder(m_Options.Urls[0]) { Port = Listening.EndPointOf(m_Sockets[0]).Port }.Uri;
        int channelPort = channels.PortAt(Listening.EndPointOf(m_Sockets[0]).Address);
        return new NodeAddress(Nodes.NewId(), api.GetLeftPart(UriPartial.Authority), api.DnsSafeHost, channelPort);
    }

    private ApiEndpoint BuildApi(Database database, PublicIds publicIds, ChannelServer channels, Nodes nodes)
    {
        // Where the nodes share the database, every limit of the features counts there, once for all of them.
        using var counting = Quota.CountIn(database);
        var sessions = new Sessions(database, m_Options.Clock);
        var documents = new ShippedDocuments(m_Options.AssetsFolder);
        var socialNetwork = new SocialNetwork(database, m_Options.Clock);
        var pace = m_Options.ServesOthers ? new RunPace(database, m_Options.Clock) : null;
        var teams = new TeamFeature(database, socialNetwork, m_Options.Clock, new TeamEventCalendar(documents, m_Options.Clock), pace);
        m_Tournaments = new TournamentFeature(database, documents, channels, m_Options.Clock, m_Options.Log, m_Options.Trace);
        var router = m_Router = new Router(sessions, publicIds, database, m_Options.Log,
        [
            new AccountFeature(database, sessions, publicIds, m_Options.Clock, nodes, m_Options.ServesOthers, pace),
            new DocumentFeature(documents),
            new StoreFeature(database, documents, m_Options.DataFolder, m_Options.ServesOthers, m_Options.Clock, Mended),
            new ScoreFeature(database, pace),
            new LeaderboardFeature(database, publicIds, documents, m_Options.Clock, socialNetwork, m_Options.BoardLag),
            new MatchmakingFeature(database, documents, channels, m_Options.Clock, pace is null ? null : identity => teams.CountWin(identity)),
            new ReplayFeature(database, documents, m_Options.Clock),
            new RecordedOpponents(database, documents),
            m_Tournaments,
            new SocialSignInFeature(database, socialNetwork),
            new FriendChallengeFeature(database, documents, m_Options.Clock, new(socialNetwork.SocialIdOf, socialNetwork.NameOf,
                identity => socialNetwork.OthersSignedIn(identity, SocialNetwork.kOthersKnown))),
            teams,
            channels,
        ], m_Options.Times, refusesWhenBusy: m_Options.ServesOthers);
        return new ApiEndpoint(router, documents, m_Options.ServesAuthoring ? new AuthoringInterface(database, documents) : null,
            socialNetwork, new Gate(m_Options.Urls));
    }
}
