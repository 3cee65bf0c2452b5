namespace Backlot.Authoring;

/// <summary>Panel depths, back to front. Of two panels at one depth, the one shown last is on top.</summary>
public static class Depths
{
    /// <summary>Depth of the run's overlay.</summary>
    public const int Hud = 10;

    /// <summary>Depth of the menus' pages.</summary>
    public const int Page = 100;

    /// <summary>Depth of popups over a page.</summary>
    public const int Popup = 200;

    /// <summary>Depth of hints and bubbles.</summary>
    public const int Hint = 300;

    /// <summary>Depth of the message box.</summary>
    public const int Message = 400;

    /// <summary>Depth of toasts.</summary>
    public const int Toast = 500;

    /// <summary>Depth of the wait panel.</summary>
    public const int Wait = 600;

    /// <summary>Depth of full-screen fades.</summary>
    public const int Fade = 700;

    /// <summary>Depth of the loading screen, above all.</summary>
    public const int Loading = 800;
}
