using Backlot.Server;

namespace Backlot.Playtest;

/// <summary>Leaves the game to a <see cref="Monkey"/>, from the loading screen on.</summary>
public sealed record MonkeySitting : Sitting
{
    public required int Actions { get; init; }

    /// <summary>Prints each action to the error stream, to see what led to a fault.</summary>
    public bool Traced { get; init; }

    protected override bool EchoesErrors => Traced;

    /// <summary>Plays in a real window, which is drawn now and then and resized through the display.</summary>
    public bool Windowed { get; init; }

    /// <summary>A backend that others use too, such as a load's node, in place of one of the sitting's own.</summary>
    public string? Server { get; init; }

    protected override void Play(GameDriver game, SittingReport report)
    {
        if (Server is not null)
            (game.Server, game.KeepsRealTime) = (Server, true);
        else if (Online)
        {
            // This server needs no real time, so a seed gives the same play on any day.
            var clock = new TrueTime(game.Clock.UtcNow = StartUtc ?? new ManualClock().UtcNow);
            var options = new ServerOptions { DataFolder = Path.Combine(DataDir, "server"), Clock = clock, Log = Log.Error };
            game.Server = LocalServer.Start(options).Address;
        }
        game.Windowed = Windowed;
        game.Launch(Profiles.Named(Profile));
        if (Profile == "new")
            Preferences.DeleteKey(PrivacyMessage.PRIVACY_KEY);
        new Monkey(game, Seed, report) { Trace = Traced ? Console.Error : null }.Play(Actions);
    }
}
