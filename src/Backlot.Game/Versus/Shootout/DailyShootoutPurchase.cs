namespace Backlot.Game;

// Not built yet: the penalty shoot-out.
/// <summary>Offers more shoot-out kicks.</summary>
public sealed class DailyShootoutPurchase : UISingletonScreen<DailyShootoutPurchase>
{
    public void ResetMetricParams() { }
}
