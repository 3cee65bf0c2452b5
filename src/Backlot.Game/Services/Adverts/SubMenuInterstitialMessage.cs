namespace Backlot.Game;

// Not built yet: platform services.
/// <summary>The interstitial between sub-menus.</summary>
public sealed class SubMenuInterstitialMessage
{
    public static void CreateMessage() { }
}
