namespace Backlot.Game;

/// <summary>One piece of track waiting to be placed, with the layer chosen for each of the four kinds.</summary>
public sealed class TrackQueueItem
{
    /// <summary>The speed of an item whose speed is yet to be chosen.</summary>
    public const float kSpeedNotSet = -1;

    /// <summary>Kinds of layer that an item carries.</summary>
    public const int kLayerIdMax = 4;

    /// <summary>Path of the piece's template; null for an empty item.</summary>
    public string? trackTemplatePath;

    /// <summary>The theme that the piece is dressed in; null for the run's.</summary>
    public Context? themeContext;

    /// <summary>The speed that the layers' configurations are chosen for; set at the latest when the item is dequeued.</summary>
    public float speed = kSpeedNotSet;

    /// <summary>Length of the piece in metres, as far as it is known before placing; -1 for an empty item.</summary>
    public float approxLength;

    /// <summary>Where the piece is shifted from the end of the one before, in metres.</summary>
    public Vector3 trackOffset;

    /// <summary>Paths of the ground, decoration, boost and lane-item layers chosen; null for none.</summary>
    public string? baseMesh, decoration, boostLayer, laneitem;

    /// <summary>Whatever the requester hands to the placed node, such as a zone's data; null for none.</summary>
    public object? userData;

    public void Clear() => CopyFrom(new TrackQueueItem { approxLength = -1 });

    public void CopyFrom(TrackQueueItem other)
    {
        (trackTemplatePath, themeContext, userData) = (other.trackTemplatePath, other.themeContext, other.userData);
        (speed, approxLength, trackOffset) = (other.speed, other.approxLength, other.trackOffset);
        (baseMesh, decoration, boostLayer, laneitem) = (other.baseMesh, other.decoration, other.boostLayer, other.laneitem);
    }

    public string ToStringShort() => $"[trackTemplatePath:{trackTemplatePath}, laneitem:{laneitem} baseMesh:{baseMesh}]";
}

/// <summary>Marks the user data that the endless run hands to a node.</summary>
public class EndlessTrackNodeData;

/// <summary>Reads a queue item as the endless run does.</summary>
public static class EndlessTrackQueueItemExtensions
{
    public static EndlessTrackNodeData? GetEndlessUserData(this TrackQueueItem item) => item.userData as EndlessTrackNodeData;
}
