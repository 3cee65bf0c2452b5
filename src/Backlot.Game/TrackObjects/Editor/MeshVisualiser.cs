namespace Backlot.Game;

/// <summary>
/// The meshes of a template, collected once with their placements and materials, to be shown anywhere without an instance.
/// </summary>
public sealed class MeshVisualiser
{
    public readonly record struct Model(Mesh mesh, Matrix matrix, Material[] materials, bool destroyMesh);

    public List<Model> models { get; } = [];
    public int modelCount => models.Count;

    public void AddModel(Model model) => models.Add(model);

    /// <summary>Collects the enabled meshes below the source, following model proxies to any depth.</summary>
    public void BuildSceneObject(SceneObject source, Matrix worldToLocal)
    {
        foreach (var renderer in source.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.Enabled)
                continue;
            if (renderer.Mesh is { } mesh)
                AddModel(new Model(mesh, worldToLocal * renderer.Transform.LocalToWorld,
                    [renderer.DrawnMaterial, .. renderer.MoreMaterials], false));
            else
                Log.Warning($"{renderer.Object.Name} of {source.Name}: its mesh filter is missing its mesh");
        }

        foreach (var proxy in source.GetAllInChildren<ProxyModel>(includeInactive: true))
            if (proxy is { Enabled: true, model: { } model } && proxy.Object.ActiveSelf)
                BuildSceneObject(model, worldToLocal * proxy.Transform.LocalToWorld * model.Transform.WorldToLocal);
    }

    /// <summary>Forgets the meshes. Skinned meshes are shown in their rest pose, so none was made here.</summary>
    public void DestroyMeshes() => models.Clear();

    /// <summary>Shows each mesh with the given placement.</summary>
    public void DrawMeshes(Matrix localToWorld)
    {
        foreach (var model in models)
            Guides.Mesh(model.mesh, localToWorld * model.matrix);
    }

    public void DrawGizmos(Colour colour, Matrix localToWorld)
    {
        Guides.Colour = colour;
        DrawGizmos(localToWorld);
    }

    /// <summary>A solid box at each mesh's bounds, in the current guide colour.</summary>
    public void DrawGizmos(Matrix localToWorld)
    {
        foreach (var model in models)
        {
            Guides.Matrix = localToWorld * model.matrix;
            Guides.Box(model.mesh.Bounds.Centre, model.mesh.Bounds.Size);
        }
        Guides.Matrix = Matrix.Identity;
    }

    /// <summary>The meshes' bounds in their own spaces, one grown to hold the others; nothing gives an empty box.</summary>
    public Bounds GetModelBounds()
    {
        if (models.Count == 0)
            return default;
        var bounds = models[0].mesh.Bounds;
        foreach (var model in models.Skip(1))
            bounds.Encapsulate(model.mesh.Bounds);
        return bounds;
    }
}
