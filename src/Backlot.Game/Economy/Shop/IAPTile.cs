namespace Backlot.Game;

// Not built yet: the shop.
/// <summary>A pack of coins or gems.</summary>
public sealed class IAPTile : Behaviour
{
    public const string TAG_MOST_POPULAR = "mostpopular";
    public const string TAG_BEST_VALUE = "bestvalue";
}
