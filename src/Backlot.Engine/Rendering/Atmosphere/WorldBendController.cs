namespace Backlot.Engine;

/// <summary>
/// The world bend as numbers: beyond <c>Start</c> metres up the z axis, things shift by the square of the distance.
/// </summary>
public readonly record struct Bend(float X, float Y, float Start)
{
    /// <summary>The same sum as in assets/shaders/Surface.vert.</summary>
    public Vector3 OffsetAt(float ahead)
    {
        float beyond = Math.Max(0, ahead - Start);
        return new Vector3(X, Y, 0) * (beyond * beyond);
    }
}

/// <summary>Curves the drawn world away ahead of the camera, and holds its fog. Nothing but the picture moves.</summary>
public class WorldBendController : Behaviour
{
    /// <summary>A global shader value: metres added to <see cref="FlatDistance"/>.</summary>
    public const string kOffsetName = "_CAMERA_BEND_OFFSET";

    private const float kSizeToCurvature = 0.001f;

    /// <summary>A size of 1 shifts what is 100 m into the bend 10 m to the right.</summary>
    public float HorizontalSize;

    /// <summary>Likewise upwards: negative sizes drop the road over the horizon.</summary>
    public float VerticalSize;

    /// <summary>How far ahead of the camera the bend begins.</summary>
    public float FlatDistance = 10;

    /// <summary>Switches the bend off, but not the fog.</summary>
    public bool Disabled;

    /// <summary>The haze of the bent world, used instead of the scene's while this controller is active.</summary>
    public Fog Fog = new();

    public static WorldBendController? Active { get; private set; }

    public Bend Shape => Disabled ? default : new Bend(
        HorizontalSize * kSizeToCurvature, VerticalSize * kSizeToCurvature,
            FlatDistance + ShaderValues.Global.GetFloat(kOffsetName));

    /// <summary>Where the camera (the main one, unless given) draws a point of the world.</summary>
    public Vector3 BendPoint(Vector3 world, Camera? camera = null) =>
        world + Shape.OffsetAt(world.Z - ((camera ?? Camera.Main)?.Transform ?? Transform).Position.Z);

    protected override void OnActivated() => Active = this;

    protected override void OnDeactivated()
    {
        if (Active == this)
            Active = null;
    }
}
