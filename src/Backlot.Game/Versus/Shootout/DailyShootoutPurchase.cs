namespace Backlot.Game;

/// <summary>Covers the shoot-out when no kick is left, and offers more. Hiding it lets the player take one.</summary>
public sealed class DailyShootoutPurchase : UISingletonScreen<DailyShootoutPurchase>
{
    /// <summary>Hours that watching an advert takes off the wait, unless the configuration says otherwise.</summary>
    public const int AD_REDUCTION_HOURS = 6;

    /// <summary>Setting that counts the kicks the player holds.</summary>
    public const string kTokensKey = "DailyShootoutKicks";

    /// <summary>Shown when the player has kicks, and when none is left.</summary>
    public required SceneObject m_HasKicksRoot, m_NoKicksRoot;

    /// <summary>Shows the kicks left.</summary>
    public required Label m_RemainingKicksLabel;

    /// <summary>The time to the next free kick.</summary>
    public required Label m_Timer;

    /// <summary>Stands in for the timer while an advert winds it down.</summary>
    public required BlurCounter m_TimerBlur;

    /// <summary>Tells how much an advert shortens the wait.</summary>
    public required Label m_AdWatchDescription;

    // What this visit has seen, for the analytics.
    private int m_ShootoutsToken, m_ShootoutsFree, m_AdsWatched;

    protected override string m_ScreenName => Panels.kInnerDailyShootoutPurchase;

    private static int Tokens => User.Instance.SettingOr(kTokensKey, 0);
    private static int ReductionHours => TBS2GlobalConfig.Instance.GetShootoutAdReductionHours(AD_REDUCTION_HOURS);

    public override void ShowMenu()
    {
        m_HasKicksRoot.SetActive(Tokens > 0);
        m_NoKicksRoot.SetActive(Tokens <= 0);
        m_RemainingKicksLabel.Text = $"x{Tokens.Grouped()}";
        m_AdWatchDescription.Text = Texts.Count(LocalisationEnum.PenaltyKickAdTitle, ReductionHours);
        ResumeTimer();
        base.ShowMenu();
    }

    /// <summary>A plain close would give a kick for nothing.</summary>
    public override void BackButton() => CancelRetry();

    public void PlayAgain()
    {
        if (Tokens <= 0)
        {
            Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error, LocalisationEnum.RedeemCode_Error, error: true);
            return;
        }

        m_ShootoutsToken++;
        User.Instance.DecrementSetting(kTokensKey, 1);
        HideMenu();
    }

    public void WatchVideo()
    {
        if (TumoAdverts.Instance.IsAdSectorAvailable(TumoAdverts.AdSector.DOUBLE_VIDEO))
            TumoAdverts.Instance.DisplayAdvert(TumoAdverts.AdSector.DOUBLE_VIDEO, OnVideoEnded);
        else
            SayNoAdvert();
    }

    public void CancelRetry()
    {
        MetricsManager.LogEventWithParameters("ShootoutPurcahse_Leave", new()
        {
            ["Played"] = m_ShootoutsToken + m_ShootoutsFree > 0 ? "Played" : "DidNotPlay",
            ["PlayedFree"] = $"{m_ShootoutsFree}",
            ["PlayedToken"] = $"{m_ShootoutsToken}",
            ["AdsWatched"] = $"{m_AdsWatched}",
        });
        HideMenu();
        PenaltyShootoutPage.Instance.HideMenu();
    }

    public void ResumeTimer() => ShowTimer(running: true);

    public void ResetMetricParams() => m_ShootoutsToken = m_ShootoutsFree = m_AdsWatched = 0;

    protected override void Tick()
    {
        if (TopScreen != this || !m_Timer.Object.ActiveSelf || DailyShootoutTimer.GetRemainingShootoutTicks() > 0)
            return;
        m_ShootoutsFree++;
        bool announced = DailyShootout.Instance.HasAnnouncedDueKick;
        DailyShootoutTimer.Restart();
        // A kick whose popup the player has seen and put off is simply given: the page beneath takes it.
        if (announced)
            HideMenu();
        else
            DailyShootout.Instance.ShowMenu();
    }

    private static void SayNoAdvert() =>
        Message.Instance.DisplaySimpleMessage(LocalisationEnum.Error_Title, LocalisationEnum.NoAd);

    private void OnVideoEnded(AdvertDisplayResult result)
    {
        if (result != AdvertDisplayResult.Complete)
        {
            SayNoAdvert();
            return;
        }

        m_AdsWatched++;
        long left = DailyShootoutTimer.GetRemainingShootoutTicks(), reduction = ReductionHours * TimeSpan.TicksPerHour;
        MetricsManager.LogEventWithParameters(
            "ShootoutPurcahse_Ad", new() { ["TimeRemaing"] = $"{left / TimeSpan.TicksPerHour}" });
        ShowTimer(running: false);
        m_TimerBlur.CountUp(left, Math.Max(left - reduction, 0), left < reduction ? (float)left / reduction : 1, ResumeTimer);
        DailyShootoutTimer.DecrementLastShootoutTicks(reduction);
    }

    private void ShowTimer(bool running)
    {
        m_Timer.Object.SetActive(running);
        m_TimerBlur.Object.SetActive(!running);
    }
}
