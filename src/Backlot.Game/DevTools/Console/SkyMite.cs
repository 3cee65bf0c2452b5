namespace Backlot.Game;

// Not built yet: the console's windows.
/// <summary>The debug console: it captures the log and holds the buttons, switches and data that game code offers it.</summary>
public sealed partial class SkyMite : Behaviour
{
    private const int kApplicationPages = 3;

    private static SkyMite? m_Instance;

    public eBehaviors m_State = eBehaviors.On;

    private List<string>[] m_ApplicationList = [];
    private bool m_IsGestureArmed;

    /// <summary>Passive captures lines, but opens only from code; On opens by gesture too; Off does neither.</summary>
    public enum eBehaviors { Passive, On, Off }

    public static bool HasInstance => Registered is not null;

    public static SkyMite Instance => Registered ?? throw new InvalidOperationException("The scene holds no debug console.");

    public bool IsMenuOpen { get; private set; }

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
    }

    /// <summary>Appends a line to one of the three pages of facts about the application.</summary>
    public static void ApplicationData(int lPage, string lDate) =>
        Registered?.m_ApplicationList.ElementAtOrDefault(lPage)?.Add(lDate);

    /// <summary>Closes the console and waits for the opening gesture.</summary>
    public void Init_Inital() => (m_IsGestureArmed, IsMenuOpen) = (true, false);

    public void Init_Menu() => (m_IsGestureArmed, IsMenuOpen) = (false, true);

    protected override void OnCreate()
    {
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
        if (m_IsGestureArmed)
            Update_Inital();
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
