using System.Net.Sockets;

namespace Backlot.Server;

/// <summary>The backend, inside the game's process or alone.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly ServerOptions m_Options;
    private readonly Socket[] m_Sockets;
    private Database? m_Database;
    private ChannelServer? m_Channels;
    private TournamentFeature? m_Tournaments;
    private HttpHost? m_Http;

    private LocalServer(ServerOptions options)
    {
        m_Options = options;
        m_Sockets = [.. options.Urls.Select(url => Listening.On(Listening.AddressOf(url), url.Port))];
        Address = $"http://{m_Sockets[0].LocalEndPoint}";
        Ready = Task.Run(Open);
    }

    public string Address { get; }

    /// <summary>Ends when requests are being answered, or fails with the reason why they never will be.</summary>
    public Task Ready { get; }

    /// <summary>Takes its port at once and does the rest in the background. Requests that come early wait for it.</summary>
    /// <exception cref="SocketException">The port can't be had.</exception>
    public static LocalServer Start(ServerOptions options) => new(options);

    public async ValueTask DisposeAsync()
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (m_Http is not null)
            await m_Http.DisposeAsync().ConfigureAwait(false);
        m_Tournaments?.Dispose();
        m_Channels?.Dispose();
        m_Database?.Dispose();
    }

    private async Task Open()
    {
        try
        {
            Directory.CreateDirectory(m_Options.DataFolder);
            m_Database = new Database(Path.Combine(m_Options.DataFolder, "backend.db"));
            m_Channels = new ChannelServer(m_Sockets.Select(socket => Listening.EndPointOf(socket).Address), m_Options);
            m_Http = new HttpHost(m_Sockets);
            await m_Http.Start(BuildApi(m_Database, m_Channels).Serve);
        }
        catch
        {
            // Refused connections tell the clients sooner than silence would.
            foreach (var socket in m_Sockets)
                socket.Dispose();
            throw;
        }
    }

    private ApiEndpoint BuildApi(Database database, ChannelServer channels)
    {
        var sessions = new Sessions(m_Options.Clock);
        var documents = new ShippedDocuments(m_Options.AssetsFolder);
        var socialNetwork = new SocialNetwork(database, m_Options.Clock);
        m_Tournaments = new TournamentFeature(documents, channels, m_Options.Clock, m_Options.Log);
        var router = new Router(sessions, m_Options.Log,
        [
            new AccountFeature(database, sessions, m_Options.Clock),
            new DocumentFeature(documents),
            new StoreFeature(database, documents, m_Options.DataFolder),
            new ScoreFeature(database),
            new LeaderboardFeature(database, documents, m_Options.Clock, socialNetwork),
            new MatchmakingFeature(documents, m_Options.Clock),
            new ReplayFeature(database),
            new RecordedOpponents(database, documents),
            m_Tournaments,
            new SocialSignInFeature(database, socialNetwork),
            new FriendChallengeFeature(database, documents, m_Options.Clock, socialNetwork.SocialIdOf),
            new TeamFeature(database, socialNetwork, m_Options.Clock, new TeamEventCalendar(documents, m_Options.Clock)),
            channels,
        ]);
        return new ApiEndpoint(router, documents, new AuthoringInterface(database, documents), socialNetwork);
    }
}
