namespace Backlot.Game;

// Not built yet: sales.
/// <summary>Presents the flash sale.</summary>
public sealed class FlashSalePopup : UISingletonScreen<FlashSalePopup>
{
    public bool IsReadyToDisplay() => false;

    public string GetTimeRemainString() => "";
}
