/*
 * Lets a TBAdSector ask a source whether it can fill a type of advert, and have it shown.
 */
namespace Backlot.Game;

/// <summary>A source of adverts.</summary>
public interface IAdProvider
{
    void init(Dictionary<string, object?>? initData);

    string getName();

    bool isAvailable(TBAdSector.AdType type);

    void showAd(TBAdSector.AdType type, Action<AdvertDisplayResult>? callback);

    bool isEnabled();

    void setGameLock(bool isLocked);
}
