namespace Backlot.Authoring;

/// <summary>Where the hero waits between runs, just short of the start, and where the menus' camera stands.</summary>
public sealed class MenuCorner
{
    /// <summary>Where the hero stands between runs, in metres.</summary>
    public static readonly Vector3 HeroPosition = (-2.4f, 0, -9);

    /// <summary>How the hero is turned between runs, in degrees.</summary>
    public static readonly Vector3 HeroAngles = (0, 172, 0);

    /// <summary>Where the menus' camera stands, in metres.</summary>
    public static readonly Vector3 CameraPosition = (-2.36f, 0.64f, -11.8f);

    /// <summary>How the menus' camera is turned, in degrees.</summary>
    public static readonly Vector3 CameraAngles = (2.2f, -4, 0);

    public MenuCorner() => Root = new SceneObject("MenuCorner", HeroPose.Object, MainCamera.Object);

    public SceneObject Root { get; }

    public Transform HeroPose { get; } = new SceneObject("HeroPose") { At = HeroPosition, Turned = HeroAngles }.Transform;

    /// <summary>The main menu's view, with the hero in the middle.</summary>
    public Transform MainCamera { get; } = new SceneObject("MenuCamera") { At = CameraPosition, Turned = CameraAngles }.Transform;

    /// <summary>Another view for a screen to move to, given as a step from the main one.</summary>
    public Transform AddCamera(string name, Vector3 step, Vector3 turn = default)
    {
        var anchor = new SceneObject(name) { At = CameraPosition + step, Turned = CameraAngles + turn };
        Root.With(anchor);
        return anchor.Transform;
    }
}
