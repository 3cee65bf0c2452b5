/*
 * Puts meshes back on a template's renderers, finding each by the child path and mesh index that
 * the database recorded. Objects that aren't scene objects, and templates not in the database, are
 * left alone without an error.
 */
namespace Backlot.Game;

/// <summary>Gives a template's renderers their meshes back.</summary>
public sealed class MeshCombiner(MeshDatabase database) : ICombiner
{
    public void OnProjectTemplateLoaded(
        string resourcePath, object loaded, IReadOnlyDictionary<string, object?> assets, out string? error)
    {
        error = null;
        if (loaded is not SceneObject root || !database.MeshSceneObjects.TryGetValue(resourcePath, out var template))
            return;
        // Both component lists are handled alike, through MeshRenderer. A failed entry only sets
        // the error, so the others still get their meshes.
        foreach (var (index, path) in template.m_MeshFilterComponents.Concat(template.m_SkinnedMeshComponents))
        {
            string meshPath = database.m_MeshEntries[index].m_ReplacementMeshPath;
            if (root.Find(path) is not { } child)
                error = $"[MeshCombine] Expected transform {path} to exist in template: {resourcePath}";
            else if (child.Get<MeshRenderer>() is not { } renderer)
                error = $"[MeshCombine] Expected transform {path} to have mesh component in template: {resourcePath}";
            else if (assets.GetValueOrDefault(meshPath) is not Mesh mesh)
                error = ICombiner.NotLoaded(meshPath, resourcePath);
            else
                renderer.Mesh = mesh;
        }
    }
}
