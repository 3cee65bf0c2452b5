namespace Backlot.Game;

/// <summary>What to measure an object by.</summary>
[Flags]
public enum EncapsulateFlags { MeshFilters = 1, Colliders = 2 }

/// <summary>Measures meshes and colliders. With nothing to measure, the answer is an empty box at the origin.</summary>
public static class SceneObject_Bounds
{
    /// <summary>The box, in world space, around the object and all below it.</summary>
    public static Bounds Bounds(this SceneObject root, EncapsulateFlags flags, bool includeInactive = false)
    {
        List<Bounds> boxes = [];
        if (flags.HasFlag(EncapsulateFlags.MeshFilters))
            boxes.AddRange(root.GetAllInChildren<MeshRenderer>(includeInactive).Select(renderer => renderer.Bounds));
        if (flags.HasFlag(EncapsulateFlags.Colliders))
            boxes.AddRange(root.GetAllInChildren<Collider>(includeInactive).Select(collider => collider.Bounds));
        return Enclose(boxes);
    }

    public static Bounds MeshBounds(IEnumerable<MeshRenderer> filters, Matrix worldToBounds)
    {
        List<Bounds> boxes = [];
        foreach (var filter in filters)
        {
            if (filter.Mesh is { } mesh)
                boxes.Add(mesh.Bounds.Tranform(worldToBounds * filter.Transform.LocalToWorld));
            else
                Log.Error($"Mesh Filter:{filter.Object.Name} has missing mesh on gameobject:{filter.Object.Name}");
        }

        return Enclose(boxes);
    }

    public static Bounds ColliderBounds(IEnumerable<BoxCollider> colliders, Matrix worldToBounds) =>
        Enclose(
            [.. colliders.Select(box => new Bounds(box.Centre, box.Size).Tranform(worldToBounds * box.Transform.LocalToWorld))]);

    private static Bounds Enclose(List<Bounds> boxes)
    {
        var result = boxes.FirstOrDefault();
        foreach (var box in boxes)
            result.Encapsulate(box);
        return result;
    }
}
