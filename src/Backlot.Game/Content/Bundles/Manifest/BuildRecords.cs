namespace Backlot.Game;

/// <summary>What a build tool notes about all its bundles.</summary>
public sealed record MainManifest(int ManifestFileVersion, string CRC, AssetBundleManifestObject AssetBundleManifest);

/// <summary>The bundles of a build, by key.</summary>
public sealed record AssetBundleManifestObject(Dictionary<string, AssetBundleInfoObject> AssetBundleInfos);

/// <summary>One bundle of a build.</summary>
public sealed record AssetBundleInfoObject(string Name, Dictionary<string, string> Dependencies);

/// <summary>What a build tool notes about one bundle.</summary>
public sealed record BundleManifest(
    int ManifestFileVersion, string CRC, AssetBundleManifestObject AssetBundleManifest, Hashes Hashes, int HashAppended,
    ClassType[] ClassTypes, string[] Assets, string[] Dependencies);

/// <summary>The hashes of a bundle's content and of its types.</summary>
public sealed record Hashes(HashObject AssetFileHash, HashObject TypeTreeHash);

/// <summary>A hash and the version of its format.</summary>
public sealed record HashObject(int serializedVersion, string Hash);

/// <summary>A type that a bundle holds.</summary>
public sealed record ClassType(int Class, object? Script);
