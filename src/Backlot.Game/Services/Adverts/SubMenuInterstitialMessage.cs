namespace Backlot.Game;

/// <summary>The interstitial between sub-menus.</summary>
public sealed class SubMenuInterstitialMessage : InterstitalMessage
{
    public const string MESSAGE_SPACE_NAME = "SubMenuInterstitials";

    public override TumoAdverts.AdSector GetAdSector() => TumoAdverts.AdSector.SUBMENU_INTERSTITIAL;
}
