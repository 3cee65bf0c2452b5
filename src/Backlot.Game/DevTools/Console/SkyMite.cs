namespace Backlot.Game;

/// <summary>The debug console: it captures the log and holds the buttons, switches and data that game code offers it.</summary>
public sealed partial class SkyMite : Behaviour
{
    private const int kApplicationPages = 3;

    private static SkyMite? m_Instance;

    /// <summary>Whether the console opens by gesture, only from code, or not at all.</summary>
    public eBehaviors m_State = eBehaviors.On;

    private List<string>[] m_ApplicationList = [];

    /// <summary>Passive captures lines, but opens only from code; On opens by gesture too; Off does neither.</summary>
    public enum eBehaviors { Passive, On, Off }

    public static bool HasInstance => Registered is not null;

    public static SkyMite Instance => Registered ?? throw new InvalidOperationException("The scene holds no debug console.");

    /// <summary>Whether a console window is on show.</summary>
    public bool IsMenuOpen => m_DrawScreen is not null;

    public IReadOnlyList<IReadOnlyList<string>> ApplicationPages => m_ApplicationList;

    // Searched for, because others may log before the console's own creation hook has run.
    private static SkyMite? Registered
    {
        get
        {
            if (!m_Instance.Exists())
                Scene.Find<SkyMite>()?.InitSkyMite();
            return m_Instance.OrNull();
        }
    }

    public static void Show() => Registered?.Init_Menu();

    /// <summary>Only a passive console changes its state.</summary>
    public static void State(eBehaviors lState)
    {
        if (Registered is not { m_State: eBehaviors.Passive } console)
            return;
        console.m_State = lState;
        if (lState == eBehaviors.On)
            console.Init_Inital();
        if (lState != eBehaviors.Off)
            return;
        console.m_CustomFunctions.Clear();
        console.m_CustomToggles.Clear();
        console.m_ConsoleLog.Clear();
        console.m_CodeTimers.Clear();
    }

    /// <summary>Appends a line to one of the three pages of facts about the application.</summary>
    public static void ApplicationData(int lPage, string lDate) =>
        Registered?.m_ApplicationList.ElementAtOrDefault(lPage)?.Add(lDate);

    protected override void OnCreate()
    {
        (m_UpdateScreen, m_DrawScreen) = (null, null);
        if (!m_Instance.Exists())
            InitSkyMite();
    }

    protected override void OnStart()
    {
        if (m_State == eBehaviors.On)
            Init_Inital();
    }

    protected override void Tick()
    {
        m_UpdateScreen?.Invoke();
        if (m_FrameProfiler.m_Profiler)
            ProfilerRecord();
    }

    protected override void OnDestroyed() => Engine.Log.Written -= PlatformLogCallback;

    private void InitSkyMite()
    {
        m_Instance = this;
        if (m_State == eBehaviors.Off)
            return;
        m_ApplicationList = [.. Enumerable.Range(0, kApplicationPages).Select(_ => new List<string>())];
        Engine.Log.Written += PlatformLogCallback;
    }

    private void Update_Inital()
    {
        if (Input.IsHeld(Key.Alt) && Input.WasPressed(Key.Digit0))
            Init_Menu();
    }
}
