namespace Backlot.Desktop;

/// <summary>How the player left the window: its size in a window, and whether it filled the screen.</summary>
internal static class WindowPlacement
{
    private const string kWidth = "Window_Width", kHeight = "Window_Height", kFullScreen = "Window_FullScreen";

    /// <summary>None until the window has been resized, or when what was kept is no size.</summary>
    public static (int Width, int Height)? Size =>
        (Preferences.GetInt(kWidth), Preferences.GetInt(kHeight)) is var (width, height)
            && Options.IsSide(width) && Options.IsSide(height) ? (width, height) : null;

    public static bool FullScreen => Preferences.GetInt(kFullScreen) == 1;

    /// <summary>Kept by the next save, which a close or a loss of focus makes: a drag changes it every frame.</summary>
    public static void Remember((int Width, int Height) size)
    {
        if (!Options.IsSide(size.Width) || !Options.IsSide(size.Height))
            return;
        Preferences.SetIntUntilNextSave(kWidth, size.Width);
        Preferences.SetIntUntilNextSave(kHeight, size.Height);
    }

    public static void Remember(bool fullScreen)
    {
        Preferences.SetInt(kFullScreen, fullScreen ? 1 : 0);
        Preferences.Save();
    }
}
