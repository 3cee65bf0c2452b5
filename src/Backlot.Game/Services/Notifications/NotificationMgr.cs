/*
 * Keeps a list of scheduled reminders in step with the platform and with a stored preference.
 * Going into the background makes the subclass fill the schedule through CreateNotification, after
 * which the list is saved; coming back cancels everything and saves an empty list. OnStart loads
 * the stored list first, so reminders left by an earlier run can be cancelled too. Nothing is
 * scheduled by this cycle until RegisterForNotifications has been called.
 */
namespace Backlot.Game;

/// <summary>Schedules reminders when the game goes into the background, and cancels them when it comes back.</summary>
public abstract class NotificationMgr<T> : SingletonBehaviour<T> where T : NotificationMgr<T>
{
    /// <summary>Preference that lists the reminders scheduled, as JSON.</summary>
    public const string kPrefsKey_Notifications = "com.tallowbee.localnotifications.notifications";

    /// <summary>As an id, asks for a fresh one; as a result, says that nothing was scheduled.</summary>
    public const int kNoId = -1;

    /// <summary>
    /// What has been handed to the platform and not yet cancelled here; a reminder already shown
    /// stays listed until the next clearing.
    /// </summary>
    private readonly List<NotificationData> m_Pending = [];
    private int nextNotificationId;
    private bool m_IsRegistered;

    public bool IsRegistered => m_IsRegistered;

    public IReadOnlyList<NotificationData> pendingNotifications => m_Pending;

    public bool HasCreatedNotitifications => m_Pending.Count > 0;

    /// <summary>Whether the manager's lines reach the engine's log while the console is off.</summary>
    protected virtual bool logToConsole => false;

    /// <summary>
    /// Created on first use and then kept for the life of the manager.
    /// </summary>
    private INotificationPlatform m_NotificationPlatform => field ??= new NotificationsGoogle();

    public void RegisterForNotifications(BasicWispNetter? netter, string languageCode)
    {
        // The platform is called only when the state changes, so registering again is harmless to
        // it.
        if (!IsRegistered)
            m_NotificationPlatform.RegisterForNotifications(netter);
        m_IsRegistered = true;
        Note("Registered for Notifications");
    }

    public void UnregisterForNotifications()
    {
        if (IsRegistered)
            m_NotificationPlatform.UnregisterForNotifications();
        m_IsRegistered = false;
        Note("Unregistered for Notifications");
    }

    public void ApplicationPause(bool paused)
    {
        if (paused)
            CreateLocalNotificationsInternal();
        else
            ClearLocalNotifications();
    }

    public int CreateUniqueNotificationId() => nextNotificationId++;

    /// <summary>
    /// Schedules a reminder at a local time, so many days from today, unless that is past. Hours and minutes carry over.
    /// </summary>
    public int CreateNotification(string message, int dayOffset, int timeHours, int timeMinutes, int notificationId = kNoId)
    {
        var now = Time.LocalNow;
        // Both spans count from today's midnight. At 21:30:20, day 1 at 8:55 gives 32:55:00 less
        // 21:30:20, a delay of 11:24:40. Day 0 at 20:00 comes out negative and is ignored.
        var delay = new TimeSpan(dayOffset, timeHours, timeMinutes, 0) - new TimeSpan(now.Hour, now.Minute, now.Second);
        if (delay < TimeSpan.Zero)
        {
            Note($"Ignored message as it is in the past:{dayOffset}d {timeHours}h {timeMinutes}m Message:{message}");
            return kNoId;
        }

        // An id given by the caller is used as it is, without a check against those pending, and
        // doesn't advance the counter.
        int id = notificationId == kNoId ? CreateUniqueNotificationId() : notificationId;
        Note(string.Create(CultureInfo.InvariantCulture,
            $"Creating local notification ID:{id} for day:{dayOffset} hour:{timeHours} "
            + $"minute:{timeMinutes} will be shown at: {now + delay:H:mm:ss zzz dd/MM/yy}  with message: {message} "));
        // Seconds are cut off, so 11:24:40 becomes 684 minutes. A delay under a minute would
        // become 0 and is raised to 1.
        var notification = new NotificationData(
            id, Math.Max(1, (int)delay.TotalMinutes), message, NotificationsGoogle.kGameName,
                m_NotificationPlatform.DefaultSoundResource);
        m_NotificationPlatform.CreateLocalNotification(notification);
        m_Pending.Add(notification);
        return id;
    }

    public void ClearLocalNotifications()
    {
        Note("Clearing all notifications");
        // The platform needs the list to know what to cancel, so it is emptied only afterwards.
        // Ids restart at 0 once the old reminders have been withdrawn, and saving the empty list
        // keeps the next start from loading them again.
        m_NotificationPlatform.ClearLocalNotifications(m_Pending);
        m_Pending.Clear();
        nextNotificationId = 0;
        SaveNotifications();
    }

    public void Test()
    {
        ClearLocalNotifications();
        CreateLocalNotificationsInternal();
    }

    public void LoadNotifications()
    {
        // Anything but a list counts as no reminders. Each entry is itself a JSON text inside the
        // JSON list, as SaveNotifications writes it, and entries that don't parse are skipped.
        var stored = Json.Parse(Preferences.GetString(kPrefsKey_Notifications)) as List<object?> ?? [];
        m_Pending.Clear();
        m_Pending.AddRange(stored.Select(text => NotificationData.FromJson(text as string)).OfType<NotificationData>());
        Note($"Loaded {m_Pending.Count} notifications");
    }

    public void SaveNotifications()
    {
        Preferences.SetString(kPrefsKey_Notifications, Json.Write(m_Pending.ConvertAll(notification => notification.ToJson())));
        Note($"Saved {m_Pending.Count} notifications");
    }

    /// <summary>Fills the schedule, through <see cref="CreateNotification"/>.</summary>
    protected abstract void CreateLocalNotifications();

    protected override void OnStart()
    {
        Note("Started with platform: " + m_NotificationPlatform.Name);
        // Loading must come first: otherwise the clearing would cancel nothing and overwrite the
        // stored list with an empty one.
        LoadNotifications();
        ClearLocalNotifications();
    }

    protected override void OnAppQuit()
    {
        // If a pause before quitting has already filled the schedule, a second pass would add
        // every reminder twice.
        if (!HasCreatedNotitifications)
            CreateLocalNotificationsInternal();
    }

    private void Note(string text) => SkyMite.Log("[NotificationMgr] " + text, logToConsole);

    private void CreateLocalNotificationsInternal()
    {
        if (!IsRegistered)
        {
            Note("Skipping creation of Local Notifications as we aren't registered for notifications");
            return;
        }

        // Saved only after the subclass has added its reminders, so that the stored list is
        // complete if the process ends in the background.
        CreateLocalNotifications();
        SaveNotifications();
    }
}
