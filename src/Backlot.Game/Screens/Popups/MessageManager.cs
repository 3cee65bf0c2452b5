/*
 * Holds popups in a queue and opens them when the top screen allows. CreateMessage sets up the
 * type's enabled panels and queues the message; Tick, while no popup is active, has TryShowMessage
 * pick the first type in MessagePriorities that passes the checks. TryActivate then moves the
 * message from _messageQueue to _activeMessages, which blocks further picks by Tick until
 * UIPanelDisabled sees the panel close and stores the time that the type's blackout counts from.
 * Spaces can be found only after OnStart has built their models.
 */
namespace Backlot.Game.MessageScreens;

/// <summary>Decides when queued popups appear: one at a time, by priority, on the screens that allow them.</summary>
public sealed partial class MessageManager : SingletonBehaviour<MessageManager>
{
    private const string kRunsKey = "NumberOfRuns";

    /// <summary>The spaces, each with its limit.</summary>
    public MessageSpaceData[] m_MsgSpaceData = [];

    /// <summary>Panels whose screens the scheduler leaves for others to open.</summary>
    public List<string> ignoredScreens = [];

    /// <summary>The rule of each type of popup, highest priority first.</summary>
    public List<MessageTypeData> MessagePriorities = [];

    /// <summary>
    /// Holds at most one message of a type. Its order doesn't matter, since the choice follows
    /// MessagePriorities.
    /// </summary>
    private readonly List<MessageData> _messageQueue = [];
    /// <summary>
    /// Chosen messages, including those still waiting out their delay. Tick picks nothing while
    /// this has an entry, so one left behind would hold back the queue.
    /// </summary>
    private readonly List<MessageData> _activeMessages = [];
    /// <summary>
    /// Run-time state of the spaces, with visits and messages shown, built from m_MsgSpaceData in
    /// OnStart; empty before that.
    /// </summary>
    private MessageSpaceModel[] m_MsgSpaces = [];

    private bool m_TutorialComplete;

    [NotCloned]
    public bool TutorialComplete
    {
        get => m_TutorialComplete;
        set => m_TutorialComplete = value;
    }

    public static void DebugLog(string text) => Log.Info($"[MessageManager]{text}");

    public static void DebugLogWarning(string text) => Log.Warning($"[MessageManager]{text}");

    public static void DebugLogError(string text) => Log.Error($"[MessageManager]{text}");

    public void SetTutorialComplete(bool complete) => m_TutorialComplete = complete;

    public MessageSpaceModel? FindMsgSpace(string name)
    {
        foreach (var space in m_MsgSpaces)
        {
            if (space.SpaceName == name)
                return space;
        }
        return null;
    }

    public MessageSpaceData? FindMsgSpaceData(string name) => Array.Find(m_MsgSpaceData, space => space.m_SpaceName == name);

    public MessageTypeData? LookupMessagePriority(string typeName) => MessagePriorities.Find(type => type.typeName == typeName);

    public UIScreen? GetScreen(string panelName) =>
        UI.Instance.GetPanel(panelName)?.Transform.Parent?.Object.GetInParents<UIScreen>();

    public IMessage? GetMessageInterface(string panelName)
    {
        if (UI.Instance.GetPanel(panelName) is not { } panel)
        {
            Log.Error($"Unable to locate panel of name: {panelName}");
            return null;
        }
        // The screen on the panel's parent is preferred; the panel's own object is tried when that
        // screen is missing or doesn't implement IMessage.
        var message = panel.Transform.Parent?.Object.Get<UIScreen>() as IMessage ?? panel.Object.Get<IMessage>();
        if (message == null)
            Log.Error($"[MessageMgr] Expected to find IMessage interface implemented on UIScreen with panel: {panelName}");
        return message;
    }

    /// <summary>Queues a popup, unless one of its type is queued already.</summary>
    public void CreateMessage(string typeName, object? payload = null)
    {
        if (LookupMessagePriority(typeName) is not { } type)
        {
            DebugLogError($" Unknown messageType: {typeName}");
            return;
        }
        if (type.disabled || type.screenData.Count == 0)
        {
            DebugLog($" ignored disabled messageType: {typeName}");
            return;
        }

        var message = new MessageData(typeName, payload);
        var handled = false;
        // The space that will show the message isn't known yet, so all enabled panels are set up
        // with it. One that accepts is enough to queue it.
        foreach (var entry in type.screenData.Where(entry => entry.enabled))
            handled |= SetUpPopup(entry, message);
        if (!handled)
            Log.Error($"Expected a panel implementing IMessage interface to handle message. Ignoring message: {typeName}");
        else if (FindQueued(typeName) == null)
            _messageQueue.Add(message);
    }

    public void MarkSpaceAsVisited(string spaceName)
    {
        if (FindMsgSpace(spaceName) is { } space)
            space.OnSpaceVisited();
        else
            Log.Error($"[MessageMgr] ResetTriggerEvent Message space name is unknown:{spaceName}");
        // Runs after the visit is counted, and even for an unknown space. A changed configuration
        // thus takes effect at the next visit, not at once.
        TryUpdateServerOverrides();
    }

