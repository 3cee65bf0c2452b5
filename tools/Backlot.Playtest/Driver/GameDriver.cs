using System.Diagnostics;

namespace Backlot.Playtest;

/// <summary>
/// Plays the real game on a manual clock, as fast as the machine can. The game's state is static, so a process has one
/// driver and boots once. Set the properties, then <see cref="Boot"/>.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private DataFolder? m_Data;
    private GameLaunch? m_Launch;
    private DirectoryInfo? m_Scratch;

    public GameDriver()
    {
        Time.Clock = Clock;
        Log.Written += Record;
    }

    public ManualClock Clock { get; } = new();

    public int Seed { get; set; } = 1;

    /// <summary>The day whose word and hunt week the game meets, whatever the clock's date; none keeps the clock's.</summary>
    public DateOnly? FixedDay { get; set; }

    /// <summary>Where the game saves. By default an empty folder, removed afterwards.</summary>
    public string? DataDir { get; set; }

    /// <summary>Whether the local backend runs. It keeps the real time, so switching it on sets the clock to that.</summary>
    public bool Online
    {
        get;
        set
        {
            field = value;
            if (value)
                Clock.UtcNow = DateTime.UtcNow;
        }
    }

    /// <summary>The address of a backend to use in place of the local one.</summary>
    public string? Server { get; set; }

    /// <summary>
    /// Plays no faster than the real time, as a device does: a backend of others keeps the real time, and takes from a run
    /// no more than that time could bring.
    /// </summary>
    public bool KeepsRealTime { get; set; }

    // The real time since the first frame that kept it, and the game's clock then.
    private Stopwatch? m_RealTime;
    private double m_ClockAtStart;

    /// <summary>Opens a window, which pictures need.</summary>
    public bool Windowed { get; set; }

    public (int Width, int Height) Size { get; set; } = (1280, 720);

    /// <summary>The code of the language chosen before the start; none keeps what the profile or the device says.</summary>
    public string? Language { get; set; }

    /// <summary>Starts as a developer's build does, with the debug console on.</summary>
    public bool Development { get; set; }
    /// <summary>Starts the shirt tool in place of the game.</summary>
    public bool ShirtEditor { get; set; }

    public GameWindow? Window { get; private set; }

    /// <summary>The exceptions and error lines so far, but for the <see cref="RoutineLines"/>.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The panel name of the screen on top.</summary>
    public string Screen => UIScreenBase.TopScreen?.ScreenName ?? "";

    public GameController.State State => GameController.HasInstance ? GameController.Instance.state : GameController.State.Null;

    public PlayerController Hero => PlayerController.Instance;

    /// <summary>Starts the game, its privacy notice accepted, but runs no frame.</summary>
    /// <param name="profile">Writes saved data first; see <see cref="Profiles"/>.</param>
    public GameDriver Launch(Action? profile = null)
    {
        DataDir ??= (m_Scratch = Directory.CreateTempSubdirectory("backlot-play-")).FullName;
        m_Data = DataFolder.Open(DataDir) ?? throw new PlayException($"Another game is using {DataDir}.");
        Preferences.SetInt(PrivacyMessage.PRIVACY_KEY, 1);
        profile?.Invoke();
        if (Language is not null)
            Preferences.SetString(LocalisationManager.kLanguagePreference, Language);
        Engine.Screen.Resize(Size.Width, Size.Height);
        if (Windowed)
        {
            SpriteAtlas.Default.Preload();
            Window = new GameWindow(Size.Width, Size.Height, vsync: false);
        }

        Rng.Seed(Seed);
        GameController.FixedSeed = Seed;
        GameCalendar.FixedDay = FixedDay;
        GameController.DevelopmentStart = Development;
        m_Launch = new GameLaunch(Server, offline: !Online, ShirtEditor);
        return this;
    }

    /// <summary>Starts the game and plays until the main menu has faded in.</summary>
    public GameDriver Boot(Action? profile = null) =>
        Launch(profile).Until(() => State == GameController.State.MainMenu, 120, "the main menu").Wait(1.5);

    public GameDriver Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            if (KeepsRealTime)
                KeepRealTime();
            if (TimesFrames)
                TimedStep();
            else
                FrameLoop.Step();
            WebTransfer.AwaitAll();
            Stepped?.Invoke();
        }

        return this;
    }

    /// <summary>Told after each frame.</summary>
    public event Action? Stepped;

    /// <summary>Keeps <see cref="LongestStep"/>.</summary>
    public bool TimesFrames { get; set; }

    /// <summary>
    /// The longest that one frame has taken in real time, beside the wait for transfers that only a driver makes, and beside
    /// the time that a crowded machine kept the game waiting for a processor.
    /// </summary>
    public TimeSpan LongestStep { get; set; }

    private void KeepRealTime()
    {
        if (m_RealTime is null)
        {
            (m_RealTime, m_ClockAtStart) = (Stopwatch.StartNew(), Clock.Elapsed);
            return;
        }
        double ahead = Clock.Elapsed - m_ClockAtStart - m_RealTime.Elapsed.TotalSeconds;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    private void TimedStep()
    {
        (long start, long waited) = (Stopwatch.GetTimestamp(), NanosecondsWaitingToRun());
        FrameLoop.Step();
        var step = Stopwatch.GetElapsedTime(start) - TimeSpan.FromTicks((NanosecondsWaitingToRun() - waited) / 100);
        if (step > LongestStep)
            LongestStep = step;
    }

    // Linux counts, for each thread, the time it was ready to run but had no processor; elsewhere this is 0.
    private static long NanosecondsWaitingToRun()
    {
        try
        {
            return File.ReadAllText("/proc/thread-self/schedstat").Split(' ') is [_, var waiting, ..]
                && long.TryParse(waiting, CultureInfo.InvariantCulture, out long nanoseconds) ? nanoseconds : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>Plays for this many unscaled seconds.</summary>
    public GameDriver Wait(double seconds) => Frames((int)Math.Ceiling(seconds / Clock.FrameSeconds));

    /// <summary>Plays until the condition holds, and throws when it hasn't within the time.</summary>
    public GameDriver Until(Func<bool> condition, double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame * Clock.FrameSeconds > seconds)
                throw Stuck($"Waited {seconds} s in vain for {what}");
            Frames();
        }

        return this;
    }

    /// <summary>By its panel's name or its class's.</summary>
    public bool Shows(string screen) => Screen == screen || UIScreenBase.TopScreen?.GetType().Name == screen;

    public GameDriver UntilScreen(string screen, double seconds = 30) =>
        Until(() => Shows(screen), seconds, $"the screen {screen}");

    /// <summary>Saves what the player would see now.</summary>
    public GameDriver Shot(string file)
    {
        (Window ?? throw new PlayException("A picture needs a window.")).SavePicture(file);
        return this;
    }

    /// <summary>The errors since the last call, for a test that expects some.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [.. Errors];
        Errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        m_Launch?.Dispose();
        Window?.Dispose();
        m_Data?.Dispose();
        m_Scratch?.Delete(recursive: true);
        Log.Written -= Record;
    }

    private void Record(LogLine line)
    {
        if (line.IsFault && !RoutineLines.Include(line))
            Errors.Add(line.ToString());
    }

    private PlayException Stuck(string what) => new(
        $"{what}; the state is {State} and the screen {Screen}."
        + string.Concat(Errors.Distinct().Take(8).Select(error => $"\n{error}")));
}
