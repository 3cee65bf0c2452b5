namespace Backlot.Game;

// Not built yet: sales.
/// <summary>Follows the flash sale that the backend announces.</summary>
public sealed class FlashSaleMgr : SingletonBehaviour<FlashSaleMgr>
{
    public bool HasActiveSale => false;

    public DateTime ActiveSaleEnd => DateTime.MinValue;
}
