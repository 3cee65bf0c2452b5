namespace Backlot.Desktop.Tests;

public class GameWindowTests
{
    [Fact]
    public void Presses_shorter_than_a_frame_all_arrive_and_escape_closes_nothing() => WindowStage.Run(stage =>
    {
        List<string> seen = [];
        FrameLoop.FrameStarting += () =>
        {
            // All of it happens inside this one frame. The window lies in the middle of the screen.
            if (Time.FrameCount == 3)
                stage.Display.Do("key Escape key Left key Left key d mousemove 420 230 click 1 click 4");
            seen.AddRange(Enum.GetValues<Key>().Where(Input.WasPressed).Select(key => key.ToString()));
            seen.AddRange(Input.Axis("Horizontal") < 0 ? ["steered left"] : []);
            seen.AddRange(Input.TypedText != "" ? [$"typed {Input.TypedText}"] : []);
            seen.AddRange(Input.Wheel > 0 ? ["wheel"] : []);
            if (Time.FrameCount == 30)
                Application.Quit();
        };
        stage.Window.Run(pauseWithoutFocus: true);

        Assert.Equal(30, Time.FrameCount);
        Assert.Equivalent(new[] { "Escape", "Left", "Left", "D", "MouseLeft", "steered left", "typed d", "wheel" }, seen);
        Assert.Equal(new Vector2(100, 310), Input.MousePosition);
        Assert.DoesNotContain(Enum.GetValues<Key>(), Input.IsHeld);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_focus_no_frames_run_unless_focus_is_ignored(bool pauses) => WindowStage.Run(stage =>
    {
        var player = Task.Run(() =>
        {
            try
            {
                VirtualDisplay.WaitUntil(() => Time.FrameCount > 3, "the first frames");
                stage.Display.Do("search --name Backlot windowfocus --sync");
                stage.Display.Do("search --maxdepth 0 --name .* windowfocus");
                int frame = Time.FrameCount;
                VirtualDisplay.WaitUntil(() => Application.IsPaused || Time.FrameCount > frame + 30, "the loss of focus");
                Assert.Equal(pauses, Application.IsPaused);
                frame = Time.FrameCount;
                stage.Display.Do("search --name Backlot windowfocus");
                VirtualDisplay.WaitUntil(() => Time.FrameCount > frame, "play to go on");
            }
            finally
            {
                Application.Quit();
            }
        });
        stage.Window.Run(pauses);
        player.GetAwaiter().GetResult();
    });
}
