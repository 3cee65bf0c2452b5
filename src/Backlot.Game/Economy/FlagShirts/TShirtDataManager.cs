namespace Backlot.Game;

// Not built yet: flag shirts.
/// <summary>The flag placements by character, outfit and country.</summary>
public sealed class TShirtDataManager : SingletonBehaviour<TShirtDataManager>
{
    public TShirtData GetData(string? character, string outfit, string country) => new();
}
