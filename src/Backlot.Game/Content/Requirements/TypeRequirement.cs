namespace Backlot.Game;

/// <summary>The most views of one type that can be alive at once.</summary>
public sealed class TypeRequirement
{
    /// <summary>The type of view.</summary>
    public required Type type;

    /// <summary>Most views of the type that can be alive at once.</summary>
    public int maxInstances;

    /// <summary>How many each layer needs, by the layer's name.</summary>
    public Dictionary<string, int> layerInstanceMap = [];
}
