/*
 * Takes a screenshot over successive frames by swapping the console's draw and update callbacks.
 * HelpersInitScreenshot hides the window, HelpersScreenshotStart captures and writes a PNG, and
 * HelpersScreenshotEnd brings the window back. Tick runs whichever step m_UpdateScreen holds, and
 * m_TimeStep keeps the frame number that this step must get past.
 */
namespace Backlot.Game;

// Screenshots, taken from the helper overlay and enlarged by a whole factor.
public sealed partial class SkyMite
{
    private int m_ScaleScreenshot;

    /// <summary>Where screenshots go.</summary>
    public static string ScreenshotFolder => Path.Combine(Application.DataFolder, "Screenshots");

    public static bool EditorScreenshot()
    {
        if (Registered is not { } console)
            return false;
        console.Draw_HelpersScreenshot();
        return true;
    }

    private void Draw_HelpersScreenshot()
    {
        DevGui.BeginHorizontal();
        foreach (int factor in (ReadOnlySpan<int>)[1, 2, 4])
        {
            if (DevGui.Button($"Take x{factor}", 78, 32))
                HelpersInitScreenshot(factor);
        }
        DevGui.EndHorizontal();
    }

    public void HelpersInitScreenshot(int factor)
    {
        m_ScaleScreenshot = factor;
        (m_OldDrawScreen, m_OldUpdateScreen) = (m_DrawScreen, m_UpdateScreen);
        // With no draw callback, OnDrawGui returns before it draws a window.
        m_DrawScreen = null;
        // Pressed in frame 100, the capture runs in frame 101 and the window returns in frame 102.
        m_TimeStep = Time.FrameCount;
        m_UpdateScreen = HelpersScreenshotStart;
    }

    private void HelpersScreenshotStart()
    {
        if (Time.FrameCount <= m_TimeStep)
            return;
        string file = Path.Combine(ScreenshotFolder, $"Screenshot{Time.LocalNow.Ticks}.png");
        SaveScreenshot(file, m_ScaleScreenshot);
        m_TimeStep = Time.FrameCount;
        m_UpdateScreen = HelpersScreenshotEnd;
    }

    private void HelpersScreenshotEnd()
    {
        if (Time.FrameCount <= m_TimeStep)
            return;
        m_TimeStep = 0;
        (m_DrawScreen, m_UpdateScreen) = (m_OldDrawScreen, m_OldUpdateScreen);
    }

    // The window's picture, enlarged by a whole factor.
    private static bool SaveScreenshot(string file, int factor)
    {
        // The factor arrives through a public method, so zero or less counts as 1.
        var picture = Enlarged(Graphics.CaptureScreen(), Math.Max(factor, 1));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return SafeFile.TryWrite(file, picture.ToPng());
    }

    /// <summary>
    /// Repeats each source pixel over a square block. For a picture 2 wide and factor 2, target x
    /// 3, y 1 reads pixel 0 * 2 + 1 = 1 and writes pixel 1 * 4 + 3 = 7.
    /// </summary>
    private static Texture Enlarged(Texture picture, int factor)
    {
        if (factor == 1)
            return picture;
        var large = new Texture(picture.Width * factor, picture.Height * factor);
        byte[] from = picture.Pixels, to = large.Pixels;
        int pixel = Texture.kBytesPerPixel;
        for (int y = 0; y < large.Height; y++)
        {
            for (int x = 0; x < large.Width; x++)
                Array.Copy(from, ((y / factor) * picture.Width + x / factor) * pixel, to, (y * large.Width + x) * pixel, pixel);
        }
        return large;
    }
}
