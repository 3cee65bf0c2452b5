namespace Backlot.Game;

/// <summary>The tutorial's gift of the coins that the first match's entry costs.</summary>
public sealed class HoldOnHereIsCoins : UISingletonScreen<HoldOnHereIsCoins>
{
    private const string kCoinsKey = nameof(User.UserKeys.Currency_Coins);

    /// <summary>Says how many coins are given.</summary>
    public required Label m_CoinsAmount;

    private int m_Coins;

    protected override string m_ScreenName => Panels.kHoldOnHereIsCoinsInner;

    public void SetCoins(int coins)
    {
        m_Coins = coins;
        m_CoinsAmount.Text = Texts.Counted(LocalisationEnum.FTUX_CoinsToPlay, coins);
    }

    /// <summary>The back key takes the coins too.</summary>
    public override void BackButton() => Collect();

    /// <summary>The spotlight stays: the next press of the card starts the match against the coach.</summary>
    public void Collect()
    {
        FTUX.Level = FTUX.Stage.CoachMatch;
        User.Instance.IncrementSetting(kCoinsKey, m_Coins);
        HideMenu();
    }
}
