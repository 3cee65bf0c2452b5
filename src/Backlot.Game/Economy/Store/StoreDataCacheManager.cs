namespace Backlot.Game;

// Not built yet: the store.
/// <summary>Chooses between the shipped, cached and fetched catalogue.</summary>
public static class StoreDataCacheManager
{
    public static void ClearCachedStoreFronts(IPrefsAdaptor prefs) { }

    public static void GetCachedStoreData(IPrefsAdaptor prefs, AuthenticatedWispNetter? client, Action<GetStoreFrontsResponse?> completion) =>
        completion(null);
}
