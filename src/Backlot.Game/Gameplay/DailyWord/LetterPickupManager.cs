namespace Backlot.Game;

/// <summary>The daily word: today's progress, the streak and the prize.</summary>
public sealed partial class LetterPickupManager : SingletonBehaviour<LetterPickupManager>
{
    private const string kProgressKey = "LetterPickupProgress";
    private const string kPrizeGivenKey = "HasAwardedDailyPrize";
    private const string kCompleteKey = "DailyChallengeComplete";
    private const string kCompleteTimeKey = "DailyChallengeCompleteTime";
    private const string kDaysCompletedKey = "DailyChallengeConcurrent";

    public delegate void WordUpdate();

    /// <summary>Played with the toast of the word's last letter.</summary>
    public AudioClip? m_WordCompleteSound;

    /// <summary>The game-services achievements that count completed days.</summary>
    public string[] m_Achievements = GameServiceIds.DailyWords;

    public event WordUpdate? m_WordUpdateCallback;

    public event Action? OnDailyChallengeComplete;

    /// <summary>The streak: how many days in a row were completed before today.</summary>
    public int DailyChallengeIndex { get; set; }

    /// <summary>Today's word; null until the first refresh.</summary>
    private string? m_currentWord;

    /// <summary>Letters of today's word collected so far, from its start.</summary>
    private int m_letterProgress;

    /// <summary>A letter has been collected in this run.</summary>
    private bool m_CollectedThisRun;

    [NotCloned]
    public string? CurrentWord { get => m_currentWord; set => m_currentWord = value; }

    public int Progress => m_letterProgress;

    public DateTime WordExpiryTime { get; set; }

    public bool CollectedLetterThisRun => m_CollectedThisRun;

    [MemberNotNullWhen(true, nameof(CurrentWord))]
    public bool WordActive => Progress < CurrentWord?.Length;

    public bool TodayComplete => !WordActive;

    public int DailyChallengeDaysCompleted => WordActive ? DailyChallengeIndex : DailyChallengeIndex + 1;

    public int DailyChallengeIndexSafe => Maths.Clamp(DailyChallengeIndex, 0, GameController.Instance.dailyRewards.Length - 1);

    public bool HasRewardBeenGiven => User.Instance.SettingOr(kPrizeGivenKey, false);

    private GameController.DailyBonusRewards TodaysReward => GameController.Instance.dailyRewards[DailyChallengeIndexSafe];

    public bool PrizeIsCoins => TodaysReward.rewardType == GameController.DailyBonusRewards.ERewardType.kRewardCoins;

    private TimeSpan TimeLeft => WordExpiryTime > GameCalendar.LocalNow ? WordExpiryTime - GameCalendar.LocalNow : TimeSpan.Zero;

    public char GetCurrentLetter() => WordActive ? CurrentWord[Progress] : ' ';

    public void ResetPerRunValues() => m_CollectedThisRun = false;

    public void LetterCollected()
    {
        // A letter that was already on the track can still be taken once the word is complete.
        if (!WordActive)
            return;

        // The toast keeps the word's own case; only the pickups and the word's display are in capitals.
        string word = CurrentWord;
        m_CollectedThisRun = true;
        m_letterProgress++;
        Log.Info($"Current word progress : {word[..Progress]}");
        string restFaded = $"{word[..Progress]}[ffffff01]{word[Progress..]}";
        AudioClip? sound = TodayComplete ? m_WordCompleteSound : null;
        ToastManager.Instance.QueueToast(ToastMessageData.CreateDailyWord(restFaded, word, null, sound));
        User.Instance.SetSetting(kProgressKey, Progress);
    }

    /// <summary>Today's coins, or -1 when the prize is a super mystery box.</summary>
    public int GetRewardValue()
    {
        GameController.Instance.UpdateDailyRewards();
        return PrizeIsCoins ? TodaysReward.quantity : -1;
    }

    public void ApplyDailyReward(bool lDouble)
    {
        if (HasRewardBeenGiven)
            return;
        if (TodayComplete)
        {
            GivePrize(lDouble);
            RecordCompletion();
        }

        User.Instance.SetSetting(kPrizeGivenKey, true);
    }

    public string GetDailyChallengeTimeRemaining() =>
        Texts.Get(LocalisationEnum.DailyChallenge_TimeVar, GetTimeStringWithoutPrefix());

    /// <summary>Hours past 24 count on, as they do when the zone moved west over midnight and the day is still to end.</summary>
    public string GetTimeStringWithoutPrefix() => TimeLeft.ToReadableString();

    public int GetTimeSeconds() => (int)TimeLeft.TotalSeconds;

    /// <summary>The word spaced out as label mark-up, with the collected letters in gold.</summary>
    public string WordToHUD(string currentWord) =>
        "[FAB600]" + string.Concat(currentWord.Select((letter, index) => index == Progress ? $"[-]{letter} " : $"{letter} "));

    public void ApplicationPause(bool pauseState)
    {
        if (!pauseState)
            GetWordFromServer();
    }

    protected override void OnStart() => GameController.Instance.PauseCallback += ApplicationPause;

    protected override void Tick() => TurnTheDayWhenItEnds();

    private void GivePrize(bool doubled)
    {
        if (PrizeIsCoins)
        {
            User.Instance.IncrementSetting(nameof(User.UserKeys.Currency_Coins), TodaysReward.quantity * (doubled ? 2 : 1));
            return;
        }

        PlayerController.Instance.AddSuperMysteryBox();
    }

    private void RecordCompletion()
    {
        User user = User.Instance;
        MetricsManager.LogEvent("DailyWord_Complete");
        OnDailyChallengeComplete?.Invoke();
        user.SetSetting(kCompleteKey, true);
        user.SetSetting(kCompleteTimeKey, WispNetTime.GetEndOfDay(WordExpiryTime));
        user.IncrementSetting(kDaysCompletedKey, 1);
        foreach (string achievement in m_Achievements)
            GooglePlay.SetStepsAtleast(achievement, user.SettingOr(kDaysCompletedKey, 0));
    }
}
