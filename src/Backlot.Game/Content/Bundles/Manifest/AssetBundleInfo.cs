namespace Backlot.Game;

/// <summary>What the game knows about one bundle without its manifest.</summary>
public sealed class AssetBundleInfo : IAfterLoad
{
    /// <summary>In lower case, and without the variant.</summary>
    public required string Name;

    public string? Variant;

    /// <summary>It ships with the game, and is never fetched from a server.</summary>
    public bool IsLocal;

    public int AssetVersion;
    public AssetBundleEvent? PreBuild;
    public AssetBundleEvent? PostBuild;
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
