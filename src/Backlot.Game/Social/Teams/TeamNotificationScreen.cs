namespace Backlot.Game;

/// <summary>
/// Tells the player, one notice at a time and oldest first, what happened in and to their team. Notices of related kinds
/// merge in the queue, and the last one closed refreshes the team.
/// </summary>
public sealed class TeamNotificationScreen : TeamsScreen<TeamNotificationScreen>, IMessage
{
    /// <summary>Name of the message that brings the screen up.</summary>
    public const string MESSAGE_TYPE_NAME = "TeamNotificationScreen";
    private const int kQueueRoom = 32;

    /// <summary>The notice's title.</summary>
    public required Label m_HeaderLabel;

    /// <summary>The notice's text.</summary>
    public required Label m_DescriptionLabel;

    /// <summary>Shown for news of the best player.</summary>
    public required SceneObject m_MVP;

    /// <summary>Shown for news of a new captain.</summary>
    public required SceneObject m_Captain;

    /// <summary>Shown for good news.</summary>
    public required SceneObject m_CharacterContainer;

    /// <summary>Closes the notice, and shows the next.</summary>
    public required Button m_CloseButton;

    /// <summary>Shows the player's own team in the good-news corner, when there is one.</summary>
    public TeamBadge? m_TeamBadge;

    private static List<Notification>? m_Notifications;
    private static Notification? m_CurrentNotification;

    protected override string m_ScreenName => Panels.kTeamNotification;

    public static bool HasNotifications => m_Notifications is { Count: > 0 };

    /// <summary>The queue as it stands, oldest first.</summary>
    public static IReadOnlyList<Notification> Queued => m_Notifications ?? [];

    /// <summary>Queues the notices and, unless the popup already shows, asks the scheduler for it.</summary>
    public static void AddNotifications(IReadOnlyList<Notification?>? notifications)
    {
        if (notifications is not { Count: > 0 })
            return;
        m_Notifications ??= new(kQueueRoom);
        foreach (var notification in notifications)
            AddNotification(notification);
        if (HasInstance && Instance.IsScreenActive)
            return;
        // A stable sort: equal times keep the order they came in.
        var sorted = m_Notifications.OrderBy(queued => queued.timestamp).ToList();
        m_Notifications.Clear();
        m_Notifications.AddRange(sorted);
        MessageManager.InstanceOrNull?.CreateMessage(MESSAGE_TYPE_NAME);
    }

    /// <summary>A league change of the team, stamped with the device's own UTC clock.</summary>
    public static void AddNotification(NotificationType type, string? teamName)
    {
        string name = string.IsNullOrEmpty(teamName) ? Texts.Get(LocalisationEnum.Error) : teamName;
        long stamp = (WispNetTime.DateTimeToEpoch(WispNetTime.UtcNow) - WispNetTime.ServerDeltaMillis) / 1000;
        AddNotifications([new Notification { rawType = type.ToString(), target = name, timestamp = stamp }]);
    }

    /// <summary>Merges one notice into the queue; see <see cref="CheckAddNotification"/>.</summary>
    public static void AddNotification(Notification? notification)
    {
        if (notification is null)
            return;
        m_Notifications ??= new(kQueueRoom);
        for (int i = 0; i < m_Notifications.Count;)
        {
            var (deleteCurrent, deleteNew) = CheckAddNotification(m_Notifications[i], notification);
            if (deleteNew)
                return;
            if (deleteCurrent)
                m_Notifications.RemoveAt(i);
            else
                i++;
        }
        m_Notifications.Add(notification);
    }

    /// <summary>
    /// Joining or being kicked outweighs every other team notice; of two of one kind, or of a promotion and its
    /// demotion, the newer stays. Anything else stays side by side.
    /// </summary>
    public static (bool DeleteCurrent, bool DeleteNew) CheckAddNotification(Notification current, Notification added)
    {
        bool currentChange = IsTeamChangeNotification(current.type), addedChange = IsTeamChangeNotification(added.type);
        if (currentChange && addedChange)
            return KeepNewer(current, added);
        if (currentChange && IsTeamNotification(added.type))
            return (false, true);
        if (addedChange && IsTeamNotification(current.type))
            return (true, false);
        if (NotificationsMatch(current.type, added.type))
            return KeepNewer(current, added);
        return (false, false);
    }

    public static void ClearQueue()
    {
        m_Notifications?.Clear();
        m_CurrentNotification = null;
    }

    public void MessageSetup(MessageManager.MessageData? message) { }

