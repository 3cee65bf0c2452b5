namespace Backlot.Engine;

/// <summary>The window's drawing area in pixels. It is never empty, even when minimised.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static float Aspect => (float)Width / Height;

    /// <summary>What the game asks for; a desktop's own power settings decide.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>For the host.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
