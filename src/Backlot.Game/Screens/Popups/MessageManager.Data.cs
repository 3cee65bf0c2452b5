namespace Backlot.Game.MessageScreens;

public sealed partial class MessageManager
{
    /// <summary>One queued popup.</summary>
    public sealed class MessageData(string typeName, object? payload)
    {
        /// <summary>Name of the message's type.</summary>
        public readonly string messageTypeName = typeName;

        /// <summary>What the message carries, such as a sale; null for nothing.</summary>
        public readonly object? messageData = payload;

        /// <summary>The panel chosen when the message was prepared.</summary>
        public string? messagePanelName;

        private MessageTypeData? _messagePriorityRef;

        public MessageTypeData? messagePriorityRef
        {
            get => _messagePriorityRef ??= Instance.LookupMessagePriority(messageTypeName);
            set => _messagePriorityRef = value;
        }

        public UIScreen? GetUIScreen()
        {
            if (messagePanelName != null && UI.Instance.GetPanel(messagePanelName) is { } panel)
                return panel.Object.GetInParents<UIScreen>();
            Log.Error($"[MessageMgr] Expected to find UIScreen for message:{messagePanelName}");
            return null;
        }

        public override string ToString() => $"{{MessageData:{messageTypeName}}}";
    }

    /// <summary>When and where one type of popup may show. The server can adjust it.</summary>
    public sealed class MessageTypeData
    {
        /// <summary>Name of the type.</summary>
        public required string typeName;

        /// <summary>Where and when the type may appear.</summary>
        public List<ScreenData> screenData = [];

        /// <summary>Hours after it closed before the popup may show again.</summary>
        public float displayBlackout;

        /// <summary>Drops the message when its turn comes and it is not ready, instead of keeping it queued.</summary>
        public bool removeIfNotReady;

        /// <summary>May appear before the tutorial is done.</summary>
        public bool allowBeforeTutorial;

        /// <summary>Hours after the first play before the popup may show.</summary>
        public float firstShownHours;

        /// <summary>Runs needed before the popup may show.</summary>
        public float firstShownRuns;

        /// <summary>Never appears in the Chinese stores' builds.</summary>
        public bool ignoredInChinaBuilds;

        /// <summary>Switched off by the backend.</summary>
        public bool disabled;

        /// <summary>Shows even when the space's limit is reached, and does not count towards it.</summary>
        public bool ignoreMessageLimit;

        public ScreenData? FindScreenData(string spaceName, bool includeDisabled = false)
        {
            foreach (var entry in screenData)
            {
                if (entry.presentationSpaceName == spaceName && (entry.enabled || includeDisabled))
                    return entry;
            }
            return null;
        }

        public override string ToString() => $"{{MessageTypeData:{typeName}}}";
    }

    /// <summary>One place where a type of popup may show.</summary>
    public sealed class ScreenData
    {
        /// <summary>The type may appear in this space.</summary>
        public bool enabled = true;

        /// <summary>Name of the space in which it may appear.</summary>
        public required string presentationSpaceName;

        /// <summary>Name of the panel that shows it.</summary>
        public required string messagePanelName;

        /// <summary>Game seconds between choosing the message and opening its screen.</summary>
        public float showDelay;

        /// <summary>May appear on the first visit to the space.</summary>
        public bool showOnFirstVisit = true;
    }

    /// <summary>A presentation space and how many popups it takes in one visit.</summary>
    public sealed class MessageSpaceData
    {
        /// <summary>Name of the space.</summary>
        public required string m_SpaceName;

        /// <summary>Most messages shown in the space on one visit.</summary>
        public int m_MaxMessagesPerSpace;
    }

    /// <summary>What has happened in a space since the game started.</summary>
    public sealed class MessageSpaceModel(MessageSpaceData data)
    {
        // Shared with the editor's record, so that a limit the server sets applies at once.
        private readonly MessageSpaceData m_Data = data;
        private int m_MessageCount;
        private int m_VisitCount;

        public string SpaceName => m_Data.m_SpaceName;
        public int VisitCount => m_VisitCount;
        public bool MaxMessageCountReached => m_MessageCount >= m_Data.m_MaxMessagesPerSpace;

        public void OnMessageShown() => m_MessageCount++;

        public void ResetMessageCount() => m_MessageCount = 0;

        public void OnSpaceVisited()
        {
            ResetMessageCount();
            m_VisitCount++;
        }
    }
}
