namespace Backlot.Playtest;

/// <summary>Leaves the game to a <see cref="Monkey"/>, from the loading screen on.</summary>
public sealed record MonkeySitting : Sitting
{
    public required int Actions { get; init; }

    /// <summary>Prints each action to the error stream, to see what led to a fault.</summary>
    public bool Traced { get; init; }

    protected override void Play(GameDriver game, SittingReport report)
    {
        game.Launch(Profiles.Named(Profile));
        new Monkey(game, Seed, report) { Trace = Traced ? Console.Error : null }.Play(Actions);
    }
}
