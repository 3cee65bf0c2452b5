using System.Diagnostics;
using System.Text;
using Backlot.Server;

namespace Backlot.Playtest;

/// <summary>
/// How long one player's requests wait while another loads a backend of its own as hard as its limits let him: the
/// worst batch of boards over many teams, a batch of writes, and sixteen threads guessing a password.
/// </summary>
internal static class LockCommand
{
    public const string kUsage = "[--teams N]   the teams on the board that the worst batch asks for (150)";

    private static readonly HttpClient s_Http = new(new SocketsHttpHandler { UseProxy = false });

    public static Outcome Run(Arguments arguments)
    {
        int teams = arguments.Number("--teams", 150);
        if (arguments.Rest().Count > 0)
            throw new UsageException("That is no option.");
        using var folder = new ScratchFolder();
        var server = LocalServer.Start(new ServerOptions { DataFolder = folder.Path });
        try
        {
            return new Outcome(true, Measure(server.Address, teams).GetAwaiter().GetResult());
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static async Task<object> Measure(string address, int teams)
    {
        for (int i = 0; i < teams; i++)
            await (await Client.SignIn(address, $"captain-{i}"))
                .Send(new NFBCreateTeam($"Team {i}", TeamIcon.BRAZIL, new(1, 1, 1), false, 0));
        var heavy = await Client.SignIn(address, "heavy");
        var other = await Client.SignIn(address, "other");

        var boards = await WaitsDuring(other, () => heavy.Send(
            [.. Enumerable.Range(0, Limits.kMaxRequestsInBatch).Select(_ => new PullActiveEventTeamLeaderboards(false))]));
        var writes = await WaitsDuring(other, () => heavy.Send(
            [.. Enumerable.Range(0, Limits.kMaxRequestsInBatch).Select(_ => new NFBUpdatePlayerStats(10, 5, 5, 0, null))]));

        var alone = new List<double>();
        for (int i = 0; i < 40; i++)
            alone.Add(await Heartbeat(other));
        using var stop = new CancellationTokenSource();
        var guessers = Enumerable.Range(0, 16).Select(thread => Task.Run(async () =>
        {
            for (int guess = 0; !stop.IsCancellationRequested; guess++)
                await SocialSignIn(address, "Tumo Fan", $"guess-{thread}-{guess}");
        })).ToList();
        await Task.Delay(300);
        var guessed = new List<double>();
        for (int i = 0; i < 60; i++)
            guessed.Add(await Heartbeat(other));
        await stop.CancelAsync();
        await Task.WhenAll(guessers);

        return new
        {
            batch = Limits.kMaxRequestsInBatch,
            boardBatchHeartbeatMedianMs = Median(boards),
            boardBatchHeartbeatMaxMs = Math.Round(boards.Max(), 1),
            writeBatchHeartbeatMaxMs = Math.Round(writes.Max(), 1),
            heartbeatMedianMs = Median(alone),
            guessingHeartbeatMedianMs = Median(guessed),
        };
    }

    /// <summary>Another player's heartbeats, one after another, for as long as a load lasts.</summary>
    private static async Task<List<double>> WaitsDuring(Client player, Func<Task> load)
    {
        var running = load();
        List<double> waits = [];
        do
            waits.Add(await Heartbeat(player));
        while (!running.IsCompleted);
        await running;
        return waits;
    }

    private static async Task<double> Heartbeat(Client player)
    {
        var watch = Stopwatch.StartNew();
        await player.Send(new GetServerList());
        return watch.Elapsed.TotalMilliseconds;
    }

    private static async Task SocialSignIn(string address, string name, string password)
    {
        string body =
            Json.Write(new JsonMap { [SocialNetworkPaths.kNameKey] = name, [SocialNetworkPaths.kPasswordKey] = password });
        using var reply = await s_Http.PostAsync(address + SocialNetworkPaths.kSignIn, new StringContent(body));
    }

    private static double Median(List<double> values) => Math.Round(values.Order().ElementAt(values.Count / 2), 2);

    /// <summary>A bare client that sends batches and reads nothing of the replies but that they came.</summary>
    private sealed class Client(string address)
    {
        private string? m_Session;

        public static async Task<Client> SignIn(string address, string identity)
        {
            var client = new Client(address);
            using var reply = await client.Post(WireBatch.Write([new SimpleSignIn(identity)]));
            var replies = Json.ParseMap(await reply.Content.ReadAsStringAsync())?.List("r");
            client.m_Session = (WispNetClientTools.ConvertObject(replies?[0]) as SimpleSignInResponse)?.SessionId
                ?? throw new PlayException($"The backend did not sign {identity} in.");
            return client;
        }

        public async Task Send(params WispNetRequest[] requests)
        {
            using var reply = await Post(WireBatch.Write(requests));
            reply.EnsureSuccessStatusCode();
        }

        private Task<HttpResponseMessage> Post(string body)
        {
            var request = new HttpRequestMessage(HttpMethod.Post, address + "/api")
            {
                Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
            };
            if (m_Session is not null)
                request.Headers.Add("sessionid", m_Session);
            return s_Http.SendAsync(request);
        }
    }
}
