/*
 * Walk takes one SkyMite instance through its phases in turn: the gesture, the console's own
 * windows, the windows behind the user page, the watches, the camera filters and the exception
 * popup. Click finds buttons by their text in what DevGui last drew, so frames must run between a
 * change of window and the next click. A failed expectation is added to Problems and the walk goes
 * on, while a missing console, button or watch template throws and ends it.
 */
namespace Backlot.Playtest;

/// <summary>
/// The debug console, which a development start leaves on: each of its windows, opened by its gesture and by mouse, and the
/// windows of the game's parts that its user page opens.
/// </summary>
internal sealed class ConsoleTour : Tour
{
    protected override void Walk()
    {
        // Set before the boot, because the check below expects the console to be on as soon as the
        // start is over.
        Game.Development = true;
        Game.Boot(Profiles.Returning).ClearPopups();
        var console = Scene.Find<SkyMite>(includeInactive: true) ?? throw new PlayException("The scene holds no console.");
        if (console is not { m_State: SkyMite.eBehaviors.On, Enabled: true })
            Problems.Add("Console: a development start left the console off");
        (console.m_Timer, console.m_Custom, console.m_Screenshot) = (true, true, true);
        // The slider, the custom line and the timer are put in before any window opens, so that
        // the windows have entries to draw.
        SkyMite.AddVariable(SkyMite.kFreshId, "Test Slider", 0.5f, 0, 1, null);
        SkyMite.CustomText(0, "Custom line");
        SkyMite.StartTimer(2);
        SkyMite.EndTimer(2);

        // Alt is held down while 0 is pressed, and let go before the later clicks.
        InputFeed.Press(Key.Alt);
        Game.Press(Key.Digit0);
        InputFeed.Release(Key.Alt);
        Expect(console, "Draw_Menu");
        Look("Console.Menu");
        Click(console, "Console");
        Expect(console, "Draw_Log");
        // One line with a bracketed tag, one without and a marker, so that the log is looked at
        // with each kind in it.
        SkyMite.LogWarning("[UI] A tagged warning");
        SkyMite.Log("An untagged line");
        console.AddMarker();
        Look("Console.Log");
        // Going back to the menu first keeps each window from depending on the one before it.
        foreach (var (open, name) in Windows(console))
        {
            console.Init_Menu();
            open();
            Look($"Console.{name}", settle: 1.5);
        }
        PartsWindows(console);
        Watches();
        CameraFilters(console);
        // The earlier window is left first, and the popup's flag is set before the error is
        // logged, so that the popup comes from this error.
        console.Init_Inital();
        console.m_ExceptionPopup = true;
        SkyMite.LogError("Something went wrong");
        Expect(console, "Draw_ExceptionPopup");
        Game.TakeErrors();
        Look("Console.ExceptionPopup");
        console.ExceptionPopupExit();
        Game.Wait(0.5);
        if (DevGui.Drawn.Count > 0)
            Problems.Add("Console: closing it left something drawn");
    }

    /// <summary>
    /// The delegates run only when Walk's loop reaches them, so the flags for the profiler and the
    /// helpers are not set earlier. Each name ends up in a look's name: "User.Sliders" becomes
    /// "Console.User.Sliders".
    /// </summary>
    private static IEnumerable<(Action Open, string Name)> Windows(SkyMite console) =>
    [
        (console.Init_Application, "Application"),
        (console.Init_System, "System"),
        (console.Init_Hierarchy, "Hierarchy"),
        (console.Init_Objects, "Objects"),
        (() => { console.Record(true); console.Init_Profiler(); }, "Profiler"),
        (() => { console.m_Memory = console.m_Position = console.m_GameTime = console.m_TimeControls = true; console.Init_Helpers(); }, "Helpers"),
        (() => console.ShowMenuTab(3), "User"),
        (() => console.ShowMenuTab(3, 2), "User.Sliders"),
    ];

