namespace Backlot.Game;

/// <summary>The counter of the player's coins.</summary>
public sealed class CoinsContainer : CurrencyContainerBase
{
    protected override string m_CurrencyName => nameof(User.UserKeys.Currency_Coins);

    public override void AddCoinsCallback() => MiniShopPopup.Instance.ShowMenu();
}
