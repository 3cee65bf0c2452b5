namespace Backlot.Game;

// Not built yet: the shop.
/// <summary>The shop.</summary>
public sealed class ShopPage : UISingletonScreen<ShopPage>
{
    public bool FocusOnMysteryBox { private get; set; }
}
