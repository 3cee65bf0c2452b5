namespace Backlot.Game;

/// <summary>The three-week hunt for tokens: its calendar, its counters and its prizes.</summary>
public sealed partial class WeeklyHuntManager : SingletonBehaviour<WeeklyHuntManager>
{
    /// <summary>Weeks in one hunt.</summary>
    public const int kMaxWeeks = 3;

    private const string kStartKey = "HuntStart";
    private const string kCountKey = "HuntCount";
    private const string kOverallKey = "HuntOverall";

    /// <summary>The first day. A start with another date than the last one begins a new hunt.</summary>
    public required DateTimeProperty HuntStartDateWorld;

    /// <summary>The length of one of the hunt's weeks.</summary>
    public int WeeklyHuntDurationDays = 7;

    /// <summary>Tokens in all that win the grand prize.</summary>
    public int WeeklyHuntGrandPrizeTokenQuantity = 30;

    /// <summary>The three weeks, in order.</summary>
    public required WeeklyHuntData[] m_huntData;

    private readonly int[] _counter = new int[kMaxWeeks];

    // Settled once for each launch.
    private int _week = 1;

    private bool _huntPrizeEarned;

    public DateTime HuntStartDate => HuntStartDateWorld.Time;

    private static HUDEndlessPage _hudEndless => UI.Instance.GetHUDEndlessPage;

    [NotCloned] public bool MenuActive { get; set; }

    // Never set, so the HUD's token counter stays hidden.
    private bool m_HUDVisible;

    /// <summary>Whether the HUD shows the week's count.</summary>
    public bool HUDVisible => m_HUDVisible;

    /// <summary>The week's target has been reached since the launch, and its prize not collected.</summary>
    public bool WaitingToAwardPrize => _huntPrizeEarned;

    public int OverallCount => User.Instance.SettingOr(kOverallKey, 0);

    public bool AreAllWeeksDone => _week > kMaxWeeks;

    public bool IsOverallComplete => OverallCount >= WeeklyHuntGrandPrizeTokenQuantity;

    /// <summary>Whether this week wants no more tokens.</summary>
    public bool IsComplete() => AreAllWeeksDone || _counter[_week - 1] >= GetTarget(_week);

    /// <summary>From 1, also before the start, to 4 when the hunt is over.</summary>
    public int GetCurrentWeek() =>
        1 + Enumerable.Range(1, kMaxWeeks).Count(week => GameCalendar.LatestLocalNow >= EndOf(week));

    public int GetTarget(int week) => m_huntData[week - 1].m_tokenQuantity;

    public int GetCounter(int weekIdx) => _counter[weekIdx];

    /// <summary>The time left of a week, or with -1 of the whole hunt.</summary>
    public string GetTimeLeftAsString(int week)
    {
        bool whole = week == -1;
        var left = EndOf(whole ? m_huntData.Length : week) - GameCalendar.LocalNow;
        if (left > TimeSpan.FromDays(1))
            return TimespanExtension.WholeDays(left.Days + 1);
        string clock = (left > TimeSpan.Zero ? left : TimeSpan.Zero).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        if (whole)
            return Texts.Get(LocalisationEnum.DailyChallenge_TimeVar, clock);
        return left > TimeSpan.Zero ? clock : "";
    }

    public void TokenCollected()
    {
        if (AreAllWeeksDone)
        {
            Log.Warning("Should not be here. We can't collect tokens at the moment");
            return;
        }
        if (!IsComplete())
            SetCounter(_counter[_week - 1] + 1);
        User.Instance.IncrementSetting(kOverallKey, 1);
    }

    public void DebugCompleteWeeklyHunt()
    {
        if (!AreAllWeeksDone)
            SetCounter(GetTarget(_week));
    }

    protected override void OnStart()
    {
        var user = User.Instance;
        long joined = user.SettingOr(kStartKey, 0L);
        // A clock set back since meets an earlier hunt: the one the player is in goes on, tokens and all.
        if (joined > HuntStartDateWorld.GetEpoch() && joined <= GameCalendar.LatestLocalNow.ToUnixTime())
            HuntStartDateWorld = new(joined.FromUnixTime());
        else if (joined != HuntStartDateWorld.GetEpoch())
            BeginNewHunt();
        for (int week = 1; week <= kMaxWeeks; week++)
            _counter[week - 1] = user.SettingOr(kCountKey + week, 0);
        _week = GetCurrentWeek();
        m_HUDVisible = false;
        SkyMite.AddFunction(SkyMiteHelper.FuncId_CompleteWeeklyHunt, "Instant Complete Weekly Hunt", DebugCompleteWeeklyHunt);
    }

    private DateTime EndOf(int week) => HuntStartDate.AddDays(week * WeeklyHuntDurationDays);

    private void BeginNewHunt()
    {
        User.Instance.SetSetting(kStartKey, HuntStartDateWorld.GetEpoch());
        User.Instance.SetSetting(kOverallKey, 0);
        for (int week = 1; week <= kMaxWeeks; week++)
            User.Instance.SetSetting(kCountKey + week, 0);
    }

    private void SetCounter(int count)
    {
        _counter[_week - 1] = count;
        User.Instance.SetSetting(kCountKey + _week, count);
        _hudEndless.SetTokenText($"{count} / {GetTarget(_week)}");
        _huntPrizeEarned |= IsComplete();
    }
}
