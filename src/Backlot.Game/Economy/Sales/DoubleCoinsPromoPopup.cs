namespace Backlot.Game;

// Not built yet: promotions.
/// <summary>The timed offer of the coin doubler.</summary>
public sealed class DoubleCoinsPromoPopup : UISingletonScreen<DoubleCoinsPromoPopup>
{
    public bool IsTimerValid() => false;

    public bool ItemsPurchased() => false;

    public string GetTimeRemainingAsString() => "";

    public void InitialMainMenuTrigger() { }
}
