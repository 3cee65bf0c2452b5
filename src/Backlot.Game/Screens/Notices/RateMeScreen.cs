/*
 * Yes and no both store the rated flag, which keeps ReadyToDisplayMessage false from then on;
 * later stores nothing, so the popup can come up again.
 */
namespace Backlot.Game;

/// <summary>Asks for a rating, until the player has said yes or no.</summary>
public sealed class RateMeScreen : HeroPopup<RateMeScreen>
{
    protected override string m_ScreenName => Panels.kRateThisApp;

    public static void CreateMessage() => MessageManager.Instance.CreateMessage("RateMe");

    public override bool ReadyToDisplayMessage() =>
        !RateThisApp.HasRated && !TutorialController.IsLockActive(TutorialController.eTutorialLock.ScreenRateMe);

    public void RateYesCallback()
    {
        OpenAppStoreURL();
        // Hiding the popup and storing the answer wait for WaitClose, one frame after the store
        // link opens.
        this.InvokeFrameTB(nameof(WaitClose), 1);
    }

    public void RateNoCallback()
    {
        HideMenu();
        // A refusal sets the same flag as a rating, so HasRated means answered, not rated.
        RateThisApp.UserHasRated();
        MetricsManager.LogEvent("Rate_No");
        OpenSupportURL();
    }

    public void RateLaterCallback()
    {
        HideMenu();
        MetricsManager.LogEvent("Rate_Later");
    }

    public void OpenAppStoreURL()
    {
        // A null or empty address opens nothing, yet RateYesCallback still goes on to store the
        // answer.
        if (TBS2GlobalConfig.Instance.AppStoreAddress("Android") is { Length: > 0 } link)
            Links.Open(link);
    }

    public void OpenSupportURL()
    {
        if (TBS2GlobalConfig.Instance.SupportEmailAddress is { Length: > 0 } address)
            Links.Open($"mailto:{address}");
    }

    public void WaitClose()
    {
        HideMenu();
        MetricsManager.LogEvent("Rate_Yes");
        RateThisApp.UserHasRated();
    }
}
