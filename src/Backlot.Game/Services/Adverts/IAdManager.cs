namespace Backlot.Game;

/// <summary>Shows adverts by the name of their placement, or "sector".</summary>
public interface IAdManager
{
    void showAd(string sectorName, Action<AdvertDisplayResult>? callback);

    bool isAdSectorAvailable(string sectorName);

    void handleActiveStateChange(bool paused);

    /// <summary>While locked, no advert is available.</summary>
    void setGameLock(bool isLocked);
}
