namespace Backlot.Game;

// Not built yet: the shop.
/// <summary>Hands a first-time player the gems for a revive.</summary>
public sealed class FreeGems : UISingletonScreen<FreeGems>
{
    public void ShowMenu(int count, Action callback) => callback();
}
