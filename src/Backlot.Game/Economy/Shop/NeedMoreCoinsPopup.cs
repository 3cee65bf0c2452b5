namespace Backlot.Game;

// Not built yet: the shop.
/// <summary>Offers the coins that a purchase lacks.</summary>
public sealed class NeedMoreCoinsPopup : UISingletonScreen<NeedMoreCoinsPopup>
{
    public enum ECurrencyType { Coins, Gems }

    public void DisplayPanel(ECurrencyType type, int required, Action? retryPurchaseCallback, Action? pageClosedCallback) =>
        pageClosedCallback?.Invoke();
}
