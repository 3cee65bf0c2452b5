namespace Backlot.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn; null draws nothing.</summary>
    public Mesh? Mesh;

    /// <summary>For the sub-meshes after the first; those without one use the renderer's material.</summary>
    public Material[] MoreMaterials = [];

    /// <summary>The sub-mesh of fine detail, which thinning scenery leaves out first; none: -1.</summary>
    public int FineDetail = -1;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override bool IsEmpty => Mesh is not { SubMeshes.Length: > 0, VertexCount: > 0 };

    public Material MaterialOf(int subMesh) =>
        subMesh > 0 && subMesh <= MoreMaterials.Length ? MoreMaterials[subMesh - 1] : DrawnMaterial;
}
