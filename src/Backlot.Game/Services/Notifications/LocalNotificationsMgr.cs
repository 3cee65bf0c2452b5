namespace Backlot.Game;

/// <summary>Chooses the reminders: the unfinished daily word, the end of the team event, and invitations to come back.</summary>
public sealed class LocalNotificationsMgr : NotificationMgr<LocalNotificationsMgr>
{
    private const int kDailyWordHour = 20;
    private const int kFirstChallengeDay = 2;

    /// <summary>On which days from today an idle player is invited back.</summary>
    public int[] idleDays = [1, 2, 3, 7, 14, 21];

    /// <summary>Hour of the day, 0 to 23, at which an idle player is invited back.</summary>
    public int idleHour = 8;

    /// <summary>Minute of the hour at which an idle player is invited back.</summary>
    public int idleMinute = 55;

    /// <summary>The text keys of the invitations; at least one.</summary>
    public required string[] notificationTextIds;

    /// <summary>On which days, from the second on, the daily word is announced.</summary>
    public int[] challengeDays = [2, 3];

    /// <summary>Hour of the day, 0 to 23, of the daily word's reminder.</summary>
    public int challengeHour = 20;

    /// <summary>Minute of the hour of the daily word's reminder.</summary>
    public int challengeMinute;

    /// <summary>Text key of the daily word's reminder.</summary>
    public required string dailyChallengeTextId;

    /// <summary>Adds a reminder a minute ahead.</summary>
    public bool debugNotification;

    private int randNotificationIndex;

    /// <summary>Uses every invitation once before it repeats one.</summary>
    public string GetRandomMessage()
    {
        string text = Texts.Get(notificationTextIds[randNotificationIndex]);
        randNotificationIndex = (randNotificationIndex + 1) % notificationTextIds.Length;
        if (randNotificationIndex == 0)
            notificationTextIds.Shuffle();
        return text;
    }

    protected override void OnStart()
    {
        base.OnStart();
        GameController.Instance.PauseCallback += ApplicationPause;
        notificationTextIds.Shuffle();
        SkyMite.AddToggle(
            SkyMiteHelper.ToggleId_LocalNotificationTest, "Debug Local Notifications", debugNotification, on =>
                debugNotification = on);
        RegisterForNotifications(GameController.Instance.wispNetter, LocalisationManager.Instance.GetLocalisationAs2CharCode());
    }

    protected override void CreateLocalNotifications()
    {
        SkyMite.Log("[LocalNotifications] Adding notifications");
        var now = Time.LocalNow;
        string dailyText = Texts.Get(dailyChallengeTextId);
        if (debugNotification)
            CreateNotification("1 MINUTE TEST NOTIFICATION!", 0, now.Hour, now.Minute + (now.Second > 45 ? 2 : 1));
        if (LetterPickupManager.Instance.WordActive)
            CreateNotification(dailyText, 0, kDailyWordHour, 0);
        if (LeaderboardEventManager.InstanceOrNull is { canScheduleNotification: true } events)
        {
            CreateNotification(Texts.Get(LocalisationEnum.Events_Notification_NewEvent),
                events.eventEndDays, now.Hour + events.eventEndHours, now.Minute + events.eventEndMinutes);
        }

        foreach (int day in challengeDays)
            AnnounceChallenge(dailyText, day);
        foreach (int day in idleDays)
            CreateNotification(GetRandomMessage(), day, idleHour, idleMinute);
    }

    private void AnnounceChallenge(string text, int day)
    {
        if (day >= kFirstChallengeDay)
        {
            CreateNotification(text, day, challengeHour, challengeMinute);
            return;
        }

        SkyMite.LogError("[LocalNotifications] The data in LocalNotificationMgr should not have day 0 or day 1 included for "
            + "Challenge days, as these are included by default.");
    }
}
