namespace Backlot.Game;

/// <summary>Empties a generated mesh when the object that it was made for is destroyed.</summary>
public sealed class MeshDestroyer : Behaviour
{
    /// <summary>The mesh that is emptied; null for none.</summary>
    public Mesh? meshToDestroy;

    protected override void OnDestroyed()
    {
        if (meshToDestroy is { } mesh)
            (mesh.SubMeshes, mesh.Vertices, mesh.Normals, mesh.Colours, mesh.Uvs, mesh.Glows) = ([], [], [], [], [], []);
    }
}
