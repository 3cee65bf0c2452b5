namespace Backlot.Playtest;

/// <summary>The main road: menu, run, pause, fall, score, and the way into the next run.</summary>
internal sealed class RunTour : Tour
{
    // Every channel of every pixel below this is a blank frame.
    private const byte kBlack = 12;

    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        Look<MainMenuScreen>();
        Game.StartRun();
        Look<HUDEndlessPage>();
        Game.UntilFallen();
        Look<SaveMeScreen>();
        Look<ScoreEndFlow>(settle: 4);
        PlayAgain();
    }

    /// <summary>Reads back every frame from the score page to the next run: none may be blank.</summary>
    private void PlayAgain()
    {
        Game.Tap("PlayAgain");
        int blank = 0;
        for (double waited = 0; !Game.IsRunning && waited < 30; waited += Game.Clock.FrameSeconds)
        {
            Game.Frames();
            if (Game.Window is { } window && IsBlack(window.Renderer.CaptureScreen()))
                blank++;
        }
        if (blank > 0)
            Problems.Add($"{Name}: {blank} black frames between the score page and the next run");
    }

    private static bool IsBlack(Texture picture)
    {
        var pixels = picture.Pixels;
        for (int at = 0; at < pixels.Length; at += Texture.kBytesPerPixel)
        {
            if (pixels[at] >= kBlack || pixels[at + 1] >= kBlack || pixels[at + 2] >= kBlack)
                return false;
        }
        return true;
    }
}
