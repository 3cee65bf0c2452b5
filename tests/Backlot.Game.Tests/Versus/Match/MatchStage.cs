using Backlot.Server;
using static Backlot.Game.Tests.BackendStage;

namespace Backlot.Game.Tests;

/// <summary>The match manager with the backend's client, the matchmaker and the channels, and a plain strategy.</summary>
internal static class MatchStage
{
    public const string kLeague = "Street";

    public static MatchConfigBase League { get; } = new()
    {
        Category = kLeague,
        duration = 60,
        revives = 3,
        seedMin = 1,
        seedMax = 21,
    };

    /// <summary>The manager of a game that talks to these addresses, searching as long as it is told.</summary>
    public static MatchManager Open(string[] nodes, int searchSeconds = 1, PlainStrategy? strategy = null)
    {
        Connect(nodes);
        var config = new TBS2GlobalConfig();
        Scene.Create("Backend", new Matchmaker { m_WispNetterName = "Game" }, new RealtimeChannelManager(), config,
            new Metrics.MetricsManager());
        config.ConfigKeyValues = Json.ParseMap($$"""{"OneVsOneEnabled": true, "OneVsOneMatchTimeout": {{searchSeconds}}}""");
        strategy ??= new PlainStrategy();
        var manager = new MatchManager { m_Utils = strategy, m_DefaultConfig = kLeague };
        Scene.Create("Versus", manager, strategy);
        return manager;
    }

    public static MatchManager OpenOn(LocalServer server, int searchSeconds = 1) => Open([server.Address], searchSeconds);

    /// <summary>What a match request was answered with.</summary>
    public sealed class Answer
    {
        public int Count;
        public OneOnOneData? Match;
        public string? Error;

        public void Take(OneOnOneData? match, string? error, WispNetError? _)
        {
            Count++;
            (Match, Error) = (match, error);
        }
    }

    /// <summary>
    /// One league on the shipped terms, every opponent's profile at once, mirror bots, and a clock that goes on while
    /// <see cref="GoesOn"/>.
    /// </summary>
    internal sealed class PlainStrategy : MatchmakingUtils
    {
        public bool GoesOn = true;
        public int Started, Ended;

        public override MatchConfigBase[] ParseConfigs(MatchmakingConfig[]? configs) => [League];

        public override void GetPlayerExtraData(PlayerData player, PlayerExtrasCallback? callback)
        {
            player.PlayerDataExtras = new TeamPlayerData();
            callback?.Invoke(true);
        }

        public override void GetBotOpponent(MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback) =>
            callback?.Invoke(new OneOnOneMirrorBot { PlayerData = { IsBot = true }, CurrentlyConnected = true });

        public override void GetTutorialOpponent(
            MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback) =>
            GetBotOpponent(config, match, callback);

        public override void OnMatchStarted(OneOnOneData match) => Started++;

        public override bool OnActiveMatchUpdate(OneOnOneData match) => GoesOn;

        public override void OnMatchEnded(OneOnOneData match) => Ended++;
    }
}
