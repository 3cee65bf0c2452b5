namespace Backlot.Game;

/// <summary>
/// Counts consecutive 1-v-1 wins on the result page and pays each stage's gems. A loss or a draw starts the streak again;
/// after the last stage the first comes round again.
/// </summary>
public sealed class WinningStreak : Behaviour
{
    /// <summary>Setting that holds the stage of the streak the player is on.</summary>
    public const string PLAYER_PREF_PRIZE_INDEX_KEY = "1v1_Winning_Streak_Index";

    /// <summary>Setting that counts the wins of the current stage.</summary>
    public const string PLAYER_PREF_PRIZE_PROGRESS_KEY = "1v1_Winning_Streak_Progress";

    private const float kFade = 0.25f;
    private const float kGrow = 0.5f;

    public enum Result
    {
        eWon = 0,
        eDrew = 1,
        eLost = 2,
        eNone = 3,
    }

    /// <summary>The whole widget.</summary>
    public SceneObject? m_WinStreakRoot;

    /// <summary>Bursts when a stage's prize is won; null for none.</summary>
    public SceneObject? m_PrizeBurst;

    /// <summary>Its width shows the progress; authored at its full width.</summary>
    public Sprite? m_ProgressBar;

    /// <summary>Progress and target.</summary>
    public Label? m_StreakValues;

    /// <summary>Shows the prize of the current stage; null for none.</summary>
    public Label? m_StreakPrizeValue;

    /// <summary>Shows the prize in the encouragement; null for none.</summary>
    public Label? m_EncourageValue;

    /// <summary>Fades as the encouragement goes; null for none.</summary>
    public Widget? m_FadePanel;

    /// <summary>The bar of the streak; null for none.</summary>
    public Widget? m_FadeBar;

    /// <summary>The encouragement's title; null for none.</summary>
    public Label? m_EncourageHeader;

    /// <summary>The encouragement's text; null for none.</summary>
    public Label? m_EncourageBody;

    /// <summary>Sound of a won match; null for silence.</summary>
    public AudioPoolClip? m_WinSfx;

    /// <summary>Sound of a lost match; null for silence.</summary>
    public AudioPoolClip? m_LoseSfx;

    private Action<bool>? m_FinishCallback;
    private Result m_Result = Result.eNone;
    private float m_ProgressBarMax;
    private readonly Curve m_EasingCurve = Curve.EaseInOut();
    private Routine? m_ActiveRoutine;
    private bool m_PaidOut;

    private static User Player => User.Instance;

    private static TBS2GlobalConfig Config => TBS2GlobalConfig.Instance;

    protected override void OnCreate()
    {
        m_ProgressBarMax = m_ProgressBar?.Width ?? 0;
        SetBarWidth(Fraction());
        Reset();
    }

    /// <summary>The result page calls it each time it shows.</summary>
    public void Reset()
    {
        m_FinishCallback = null;
        m_Result = Result.eNone;
        m_PaidOut = false;
        SetAlpha(0);
        m_WinStreakRoot?.SetActive(false);
        m_FadeBar?.Object.SetActive(false);
        m_PrizeBurst?.SetActive(false);
    }

    /// <summary>The callback learns, once the widget is done, whether the result was a win.</summary>
    public void PlayerWon(Action<bool>? callback)
    {
        int progress = Player.IncrementSetting(PLAYER_PREF_PRIZE_PROGRESS_KEY, 1);
        UpdateVisuals(Result.eWon, callback);
        if (progress < GetWinStreakTarget() || Config.OnevOneWinStreakAchievement(GetPrizeIndex()) is not { Length: > 0 } name)
            return;
        if (Enum.TryParse(name, out TBAchievement achievement) && Enum.IsDefined(achievement))
            TBAchievementManager.InstanceOrNull?.CompleteChallenge(achievement);
        else
            Log.Error($"Failed to award achievement: {name} is no achievement.");
    }

    public void PlayerLost(Action<bool>? callback) => EndStreak(Result.eLost, callback);

    public void PlayerDrew(Action<bool>? callback) => EndStreak(Result.eDrew, callback);

    private void EndStreak(Result result, Action<bool>? callback)
    {
        if (GetStreakProgress() <= 0)
        {
            callback?.Invoke(false);
            return;
        }

        Player.SetSetting(PLAYER_PREF_PRIZE_PROGRESS_KEY, 0);
        UpdateVisuals(result, callback);
    }

    public void UpdateVisuals(Result result, Action<bool>? callback)
    {
        (m_Result, m_FinishCallback) = (result, callback);
        StopRoutine(m_ActiveRoutine);
        m_ActiveRoutine = IsActiveAndEnabled ? StartRoutine(AnimateDisplay()) : null;
    }

