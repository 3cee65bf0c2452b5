/*
 * Leaving the Result state sets a flag and creates a message. Once the first visits are over, the
 * ready check needs that flag as well as an available advert.
 */
namespace Backlot.Game;

/// <summary>The main menu's interstitial: one for its first visits, and then one for each run that has ended.</summary>
public sealed class MainMenuInterstitialMessage : InterstitalMessage
{
    private const int kBootVisits = 2;

    private bool m_LifeLostPending;

    protected override string m_ScreenName => Panels.kMainMenuInterstitialMessage;

    /// <summary>
    /// A count of 1 is still a first visit and 2 is not; a missing space gives null, which compares
    /// as false.
    /// </summary>
    private bool IsAfterRun => MessageManager.Instance.FindMsgSpace("MainMenu")?.VisitCount >= kBootVisits;

    public override TumoAdverts.AdSector GetAdSector() =>
        IsAfterRun ? TumoAdverts.AdSector.LIFELOST_INTERSTITIAL : TumoAdverts.AdSector.BOOT_INTERSTITIAL;

    public override bool ReadyToDisplayMessage()
    {
        if (!UiInstance.ForceMainMenuAd)
            return (m_LifeLostPending || !IsAfterRun) && base.ReadyToDisplayMessage();
        // The forced request is used up here, and skips both the flag and the availability check.
        UiInstance.ForceMainMenuAd = false;
        return true;
    }

    /// <summary>
    /// Clears the flag only after the first visits, so a run that ended during them is still owed
    /// its advert.
    /// </summary>
    public override void OnMessageManagerWillShow() => m_LifeLostPending &= !IsAfterRun;

    protected override void OnStart()
    {
        base.OnStart();
        GameController.Instance.OnDidExitState += OnDidExitState;
    }

    private void OnDidExitState(GameController.State last, GameController.State next)
    {
        if (last != GameController.State.Result)
            return;
        SkyMite.Log("[Adverts] LifeLost interstitial pending");
        m_LifeLostPending = true;
        CreateMessage();
    }
}
