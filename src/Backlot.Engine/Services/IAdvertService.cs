namespace Backlot.Engine;

/// <summary>The two kinds of full-screen advert.</summary>
public enum AdvertFormat { Interstitial, Rewarded }

/// <summary>
/// Loads and shows adverts by placement. It tells its listener on the main thread, in a later frame than the call.
/// </summary>
public interface IAdvertService
{
    /// <summary>An advert covers the game, from its show until its hide.</summary>
    bool IsShowing { get; }

    void Start(string appId, IAdvertListener listener);

    void Request(string placementId, AdvertFormat format);

    bool IsAvailable(string placementId);

    void Show(string placementId);

    void OpenTestSuite();
}

/// <summary>Hears what becomes of the adverts of each placement.</summary>
public interface IAdvertListener
{
    void OnRequestStart(string placementId);

    void OnAvailable(string placementId);

    void OnUnavailable(string placementId);

    void OnShow(string placementId);

    void OnShowFailure(string placementId);

    void OnClick(string placementId);

    /// <summary>For rewarded adverts only, before <see cref="OnHide"/>.</summary>
    void OnCompletion(string placementId, bool rewarded);

    void OnHide(string placementId);
}
