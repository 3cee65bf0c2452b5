namespace Backlot.Game;

/// <summary>Finds descendants by name.</summary>
public static class Transform_FindInChildren
{
    /// <summary>Tries all direct children before it searches below any of them.</summary>
    public static Transform? FindInChildren(this Transform root, string name)
    {
        if (root.Find(name) is { } child)
            return child;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).FindInChildren(name) is { } descendant)
                return descendant;
        }

        return null;
    }

    public static Transform[] FindManyInChildren(this Transform root, string name) =>
    [
        .. root.Children.SelectMany(child =>
            child.Object.Name == name ? [child, .. child.FindManyInChildren(name)] : child.FindManyInChildren(name)),
    ];

    public static T[] FindManyComponentsInChildren<T>(this Transform root, string name) where T : Component =>
        root.FindManyInChildren(name).GetArrayComponents<T>();

    /// <summary>Each transform must carry a <typeparamref name="T"/> on or below itself.</summary>
    public static T[] GetArrayComponents<T>(this Transform[] transforms) where T : Component =>
        [.. transforms.Select(transform => transform.Object.GetAllInChildren<T>(includeInactive: true).First())];
}
