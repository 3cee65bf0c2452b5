namespace Backlot.Playtest;

/// <summary>The main road: menu, run, pause, fall, score.</summary>
internal sealed class RunTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        Look<MainMenuScreen>();
        Game.StartRun();
        Look<HUDEndlessPage>();
        Game.UntilFallen();
        Look<SaveMeScreen>();
        Look<ScoreEndFlow>(settle: 4);
    }
}
