namespace Backlot.Game;

/// <summary>The recipe of a change of theme. The run keeps its place among these but never queues one.</summary>
public sealed class EndlessTransitionCriteria : Component
{
    /// <summary>One request for track within a transition.</summary>
    public sealed class TrackData
    {
        /// <summary>Name of the transition, as the console and the log show it.</summary>
        public string debugName = "";

        /// <summary>Data handed to each node of the request, such as a theme; null for none.</summary>
        public EndlessTrackNodeData? trackNodeData;

        /// <summary>What the request asks of its pieces and layers.</summary>
        public EndlessTrackCriteriaData trackCriteria = new();
    }

    /// <summary>The requests laid before the new zone, in order.</summary>
    public TrackData[] intro = [];

    /// <summary>
    /// Takes the new zone's track from its zone list instead of from the transition's own zone request.
    /// </summary>
    public bool useZoneTracks;

    /// <summary>The request that lays the new zone itself.</summary>
    public TrackData zone = new();

    /// <summary>The requests laid after the new zone, in order.</summary>
    public TrackData[] outro = [];
}

/// <summary>The lengths of one change of theme.</summary>
public sealed class TransitionDimensions
{
    /// <summary>Metres that the transition itself takes.</summary>
    public float transitionLength;

    /// <summary>Metres that the hero runs in the new zone before the next change may come.</summary>
    public float exitZoneLength;

    /// <summary>Lets the run skip this transition while the first zone is still long enough.</summary>
    public bool isSkippable;
}
