namespace Backlot.Game;

// Not built yet: the console's windows.
public sealed partial class MessageManager
{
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

    public void ToggleDebugWindow() { }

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
