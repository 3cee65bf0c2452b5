namespace Backlot.Game;

/// <summary>The most views of one type that can be alive at once.</summary>
public sealed class TypeRequirement
{
    public required Type type;
    public int maxInstances;

    /// <summary>How many each layer needs, by the layer's name.</summary>
    public Dictionary<string, int> layerInstanceMap = [];
}
