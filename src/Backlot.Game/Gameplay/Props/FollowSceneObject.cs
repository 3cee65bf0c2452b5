namespace Backlot.Game;

/// <summary>Trails another object at a fixed distance and height, looking toward it.</summary>
public sealed class FollowSceneObject : Behaviour
{
    /// <summary>The object followed; null stands still.</summary>
    public Transform? followSceneObject;

    /// <summary>Distance behind it and height over it, in metres.</summary>
    public float distance, height = 1;

    public void SetInitialPositionAndOrientation()
    {
        if (followSceneObject.Exists())
            Place(followSceneObject.LocalPosition, followSceneObject.Forward, followSceneObject.LocalRotation);
    }

    protected override void Tick()
    {
        if (!followSceneObject.Exists())
            return;
        var away = (Transform.LocalPosition - Vector3.Up * height - followSceneObject.LocalPosition).Normalised;
        Place(followSceneObject.LocalPosition, away, Quaternion.LookRotation(-away));
    }

    private void Place(Vector3 target, Vector3 away, Quaternion rotation) =>
        (Transform.LocalPosition, Transform.LocalRotation) = (target + away * distance + Vector3.Up * height, rotation);
}
