namespace Backlot.Authoring;

/// <summary>Registers the templates that <see cref="Things"/> names.</summary>
public static class ThingTemplates
{
    public static void Register()
    {
        ObstacleShapes.Register();
    }

    internal static void Add(string path, Func<SceneObject> build) => Resources.Register($"Core/{path}", () =>
    {
        var template = build();
        template.Name = path;
        return template;
    });
}
