namespace Backlot.Game;

// Not built yet: the shop.
/// <summary>Offers the gems that a purchase lacks.</summary>
public sealed class NeedMoreTicketsPopup : UISingletonScreen<NeedMoreTicketsPopup>
{
    public enum ECurrencyType { Coins, Gems }

    [NotCloned] public bool m_showMore = true;

    public void DisplayPanel(ECurrencyType type, int required, Action? retryPurchaseCallback, Action? pageClosedCallback) =>
        pageClosedCallback?.Invoke();
}
