/*
 * Plays a first sitting with real key presses on a virtual display, from the main menu through the
 * tutorial, a pause, a revive and the score into another run. A queue holds the steps, each a key
 * and the effect that proves it worked. Once a frame the handler looks at the first step and drops
 * it when its effect shows, or else presses its key from time to time. It quits when the queue is
 * empty or one step has taken too long.
 */
using Backlot.Game;

namespace Backlot.Desktop.Tests;

public class RealKeysTests
{
    /// <summary>
    /// Counted in frames of 1/15 second: a key is pressed again after 20 frames, about 1.3 seconds,
    /// and a step is given up after some 900, a minute of game time.
    /// </summary>
    private const int kFramesBetweenPresses = 20, kPatience = 900;

    private static PlayerController Hero => PlayerController.Instance;

    [Fact]
    public void Real_keys_take_a_newcomer_through_the_notice_a_revive_and_the_score_to_the_next_run() => WindowStage.Run(stage =>
    {
        using var folder = new TempFolder();
        using var data = DataFolder.Open(folder.Path);

        // However slowly this machine draws, the game sees the same frames.
        Time.Clock = new ManualClock { FrameSeconds = 1.0 / 15 };
        GameController.FixedSeed = 1;
        using var game = new GameLaunch(server: null, offline: true);

        // A real key arrives at no certain frame, so the autopilot takes the tutorial's obstacles.
        var pilot = new Playtest.Autopilot();
        // Asking is also what steers: the handler calls this once a frame while the step is first
        // in the queue, so the autopilot plays just as long as the lessons last.
        bool LessonsAreOver()
        {
            pilot.Steer();
            return GameController.Instance.tutorialComplete;
        }

        // Each key is pressed, again if a screen was still sliding in, until it has had its effect.
        Queue<(string? Key, Func<bool> Effect)> steps = new(
        [
            (null, Shows<MainMenuScreen>),
            ("Return", () => GameController.IsEndless),
            ("Left", () => Hero.CurrentLane == -3),
            ("Up", () => Hero.m_TumoTransform.Position.Y > 1),
            ("Down", () => Hero.GetDuckingState),
            ("space", () => !Hero.HasBall),
            (null, LessonsAreOver),
            ("Escape", Shows<PauseScreenDefault>),
            ("Return", () => Time.Scale == 1),
            (null, Shows<FreeGems>),
            ("Return", () => GameController.IsEndless),
            (null, Shows<SaveMeScreen>),
            ("space", () => !Shows<SaveMeScreen>()),
            ("Return", () => GameController.Instance.state == GameController.State.Result),
            ("Return", () => GameController.IsEndless),
        ]);
        // Starts again at 0 for each step, so a step's key is pressed in the first frame that
        // finds its effect missing.
        var waited = 0;
        FrameLoop.FrameStarting += () =>
        {
            if (steps.Count == 0 || waited > kPatience)
                Application.Quit();
            else if (steps.Peek().Effect())
                (_, waited) = (steps.Dequeue(), 0);
            else if (waited++ % kFramesBetweenPresses == 0 && steps.Peek().Key is { } key)
                stage.Display.Do($"key {key}");
        };
        stage.Window.Run(pauseWithoutFocus: false);

        Assert.True(steps.Count == 0, $"Stuck on {UIScreenBase.TopScreen?.ScreenName} with {steps.Count} steps to go.");
    });

    private static bool Shows<T>() => UIScreenBase.TopScreen is T;
}
