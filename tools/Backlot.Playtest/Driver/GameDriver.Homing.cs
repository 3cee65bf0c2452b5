namespace Backlot.Playtest;

// The way back to the main menu from anywhere, by input alone.
public sealed partial class GameDriver
{
    private const int kMostHomingSteps = 400;

    public bool IsRunning => State == GameController.State.Endless && Shows(nameof(HUDEndlessPage));

    private bool IsHome => State == GameController.State.MainMenu && Shows(nameof(MainMenuScreen))
        && (CanTap("Play") || CanTap("Tap Area"));

    /// <summary>Tries the usual ways out first, then any control, and throws when nothing leads to the menu.</summary>
    public GameDriver ReturnToMenu()
    {
        var random = new Random(Seed);
        for (int step = 0; !(IsHome && Wait(0.5).IsHome); step++)
        {
            if (step == kMostHomingSteps)
                throw Stuck($"Found no way to the main menu among: {string.Join(", ", Reachable.Select(Describe))}");

            // The tutorial has no pause button, and starts a lesson again until it is passed.
            if (IsRunning && !CanTap("Pause"))
                PlayWell(1);
            else
                StepHomewards(random);
        }

        return this;
    }

    /// <summary>Answers the control's name, or none when nothing is within reach.</summary>
    public string? TapAnyControl(Random random)
    {
        HitArea[] areas = [.. Scene.FindAll<HitArea>()];
        random.Shuffle(areas);
        foreach (var area in areas)
        {
            if (area.FindReachablePoint() is not { } point)
                continue;
            string name = area.Name;
            TapAt(point);
            return name;
        }

        return null;
    }

    private void StepHomewards(Random random)
    {
        string exit = UIScreenBase.TopScreen is PauseScreenBase ? "Quit" : "Home";
        if (FindTarget(exit)?.FindReachablePoint() is { } point)
            TapAt(point).Wait(0.6).AgreeIfAsked();
        else if (random.Next(4) == 0 && !IsHome)
            TapAnyControl(random);
        else if (!IsHome)
            Press(random.Next(8) == 0 ? Key.Enter : Key.Escape);
        Wait(0.6);
    }

    private void AgreeIfAsked()
    {
        if (Shows(nameof(Message)))
            Press(Key.Enter);
    }
}
