namespace Backlot.Game;

// Not built yet: platform services.
/// <summary>Shows adverts by placement.</summary>
public sealed class TumoAdverts : SingletonBehaviour<TumoAdverts>
{
    public enum AdSector
    {
        INTERSTITIAL = 0,
        SAVE_ME = 1,
        START_BOOST = 2,
        MENU_OFFERS = 3,
        WATERFALL = 5,
        DOUBLE_VIDEO = 6,
    }

    public bool SaveMeWatched { get; set; }

    public bool isTakeoverAdActive => false;

    public bool SubMenuAdvertShouldPlay => false;

    public bool HasDisplayMarkerSet(string marker) => false;

    public void SetDisplayMarker(string marker) { }

    public bool IsAdSectorAvailable(AdSector sector) => false;

    public void DisplayAdvert(AdSector sector, Action<AdvertDisplayResult>? callback) => callback?.Invoke(AdvertDisplayResult.NotReady);
}
