namespace Backlot.Engine;

/// <summary>The running program: its folders, its pause and its end.</summary>
public static class Application
{
    /// <summary>The read-only files shipped beside the program.</summary>
    public static string AssetsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Where the game keeps what it saves. Nothing is saved until <see cref="Engine.DataFolder.Open"/> sets it.
    /// </summary>
    public static string DataFolder
    {
        get => field ?? throw new InvalidOperationException("No data folder is open.");
        internal set;
    }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Loading counts in frames, so meanwhile the window runs them back to back and draws only a few.</summary>
    public static bool IsLoading { get; set; }

    /// <summary>No frame runs while this is true.</summary>
    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>For the host: losing focus pauses the application, and what has changed is saved.</summary>
    public static void SetFocus(bool focused)
    {
        if (IsPaused != focused)
            return;
        IsPaused = !focused;
        Notify(Hook.OnAppFocus, focused);
        Notify(Hook.OnAppPause, !focused);
        if (focused)
            return;
        InputFeed.ReleaseAll();
        Preferences.Save();
    }

    /// <summary>Tells the game of a pause or resume that stops no frames, as an overlay of the platform's would.</summary>
    public static void ReportPause(bool paused) => Notify(Hook.OnAppPause, paused);

    /// <summary>For the host: runs the quit hooks, then saves.</summary>
    public static void Shutdown()
    {
        Notify(Hook.OnAppQuit, false);
        Preferences.Save();
    }

    private static void Notify(Hook hook, bool flag)
    {
        foreach (Behaviour behaviour in Scene.FindAll<Behaviour>().Where(behaviour => behaviour.Order > 0)
            .OrderBy(behaviour => behaviour.Order))
        {
            if (behaviour.Exists())
                behaviour.Run(hook, flag);
        }
    }
}
