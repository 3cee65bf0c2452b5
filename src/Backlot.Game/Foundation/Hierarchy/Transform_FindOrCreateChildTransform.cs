namespace Backlot.Game;

/// <summary>Makes the empty objects that group others.</summary>
public static class Transform_FindOrCreateChildTransform
{
    /// <summary>Follows names joined by "/", creating each level that is missing.</summary>
    public static Transform FindOrCreateChildTransform(this Transform root, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var current = root;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var child = current.Find(name);
            if (child is null)
                Generic.ObjectAttach(child = Scene.Create(name).Transform, current);
            current = child;
        }

        return current;
    }
}