    public void OnNewRunStarted()
    {
        // Runs before the tutorial is complete aren't counted, so firstShownRuns measures runs
        // after it.
        if (GameController.Instance.tutorialComplete)
            User.Instance.IncrementSetting(kRunsKey, 1);
    }

    /// <summary>Chooses and opens the next popup of a space.</summary>
    public bool TryShowMessage(string spaceName)
    {
        if (FindMsgSpace(spaceName) is not { } space || !TryPrepareNextMessage(space, out var message, out var entry))
            return false;
        // True is returned in all these cases, because the message is already active: it may open
        // after the delay, open now, or be left to whoever handles the ignored screens.
        if (entry.showDelay > 0)
            this.InvokeTB(nameof(DelayedShowPanelCallback), entry.showDelay, [message]);
        else if (!ignoredScreens.Contains(entry.messagePanelName))
            message.GetUIScreen()?.ShowMenu();
        return true;
    }

    /// <summary>Chooses the next popup of a space. The caller must open it: nothing else shows until it has closed.</summary>
    public bool TryPrepareNextMessageScreen(string spaceName, out UIScreen? screen)
    {
        screen = null;
        if (FindMsgSpace(spaceName) is not { } space)
        {
            Log.Error($"[MessageMgr] Unknown message space name:{spaceName}");
            return false;
        }
        if (!TryPrepareNextMessage(space, out var message, out _))
            return false;
        screen = message.GetUIScreen();
        return true;
    }

    protected override void OnStart()
    {
        UI.Instance.OnPanelEnabled += UIPanelEnabled;
        UI.Instance.OnPanelDisabled += UIPanelDisabled;
        m_MsgSpaces = [.. m_MsgSpaceData.Select(data => new MessageSpaceModel(data))];
        // Only marks the rules as stale; MarkSpaceAsVisited applies them.
        TBS2GlobalConfig.Instance.OnValuesUpdated += () => m_CheckedServerOverrides = false;
        foreach (var type in MessagePriorities)
        {
            // Reports wrong panel names at startup, rather than when a message first needs the
            // panel. The entries are kept.
            foreach (var entry in type.screenData.Where(e =>
                e.messagePanelName != "" && UI.Instance.GetPanel(e.messagePanelName) == null))
            {
                Log.Error($"[MessageMgr] Could not find message panel with name: {entry.messagePanelName} " +
                    $"for space: {entry.presentationSpaceName} in messageType:{type.typeName}");
            }
        }
    }

    protected override void Tick()
    {
        if (_activeMessages.Count == 0 && _messageQueue.Count > 0 && OpenSpaceName is { } spaceName)
            TryShowMessage(spaceName);
    }

    /// <summary>
    /// Null when the top screen isn't a message space or doesn't allow messages at the moment,
    /// which holds the queue.
    /// </summary>
    private static string? OpenSpaceName =>
        UIScreenBase.TopScreen is IMessageManagerSpace { AllowMessageManagerMessages: true } space
            ? space.MessageManagerSpaceName : null;

    private static string ClosedAtKey(string typeName) => "MM_" + typeName;

    /// <summary>
    /// Used both to store a closing time and to compare with it, so the two must keep the same
    /// clock and offset setting.
    /// </summary>
    private static long NowMilliseconds => WispNetTime.DateTimeToEpoch(Time.UtcNow, ignoreServerOffset: true);

    private bool SetUpPopup(ScreenData entry, MessageData message)
    {
        if (entry.messagePanelName == "")
        {
            Log.Error("[MessageMgr] Expected non-empty messagepanel name in ScreenData " +
                $"for space: {entry.presentationSpaceName} for messageType: {message.messageTypeName}");
            return false;
        }
        if (GetMessageInterface(entry.messagePanelName) is not { } popup)
        {
            Log.Error($"Expected panel:{entry.messagePanelName} to implement IMessage interface to handle message.");
            return false;
        }
        popup.MessageSetup(message);
        return true;
    }

    private MessageData? FindQueued(string typeName)
    {
        foreach (var message in _messageQueue)
        {
            if (message.messageTypeName == typeName)
                return message;
        }
        return null;
    }

    /// <summary>
    /// Tries the types in priority order until one activates. A type that is blacked out or not
    /// ready doesn't block those below it; its message is passed over for this call.
    /// </summary>
    private bool TryPrepareNextMessage(
        MessageSpaceModel space, [NotNullWhen(true)] out MessageData? message, [NotNullWhen(true)] out ScreenData? entry)
    {
        // Must come before the loop: a forced type that doesn't exist would match nothing and shut
        // out all the others.
        DropUnknownTestType();
        foreach (var type in MessagePriorities)
        {
            // A forced type also skips the tutorial condition, but not the disabled flag checked
            // below.
            var allowed =
                IsDebugMessagePending ? type.typeName == debugPrioritisePanel : m_TutorialComplete || type.allowBeforeTutorial;
            entry = type.FindScreenData(space.SpaceName);
            message = FindQueued(type.typeName);
            if (allowed && !type.disabled && entry != null && message != null && TryActivate(space, message, type, entry))
                return true;
        }
        (message, entry) = (null, null);
        return false;
    }

