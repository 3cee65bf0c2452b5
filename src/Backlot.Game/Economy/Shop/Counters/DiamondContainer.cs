namespace Backlot.Game;

/// <summary>The counter of the player's gems.</summary>
public sealed class DiamondContainer : CurrencyContainerBase
{
    protected override string m_CurrencyName => nameof(User.UserKeys.Currency_Gems);

    public override void AddCoinsCallback() => MiniShopPopup.Instance.ShowMenu();
}
