namespace Backlot.Game;

/// <summary>What the game knows about one bundle without its manifest.</summary>
public sealed class AssetBundleInfo : IAfterLoad
{
    /// <summary>In lower case, and without the variant.</summary>
    public required string Name;

    /// <summary>The bundle's variant, such as a resolution; null or empty for none.</summary>
    public string? Variant;

    /// <summary>It ships with the game, and is never fetched from a server.</summary>
    public bool IsLocal;

    /// <summary>Version of the bundle's content, raised with each change.</summary>
    public int AssetVersion;

    /// <summary>Called before the bundle is built; null for nothing.</summary>
    public AssetBundleEvent? PreBuild;

    /// <summary>Called after the bundle is built; null for nothing.</summary>
    public AssetBundleEvent? PostBuild;

    /// <summary>The modules that add content to the bundle, with their settings.</summary>
    public ModuleInfo[] EnabledModuleInfo = [];

    /// <summary>The older form of <see cref="EnabledModuleInfo"/>: type names alone.</summary>
    public string[] EnabledModules = [];

    public string FullName => string.IsNullOrEmpty(Variant) ? Name : $"{Name}.{Variant}";

    public ModuleInfo? FindEnabledModuleInfo(string? typeName) =>
        Array.Find(EnabledModuleInfo, module => module.EditorTypeName == typeName);

    public ModuleInfo? FindEnabledModuleInfo(Type type) => FindEnabledModuleInfo(type.FullName);

    public bool EnablesModule(string typeName) => FindEnabledModuleInfo(typeName) is not null;

    public bool EnablesModule(Type type) => FindEnabledModuleInfo(type) is not null;

    public void OnAfterLoad()
    {
        if (EnabledModules.Length > 0)
            (EnabledModuleInfo, EnabledModules) = ([.. EnabledModules.Select(name => new ModuleInfo(name, null))], []);
    }
}

public delegate void AssetBundleEvent(AssetBundleInfo bundle);

/// <summary>A build module that is enabled for a bundle, with its settings.</summary>
public sealed record ModuleInfo(string EditorTypeName, string? Data);
