using System.Diagnostics;
using Backlot.Server;

namespace Backlot.Playtest;

/// <summary>
/// Leaves the game to a <see cref="Monkey"/> against a <see cref="HostileServer"/> that fronts the real backend, and opens
/// channels now and then, since a short play seldom gets to the versus modes. Only what is thrown counts as an error: the
/// game rightly says a lot about such a server.
/// </summary>
public sealed record HostileSitting : Sitting
{
    private const double kSecondsBetweenChannels = 15;
    private const string kIdentityKey = "AnonymousIdentifier";
    private const string kProvisionalKey = "AnonymousIdentifierIsProvisional";

    // What no play takes away.
    private static readonly string[] s_Growing = ["BestScore", "GameStat_", "Upgrade_"];

    private double m_Playing;
    private double m_Now;

    public required int Actions { get; init; }

    /// <summary>Prints each action to the error stream, to see what led to a fault.</summary>
    public bool Traced { get; init; }

    protected override bool EchoesErrors => Traced;

    /// <summary>The game's seconds in which every session is refused.</summary>
    public double RefusingFrom { get; init; } = 20;
    public double RefusingUntil { get; init; } = 80;

    protected override void Play(GameDriver game, SittingReport report)
    {
        var clock = new TrueTime(game.Clock.UtcNow = StartUtc ?? new ManualClock().UtcNow);
        var server = LocalServer.Start(new ServerOptions { DataFolder = Path.Combine(DataDir, "server"), Clock = clock });
        using var hostile = new HostileServer(
            server.Address, Seed, () => (Volatile.Read(ref m_Playing), Volatile.Read(ref m_Now)))
        {
            Refusing = (RefusingFrom, RefusingUntil),
        };
        int channels = 0;
        FrameLoop.FrameStarting += () =>
        {
            // The clock also jumps by hours while the game is away; what a player spends in it goes by the frames.
            double playing = Time.FrameCount * game.Clock.FrameSeconds;
            Volatile.Write(ref m_Playing, playing);
            Volatile.Write(ref m_Now, Time.RealSinceStart);
            if (playing > kSecondsBetweenChannels * (channels + 1) && RealtimeChannelManager.HasInstance)
                OpenChannel(channels++);
        };

        game.Server = hostile.Address;
        game.Launch(Profiles.Named(Profile));
        game.Until(() => game.State == GameController.State.MainMenu, 120, "the main menu");
        Preferences.Save();
        var before = SavedKeys.In(DataDir);
        (game.TimesFrames, game.LongestStep) = (true, TimeSpan.Zero);

        try
        {
            new Monkey(game, Seed, report) { Trace = Traced ? Console.Error : null }.Play(Actions);
            Preferences.Save();
            var after = SavedKeys.In(DataDir);
            report.Errors.AddRange(before.Where(entry => IsGrowing(entry.Key) && !IsKept(after, entry.Key, entry.Value))
                .Select(entry => $"{entry.Key} was {entry.Value}, and is {after.GetValueOrDefault(entry.Key) ?? "lost"}."));
            // Whatever a sign-in's reply said, the player is who he was. One whose first sign-in went unanswered still
            // offers his identity as new, and the backend, which took it then, rightly gives him another.
            var identity = after.GetValueOrDefault(kIdentityKey);
            if (HostileFaults.IsSwapped(identity as string)
                || !Equals(before.GetValueOrDefault(kProvisionalKey), "true") && !Equals(before.GetValueOrDefault(kIdentityKey), identity))
                report.Errors.Add("The saved identity was changed by a sign-in's reply.");
            if (!hostile.Faults.ContainsKey(HostileFault.OtherIdentifier) || !hostile.Faults.ContainsKey(HostileFault.HugeIdentifier))
                report.Errors.Add("The game signed in too seldom to be told another identity.");
        }
        finally
        {
            report.LongestFrameMs = game.LongestStep.TotalMilliseconds;
            report.PeakMegabytes = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
            report.MostSignInsInAMinute = hostile.MostSignInsInAMinute();
            foreach (var (fault, count) in hostile.Faults)
                report.Faults[fault.ToString()] = count;

            // Channels that end with the servers end in errors of their own.
            foreach (var channel in RealtimeChannelManager.Instance.OpenChannels.ToArray())
                RealtimeChannelManager.Instance.CloseChannel(channel);
            hostile.Dispose();
            server.DisposeAsync().AsTask().Wait();
            game.Frames(10);
            game.Errors.RemoveAll(error => !error.Contains("\n   at ", StringComparison.Ordinal));
        }
    }

    private static bool IsGrowing(string key) => key == "OwnedItems" || Array.Exists(s_Growing, start => key.StartsWith(start, StringComparison.Ordinal));

    private static bool IsKept(Dictionary<string, object> after, string key, object value) => (after.GetValueOrDefault(key), value) switch
    {
        (int now, int was) => now >= was,
        (string now, string was) when key == "OwnedItems" => now.StartsWith(was.TrimEnd(']', '}'), StringComparison.Ordinal),
        (var now, var was) => Equals(now, was),
    };

    // Each in turn, the last one closed, as a player goes from match to match.
    private static void OpenChannel(int number)
    {
        var manager = RealtimeChannelManager.Instance;
        if (manager.OpenChannels.Count > 0)
            manager.CloseChannel(manager.OpenChannels[0]);
        manager.GetChannelConnection($"hostile-{number}", channel => channel?.SetMessageCallback(_ => { }));
    }
}
