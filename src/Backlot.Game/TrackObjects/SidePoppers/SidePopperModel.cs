namespace Backlot.Game;

/// <summary>A carriage whose wheels turn with the distance it covers.</summary>
public class SidePopperModel : TrackObjectModel
{
    /// <summary>The wheels that turn as the carriage moves.</summary>
    public Transform?[] wheels = [];

    /// <summary>Radius of the wheels, in metres; required when there are wheels.</summary>
    public float wheelRadius;

    private Vector3 lastPosition;

    public void UpdateWheels()
    {
        if (wheelRadius == 0)
            return;

        var moved = Transform.Position - lastPosition;
        float degrees = float.RadiansToDegrees(moved.Length / wheelRadius);
        var turn = Quaternion.Euler(Vector3.Dot(moved, Transform.Forward) > 0 ? degrees : -degrees, 0, 0);
        foreach (var wheel in wheels)
            wheel?.LocalRotation *= turn;
        lastPosition = Transform.Position;
    }

    public override void RunValidation()
    {
        if (wheels.Length > 0 && wheelRadius == 0)
            throw new ValidationException("Wheel radius cannot be zero in SidePopperModel", Object);
        if (Array.IndexOf(wheels, null) is >= 0 and var index)
            throw new ValidationException($"Null Wheel on SidePopperModel at index:{index}", Object);
    }

    protected override void OnActivated() => lastPosition = Transform.Position;
}
