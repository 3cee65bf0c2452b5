namespace Backlot.Game;

// Not built yet: promotions.
/// <summary>The timed offer of the starter pack.</summary>
public sealed class StarterPackPromoPopup : UISingletonScreen<StarterPackPromoPopup>
{
    public bool ShouldShowNotification() => false;

    public string GetTimeRemainingAsString() => "";
}
