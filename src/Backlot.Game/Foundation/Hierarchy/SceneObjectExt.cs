/*
 * Wraps component lookup and copies groups of objects. Duplicate gathers the originals under a
 * temporary holder, clones that holder once, then moves copies and originals out before it
 * destroys both holders.
 */
namespace Backlot.Game;

/// <summary>Finds and adds components, and copies groups of objects.</summary>
public static class SceneObjectExt
{
    public static T GetOrAddComponent<T>(this SceneObject target) where T : Component, new() => target.GetOrAdd<T>();

    public static bool TryGetComponent<T>(this SceneObject target, [NotNullWhen(true)] out T? component) where T : Component =>
        (component = target.Get<T>()) is not null;

    public static T? GetComponentOfChild<T>(this SceneObject root, string path) where T : Component =>
        root.Transform.Find(path)?.Object.Get<T>();

    /// <summary>Copies the objects together, so that references between them lead to the copies.</summary>
    public static List<SceneObject> Duplicate(IEnumerable<SceneObject?> objects)
    {
        Transform[] present =
            [.. objects.OfType<SceneObject>().Where(item => item.Exists()).Select(item => item.Transform).Distinct()];
        // Drops an object whose ancestor is also listed, as it is copied along with that ancestor.
        // Given A and its child B, only A remains.
        Transform[] originals = [.. present.Where(item => !present.Any(item.IsDescendantOf))];
        // Must be read before the originals move under the holder, since it is the record used to
        // put them back.
        Transform?[] parents = [.. originals.Select(original => original.Parent)];
        // Copies join the originals' parent if they share one; with mixed parents, or an empty
        // list, they get none.
        var commonParent = parents.Distinct().Count() == 1 ? parents[0] : null;

        var holder = Scene.Create("Duplicates");
        foreach (var original in originals)
            original.SetParent(holder.Transform);
        var copiedHolder = holder.Clone();
        List<SceneObject> copies = [.. copiedHolder.Transform.Children.Select(copy => copy.Object)];

        foreach (var copy in copies)
            copy.Transform.SetParent(commonParent);
        foreach (var (original, parent) in originals.Zip(parents))
            original.SetParent(parent);
        // Both holders must be empty by now, because destroying one takes its remaining children
        // with it.
        copiedHolder.DestroyNow();
        holder.DestroyNow();
        return copies;
    }

    /// <summary>There is no selection while the game runs, so this does nothing.</summary>
    public static void DuplicateSelected() { }
}
