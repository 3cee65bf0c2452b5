/*
 * Drives a real window on a virtual display with synthetic keys, clicks, focus changes and
 * resizes, and checks what reaches the game through Input, Application and Time. The tests hook
 * the static FrameLoop.FrameStarting event, which runs inside the frame loop, so input sent there
 * lands within one chosen frame. Where the test has to act while frames go by, Play runs it on
 * another thread and keeps the window's loop on the calling one. Two tests do without that loop
 * and pump a WindowInput of their own by hand, a poll and a step at a time.
 */
using Raylib_cs;

namespace Backlot.Desktop.Tests;

public class GameWindowTests
{
    [Fact]
    public void Presses_shorter_than_a_frame_all_arrive_and_escape_closes_nothing() => WindowStage.Run(stage =>
    {
        // Filled once a frame with all that the frame reported, so two entries of "Left" can come
        // only from two different frames.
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

        // Equivalent ignores order and, not being strict, lets extra entries pass, but it wants an
        // actual entry for each expected one. The two presses of Left must therefore have been
        // spread over two frames, although both were sent within one.
        Assert.Equal(30, Time.FrameCount);
        Assert.Equivalent(new[] { "Escape", "Left", "Left", "D", "MouseLeft", "steered left", "typed d", "wheel" }, seen);
        // The pointer went to 420, 230 on the screen. With a 640x360 window in the middle of
        // 1280x720 that is 100 from its left edge and 50 from its top, and the game counts y from
        // the bottom: 360 - 50 = 310.
        Assert.Equal(new Vector2(100, 310), Input.MousePosition);
        Assert.DoesNotContain(Enum.GetValues<Key>(), Input.IsHeld);
    });

