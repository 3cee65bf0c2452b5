using System.Security.Cryptography.X509Certificates;

namespace Backlot.Server;

/// <summary>Where a server listens and keeps its files.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database and the reward codes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Port 0 takes any free port. The default is loopback. Only the names of these hosts are answered.</summary>
    public IReadOnlyList<Uri> Urls { get; init; } = [new("http://127.0.0.1:0")];

    /// <summary>With a certificate, every address is served over TLS.</summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>The realtime channels' port, on each of the same hosts; 0 takes any.</summary>
    public int ChannelPort { get; init; }

    /// <summary>
    /// The most connections that one address may hold open, to the API and to the channels each. A load test that plays
    /// thousands of players from one host raises it.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 256;

    /// <summary>Seconds between a channel client's pings. One that misses three is dropped.</summary>
    public int ChannelHeartbeat { get; init; } = 3;

    /// <summary>Where the documents served lie: the same files that the game ships.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// How long others' figures may take to reach the boards. With none, a board is built again after any change, which
    /// suits the game's own server; a shared backend builds each board once in this time for everyone.
    /// </summary>
    public TimeSpan BoardLag { get; init; }

    /// <summary>
    /// A PostgreSQL connection string, from the settings or the environment: every node given the same one serves the
    /// same players. None keeps a SQLite file in the data folder, for this node alone.
    /// </summary>
    public string? SharedDatabase { get; init; }

    /// <summary>
    /// Whether the backend serves games on other machines, rather than running inside one player's game: it then limits
    /// the accounts that one address makes, and starts with no reward code that its operator did not add.
    /// </summary>
    public bool ServesOthers { get; init; }

    /// <summary>
    /// Whether the authoring tools' questions are answered: by the game's own backend, and by a shared one only where
    /// its operator asks, since they are no game's to ask.
    /// </summary>
    public bool ServesAuthoring { get; init; } = true;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Measures the server's own time for each kind of request, when given.</summary>
    public ServerTimes? Times { get; init; }

    /// <summary>Hears of faults. Never given an identity or a session.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Hears of what the server mended by itself, such as a damaged database set aside; by default <see cref="Log"/>.</summary>
    public Action<string>? Mended { get; init; }

    /// <summary>
    /// Hears each step of the tournaments and who comes to and goes from the channels, for reading a wait that ran out
    /// against what the server did meanwhile. Never given an identity or a session either.
    /// </summary>
    public Action<string> Trace { get; init; } = _ => { };
}
