namespace Backlot.Game;

/// <summary>The interstitial between sub-menus.</summary>
public sealed class SubMenuInterstitialMessage : InterstitalMessage
{
    /// <summary>Name of the message space for interstitials between sub-menus.</summary>
    public const string MESSAGE_SPACE_NAME = "SubMenuInterstitials";

    public override TumoAdverts.AdSector GetAdSector() => TumoAdverts.AdSector.SUBMENU_INTERSTITIAL;
}
