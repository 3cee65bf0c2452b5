namespace Backlot.Game;

/// <summary>The recipe of a change of theme. The run keeps its place among these but never queues one.</summary>
public sealed class EndlessTransitionCriteria : Component
{
    /// <summary>One request for track within a transition.</summary>
    public sealed class TrackData
    {
        public string debugName = "";
        public EndlessTrackNodeData? trackNodeData;
        public EndlessTrackCriteriaData trackCriteria = new();
    }

    public TrackData[] intro = [];
    public bool useZoneTracks;
    public TrackData zone = new();
    public TrackData[] outro = [];
}

/// <summary>The lengths of one change of theme.</summary>
public sealed class TransitionDimensions
{
    public float transitionLength;
    public float exitZoneLength;
    public bool isSkippable;
}
