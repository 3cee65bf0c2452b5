namespace Backlot.Authoring;

/// <summary>The scenery of the run.</summary>
public static class Places
{
    /// <summary>Where the rail yard's landmark has its tunnel.</summary>
    public const float kTunnelStart = 20, kTunnelEnd = 100;

    /// <summary>The menu's corner: one short piece with one ground and at most one decoration, neither of them mirrored.</summary>
    public static Place Start { get; } = new()
    {
        Name = nameof(Start),
        Grounds = () => [LayerPlan.Layer("Road", Pieces.kShort).Unmirrored().Put(0, RoadPath("Start"))],
    };

    public static Place Market { get; } = Plain(nameof(Market));
    public static Place RailYard { get; } = Plain(nameof(RailYard));
    public static Place Park { get; } = Plain(nameof(Park));
    public static Place Stadium { get; } = Plain(nameof(Stadium));

    public static void Register()
    {
        ThingTemplates.Add(RoadPath("Start"), () => Road(-60, Pieces.kShort));
        ThingTemplates.Add(RoadPath("Plain"), () => Road(0, 30));
    }

    private static string RoadPath(string name) => $"Places/{name}Road{TrackSystemHelper.kModelTemplateExtension}";

    private static Place Plain(string name) =>
        new() { Name = name, Grounds = () => [LayerPlan.Layer("Road", 30).Repeating().Unmirrored().Put(0, RoadPath("Plain"))] };

    private static SceneObject Road(float from, float to)
    {
        var road = new Model();
        for (float z = from + 2.5f; z < to; z += 5)
            road.Box((10, 0.2f, 5), Palette.Asphalt).At(0, -0.1f, z)
                .Box((40, 0.2f, 5), Palette.Grass).At(25, -0.1f, z).MirrorX()
                .Box((0.15f, 0.02f, 2.5f), Palette.White).At(1.5f, 0.01f, z).MirrorX();
        return road.ToObject("Road").With(new TrackObjectModel());
    }
}
