namespace Backlot.Game;

/// <summary>What a track object tells how many of each model it needs.</summary>
public interface IAssetRequirementBuilder
{
    void Add(string? assetPath, int count = 1);
}

/// <summary>Counts models by their base path, whichever variation was named. Empty paths are ignored.</summary>
public sealed class AssetRequirementDictionary : RequirementDictionary<string>, IAssetRequirementBuilder
{
    private readonly Dictionary<string, string> m_AssetVariationMap = [];

    public override void Add(string? assetPath, int count)
    {
        if (string.IsNullOrEmpty(assetPath))
            return;
        if (!m_AssetVariationMap.TryGetValue(assetPath, out string? basePath))
        {
            TrackSystemHelper.RemoveAssetPathVariation(assetPath, out basePath);
            m_AssetVariationMap[assetPath] = basePath;
        }

        base.Add(basePath, count);
    }

    public override void Clear()
    {
        m_AssetVariationMap.Clear();
        base.Clear();
    }
}
