namespace Backlot.Game;

/// <summary>A world position and rotation on the track.</summary>
public readonly record struct TrackPose(Vector3 Position, Quaternion Rotation)
{
    public void ApplyTo(Transform transform)
    {
        transform.Position = Position;
        transform.Rotation = Rotation;
    }
}
