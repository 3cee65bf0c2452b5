using Backlot.Playtest;

namespace Backlot.Game.Tests;

/// <summary>Base of the tests that play the real game, each in a process of its own.</summary>
public abstract class WholeGame
{
    /// <summary>Hands the test a game that it boots itself, and fails it for any logged error that it didn't take.</summary>
    protected static void Play(Action<GameDriver> test) => Isolated.Run(Host, test);

    private static void Host(Action<GameDriver> test)
    {
        using var game = new GameDriver();
        test(game);
        Assert.True(game.Errors.Count == 0, $"Logged:\n{string.Join('\n', game.Errors.Distinct().Take(10))}");
    }
}
