using Backlot.Server;

namespace Backlot.Game.Tests;

/// <summary>Puts the backend's client on a stage, and talks through it.</summary>
internal static class BackendStage
{
    public static bool Online => ConnectivityMonitor.Primary?.CurrentlyOnline == true;

    /// <summary>Without a time-out: the stage's clock outruns real sockets.</summary>
    public static AuthenticatedWispNetter Connect(string[] nodes)
    {
        var client = new WispNetterDefinitions.WispNetter { Name = "Game", DevSeedAddresses = [.. nodes] };
        Resources.Register("WispNetterDefinitions.asset", () => new WispNetterDefinitions { WispNetters = [client] });
        Scene.Create("User", new User());
        return Assert.IsType<AuthenticatedWispNetter>(WispNetterManager.Instance.GetWispNetter());
    }

    public static LocalServer StartServer(string address = "http://127.0.0.1:0", TimeProvider? clock = null) =>
        Stage.Current.AtEnd(LocalServer.Start(new()
        {
            DataFolder = Application.DataFolder,
            Urls = [new Uri(address)],
            ChannelHeartbeat = 60,
            Clock = clock ?? TimeProvider.System,
        }));

    /// <summary>A node that passes the version gate and the heartbeat, and gives everything else to the test.</summary>
    public static ScriptedNode Node(Func<string, WispNetResponse> answer) =>
        new(request => request.StartsWith("GET", StringComparison.Ordinal)
            ? ScriptedNode.Reply("1.0.0")
            : Reply(request.Contains(nameof(GetServerList)) ? new GetServerListResponse() : answer(request)));

    public static string Reply(params WispNetResponse[] replies) => ScriptedNode.Reply(WireBatch.Write(replies));

    public static Stage Settle(this Stage stage) => stage.Frames(2).Until(() => WispNetWWWSpool.Count == 0);

    public static Stage NextHeartbeat(this Stage stage)
    {
        stage.Clock.Skip(TimeSpan.FromSeconds(31));
        return stage.Settle();
    }

    /// <summary>What the request was called back with, if it was.</summary>
    public static WispNetResponse? Ask(this Stage stage, WispNetRequest request)
    {
        WispNetResponse? outcome = null;
        WispNetterManager.Instance[""]?.Send(
            request, done => outcome = done.wispnetError ?? done.wispnetResponse, BasicWispNetter.Options.ReportingNetworkErrors);
        stage.Settle();
        return outcome;
    }
}
