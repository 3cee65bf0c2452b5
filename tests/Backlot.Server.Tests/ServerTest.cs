namespace Backlot.Server.Tests;

/// <summary>Gives each test a server of its own, on a clock that moves only when told to.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly TempFolder m_Folder = new();
    private readonly StillClock m_Clock = new();
    private readonly LocalServer m_Server;

    protected ServerTest(int channelHeartbeat = 60) =>
        m_Server = LocalServer.Start(
            new() { DataFolder = Folder, Clock = m_Clock, Log = Logged.Add, ChannelHeartbeat = channelHeartbeat });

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
    }

    protected void Wait(int seconds) => m_Clock.Now += TimeSpan.FromSeconds(seconds);

    private protected Task<Player> SignIn(string identity) => Player.SignIn(Address, identity);

    private sealed class StillClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
