using Backlot.Game;

namespace Backlot.Desktop.Tests;

public class RealKeysTests
{
    private static PlayerController Hero => PlayerController.Instance;

    [Fact]
    public void Real_keys_play_from_the_menu_through_a_fall_and_the_score_to_the_next_run() => WindowStage.Run(stage =>
    {
        using var folder = new TempFolder();
        using var data = DataFolder.Open(folder.Path);
        Playtest.Profiles.Returning();

        // However slowly this machine draws, the game sees the same frames.
        Time.Clock = new ManualClock { FrameSeconds = 1.0 / 15 };
        GameController.FixedSeed = 1;
        using var game = new GameLaunch(server: null, offline: true);

        WaitFor(() => Shows<MainMenuScreen>());
        PressUntil("Return", () => GameController.IsEndless);
        Press("Left", () => Hero.CurrentLane == -3);
        Press("Up", () => Hero.m_TumoTransform.Position.Y > 1);
        Press("Down", () => Hero.GetDuckingState);
        Press("space", () => !Hero.HasBall);
        Press("Escape", () => Shows<PauseScreenDefault>());
        PressUntil("Return", () => Time.Scale == 1);
        WaitFor(() => Shows<SaveMeScreen>());
        PressUntil("space", () => !Shows<SaveMeScreen>());
        PressUntil("Return", () => GameController.Instance.state == GameController.State.Result);
        PressUntil("Return", () => GameController.IsEndless);

        bool Shows<T>() => UIScreenBase.TopScreen is T;

        bool Within(int frames, Func<bool> condition)
        {
            for (; frames > 0 && !condition(); frames--)
            {
                FrameLoop.Step();
                stage.Window.Show();
            }

            return condition();
        }

        void WaitFor(Func<bool> condition) => Assert.True(Within(1500, condition), $"Stuck on {UIScreenBase.TopScreen?.ScreenName}.");

        void Press(string key, Func<bool> effect)
        {
            stage.Display.Do($"key {key}");
            Assert.True(Within(12, effect), $"{key} did nothing.");
        }

        void PressUntil(string key, Func<bool> effect)
        {
            for (var presses = 0; !Within(15, effect); presses++)
            {
                Assert.True(presses < 30, $"{key} led nowhere from {UIScreenBase.TopScreen?.ScreenName}.");
                stage.Display.Do($"key {key}");
            }
        }
    });
}
