namespace Backlot.Authoring;

/// <summary>Registers the templates that <see cref="Things"/> names.</summary>
public static class ThingTemplates
{
    public static void Register()
    {
        ObstacleShapes.Register();
        LowObstacleModels.Register();
        HighObstacleModels.Register();
        BlockModels.Register();
        RoofModels.Register();
        BreakableModels.Register();
        MoverModels.Register();
        TrainModels.Register();
        TargetModels.Register();
        FootballerModel.Register();
        PickupModels.Register();
    }

    internal static void Add(string path, Func<SceneObject> build) => Resources.Register($"Core/{path}", () =>
    {
        var template = build();
        template.Name = path;
        return template;
    });

    /// <summary>Registers a template under the name of the method that builds it.</summary>
    internal static void AddModel(Func<SceneObject> build) => Add(Things.ModelPath(build.Method.Name), build);

    /// <summary>Registers single meshes, each under the name of the method that builds it, with a shadow of that depth.</summary>
    internal static void AddStill(float shadowDepth, params Func<Model>[] models)
    {
        foreach (var build in models)
        {
            Add(Things.ModelPath(build.Method.Name), () => build().ToObject("Model").With(new TrackObjectModel(),
                shadowDepth > 0 ? ThingParts.Shadow(3.2f, shadowDepth + 1.2f, shadowDepth / 2) : null));
        }
    }
}
