namespace Backlot.Game;

/// <summary>What kind of things a store front sells.</summary>
public static class StoreFrontExtensions
{
    public static bool IsClothing(this StoreFront front) => front.Name is "Gear" or "Skateboard" or "Headgear";
}
