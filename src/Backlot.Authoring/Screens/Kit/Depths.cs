namespace Backlot.Authoring;

/// <summary>Panel depths, back to front. Of two panels at one depth, the one shown last is on top.</summary>
public static class Depths
{
    public const int Hud = 10;
    public const int Page = 100;
    public const int Popup = 200;
    public const int Hint = 300;
    public const int Message = 400;
    public const int Toast = 500;
    public const int Wait = 600;
    public const int Fade = 700;
    public const int Loading = 800;
}
