namespace Backlot.Playtest;

// The stretches of the main road that most scripts and tests begin with.
public sealed partial class GameDriver
{
    /// <summary>Closes whatever popups have come up over the main menu.</summary>
    public GameDriver ClearPopups()
    {
        for (int closed = 0; !Wait(1).Shows(nameof(MainMenuScreen)); closed++)
        {
            if (closed == 10)
                throw Stuck("The main menu never came clear");
            UIScreenBase.TopScreen?.HideMenu();
        }

        return this;
    }

    /// <summary>From the main menu, through the intro, until the hero runs.</summary>
    public GameDriver StartRun() =>
        ClearPopups().Tap(CanTap("Play") ? "Play" : "Tap Area")
            .Until(() => State == GameController.State.Endless, 30, "the run");

    /// <summary>Lets the autopilot steer for a while, or until the run ends.</summary>
    public GameDriver PlayWell(double seconds)
    {
        var pilot = new Autopilot();
        for (double played = 0; played < seconds && IsRunning; played += Clock.FrameSeconds)
        {
            pilot.Steer();
            Frames();
        }

        return this;
    }

    /// <summary>Lets the hero run into something.</summary>
    public GameDriver UntilFallen() => Until(() => State != GameController.State.Endless, 120, "a fall");
}