    [Fact]
    public void Typing_clicks_and_corrections_within_one_frame_reach_the_game_in_the_order_they_were_made() =>
        WindowStage.Run(stage =>
        {
            var seen = new System.Text.StringBuilder();
            FrameLoop.FrameStarting += () =>
            {
                // All of it inside this one frame, as in a slow one.
                if (Time.FrameCount == 3)
                {
                    foreach (string actions in (ReadOnlySpan<string>)["mousemove 420 230 type ab", "click 1 type cd", "key BackSpace type e"])
                        stage.Display.Do(actions);
                }
                // Within a frame the click is noted first, then the text, then the Backspace.
                // "ab|cd<e" therefore needs the click in a later frame than "ab", and "e" in a
                // later one than the Backspace; if they shared a frame, the marks would come out
                // in another order.
                seen.Append(Input.WasPressed(Key.MouseLeft) ? "|" : "").Append(Input.TypedText)
                    .Append(Input.WasPressed(Key.Backspace) ? "<" : "");
                if (Time.FrameCount == 30)
                    Application.Quit();
            };
            stage.Window.Run(pauseWithoutFocus: true);

            Assert.Equal("ab|cd<e", seen.ToString());
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_focus_no_frames_run_unless_focus_is_ignored(bool pauses) => WindowStage.Run(stage =>
    {
        Play(stage, pauses, () =>
        {
            VirtualDisplay.WaitUntil(() => Time.FrameCount > 3, "the first frames");
            stage.Display.Do("search --name Backlot windowfocus --sync");
            // A search of depth 0 finds the root window, so the focus goes to the bare screen and
            // away from the game.
            stage.Display.Do("search --maxdepth 0 --name .* windowfocus");
            int frame = Time.FrameCount;
            // Either outcome ends the wait: the pause, or thirty more frames that show the game
            // running on without the focus.
            VirtualDisplay.WaitUntil(() => Application.IsPaused || Time.FrameCount > frame + 30, "the loss of focus");
            Assert.Equal(pauses, Application.IsPaused);
            frame = Time.FrameCount;
            stage.Display.Do("search --name Backlot windowfocus");
            VirtualDisplay.WaitUntil(() => Time.FrameCount > frame, "play to go on");
        });
    });

    [Fact]
    public void A_minimised_window_pauses_and_can_still_be_ended() => WindowStage.Run(stage =>
    {
        long window = stage.Display.AwaitWindow();
        stage.Display.Do($"windowfocus --sync {window}");
        // The window is minimised before its loop starts, so the loop meets this state from its
        // first frame. The test ends only if Run also returns from the pause when Play calls Quit.
        WindowManager.Minimise(stage.Display.Name, window);
        stage.Display.Do("search --maxdepth 0 --name .* windowfocus");
        Play(stage, pauseWithoutFocus: true, () => VirtualDisplay.WaitUntil(() => Application.IsPaused, "the pause"));
    });

    [Fact]
    public void A_paused_window_draws_only_when_it_must_and_never_while_minimised() => WindowStage.Run(stage =>
    {
        int shown = 0;
        // Counted on the window's thread and read on the player's, hence the interlocked write and
        // the volatile read.
        GameWindow.FrameShown += () => Interlocked.Increment(ref shown);
        long window = stage.Display.AwaitWindow();
        int Shown() => Volatile.Read(ref shown);
        // Gives pictures already under way 300 ms to come out, then wants a whole second without
        // another.
        void AwaitRest()
        {
            Thread.Sleep(300);
            int before = Shown();
            Thread.Sleep(1000);
            Assert.Equal(before, Shown());
        }

        Play(stage, pauseWithoutFocus: true, () =>
        {
            stage.Display.Do($"windowfocus --sync {window}");
            VirtualDisplay.WaitUntil(() => Shown() > 3, "the first frames");
            stage.Display.Do("search --maxdepth 0 --name .* windowfocus");
            VirtualDisplay.WaitUntil(() => Application.IsPaused, "the pause");
            AwaitRest();

            int rested = Shown();
            stage.Display.Do($"windowsize {window} 700 400");
            // The count was taken before the resize, so a single redraw is enough, even though the
            // game stays paused.
            VirtualDisplay.WaitUntil(() => Shown() > rested, "a picture of the new size");
            AwaitRest();

            WindowManager.Minimise(stage.Display.Name, window);
            VirtualDisplay.WaitUntil(() => Raylib.IsWindowMinimized(), "the window to be minimised");
            AwaitRest();
        });
    });

    [Fact]
    public void A_button_let_go_while_the_game_was_paused_does_not_swallow_the_next_click() => WindowStage.Run(stage =>
    {
        int presses = 0;
        FrameLoop.FrameStarting += () => presses += Input.WasPressed(Key.MouseLeft) ? 1 : 0;
        Play(stage, pauseWithoutFocus: true, () =>
        {
            stage.Display.Do("search --name Backlot windowfocus --sync mousemove 420 230 mousedown 1");
            VirtualDisplay.WaitUntil(() => presses == 1, "the first press");
            stage.Display.Do("search --maxdepth 0 --name .* windowfocus");
            VirtualDisplay.WaitUntil(() => Application.IsPaused, "the pause");
            // The button comes up while another window has the focus, and half a second passes
            // before the game gets it back. If the game still took the button for held, the click
            // below would bring no new press and the count would stay at 1.
            stage.Display.Do("mouseup 1 sleep 0.5 search --name Backlot windowfocus");
            VirtualDisplay.WaitUntil(() => !Application.IsPaused, "play to go on");
            stage.Display.Do("click 1");
            VirtualDisplay.WaitUntil(() => presses == 2, "the second press");
        });
    });

    [Fact]
    public void The_clipboard_reads_as_empty_text_until_something_is_copied() => WindowStage.Run(_ =>
    {
        Assert.Equal("", Device.ReadClipboard());
        // The letter outside ASCII shows that the text survives its encoding both ways.
        Raylib.SetClipboardText("Zoë");
        Assert.Equal("Zoë", Device.ReadClipboard());
    });

    [Fact]
    public void Alt_held_for_an_Enter_toggles_the_full_screen_even_when_let_go_before_the_next_poll() => WindowStage.Run(stage =>
    {
        var input = new WindowInput();
        int toggles = 0, enters = 0;
        input.FullScreenToggled += () => toggles++;
        stage.Display.Do($"windowfocus --sync {stage.Display.AwaitWindow()}");

        const int kPresses = 6;
        for (int press = 0; press < kPresses; press++)
        {
            // Alt is down at a poll, and up again by the next, which hears the Enter.
            stage.Display.Do("keydown alt");
            Forward();
            // Enter goes down while Alt is still held, then Alt comes up first. By the next poll
            // both are up, so the state of the keys at that moment can't tell that they were
            // pressed together.
            stage.Display.Do("keydown Return keyup alt keyup Return");
            Forward();
        }
        // An Enter that toggles the screen must not reach the game as a press too, hence no
        // enters.
        Assert.Equal((kPresses, 0), (toggles, enters));
        stage.Display.Do("key Return");
        Forward();
        Assert.Equal((kPresses, 1), (toggles, enters));

        void Forward()
        {
            // Events from the display arrive a little after they are sent, so ten polls, 10 ms
            // apart, give them time. A step follows each poll because WasPressed speaks of one
            // frame, and a press would be missed if frames went by unread.
            for (int poll = 0; poll < 10; poll++, Thread.Sleep(10))
            {
                Raylib.PollInputEvents();
                input.Forward();
                FrameLoop.Step();
                enters += Input.WasPressed(Key.Enter) ? 1 : 0;
            }
        }
    });

    [Fact]
    public void A_gamepad_steers_all_or_nothing_and_its_buttons_arrive() => WindowStage.Run(_ =>
    {
        const uint kConnect = 9, kButtonUp = 11, kButtonDown = 12, kMove = 13;
        var input = new WindowInput();
        Feed(kConnect);

        // A push of 10,000 counts as none and one of 20,000 as a full one, so the threshold lies
        // between them and no value in between reaches the game.
        Assert.Equal((0, 0), Feed(kMove, (int)GamepadAxis.LeftX, 10_000));
        Assert.Equal((1, 0), Feed(kMove, (int)GamepadAxis.LeftX, 20_000));
        // The stick reports up as negative, while the game's vertical axis is positive upwards.
        Assert.Equal((1, 1), Feed(kMove, (int)GamepadAxis.LeftY, -30_000));
        // The stick still stands at 20,000 to the right, so the -1 shows that the directional
        // buttons win over it.
        Assert.Equal((-1, 1), Feed(kButtonDown, (int)GamepadButton.LeftFaceLeft));
        Assert.Equal((-1, -1), Feed(kButtonDown, (int)GamepadButton.LeftFaceDown));
        Feed(kButtonDown, (int)GamepadButton.RightFaceDown);
        Feed(kButtonUp, (int)GamepadButton.RightFaceDown);
        Assert.True(Input.WasReleased(Key.JoystickButton0));

        // The window library's replay of recorded events stands in for the device.
        unsafe (float, float) Feed(uint kind, int control = 0, int value = 0)
        {
            // Params is a fixed buffer, which is why the function is unsafe. Its first element
            // stays 0 and names the first gamepad; the second is the axis or button, the third the
            // axis value.
            var recorded = new AutomationEvent { Type = kind };
            recorded.Params[1] = control;
            recorded.Params[2] = value;
            Raylib.PlayAutomationEvent(recorded);
            input.Forward();
            FrameLoop.Step();
            return (Input.Axis("Horizontal"), Input.Axis("Vertical"));
        }
    });

    /// <summary>
    /// Runs the player's actions on another thread while the window's loop holds this one. The
    /// continuation calls Quit whether the player finished or threw, since otherwise Run would go
    /// on for ever after a failed wait. GetResult then rethrows the player's exception, so that the
    /// test fails with its real cause.
    /// </summary>
    private static void Play(WindowStage stage, bool pauseWithoutFocus, Action player)
    {
        var playing = Task.Run(player);
        playing.ContinueWith(_ => Application.Quit());
        stage.Window.Run(pauseWithoutFocus);
        playing.GetAwaiter().GetResult();
    }
}
