namespace Backlot.Game;

/// <summary>A fixed sequence of lane-item layers, such as the tutorial.</summary>
public sealed class TrackSectionListData : Component
{
    /// <summary>The sections in the order that they are laid.</summary>
    public TrackSectionData[] sections = [];

    /// <summary>Extra walks through the whole list; negative queues nothing.</summary>
    public int repeatListCount;
}

/// <summary>A run of lane-item layers within a list.</summary>
public sealed class TrackSectionData
{
    /// <summary>Which pieces the section's layers may lie on.</summary>
    public sealed class Criteria
    {
        /// <summary>
        /// Pieces must have one of the required categories and none of the excluded ones; 0 requires nothing.
        /// </summary>
        public TrackCategory trackCatsRequire, trackCatsExclude;
    }

    /// <summary>Name of the section, as the console and the log show it.</summary>
    public string name = "";

    /// <summary>Leaves the section out of the list.</summary>
    public bool ignore;

    /// <summary>Extra walks through the layers; negative skips the section.</summary>
    public int repeatLaneItems;

    /// <summary>For each track, a text that its lane-item layer's path contains.</summary>
    public string[] laneItems = [];

    /// <summary>What the section's lane-item layers must be and may not be.</summary>
    public Criteria laneItemCriteria = new();
}
