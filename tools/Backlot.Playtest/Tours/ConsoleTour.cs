namespace Backlot.Playtest;

/// <summary>The debug console, which a developer build leaves on: each of its windows, opened by its gesture and by mouse.</summary>
internal sealed class ConsoleTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Returning).ClearPopups();
        var console = Scene.Find<SkyMite>(includeInactive: true) ?? throw new PlayException("The scene holds no console.");
        (console.m_State, console.Enabled, console.m_Timer, console.m_Custom, console.m_Screenshot) =
            (SkyMite.eBehaviors.On, true, true, true, true);
        console.Init_Inital();
        SkyMite.AddVariable(SkyMite.kFreshId, "Test Slider", 0.5f, 0, 1, null);
        SkyMite.CustomText(0, "Custom line");
        SkyMite.StartTimer(2);
        SkyMite.EndTimer(2);

        InputFeed.Press(Key.Alt);
        Game.Press(Key.Digit0);
        InputFeed.Release(Key.Alt);
        Expect(console, "Draw_Menu");
        Look("Console.Menu");
        Click(console, "Console");
        Expect(console, "Draw_Log");
        SkyMite.LogWarning("[UI] A tagged warning");
        SkyMite.Log("An untagged line");
        console.AddMarker();
        Look("Console.Log");
        foreach (var (open, name) in Windows(console))
        {
            console.Init_Menu();
            open();
            Look($"Console.{name}");
        }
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

    private void Expect(SkyMite console, string window)
    {
        Game.Frames(2);
        if (console.ShownWindow != window)
            Problems.Add($"Console: expected {window}, found {console.ShownWindow ?? "nothing"}");
    }

    /// <summary>Clicks the console's button with that text, where it was drawn in the last frame.</summary>
    private void Click(SkyMite console, string text)
    {
        var command = DevGui.Drawn.FirstOrDefault(drawn => drawn.Text == text);
        if (command.Text is null)
            throw new PlayException($"The console shows no {text}.");
        var centre = command.Rect.Centre * DevGui.Scale;
        Game.TapAt(new Vector2(centre.X, Screen.Height - centre.Y));
    }
}
