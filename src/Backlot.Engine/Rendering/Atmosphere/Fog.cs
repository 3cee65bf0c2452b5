namespace Backlot.Engine;

/// <summary>
/// Haze that thickens evenly between two distances. Beyond it things fade wholly into the sky, between the global shader
/// values FOG2_START and FOG2_END, or else just short of the camera's far plane.
/// </summary>
public sealed class Fog
{
    /// <summary>Draws the haze; off leaves only the fade into the sky.</summary>
    public bool Enabled;

    /// <summary>Colour of the haze.</summary>
    public Colour Colour = new(0.85f, 0.92f, 1, 1);

    /// <summary>How much of a colour it hides at its thickest, from 0 to 1.</summary>
    public float Density = 0.5f;

    /// <summary>Distance from the camera at which the haze begins, in metres.</summary>
    public float Start = 30;

    /// <summary>Distance from the camera at which the haze is thickest, in metres.</summary>
    public float End = 160;

    /// <summary>The fog of a scene without a bend controller.</summary>
    public static Fog Scene { get; } = new();

    public static Fog Current => WorldBendController.Active?.Fog ?? Scene;
}
