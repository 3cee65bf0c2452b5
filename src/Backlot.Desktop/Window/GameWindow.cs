using System.Diagnostics;
using Raylib_cs;

namespace Backlot.Desktop;

/// <summary>
/// The window and its graphics device. <see cref="Run"/> plays in real time; a tool may instead step the frame loop itself,
/// and call <see cref="Show"/> or <see cref="SavePicture"/> for just the frames it wants.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const string kTitle = "Backlot Goal Deluxe";
    private const int kMaxFrameRate = 60;
    private const double kSecondsBetweenLoadingPictures = 0.07;
    private const int kTracedFrames = 40;

    // How often a paused game looks for its focus, a close and what it must draw again.
    private static readonly TimeSpan kRestingPoll = TimeSpan.FromMilliseconds(50);

    private readonly WindowInput m_Input;
    private readonly Action m_Draw;
    private readonly Stopwatch m_Watch = Stopwatch.StartNew();
    private readonly ResolutionGovernor m_Governor = new();
    private double m_NextFrame;
    private (int Width, int Height) m_WindowedSize, m_RememberedSize;
    private bool m_FullScreenDue;
    private bool m_Resting, m_WasMinimised;
    private int m_Traced;

    /// <summary>Without a display or OpenGL 3.3 this says so and ends the program with exit code 1.</summary>
    /// <param name="fitsScreen">Whether a size larger than the screen that the window opens on is cut to it.</param>
    public GameWindow(int width, int height, bool vsync = true, bool fitsScreen = false)
    {
        NativeHeap.Settle();
        // Unless told to keep running, the library blocks while the window is minimised: no pause, no save, no quitting.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        long started = Stopwatch.GetTimestamp();
        WindowLibraryLog.OpenWindow(width, height, kTitle);
        StartTrace.Took("opened the window", started);
        XErrors.Watch();
        if (fitsScreen)
            (width, height) = FitScreen(width, height);
        Raylib.SetWindowMinSize(Math.Min(width, 640), Math.Min(height, 360));
        Raylib.SetExitKey(KeyboardKey.Null);
        FollowSize();

        (m_Input, m_Draw) = (new WindowInput(), Draw);
        m_Input.FullScreenToggled += ToggleFullScreen;
        m_WindowedSize = (width, height);
        Graphics.Device = Renderer = new GlDevice();
        Device.GraphicsName = Renderer.Model;
        Device.ReadClipboard = () => Raylib.GetClipboardText_() ?? "";
        Device.MoveToBackground = Raylib.MinimizeWindow;
    }

    /// <summary>Raised by <see cref="Run"/> once a frame is on screen.</summary>
    public static event Action? FrameShown;

    /// <summary>Raised once, when <see cref="Run"/> has drawn its first frame and before it shows it.</summary>
    public event Action? FirstFrameDrawn;

    public GlDevice Renderer { get; }

    /// <summary>Whether the window fills its monitor, without borders.</summary>
    public static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Fills the screen once the window has shown its first frame: earlier, it could never be a window again.</summary>
    public void StartFullScreen() => m_FullScreenDue = true;

    /// <summary>Between a window and the full screen; the choice is kept for the next start.</summary>
    public void ToggleFullScreen()
    {
        bool leaving = FullScreen;
        if (!leaving)
            m_WindowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
        // The library would give the window back the size it had when it last filled the screen, which at a start is none.
        if (leaving)
            Raylib.SetWindowSize(m_WindowedSize.Width, m_WindowedSize.Height);
        WindowPlacement.Remember(FullScreen);
        FollowSize();
    }

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run(bool pauseWithoutFocus)
    {
        while (!Application.QuitRequested)
        {
            bool resized = FollowSize();
            RememberSize();
            // The library reports focus until it hears of its loss, so a window that never had it plays.
            Application.SetFocus(!pauseWithoutFocus || Raylib.IsWindowFocused());
            Mixer.Suspended = Application.IsPaused;
            bool minimised = Raylib.IsWindowMinimized();
            if (Application.IsPaused)
                Rest(resized || m_WasMinimised && !minimised, minimised);
            else
                Play(shown: !minimised);
            m_WasMinimised = minimised;
        }
        // A size given just before the close is heard in the same poll as the close, after the loop's last look.
        RememberSize();
    }

    /// <summary>Draws the scene as it stands and puts it on screen. The player's input is not passed on.</summary>
    public void Show()
    {
        var started = Stopwatch.GetTimestamp();
        Renderer.DrawFrame();
        Raylib.SwapScreenBuffer();
        Govern(started);
        Raylib.PollInputEvents();
    }

    /// <summary>Shows a picture of the window's size before the first frame is drawn, and counts it as a frame shown.</summary>
    public void ShowAtOnce(Texture picture)
    {
        // A software rasteriser would compile shaders for this one copy; the window's own server takes the pixels as they are.
        if (!(Renderer.InSoftware && XPicture.Put(picture)))
        {
            Renderer.Lay(picture);
            Raylib.SwapScreenBuffer();
        }
        StartTrace.Mark("the kept picture shows");
        FrameShown?.Invoke();
    }

    /// <summary>Draws the scene as it stands into a PNG file.</summary>
    public void SavePicture(string file) => SavePicture(file, Renderer.CaptureScreen());

    public static void SavePicture(string file, Texture picture)
    {
        new FileInfo(file).Directory?.Create();
        File.WriteAllBytes(file, picture.ToPng());
    }

    public unsafe void SetIcon(Texture icon)
    {
        using var bitmap = icon.ToBitmap();
        Raylib.SetWindowIcon(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = icon.Width,
            Height = icon.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    public void Dispose()
    {
        Graphics.Device = null;
        Raylib.CloseWindow();
    }

    /// <summary>Sizes the scene's next pictures to what the last seconds' frames cost.</summary>
    private void Govern(long started) => Quality.ResolutionScale =
        m_Governor.Judge(Stopwatch.GetElapsedTime(started).TotalSeconds, Application.TargetFrameRate);

    /// <summary>A size that the screen can't hold is cut to the screen, and the window centred on it.</summary>
    private static (int Width, int Height) FitScreen(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (across, down) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (across <= 0 || down <= 0 || width <= across && height <= down)
            return (width, height);
        (width, height) = (Math.Min(width, across), Math.Min(height, down));
        Raylib.SetWindowSize(width, height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (across - width) / 2, (int)corner.Y + (down - height) / 2);
        return (width, height);
    }

    /// <summary>Says whether the size changed.</summary>
    private static bool FollowSize()
    {
        var size = (Screen.Width, Screen.Height);
        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return size != (Screen.Width, Screen.Height);
    }

    /// <summary>Steps a frame, and draws it unless nobody could see it.</summary>
    private void Play(bool shown)
    {
        m_Resting = false;
        var started = Stopwatch.GetTimestamp();
        bool loading = Application.IsLoading;
        StepAndDraw(shown);
        if (shown)
        {
            var firstDrawn = FirstFrameDrawn;
            FirstFrameDrawn = null;
            firstDrawn?.Invoke();
            Raylib.SwapScreenBuffer();
            if (m_FullScreenDue && !(m_FullScreenDue = false))
                ToggleFullScreen();
            if (!loading)
                Govern(started);
            FrameShown?.Invoke();
        }
        AwaitNextFrame();
    }

    /// <summary>
    /// A paused game stands still, so it is drawn again only when the window needs it: once as the pause begins, and after a
    /// resize, an exposure or a return from the task bar; never while minimised.
    /// </summary>
    private void Rest(bool changed, bool minimised)
    {
        bool due = XEvents.TakeExposure() | changed | !m_Resting;
        m_Resting = true;
        if (due && !minimised)
        {
            Draw();
            Raylib.SwapScreenBuffer();
            FrameShown?.Invoke();
        }
        Thread.Sleep(kRestingPoll);
        Poll();
    }

    /// <summary>The size that the player gives the window, for the next start; the full screen's is the monitor's.</summary>
    private void RememberSize()
    {
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (FullScreen || size == m_RememberedSize)
            return;
        m_RememberedSize = size;
        WindowPlacement.Remember(size);
    }

    private void StepAndDraw(bool drawn)
    {
        double due = m_Watch.Elapsed.TotalSeconds + kSecondsBetweenLoadingPictures;
        long started = Stopwatch.GetTimestamp();
        int steps = 0;
        for (; Application.IsLoading && m_Watch.Elapsed.TotalSeconds < due; steps++)
            FrameLoop.Step();
        if (steps > 0)
            StartTrace.Took($"{steps} loading steps", started);

        started = Stopwatch.GetTimestamp();
        if (!drawn)
        {
            FrameLoop.Step();
            return;
        }
        FrameLoop.Drawing += m_Draw;
        FrameLoop.Step();
        FrameLoop.Drawing -= m_Draw;
        if (m_Traced++ < kTracedFrames)
            StartTrace.Took($"frame {Time.FrameCount} stepped and drawn", started);
    }

    private void Draw()
    {
        try
        {
            long started = Stopwatch.GetTimestamp();
            Renderer.DrawFrame();
            if (m_Traced < kTracedFrames)
                StartTrace.Took("drawn", started);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void AwaitNextFrame()
    {
        int rate = Application.TargetFrameRate is > 0 and < kMaxFrameRate ? Application.TargetFrameRate : kMaxFrameRate;
        m_NextFrame = Math.Max(m_NextFrame + 1.0 / rate, m_Watch.Elapsed.TotalSeconds);
        for (Poll(); m_Watch.Elapsed.TotalSeconds < m_NextFrame; Poll())
            Thread.Sleep(1);
    }

    private void Poll()
    {
        Raylib.PollInputEvents();
        // The request to close is only reported until the next poll.
        if (Raylib.WindowShouldClose())
            Application.Quit();
        m_Input.Forward();
    }
}