    private bool TryActivate(MessageSpaceModel space, MessageData message, MessageTypeData type, ScreenData entry)
    {
        // Kept on the message because DelayedShowPanelCallback needs the type's entries when the
        // delay is over.
        message.messagePriorityRef = type;
        if (space.MaxMessageCountReached && !type.ignoreMessageLimit)
            return false;
        if (!ReadyToDisplayMessage(space, type, entry))
        {
            // Without this flag the message stays queued and is tried again on a later call.
            if (type.removeIfNotReady)
                Dequeue(message);
            return false;
        }
        // ReadyToDisplayMessage counts a panel without the interface as ready, so that case is
        // caught here, before the message leaves the queue.
        if (GetMessageInterface(entry.messagePanelName) is not { } popup)
        {
            DebugLogError($" Tried to show message panel: {entry.messagePanelName}. But no IMessage interface could be found");
            return false;
        }

        // UIPanelDisabled finds the message by this name; without it the message would stay active
        // after its panel closed.
        message.messagePanelName = entry.messagePanelName;
        Dequeue(message);
        _activeMessages.Add(message);
        if (!type.ignoreMessageLimit)
            space.OnMessageShown();
        popup.OnMessageManagerWillShow();
        return true;
    }

    private void Dequeue(MessageData message)
    {
        _messageQueue.Remove(message);
        // The forced type has had its turn, whether shown or dropped, so the normal rules apply
        // again.
        if (debugPrioritisePanel == message.messageTypeName)
            debugPrioritisePanel = null;
    }

    /// <summary>
    /// Forcing a type skips the timing rules, yet the panel itself can still refuse.
    /// </summary>
    private bool ReadyToDisplayMessage(MessageSpaceModel space, MessageTypeData type, ScreenData entry) =>
        (IsDebugMessagePending || IsDue(space, type, entry))
        && (GetMessageInterface(entry.messagePanelName)?.ReadyToDisplayMessage() ?? true);

    private static bool IsDue(MessageSpaceModel space, MessageTypeData type, ScreenData entry)
    {
        const double kMillisecondsPerHour = 60 * 60 * 1000;
        User.Instance.GetSetting(ClosedAtKey(type.typeName), out long closedAt);
        User.Instance.GetSetting("FirstPlayedDate", out long firstPlayed);
        User.Instance.GetSetting(kRunsKey, out int runs);

        // By the device's clock alone, as the date was stored: a server that runs ahead must not hold the popups back.
        long sinceFirstPlay = WispNetTime.DateTimeToEpoch(Time.LocalNow, ignoreServerOffset: true) - firstPlayed;
        // A blackout of 24 hours is 86,400,000 ms, and more than that must have passed since
        // closing; the other two thresholds may be met exactly. A space's first visit shows
        // nothing unless the entry permits it.
        return NowMilliseconds - closedAt > type.displayBlackout * kMillisecondsPerHour
            && sinceFirstPlay >= (long)(type.firstShownHours * kMillisecondsPerHour)
            && runs >= type.firstShownRuns
            && (space.VisitCount > 1 || entry.showOnFirstVisit);
    }

    private void DelayedShowPanelCallback(MessageData message)
    {
        // The player may have moved to another screen during the delay, so the space is looked up
        // afresh; any open space that the type has an entry for will do.
        if (OpenSpaceName is { } spaceName && message.messagePriorityRef?.FindScreenData(spaceName) != null)
        {
            message.GetUIScreen()?.ShowMenu();
            return;
        }
        // No longer fits the screen: it leaves the active list, so that Tick can go on, and is
        // queued again as a new message with the same payload.
        _activeMessages.Remove(message);
        CreateMessage(message.messageTypeName, message.messageData);
    }

    // The hub lists a shown panel only while somebody listens, so this empty handler keeps its list current.
    private void UIPanelEnabled(Panel panel)
    {
    }

    private void UIPanelDisabled(Panel panel)
    {
        // Runs backwards because RemoveAt shifts later entries down; going forwards, removing
        // index 0 would skip the one after it.
        for (var i = _activeMessages.Count - 1; i >= 0; i--)
        {
            if (_activeMessages[i].messagePanelName != panel.Object.Name)
                continue;
            // The blackout starts when the popup closes, not when it opens.
            User.Instance.SetSetting(ClosedAtKey(_activeMessages[i].messageTypeName), NowMilliseconds);
            _activeMessages.RemoveAt(i);
        }
    }
}
