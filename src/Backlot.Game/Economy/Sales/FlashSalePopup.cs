namespace Backlot.Game;

/// <summary>Presents the flash sale, with the time that is left.</summary>
public sealed class FlashSalePopup : SalePopupBase<FlashSalePopup>
{
    /// <summary>Shows the time left of the sale.</summary>
    public required Label TimeLeft;

    protected override string m_ScreenName => Panels.kFlashSale;

    public string GetTimeRemainString() => TimeRemaining.ToReadableString();

    protected override void Tick()
    {
        base.Tick();
        if (IsScreenActive)
            TimeLeft.Text = GetTimeRemainString();
    }
}
