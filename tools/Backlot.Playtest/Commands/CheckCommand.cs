namespace Backlot.Playtest;

/// <summary>Boots the game, loads all content and follows the names in it.</summary>
internal static class CheckCommand
{
    public static Outcome Run(Arguments arguments)
    {
        if (arguments.Rest().Count > 0)
            throw new UsageException("It takes no arguments.");

        using var game = new GameDriver();
        game.Boot(Profiles.Returning);
        List<string> problems = [.. Catalogue.Of<IContentCheck>().SelectMany(check => check.FindProblems()), .. game.Errors];
        Report.Print(problems);
        return new Outcome(problems.Count == 0, new { problems = problems.Count });
    }
}