    /// <summary>The user page's buttons open the windows of the game's state, its popups and its track, one at a time.</summary>
    private void PartsWindows(SkyMite console)
    {
        OpenFromUserPage(console, "Game Overview");
        Look("Console.Game");
        Click(console, "Close");
        Game.Frames(2);
        if (GameController.debugWin.show)
            Problems.Add("Console: the game window's Close left it open");

        OpenFromUserPage(console, "Endless Overview");
        Look("Console.Track");
        Click(console, "Toggle Expanded");
        Game.Frames(1);
        // The frame before this lets the expanded window draw, so that Click finds the buttons
        // where they now stand.
        Click(console, "Toggle Queue");
        Click(console, "Refresh Layers");
        Game.Frames(1);
        // The text must match whole: a count other than 0 fails, and so does no message.
        if (!DevGui.Texts.Contains("Layers refreshed: 0 objects moved"))
            Problems.Add("Console: refreshing the layers moved objects, or said nothing");
        Click(console, "Check Splines");
        Game.Frames(2);
        // The count is tested by itself because Any is false on an empty list, which would let a
        // check of no splines pass.
        if (BakedSplineTests.Placed.Count == 0 || BakedSplineTests.Placed.Any(check => check.faults.Count > 0))
            Problems.Add("Console: the spline checks found no splines, or found faults in the shipped pieces");
        Look("Console.Track.Expanded");
        Click(console, "Stop Spline Checks");
        Click(console, "Close");

        OpenFromUserPage(console, "Message Manager");
        Look("Console.Trials");
        Click(console, "DailyShootout");
        Look("Console.Trials.Forced");
        if (Game.Screen != DailyShootout.kPanel)
            Problems.Add($"Console: picking a popup type in the trials window opened {Game.Screen}, not its popup");
        Click(console, "Close");
        Game.Frames(2);
        // Covers both the track window closed further up and the trials window closed just now.
        if (EndlessTrackController.debugProps.show || MessageManager.debugWin.show)
            Problems.Add("Console: a window's Close left it open");
        // The popup forced open from the trials window is still to be cleared.
        Game.ClearPopups();
    }

    /// <summary>The console's button shows the filters' panel, whose arrows step through the main camera's filters.</summary>
    private void CameraFilters(SkyMite console)
    {
        // The button's text carries the state, so asking for "ON" further down also proves that
        // the panel was switched on: Click throws if that text is not drawn.
        OpenFromUserPage(console, "Camera Filter Test: OFF");
        Game.Tap("Next Filter").Tap("Next Filter");
        Look("Console.CameraFilters");
        // The first step lands on index 0 and the second on index 1. A missing camera or filter
        // counts as a problem too.
        if (Camera.Main is not { } camera || ScreenFilter.On(camera)?.GetType().Name != DebugCameraFXManager.Instance.AllFilters[1])
            Problems.Add("Console: two steps of the filters' panel did not leave the second filter on");
        Game.Tap("Clear Filter");
        OpenFromUserPage(console, "Camera Filter Test: ON");
        // && binds before ||, so the panel is checked even when there is no main camera.
        if (Camera.Main is { } main && ScreenFilter.On(main) is not null || UI.Instance.IsPanelActive(DebugCameraFXManager.kPanel))
            Problems.Add("Console: clearing the filters and closing their panel left something on");
    }

    /// <summary>
    /// The page needs frames to be drawn before the click, and the click a frame to act before the
    /// console leaves the page.
    /// </summary>
    private void OpenFromUserPage(SkyMite console, string button)
    {
        console.ShowMenuTab(3);
        Game.Frames(2);
        Click(console, button);
        Game.Frames(1);
        console.Init_Inital();
    }

    /// <summary>Kept watches over the game, from the shipped template.</summary>
    private void Watches()
    {
        var watch = DebugWatch.SpawnInstance() ?? throw new PlayException("The game ships no watch template.");
        Game.Frames(1);
        // A null owner and an empty one both stand for no one, so the third watch must be drawn
        // and the second must not.
        watch.AddPersistantWatch(1, null, "Kept watch: speed 16.0");
        watch.AddPersistantWatch(2, "someone else", "Never shown");
        watch.AddPersistantWatch(3, "", "Second kept watch");
        Look("Console.Watches");
        if (!DevGui.Texts.Contains("Second kept watch") || DevGui.Texts.Contains("Never shown"))
            Problems.Add("Console: the watches drawn are not those kept for no one in particular");
        watch.Object.Destroy();
    }

    /// <summary>
    /// Lets two frames pass so that a change of window has been drawn, then records a mismatch
    /// without stopping the tour.
    /// </summary>
    private void Expect(SkyMite console, string window)
    {
        Game.Frames(2);
        if (console.ShownWindow != window)
            Problems.Add($"Console: expected {window}, found {console.ShownWindow ?? "nothing"}");
    }

    /// <summary>Clicks the console's button with that text, where it was drawn in the last frame.</summary>
    private void Click(SkyMite console, string text)
    {
        // If a text was drawn more than once, the last one drawn is clicked.
        var command = DevGui.Drawn.LastOrDefault(drawn => drawn.Text == text);
        if (command.Text is null)
            throw new PlayException($"The console shows no {text}.");
        // Scaled to screen pixels, then flipped, since the console measures down from the top and
        // the tap up from the bottom: on a screen 1000 high, a centre at 200 is tapped at 800.
        var centre = command.Rect.Centre * DevGui.Scale;
        Game.TapAt(new Vector2(centre.X, Screen.Height - centre.Y));
    }
}