    public bool ReadyToDisplayMessage() => HasNotifications && !TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenTeams);

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) =>
        AddNotifications(
        [
            new Notification { rawType = nameof(NotificationType.PlayerAccepted), target = "Big Shooters", timestamp = 0 },
            new Notification { rawType = nameof(NotificationType.PlayerPromo), target = "Bills Bullets", timestamp = 0 },
        ]);

    public override void ShowMenu()
    {
        base.ShowMenu();
        ShowNextNotification();
    }

    public void ShowNextNotification()
    {
        if (m_Notifications is [var first, ..])
        {
            m_CurrentNotification = first;
            ShowContent();
            return;
        }
        m_CurrentNotification = null;
        HideMenu();
        TeamActions.RefreshTeam(null);
    }

    public void OnCloseClick()
    {
        if (m_Notifications is { Count: > 0 })
            m_Notifications.RemoveAt(0);
        ShowNextNotification();
    }

    public override void BackButton() => OnCloseClick();

    public void ShowContent()
    {
        if (m_CurrentNotification is not { } notification)
            return;
        var (header, description) = GetLocalisation(notification);
        m_HeaderLabel.Text = header;
        m_DescriptionLabel.Text = description;
        m_DescriptionLabel.Names = [Argument(notification)];
        m_MVP.SetActive(notification.type is NotificationType.PlayerMVPPromo or NotificationType.PlayerMVPDemo);
        m_Captain.SetActive(notification.type == NotificationType.PlayerCaptainPromo);
        m_CharacterContainer.SetActive(IsPositiveNotification(notification.type));
        if (TeamManager.InstanceOrNull is { isInTeam: true } teams)
            m_TeamBadge?.SetBadge(teams.getTeamIcon);
        else
            m_TeamBadge?.SetBadge(TeamIcon.STANDARD);
    }

    // The name that a notice's text holds: a notice without an extra text, such as a league change made here, would
    // otherwise read "Welcome to !".
    private static string Argument(Notification notification) =>
        !string.IsNullOrEmpty(notification.extra) ? notification.extra : notification.target ?? "";

    /// <summary>The header and text of a notice; its extra text fills the placeholder, else the team's name does.</summary>
    public static (string Header, string Description) GetLocalisation(Notification notification)
    {
        string argument = Argument(notification);
        string congratulations = Texts.Get(LocalisationEnum.Congratulations), unlucky = Texts.Get(LocalisationEnum.Unlucky);
        switch (notification.type)
        {
            case NotificationType.PlayerAccepted:
                return (congratulations, Texts.Get(LocalisationEnum.Teams_Notification_PlayerAccepted, argument));
            case NotificationType.PlayerKicked:
                return (unlucky, Texts.Get(LocalisationEnum.Teams_Notification_PlayerKicked, argument));
            case NotificationType.PlayerMVPPromo:
                return (congratulations, Texts.Get(LocalisationEnum.Teams_Notification_PlayerMVPPromo, argument));
            case NotificationType.PlayerMVPDemo:
                return (unlucky, Texts.Get(LocalisationEnum.Teams_Notification_PlayerMVPDemo, argument));
            case NotificationType.PlayerCaptainPromo:
                return (congratulations, Texts.Get(LocalisationEnum.Teams_Notification_PlayerCaptainPromo, argument));
            case NotificationType.TeamPromo:
                return (congratulations, Texts.Get(LocalisationEnum.Teams_Notification_TeamPromo, argument));
            case NotificationType.TeamDemo:
                return (unlucky, Texts.Get(LocalisationEnum.Teams_Notification_TeamDemo, argument));
            case NotificationType.PlayerPromo:
                return (congratulations, Texts.Get(LocalisationEnum.Teams_Notification_PlayerPromo));
            case NotificationType.PlayerDemo:
                return (unlucky, Texts.Get(LocalisationEnum.Teams_Notification_PlayerDemo));
            case NotificationType.EventReward:
                return (congratulations, Texts.Get(LocalisationEnum.Events_Notification_EventWinner));
            default:
                SkyMite.LogError($"[TeamNotificationScreen] Cannot process tpye {notification.type}");
                return ("", "");
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CloseButton.Clicked.Set(OnCloseClick);
    }

    private static bool IsTeamChangeNotification(NotificationType type) => type is NotificationType.PlayerAccepted or NotificationType.PlayerKicked;

    // The other kinds about the team, and kinds this game does not know.
    private static bool IsTeamNotification(NotificationType type) => type is >= NotificationType.PlayerMVPPromo and <= NotificationType.TeamDemo
        or NotificationType.Unknown || !Enum.IsDefined(type);

    private static bool IsPositiveNotification(NotificationType type) => type is NotificationType.PlayerAccepted or NotificationType.PlayerMVPPromo
        or NotificationType.PlayerCaptainPromo or NotificationType.TeamPromo or NotificationType.PlayerPromo or NotificationType.EventReward;

    /// <summary>Two notices of one kind, or a promotion and its demotion.</summary>
    private static bool NotificationsMatch(NotificationType primary, NotificationType secondary) =>
        primary == secondary || Pair(primary) == Pair(secondary) && Pair(secondary) >= 0;

    /// <summary>A promotion and its demotion share a number; other kinds have none.</summary>
    private static int Pair(NotificationType type) => type switch
    {
        NotificationType.PlayerMVPPromo or NotificationType.PlayerMVPDemo => 0,
        NotificationType.TeamPromo or NotificationType.TeamDemo => 1,
        NotificationType.PlayerPromo or NotificationType.PlayerDemo => 2,
        _ => -1,
    };

    private static (bool, bool) KeepNewer(Notification current, Notification added) =>
        current.timestamp < added.timestamp ? (true, false) : (false, true);
}
