/*
 * Resolves a named placement to the first provider ready for its type. The constructor fills the
 * provider list; the ready check and the showing each search it afresh, so a sector that was ready
 * can still fail to show.
 */
namespace Backlot.Game;

/// <summary>One placement of the advert priority list, with the providers that may fill it.</summary>
public sealed class TBAdSector
{
    private readonly List<IAdProvider> _providerEntries = [];

    /// <summary>
    /// Adds the mediator once for each name in the order: three names give three entries of one
    /// provider. Without a mediator the list stays empty and the sector is never ready.
    /// </summary>
    public TBAdSector(string name, AdType type, string[] order, List<IAdProvider> plugins, AdSectorMetaData? meta)
    {
        WispNetAdManager.DebugLog("Create Ad Sector " + name);
        (sectorName, sectorType, metaData) = (name, type, meta);

        // The one mediator stands in for whichever provider is named.
        if (plugins.Find(TBFyber.IsMediator) is { } mediator)
            _providerEntries.AddRange(order.Select(_ => mediator));
        WispNetAdManager.DebugLog($"Create Ad Sector {name} Complete");
    }

    /// <summary>The priority list names these exactly.</summary>
    public enum AdType { Unknown, Interstitial, RewardedVideo, OfferWall }

    public string sectorName { get; set; }

    public AdType sectorType { get; set; }

    public AdSectorMetaData? metaData { get; set; }

    public bool isReady() => ReadyProvider() is not null;

    public void showAd(Action<AdvertDisplayResult>? callback)
    {
        if (ReadyProvider() is { } provider)
        {
            provider.showAd(sectorType, callback);
            return;
        }

        // With no provider ready, the callback gets its result before this method returns.
        MetricsManager.LogEventWithParameters("Advert", new() { ["Failed"] = sectorName });
        callback?.Invoke(AdvertDisplayResult.Failed);
    }

    /// <summary>
    /// Asking can have effects: TBFyber may start itself or schedule a fetch.
    /// </summary>
    private IAdProvider? ReadyProvider()
    {
        foreach (var provider in _providerEntries)
        {
            if (provider.isAvailable(sectorType))
                return provider;
        }

        return null;
    }
}
