namespace Backlot.Game;

/// <summary>Looks bundles up in the bundle manager's database.</summary>
public static class AssetBundleInterface
{
    public static AssetBundleDatabase? AssetBundles
    {
        get
        {
            if ((field ??= AssetBundleManager.Instance.AssetDatabase) is null)
                Log.Error("AssetDatabase is not assigned on AssetBundleManager object");
            return field;
        }
    }

    /// <summary>What follows the last dot is the variant.</summary>
    public static AssetBundleInfo? GetAssetBundleInfoFromName(string fullName)
    {
        string name = fullName.ToLowerInvariant();
        int dot = name.LastIndexOf('.');
        return dot < 0
            ? AssetBundles?.FindBundleInfoNameVariant(name, "")
            : AssetBundles?.FindBundleInfoNameVariant(name[..dot], name[(dot + 1)..]);
    }

    /// <summary>The database is made from the content, so there is never anything to bring up to date.</summary>
    public static void SyncAssetBundleData() { }
}
