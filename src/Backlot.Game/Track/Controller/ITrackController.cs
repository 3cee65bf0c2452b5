namespace Backlot.Game;

/// <summary>What nodes and track objects may ask of the track's owner.</summary>
public interface ITrackController
{
    TrackNode? currentNode { get; }
    TrackBuilder builder { get; }

    void SetCurrentNode(TrackNode? node);

    /// <summary>Returns every lane item to its pool; they come back by range on the next tick.</summary>
    void ResetLaneItems();

    TrackNode? FindActiveNodeWithTrack(TrackBase track);
}
