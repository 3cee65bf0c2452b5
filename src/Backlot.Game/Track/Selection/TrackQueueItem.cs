namespace Backlot.Game;

/// <summary>One piece of track waiting to be placed, with the layer chosen for each of the four kinds.</summary>
public sealed class TrackQueueItem
{
    public const float kSpeedNotSet = -1;
    public const int kLayerIdMax = 4;

    public string? trackTemplatePath;
    public Context? themeContext;

    /// <summary>The speed that the layers' configurations are chosen for; set at the latest when the item is dequeued.</summary>
    public float speed = kSpeedNotSet;

    public float approxLength;
    public Vector3 trackOffset;
    public string? baseMesh, decoration, boostLayer, laneitem;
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
