namespace Backlot.Game;

public sealed partial class LetterPickupManager
{
    private const string kStreakKey = "DailyChallenge_CurrentIndex";
    private const string kDayKey = "LetterPickupDay";
    private const string kFirstPlayedKey = "FirstPlayedDate";
    private const string kDayOneOfferKey = "Day1IncentiveValid";
    private static readonly TimeSpan kDayOneOfferOpens = new(19, 55, 0);

    private DateTime m_LastRequestTime = DateTime.MinValue;

    /// <summary>
    /// Takes the word of the day of play and its progress, once a minute at most. A new day settles the streak; a day
    /// earlier than the latest one played, as a clock or a zone set back gives, changes nothing.
    /// </summary>
    public void GetWordFromServer()
    {
        // The day-one offer keeps to the clock that stamped the first play; the word to the calendar.
        CheckDayOneOffer(Time.LocalNow);
        DateTime now = GameCalendar.LatestLocalNow;
        if (now - m_LastRequestTime > TimeSpan.FromMinutes(1))
            Refresh(now);
    }

    private static DateTime LastSecondOf(DateTime day) => day.Date.AddDays(1).AddSeconds(-1);

    /// <summary>
    /// The word's day has ended while the game is open: the next one begins on whatever screen of the menus. A run and its
    /// end pages keep the day they began in, so a word completed before midnight is still paid on them.
    /// </summary>
    private void TurnTheDayWhenItEnds()
    {
        if (m_currentWord is null || GameController.Instance.state != GameController.State.MainMenu)
            return;
        DateTime now = GameCalendar.LatestLocalNow;
        if (now.Date > WordExpiryTime.Date)
            Refresh(now);
    }

    private void Refresh(DateTime now)
    {
        User user = User.Instance;
        Log.Info("Getting new daily word from server");
        CurrentWord = DailyWordGenerator.GetDailyWord(DateOnly.FromDateTime(now));
        WordExpiryTime = LastSecondOf(now);
        user.SetSetting("WordExpiry", WispNetTime.GetEndOfDay(WordExpiryTime));
        DailyChallengeIndex = user.SettingOr(kStreakKey, 0);
        if (user.SettingOr(kDayKey, 0) == now.DayOfYear)
            m_letterProgress = Math.Max(user.SettingOr(kProgressKey, 0), 0);
        else
            BeginNewDay(now);

        m_LastRequestTime = now;
        PlaceholderPickupMgr.Instance.OverrideMaxPickups(ePickups.LetterPickup, CurrentWord.Length);
        m_WordUpdateCallback?.Invoke();
    }

    private static void CheckDayOneOffer(DateTime now)
    {
        User user = User.Instance;
        if (!user.HasKey(kFirstPlayedKey) || !user.HasKey(kDayOneOfferKey))
            return;
        if (!user.SettingOr(kDayOneOfferKey, false))
        {
            Log.Info("Day 1 Offer - not eligible");
            return;
        }

        long latest = WispNetTime.DateTimeToEpoch(now.AddYears(1), ignoreServerOffset: true);
        DateTime first = DateTime.UnixEpoch.AddMilliseconds(Math.Clamp(user.SettingOr(kFirstPlayedKey, 0L), 0, latest));
        DateTime nextDay = first.Date.AddDays(1);
        if (now >= first && now <= LastSecondOf(first))
        {
            Log.Info("Day 1 Offer - first install window");
            user.SetSetting(kDayOneOfferKey, true);
        }
        else if (now >= nextDay + kDayOneOfferOpens && now <= LastSecondOf(nextDay))
        {
            Log.Info("Day 1 Offer - valid time window");
            MessageManager.Instance.CreateMessage("SkateboardDay1");
        }
        else
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Day 1 Offer - invalid window {now:t}"));
            user.SetSetting(kDayOneOfferKey, false);
        }
    }

    private void BeginNewDay(DateTime now)
    {
        User user = User.Instance;
        user.SetSetting(kPrizeGivenKey, false);
        MetricsManager.LogEvent("DailyWord_Start");

        // Only a day that was started and not completed breaks the streak; a day without play does not.
        // The stored end of day is local time less the server's offset, so now is reckoned the same way.
        if (user.SettingOr(kCompleteKey, false) && user.SettingOr(kCompleteTimeKey, 0L) < WispNetTime.DateTimeToEpoch(now))
        {
            DailyChallengeIndex++;
        }
        else
        {
            MetricsManager.LogGoogleEvent("DailyChallengeStreak", "LastStreakDays", DailyChallengeIndex);
            DailyChallengeIndex = 0;
        }

        m_letterProgress = 0;
        user.SetSetting(kStreakKey, DailyChallengeIndex);
        user.SetSetting(kCompleteKey, false);
        user.SetSetting(kDayKey, now.DayOfYear);
        user.SetSetting(kProgressKey, 0);
        UI.Instance.GetPanel(DailyChallengePage.kPanel)?.Get<DailyChallengePage>()?.SetupDailyChallengeMenu();
    }
}
