namespace Backlot.Engine;

/// <summary>
/// The colours of a scene's light. Lit faces get the sun's, the others the shade's, and edges the rim's on top.
/// </summary>
public readonly record struct Lighting(Vector3 Direction, Colour Sun, Colour Shade, Colour Rim)
{
    /// <summary>From behind the player's left shoulder.</summary>
    public static Lighting Afternoon { get; } = new(
        new Vector3(0.5f, -0.72f, 0.48f).Normalised, new(1.07f, 1.03f, 0.95f), new(0.67f, 0.67f, 0.84f), new(0.3f, 0.28f, 0.22f));
}

/// <summary>The one sun. Without an active one, it is a sunny afternoon.</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> s_Active = [];

    /// <summary>The light's direction and its sun, shade and rim colours.</summary>
    public Lighting Lighting = Lighting.Afternoon;

    /// <summary>That of the light activated last.</summary>
    public static Lighting Current => s_Active is [.., var last] ? last.Lighting : Lighting.Afternoon;

    protected override void OnActivated() => s_Active.Add(this);
    protected override void OnDeactivated() => s_Active.Remove(this);
}
