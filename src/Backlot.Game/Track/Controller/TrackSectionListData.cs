namespace Backlot.Game;

/// <summary>A fixed sequence of lane-item layers, such as the tutorial.</summary>
public sealed class TrackSectionListData : Component
{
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
        public TrackCategory trackCatsRequire, trackCatsExclude;
    }

    public string name = "";
    public bool ignore;

    /// <summary>Extra walks through the layers; negative skips the section.</summary>
    public int repeatLaneItems;

    /// <summary>For each track, a text that its lane-item layer's path contains.</summary>
    public string[] laneItems = [];

    public Criteria laneItemCriteria = new();
}
