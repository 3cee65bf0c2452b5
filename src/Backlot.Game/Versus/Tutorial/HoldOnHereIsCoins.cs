namespace Backlot.Game;

// Not built yet: versus modes.
/// <summary>The tutorial's gift of the coins that the first match's entry costs.</summary>
public sealed class HoldOnHereIsCoins : UISingletonScreen<HoldOnHereIsCoins>
{
    protected override string m_ScreenName => "HoldOnHereIsCoinsInner";

    public void SetCoins(int coins) { }

    public void Collect() { }
}
