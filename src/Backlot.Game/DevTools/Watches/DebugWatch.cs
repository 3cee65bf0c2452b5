namespace Backlot.Game;

/// <summary>
/// Short texts that game code shows over the game while it is being worked on: some for one frame, some kept under an id,
/// each under a developer's name so that one person's watches can be told from another's. Also writes traces to the log.
/// </summary>
public sealed class DebugWatch : SingletonBehaviour<DebugWatch>
{
    /// <summary>Name of the template that a watch is copied from.</summary>
    public const string kTemplate = "DebugWatch";
    private const float kLineHeight = 18;

    // Below the top corners' buttons and counters.
    private const float kTop = 0.22f;

    private string? _userString;
    private List<string> messageList = [];
    private Dictionary<int, string> persistantMessageList = [];
    private int frameLast = -1;
    private readonly List<string> m_EarlierThisFrame = [];

    public IReadOnlyList<string> Watches => messageList;

    public IReadOnlyDictionary<int, string> KeptWatches => persistantMessageList;

    /// <summary>Creates one from its template. Null when the game ships none.</summary>
    public static DebugWatch? SpawnInstance() => Resources.Load<SceneObject>(kTemplate)?.Clone().Get<DebugWatch>();

    public void AddWatch(string? user, string message)
    {
        if (!Passes(user))
            return;
        if (Time.FrameCount != frameLast)
        {
            frameLast = Time.FrameCount;
            messageList.Clear();
        }
        messageList.Add(message);
    }

    public void AddPersistantWatch(int uniqueID, string? user, string message)
    {
        if (Passes(user))
            persistantMessageList[uniqueID] = message;
    }

    public void Trace(string? user, string message)
    {
        if (Passes(user))
            Log.Info($"[{user}] {message}");
    }

    /// <summary>Text in the main colour with a one-unit edge of the other, legible over any picture.</summary>
    public static void DrawOutline(Rect position, string text, Colour mainColor, Colour outColor)
    {
        var colour = DevGui.ContentColour;
        DevGui.ContentColour = outColor;
        ReadOnlySpan<Vector2> edges = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
        foreach (var edge in edges)
            DevGui.LabelAt(position with { X = position.X + edge.X, Y = position.Y + edge.Y }, text);
        DevGui.ContentColour = mainColor;
        DevGui.LabelAt(position, text);
        DevGui.ContentColour = colour;
    }

    protected override void OnStart()
    {
        (messageList, persistantMessageList, _userString) = ([], [], null);
    }

    // What was added this frame before the tick is still shown at the end of it.
    protected override void Tick()
    {
        m_EarlierThisFrame.Clear();
        if (frameLast == Time.FrameCount)
            m_EarlierThisFrame.AddRange(messageList);
        messageList.Clear();
    }

    // Kept watches first, by id, then this frame's, down the left edge; nothing at all while there are none.
    protected override void LateTick()
    {
        if (persistantMessageList.Count + m_EarlierThisFrame.Count + messageList.Count == 0)
            return;
        DevGui.Scale = SkyMite.OwnedWindowScale;
        DevGui.Overlay(new Rect(0, 0, Screen.Width / DevGui.Scale, Screen.Height / DevGui.Scale), _ =>
        {
            float y = Screen.Height / DevGui.Scale * kTop;
            foreach (var (_, text) in persistantMessageList.OrderBy(pair => pair.Key))
                DrawLine(text, ref y, Colour.Yellow);
            foreach (string text in m_EarlierThisFrame.Concat(messageList))
                DrawLine(text, ref y, Colour.White);
        });
    }

    private static void DrawLine(string text, ref float y, Colour colour)
    {
        DrawOutline(new Rect(6, y, DevGui.Measure(text) + 8, kLineHeight), text, colour, Colour.Black);
        y += kLineHeight;
    }

    private bool Passes(string? user) => string.IsNullOrEmpty(user) || user == _userString;
}
