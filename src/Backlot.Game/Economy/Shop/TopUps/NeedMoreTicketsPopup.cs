namespace Backlot.Game;

/// <summary>Offers the gems that a purchase lacks.</summary>
public sealed class NeedMoreTicketsPopup : NeedMorePopup<NeedMoreTicketsPopup>
{
    /// <summary>Whether this popup and its like offer a way to all the packs.</summary>
    [NotCloned] public bool m_showMore = true;

    /// <summary>Tells what brings gems, where no pack can be offered: every pack costs coins, which the player lacks too.</summary>
    public SceneObject? m_NoPackHint;

    /// <summary>The day's video for gems, offered with the hint from the menus while it has not been watched.</summary>
    public SceneObject? m_FreeVideo;

    protected override string m_ScreenName => Panels.kNeedMoreTicketsPopup;

    /// <summary>Closes the popup for the day's video; the gems it pays let the player buy what he was short of.</summary>
    public void WatchFreeVideo()
    {
        HideMenu();
        MainMenuScreen.Instance.OnTicketAdClick();
    }

    protected override void Offered(StoreItem? pack)
    {
        m_NoPackHint?.SetActive(pack is null);
        // In a run the popup stands over the revive offer, whose countdown must not go on behind a video.
        m_FreeVideo?.SetActive(pack is null && MainMenuScreen.FreeGemsOnOffer
            && GameController.Instance.m_GameState == GameController.State.MainMenu);
    }
}