    /// <summary>Pays the stage's prize when its target is reached, and moves on to the next stage.</summary>
    public bool AwardPrize()
    {
        int target = GetWinStreakTarget();
        if (GetStreakProgress() != target)
            return false;

        Player.IncrementSetting(nameof(User.UserKeys.Currency_Gems), GetStreakRewardValue());
        Player.SetSetting(PLAYER_PREF_PRIZE_PROGRESS_KEY, 0);
        int next = GetPrizeIndex() + 1;
        Player.SetSetting(PLAYER_PREF_PRIZE_INDEX_KEY, next >= Config.OnevOneWinStreakChallenges() ? 0 : next);
        m_PrizeBurst?.SetActive(true);
        m_PaidOut = true;
        m_ProgressBar?.Width = 1;
        return true;
    }

    /// <summary>For a skip control: ends the animation at once, paying what it would have paid.</summary>
    public void Skip()
    {
        StopRoutine(m_ActiveRoutine);
        m_ActiveRoutine = null;
        m_PrizeBurst?.SetActive(false);
        m_WinStreakRoot?.SetActive(false);
        if (!m_PaidOut && !AwardPrize())
            SetBarWidth(Fraction());
        Finish();
    }

    public void UpdateProgressDisplay()
    {
        m_StreakValues?.Text = $"{GetStreakProgress()}/{GetWinStreakTarget()}";
        string prize = GetStreakRewardValue().Grouped();
        m_StreakPrizeValue?.Text = prize;
        m_EncourageValue?.Text = prize;
    }

    public int GetStreakProgress() => Player.SettingOr(PLAYER_PREF_PRIZE_PROGRESS_KEY, 0);

    public int GetWinStreakTarget() => Config.OnevOneWinStreakTarget(GetPrizeIndex());

    public int GetStreakRewardValue() => Config.OnevOneWinStreakReward(GetPrizeIndex());

    public int GetPrizeIndex() => Player.SettingOr(PLAYER_PREF_PRIZE_INDEX_KEY, 0);

    private IEnumerator AnimateDisplay()
    {
        m_WinStreakRoot?.SetActive(true);
        m_FadeBar?.Object.SetActive(true);
        SetAlpha(0);
        bool won = m_Result == Result.eWon;
        int target = GetWinStreakTarget();
        int remaining = target - GetStreakProgress();
        (LocalisationEnum header, string body) = (won, remaining) switch
        {
            (false, _) => (LocalisationEnum.Unlucky, Texts.Counted(LocalisationEnum.WinXMatches, remaining)),
            (true, 0) => (LocalisationEnum.Congratulations,
                Texts.Counted(LocalisationEnum.VideoRewardComplete, GetStreakRewardValue())),
            (true, 1) => (LocalisationEnum.KeepGoing, Texts.Get(LocalisationEnum.WinNextMatch)),
            _ => (LocalisationEnum.KeepGoing, Texts.Counted(LocalisationEnum.WinXMatches, remaining)),
        };
        m_EncourageHeader?.Text = Texts.Get(header);
        m_EncourageBody?.Text = body;
        UpdateProgressDisplay();
        float from = m_ProgressBar?.Width ?? 0;
        float to = Fraction() * m_ProgressBarMax;
        yield return Wait.RealSeconds(1);

        if (m_FadePanel is not null && m_FadeBar is not null)
        {
            for (float time = 0; time < kFade; time += Time.UnscaledDelta)
            {
                SetAlpha(time / kFade);
                yield return Wait.EndOfFrame;
            }
            SetAlpha(1);
        }
        yield return Wait.RealSeconds(0.5f);

        (won ? m_WinSfx : m_LoseSfx)?.PlayClip();
        for (float time = 0; time < kGrow; time += Time.UnscaledDelta)
        {
            m_ProgressBar?.Width = (int)(from + (to - from) * m_EasingCurve.Evaluate(time / kGrow));
            yield return Wait.EndOfFrame;
        }
        m_ProgressBar?.Width = (int)to;

        if (AwardPrize())
        {
            UpdateProgressDisplay();
            yield return Wait.RealSeconds(2);
        }
        yield return Wait.RealSeconds(3);

        if (m_FadePanel is not null)
        {
            for (float time = 0; time < kFade; time += Time.UnscaledDelta)
            {
                m_FadePanel.Alpha = 1 - time / kFade;
                yield return Wait.EndOfFrame;
            }
            m_FadePanel.Alpha = 0;
        }

        m_PrizeBurst?.SetActive(false);
        m_WinStreakRoot?.SetActive(false);
        m_ActiveRoutine = null;
        Finish();
    }

    /// <summary>Once per result.</summary>
    private void Finish()
    {
        var callback = m_FinishCallback;
        m_FinishCallback = null;
        callback?.Invoke(m_Result == Result.eWon);
    }

    private float Fraction() => GetWinStreakTarget() is > 0 and var target ? (float)GetStreakProgress() / target : 0;

    private void SetBarWidth(float fraction) => m_ProgressBar?.Width = (int)(fraction * m_ProgressBarMax);

    private void SetAlpha(float alpha)
    {
        m_FadePanel?.Alpha = alpha;
        m_FadeBar?.Alpha = alpha;
    }
}
