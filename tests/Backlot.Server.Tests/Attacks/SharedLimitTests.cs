using System.Net;

namespace Backlot.Server.Tests;

/// <summary>
/// Three nodes that share a database give a stranger who spreads his requests over them the allowance of one, and one that
/// dies takes nothing of what it counted with it.
/// </summary>
public sealed class SharedLimitTests : IAsyncLifetime
{
    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly TempFolder m_Folder = new();
    private readonly Clock m_Clock = new();
    private readonly List<LocalServer> m_Nodes = [];

    public async Task InitializeAsync()
    {
        if (!TestDatabase.IsShared)
            return;
        for (int node = 0; node < 3; node++)
            await Start();
    }

    public async Task DisposeAsync()
    {
        foreach (var node in m_Nodes)
            await node.DisposeAsync();
        m_Folder.Dispose();
    }

    [Fact]
    public async Task One_address_makes_the_hours_new_players_over_all_the_nodes_and_a_node_that_dies_forgets_none()
    {
        if (!TestDatabase.IsShared)
            return;
        // All at once, a third at each node.
        const string kRefusal = "Too many new players from this address; try again later.";
        var replies = await Task.WhenAll(Enumerable.Range(0, AccountFeature.kNewPlayersPerAddress + 10).Select(async player =>
            (await new Player(Node(player), $"new {player}").Send(WireBatch.Write([new SimpleSignIn($"new {player}")])))[0]));
        Assert.Equal(AccountFeature.kNewPlayersPerAddress, replies.Count(reply => reply is SimpleSignInResponse));
        Assert.All(replies.OfType<WispNetError>(), refusal => Assert.Equal(kRefusal, refusal.message));
        int made = Array.FindIndex(replies, reply => reply is SimpleSignInResponse);

        // A node that takes the place of one that died counts on from where the others are.
        await m_Nodes[0].DisposeAsync();
        m_Nodes.RemoveAt(0);
        var fresh = await Start();
        foreach (var node in m_Nodes)
            Assert.Equal(kRefusal, (await new Player(node.Address, "one more").Ask<WispNetError>(new SimpleSignIn("one more"))).message);
        await Player.SignIn(fresh.Address, $"new {made}");

        m_Clock.Now += TimeSpan.FromHours(1);
        await Player.SignIn(fresh.Address, "one more");
    }

    [Fact]
    public async Task Wrong_passwords_tried_at_every_node_in_turn_are_checked_at_one_nodes_pace()
    {
        if (!TestDatabase.IsShared)
            return;
        Assert.Equal(HttpStatusCode.OK, (await SocialSignIn(Node(0), "Tumo Fan", "the-right-one")).Status);

        // Twice a second for 20 s at each node: five free failures, then a wait that doubles from a second, as at one.
        int checkedOnes = 0;
        for (int step = 0; step < 40; step++, m_Clock.Now += TimeSpan.FromSeconds(0.5))
        {
            foreach (var node in m_Nodes)
            {
                var (status, _) = await SocialSignIn(node.Address, "Tumo Fan", $"guess-{step}");
                Assert.Contains(status, (HttpStatusCode[])[HttpStatusCode.Forbidden, HttpStatusCode.TooManyRequests]);
                checkedOnes += status == HttpStatusCode.Forbidden ? 1 : 0;
            }
        }
        Assert.Equal(5 + 4, checkedOnes);
    }

    private string Node(int index) => m_Nodes[index % m_Nodes.Count].Address;

    private async Task<LocalServer> Start()
    {
        var node = LocalServer.Start(TestDatabase.Options(m_Folder.Path) with { ServesOthers = true, Clock = m_Clock });
        m_Nodes.Add(node);
        await node.Ready;
        return node;
    }

    private static async Task<(HttpStatusCode Status, string Text)> SocialSignIn(string node, string name, string password)
    {
        string body = Json.Write(new JsonMap { [SocialNetworkPaths.kNameKey] = name, [SocialNetworkPaths.kPasswordKey] = password });
        using var reply = await s_Http.PostAsync(node + SocialNetworkPaths.kSignIn, new StringContent(body));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    private sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
