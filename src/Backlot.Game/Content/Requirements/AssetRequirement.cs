namespace Backlot.Game;

/// <summary>The most instances of one model that can be in view at once.</summary>
public sealed class AssetRequirement
{
    /// <summary>Path of the model.</summary>
    public required string assetPath;

    /// <summary>Most instances of it that can be in view at once.</summary>
    public int maxInstances;

    /// <summary>How many each layer needs, by the layer's name.</summary>
    public Dictionary<string, int> layerInstanceMap = [];
}
