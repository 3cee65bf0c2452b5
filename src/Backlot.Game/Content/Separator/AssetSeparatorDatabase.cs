namespace Backlot.Game;

/// <summary>Records which meshes and clips were taken out of a bundle's templates to travel in the bundle.</summary>
public sealed class AssetSeparatorDatabase : Asset
{
    public const string kAssetSeparatorDatabaseName = "AssetSeparatorDatabase.asset";

    public string m_DatabaseBundleName = "";

    /// <summary>The name of the <see cref="BundleIndex"/> inside the bundle.</summary>
    public string m_BundleIndexPath = Resources.WithoutExtension(BundleIndex.kBundleIndexName);

    /// <summary>Every file that a view of this database answers for.</summary>
    public List<ResourceFile> m_ResourceFiles = [];

    /// <summary>The resource paths of the assets that come from the bundle.</summary>
    public List<string> m_BundledAssetList = [];

    public MeshDatabase m_MeshDatabase = new([], []);
    public AnimationDatabase m_AnimDatabase = new([], []);
}

/// <summary>Keeps a database alive for as long as its object lives.</summary>
public sealed class DatabaseTempoaryHandle : Behaviour
{
    public AssetSeparatorDatabase? Database;
}
