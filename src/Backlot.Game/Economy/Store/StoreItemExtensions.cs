namespace Backlot.Game;

// Not built yet: the store.
/// <summary>Whom an item is for, and the names of its pictures and texts.</summary>
public static class StoreItemExtensions
{
    public static bool CheckCharacter(this StoreItem item, string? character) => true;

    public static string? GetRandomCharacter(this StoreItem item, bool unlockedOnly) => null;

    public static string GetGenericItemSpriteName(this StoreItem item) => $"Icon_{item.Name}";

    public static string GetSpriteName(this StoreItem item) => item.GetGenericItemSpriteName();

    public static string GetClothingItemTexturePath(this StoreItem item, string? character) => $"Characters/{character}/Thumbnails/{item.Name}";

    public static string GetLocaleId(this StoreItem item) => item.Name ?? "";
}
