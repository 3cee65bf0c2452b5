/*
 * Boots a shopper's profile, opens six sale popups, four of them by sending the message manager a
 * test message, and ends on the main menu.
 */
namespace Backlot.Playtest;

/// <summary>The sales and promotions, and the tiles that they leave on the menu.</summary>
internal sealed class OffersTour : Tour
{
    protected override void Walk()
    {
        Game.Boot(Profiles.Shopper).ClearPopups();
        Try<StarterPackPromoPopup>("StarterPackPromo");
        Try<DoubleCoinsPromoPopup>("DoubleCoinsPromo");
        Try<OutfitPromoPopup>("OutfitPromo");
        Try<PushSalePopup>("PushSale");
        FlashSaleMgr.Instance.ExecuteDebugBulletin();
        Open<FlashSalePopup>();
        Open<DoubleCoinPopup>();
        // Looked at last, once the offers above have been set off.
        Look<MainMenuScreen>("Offers");
    }

    private void Try<TPopup>(string messageType) where TPopup : UIScreenBase =>
        Open<TPopup>(_ => MessageManager.Instance.TestMessage(messageType));
}
