namespace Backlot.Game;

/// <summary>A place on a screen for the adverts of single networks. None is connected, so it shows nothing.</summary>
public sealed class UIAdvert : Behaviour
{
    private const float kSecondsOnShow = 6;

    public void AdColonyCallback() { }

    public void ChartboostCallback() { }

    public void FlurryBannerCallback() { }

    public void FlurryFullCallback() { }

    public void TapJoyCallback() { }

    public void VungleCallback() { }

    public void AutoRequestChartboost(string reason) { }

    public IEnumerator AutoHideFlurry() => StayOnShow();

    public IEnumerator AutoRefreshTapjoy() => StayOnShow();

    private static IEnumerator StayOnShow()
    {
        yield return Wait.Seconds(kSecondsOnShow);
    }
}
