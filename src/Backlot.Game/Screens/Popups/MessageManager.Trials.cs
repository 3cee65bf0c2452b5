namespace Backlot.Game.MessageScreens;

// The developer's trials of popups, and their console window.
public sealed partial class MessageManager
{
    // Seven whole rows of the grid.
    private const float kTypesHeight = 7 * 26 - 2;

    /// <summary>The state of the trials window.</summary>
    public sealed class DebugWindow
    {
        /// <summary>Id of the window.</summary>
        public int id = 0x6A2;

        /// <summary>Place and size of the window, in developer units; height 0 fits its contents.</summary>
        public Rect window = new(230, 10, 260, 0);

        /// <summary>The window shows.</summary>
        public bool show;

        /// <summary>The message type chosen to try; null for none.</summary>
        public string? selectedType;
    }

    /// <summary>The trials window.</summary>
    public static readonly DebugWindow debugWin = new();

    private Vector2 m_TypesScroll;
    private float m_TypesContent = kTypesHeight;

    // The type that a developer forced. While it is set no other is considered, and the timing rules are skipped.
    private string? debugPrioritisePanel;

    public bool IsDebugMessagePending => debugPrioritisePanel != null;

    /// <summary>Closes the scheduled popups and forces one of the given type to come next.</summary>
    public void TestMessage(string typeName)
    {
        if (debugPrioritisePanel != null)
            DebugLogWarning($" Overriding debug prioritisePanel from:{debugPrioritisePanel} to {typeName}");
        debugPrioritisePanel = typeName;
        foreach (var message in Enumerable.Reverse(_activeMessages.ToArray()))
            message.GetUIScreen()?.HideMenu();
        _activeMessages.Clear();
        CreateMessage(typeName, TestPayload(typeName));
    }

    public void ToggleDebugWindow() => debugWin.show = !debugWin.show;

    /// <summary>Every type to force one of, and what is queued.</summary>
    public void DrawDebugWindow(int windowId)
    {
        if (windowId != debugWin.id)
            return;
        DevGui.Label("- Test Message Types -");
        string[] names = [.. MessagePriorities.Select(type => type.typeName)];
        m_TypesScroll = DevGui.BeginScrollView(m_TypesScroll, Math.Min(m_TypesContent, kTypesHeight));
        int picked = DevGui.SelectionGrid(-1, names);
        m_TypesContent = DevGui.EndScrollView();
        if (picked >= 0)
            TestMessage(debugWin.selectedType = names[picked]);
        DevGui.Label($"- Queue: {_messageQueue.Count}-");
        if (_messageQueue.Count > 0)
            DevGui.Label(string.Concat(_messageQueue.Select(message => message.messageTypeName + ", ")));
        if (DevGui.Button("Close", null, 32))
            debugWin.show = false;
        DevGui.DragWindow();
    }

    protected override void LateTick()
    {
        if (debugWin.show)
            debugWin.window = SkyMite.DrawOwnedWindow(debugWin.id, debugWin.window, DrawDebugWindow);
    }

    private object? TestPayload(string typeName)
    {
        object? payload = null;
        foreach (var entry in LookupMessagePriority(typeName)?.screenData ?? [])
        {
            if (GetMessageInterface(entry.messagePanelName) is { } popup)
            {
                FindMsgSpace(entry.presentationSpaceName)?.ResetMessageCount();
                popup.OnTestMessage(ref payload);
                break;
            }
            DebugLogError($" Expected Message Panel:{entry.messagePanelName} " +
                $"to implement IMessage interface for message type:{typeName}");
        }
        return payload;
    }

    private void DropUnknownTestType()
    {
        if (debugPrioritisePanel == null || LookupMessagePriority(debugPrioritisePanel) != null)
            return;
        SkyMite.LogError($"[MessageManager] Unrecognised debugPrioritisePanel:{debugPrioritisePanel}");
        debugPrioritisePanel = null;
    }
}
