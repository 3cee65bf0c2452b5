using System.Runtime;
using System.Runtime.InteropServices;
using Backlot.Authoring;

namespace Backlot.Desktop;

/// <summary>The game.</summary>
public static class Program
{
    public static int Main(string[] arguments)
    {
        NativeHeap.Settle();
        if (arguments is ["--pack-bundles"])
            return PackBundles();
        try
        {
            var options = Options.Parse(arguments);
            if (!options.Help)
                return Play(options);
            Console.WriteLine(Options.kUsage);
            return 0;
        }
        catch (UsageException wrong)
        {
            Console.Error.WriteLine(wrong.Message);
            return UsageException.kExitCode;
        }
    }

    // For the build.
    private static int PackBundles()
    {
        GameContent.Register();
        Bundles.PackIfStale();
        return 0;
    }

    private static int Play(Options options)
    {
        using var data = DataFolder.Open(options.DataDir);
        if (data is null)
        {
            Console.Error.WriteLine(
                $"Another game is already using {options.DataDir}. Close it, or choose a folder with --data-dir.");
            AlreadyRunningWindow.Show(Path.GetFullPath(options.DataDir));
            return 1;
        }
        Log.Written += PrintIfException;
        StartTimes.PrintIfAskedFor();
        StartTrace.Mark("opened the data folder");
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);

        // Spare cores have work while the window opens, which in software keeps the main thread a good while: the content
        // is registered meanwhile. The profile is what the last start compiled.
        ProfileOptimization.SetProfileRoot(Application.DataFolder);
        ProfileOptimization.StartProfile("startup.profile");
        SpriteAtlas.Default.Preload("AppIcon", "LoadingPicture", "Logo");
        Graphics.DeviceExpected = true;
        Game.GameController.DevelopmentStart = options.Develop;
        // A size given is a window of that size; otherwise the window opens as it was left.
        var (width, height) = options.Size ?? WindowPlacement.Size ?? Options.DefaultSize;
        bool fullScreen = options.FullScreen || options.Size is null && WindowPlacement.FullScreen;
        var launching = Task.Run(() =>
        {
            var launch = new GameLaunch(options.Server, options.Offline, options.ShirtEditor);
            if (!options.ShirtEditor)
                StartingResources.Prepare();
            return launch;
        });
        var firstPicture = options.ShirtEditor ? null : new FirstPicture(width, height);

        // What was remembered may be larger than the screen it opens on now.
        using var window = new GameWindow(width, height, fitsScreen: options.Size is null);
        if (fullScreen)
            window.StartFullScreen();
        // The picture that the last start began with shows while this one paints it again.
        if (firstPicture is not null)
        {
            firstPicture.ShowIn(window);
            window.FirstFrameDrawn += () => firstPicture.Keep(window.Renderer);
        }
        long waited = System.Diagnostics.Stopwatch.GetTimestamp();
        var game = launching.GetAwaiter().GetResult();
        XErrors.Lost = game.Dispose;
        Speakers? speakers = null;
        try
        {
            StartTrace.Took("waited for the content", waited);
            if (options.Guides)
                Game.LayerGuides.SetEnabled(true);
            if (!options.ShirtEditor)
                StartingResources.KeepOnceLoaded();
            // The icon can wait for the first picture, which it would hold up while its sprite is painted.
            GameWindow.FrameShown += SetIcon;
            speakers = Speakers.Open(TellOfSilence);
            Links.Opener = SystemBrowser.Open;
            window.Run(pauseWithoutFocus: !options.Background);
            return 0;
        }
        finally
        {
            // Saved before anything else is let go of: the sound device may be slow to let go, or never do.
            game.Dispose();
            speakers?.Dispose();
        }

        void SetIcon()
        {
            GameWindow.FrameShown -= SetIcon;
            if (SpriteAtlas.Default.Find("AppIcon") is { } icon)
                window.SetIcon(icon.ToTexture(128, 128));
        }
    }

    // A game started from a menu or an icon has nobody reading its error stream.
    private static void TellOfSilence()
    {
        if (Console.IsErrorRedirected)
            Game.SilenceNotice.Tell();
    }

    // Everything else is in the log file.
    private static void PrintIfException(LogLine line)
    {
        if (line is { Level: LogLevel.Exception, IsWithheld: false })
            Console.Error.WriteLine(line);
    }

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        // A second signal ends a game that is stuck.
        signal.Cancel = !Application.QuitRequested;
        Application.Quit();
    }
}
