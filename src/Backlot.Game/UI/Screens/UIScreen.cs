namespace Backlot.Game;

/// <summary>A screen that moves the front-end camera and reports itself to the analytics when it shows.</summary>
public abstract class UIScreen : UIScreenBase
{
    private const float kCameraMoveTime = 0.5f;

    private bool m_AdShown;

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (m_CameraPosition != null)
            UiInstance.NewCameraPosition(m_CameraPosition, kCameraMoveTime);
        if (m_ScreenName != "")
            MetricsManager.LogEventWithParameters("ShowMenu", new() { ["PageName"] = m_ScreenName });
    }

    /// <summary>Offers an interstitial advert the first time the screen with this marker opens.</summary>
    public virtual void ShowOneTimeOpeningAdvert(string marker = "")
    {
        var adverts = TumoAdverts.Instance;
        if (GameController.Instance.m_GameState == GameController.State.Endless
            || TutorialController.IsLockActive(TutorialController.eTutorialLock.InterstitialMainMenu)
            || !adverts.SubMenuAdvertShouldPlay)
            return;

        marker = marker == "" ? m_ScreenName : marker;
        if (!m_AdShown && !adverts.HasDisplayMarkerSet(marker) && adverts.IsAdSectorAvailable(TumoAdverts.AdSector.INTERSTITIAL))
        {
            m_AdShown = true;
            adverts.DisplayAdvert(TumoAdverts.AdSector.INTERSTITIAL, _ => adverts.SetDisplayMarker(marker));
        }
        SubMenuInterstitialMessage.CreateMessage();
        if (MessageManager.Instance.TryPrepareNextMessageScreen("SubMenuInterstitials", out var screen))
            screen?.ShowMenu();
    }
}
