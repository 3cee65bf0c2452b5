/*
 * Attaches, resets, hides, replaces and destroys scene objects through their transforms. Methods
 * that take a parent's children away walk from the last child to the first, since detaching
 * changes the child list under the loop.
 */
namespace Backlot.Game;

/// <summary>Everyday operations on the tree of scene objects.</summary>
public static class Generic
{
    /// <summary>
    /// Drops the child's old pose: it ends at the parent's origin, unturned and at unit scale.
    /// </summary>
    public static void ObjectAttach(Transform child, Transform? parent)
    {
        child.SetParent(parent, keepWorldPose: false);
        ObjectLocalReset(child);
    }

    public static void ObjectLocalReset(Transform target) =>
        (target.LocalPosition, target.LocalRotation, target.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// Position and rotation are set in world space but scale stays relative to the parent, so a
    /// scaled parent still affects the size.
    /// </summary>
    public static void ObjectReset(Transform target) =>
        (target.Position, target.Rotation, target.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static void ForceLayer(SceneObject root, int layer) => root.SetLayerRecursively(layer);

    public static void DestroyChildren(SceneObject? parent) => DestroyChildren(parent?.Transform);

    /// <summary>The children leave the tree at once, though their destruction completes later.</summary>
    public static void DestroyChildren(Transform? parent)
    {
        while (parent.Exists() && parent.ChildCount > 0)
        {
            var child = parent.GetChild(parent.ChildCount - 1);
            child.Object.SetActive(false);
            // Detaching lowers ChildCount at once, which is what ends the loop; Destroy alone
            // would leave the child counted until later.
            child.SetParent(null);
            child.Object.Destroy();
        }
    }

    public static void HideChildren(Transform? parent, bool show = false)
    {
        if (!parent.Exists())
            return;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
            parent.GetChild(i).Object.SetActive(show);
    }

    public static void ReplaceSceneObject(SceneObject old, SceneObject replacement)
    {
        var (from, to) = (old.Transform, replacement.Transform);
        replacement.Name = old.Name;
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        // Counting down keeps the indices still to be visited valid while children move away. They
        // must leave before the old object is destroyed, or they would go with it.
        for (int i = from.ChildCount - 1; i >= 0; i--)
            from.GetChild(i).SetParent(to);
        old.Destroy();
    }

    public static string SceneObjectPath(SceneObject target) => target.Path;

    /// <summary>The name of a scene object, of a component's object or of an asset.</summary>
    public static string NameOf(object? target) => target switch
    {
        SceneElement element => element.Name,
        Asset asset => asset.Name,
        _ => target?.ToString() ?? "",
    };
}
