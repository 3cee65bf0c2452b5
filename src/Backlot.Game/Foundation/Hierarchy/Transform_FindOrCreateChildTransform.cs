namespace Backlot.Game;

/// <summary>Makes the empty objects that group others.</summary>
public static class Transform_FindOrCreateChildTransform
{
    /// <summary>
    /// Follows names joined by "/", creating each level that is missing. Blanks are trimmed only next to a slash that
    /// starts the rest of the path, so a name keeps blanks that stand before the slash after it.
    /// </summary>
    public static Transform FindOrCreateChildTransform(this Transform root, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var current = root;
        string rest = path;
        do
        {
            if (rest.StartsWith('/'))
                rest = rest[1..].Trim();
            int slash = rest.IndexOf('/');
            string name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? "" : rest[slash..];

            var child = current.Children.FirstOrDefault(candidate => candidate.Object.Name == name);
            // Made dormant, so that a template built on a spare core touches nothing of the scene's.
            if (child is null)
                Generic.ObjectAttach(child = new SceneObject(name).Transform, current);
            current = child;
        }
        while (rest.Length > 0);

        return current;
    }

    /// <summary>The cached group while it still stands where the path leads; else the group found or made there.</summary>
    public static Transform FindOrCreateChildTransform(this Transform root, ref Transform? cache, string path) =>
        cache is { } cached && cached.Exists() && path.EndsWith(cached.Object.Name, StringComparison.Ordinal)
            && Ancestor(cached, path.AsSpan().Count('/') + 1) == root
            ? cached
            : cache = root.FindOrCreateChildTransform(path);

    private static Transform? Ancestor(Transform transform, int generations)
    {
        Transform? current = transform;
        for (int i = 0; i < generations && current is not null; i++)
            current = current.Parent;
        return current;
    }
}
