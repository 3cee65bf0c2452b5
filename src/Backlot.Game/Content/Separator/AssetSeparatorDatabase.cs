namespace Backlot.Game;

/// <summary>Records which meshes and clips were taken out of a bundle's templates to travel in the bundle.</summary>
public sealed class AssetSeparatorDatabase : Asset
{
    /// <summary>Name of the database asset inside a bundle.</summary>
    public const string kAssetSeparatorDatabaseName = "AssetSeparatorDatabase.asset";

    /// <summary>Name of the bundle that the database belongs to.</summary>
    public string m_DatabaseBundleName = "";

    /// <summary>The name of the <see cref="BundleIndex"/> inside the bundle.</summary>
    public string m_BundleIndexPath = Resources.WithoutExtension(BundleIndex.kBundleIndexName);

    /// <summary>Every file that a view of this database answers for.</summary>
    public List<ResourceFile> m_ResourceFiles = [];

    /// <summary>The resource paths of the assets that come from the bundle.</summary>
    public List<string> m_BundledAssetList = [];

    /// <summary>The meshes taken out of the templates, and the templates that use them.</summary>
    public MeshDatabase m_MeshDatabase = new([], []);

    /// <summary>The clips taken out of the templates, and the templates that use them.</summary>
    public AnimationDatabase m_AnimDatabase = new([], []);
}

/// <summary>Keeps a database alive for as long as its object lives.</summary>
public sealed class DatabaseTempoaryHandle : Behaviour
{
    /// <summary>The database of the bundle being loaded; null until it is read.</summary>
    public AssetSeparatorDatabase? Database;
}
