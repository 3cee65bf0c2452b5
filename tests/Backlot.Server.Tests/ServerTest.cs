using System.Net;

namespace Backlot.Server.Tests;

/// <summary>Gives each test a server of its own, on a clock that moves only when told to.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly TempFolder m_Folder = new();
    private readonly StillClock m_Clock = new();
    private readonly LocalServer m_Server;

    /// <param name="sharedBackend">Serves others, as the backend started alone does, rather than one player's game.</param>
    /// <param name="flags">What the operator's flags change besides, such as where it listens.</param>
    protected ServerTest(int channelHeartbeat = 60, bool sharedBackend = false, Func<ServerOptions, ServerOptions>? flags = null) =>
        m_Server = LocalServer.Start((flags ?? (options => options))(TestDatabase.Options(Folder) with
        {
            Clock = m_Clock,
            Log = Logged.Add,
            ChannelHeartbeat = channelHeartbeat,
            ServesOthers = sharedBackend,
            ServesAuthoring = !sharedBackend,
        }));

    protected string Folder => m_Folder.Path;

    protected string Address => m_Server.Address;

    private protected async Task<IEnumerable<Type>> AnsweredRequests()
    {
        await m_Server.Ready;
        return m_Server.AnsweredRequests;
    }

    protected List<string> Logged { get; } = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        await m_Server.DisposeAsync();
        m_Folder.Dispose();
        // A start that failed shows its reason here, and not only as the test's requests turned away.
        await m_Server.Ready;
    }

    protected void Wait(int seconds) => m_Clock.Now += TimeSpan.FromSeconds(seconds);

    private protected Task<Player> SignIn(string identity) => Player.SignIn(Address, identity);

    /// <summary>Signs in to the social network that the server plays, answering the social id and a token.</summary>
    protected async Task<(HttpStatusCode Status, string Text)> SocialSignIn(string name, string password)
    {
        string body =
            Json.Write(new JsonMap { [SocialNetworkPaths.kNameKey] = name, [SocialNetworkPaths.kPasswordKey] = password });
        using var reply = await s_Http.PostAsync(Address + SocialNetworkPaths.kSignIn, new StringContent(body));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>How others see a player.</summary>
    private protected string PublicId(string identity) => PublicIds.Of(PublicIds.Secret(Folder), identity);

    private sealed class StillClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
