namespace Backlot.Game;

// Not built yet: promotions.
/// <summary>The timed offer of an outfit.</summary>
public sealed class OutfitPromoPopup : UISingletonScreen<OutfitPromoPopup>
{
    public bool IsTimerValid() => false;

    public bool ItemsPurchased() => false;

    public string GetTimeRemainingAsString() => "";

    public void InitialMainMenuTrigger() { }
}
