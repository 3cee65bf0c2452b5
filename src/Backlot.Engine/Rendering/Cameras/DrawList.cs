/*
 * Turns the active renderers into two sorted lists for one camera, opaque and blended, with the
 * canvases' batches beside them. Fill empties the lists, culls and sorts against a view taken
 * after PreCull, then raises PreRender and takes the view again for drawing. The lists are reused,
 * so their contents last only until the next Fill.
 */
namespace Backlot.Engine;

/// <summary>One sub-mesh, or one renderer's quads, to be drawn.</summary>
public readonly record struct DrawItem(Renderer Renderer, int SubMesh, Material Material, float Distance);

/// <summary>What one camera draws, in order. A device fills the same list again for each camera.</summary>
public sealed class DrawList
{
    public CameraView View { get; private set; }

    /// <summary>Near to far, so that hidden pixels are never shaded.</summary>
    public List<DrawItem> Opaque { get; } = [];

    /// <summary>Far to near.</summary>
    public List<DrawItem> Blended { get; } = [];

    public List<CanvasBatch> Batches { get; } = [];

    public void Fill(Camera camera)
    {
        Opaque.Clear();
        Blended.Clear();
        Batches.Clear();

        camera.RaisePreCull();
        var culling = new CameraView(camera);
        // At a bias of 0.5 and a far distance of 300, renderers that thin out lose their fine
        // detail beyond 150 and vanish beyond 300; from a bias of 1 up, infinity switches this
        // off.
        float thinnedBeyond = Quality.LodBias < 1 ? camera.Far * Quality.LodBias : float.PositiveInfinity;
        foreach (var renderer in Renderer.Active)
            if (camera.Sees(renderer.Object.Layer) && !renderer.DrawnByCanvas && !renderer.IsEmpty)
                AddIfInView(renderer, culling, thinnedBeyond);
        Opaque.Sort(static (a, b) => Compare(a, b, a.Distance.CompareTo(b.Distance)));
        Blended.Sort(static (a, b) => Compare(a, b, b.Distance.CompareTo(a.Distance)));

        camera.RaisePreRender();
        // Taken afresh because a PreRender handler may move the camera; culling and distances keep
        // the earlier view.
        View = new CameraView(camera);
        Canvases.Collect(camera, Batches);
    }

    /// <summary>
    /// Material order outranks distance, and the sub-mesh index settles equal distances, since
    /// List.Sort is unstable.
    /// </summary>
    private static int Compare(in DrawItem a, in DrawItem b, int byDistance) =>
        a.Material.Order != b.Material.Order ? a.Material.Order.CompareTo(b.Material.Order)
        : byDistance != 0 ? byDistance
        : a.SubMesh.CompareTo(b.SubMesh);

    private void AddIfInView(Renderer renderer, in CameraView view, float thinnedBeyond)
    {
        var bounds = renderer.Bounds;
        if (!view.Contains(bounds, renderer.DrawnMaterial.Bends))
            return;
        float distance = Vector3.Dot(bounds.Centre - view.Origin, view.Forward);
        bool thinned = renderer.ThinsOut && distance > thinnedBeyond;
        if (thinned && distance > thinnedBeyond * 2)
            return;
        if (renderer is MeshRenderer { Mesh: { } mesh } meshRenderer)
        {
            for (int i = 0; i < mesh.SubMeshes.Length; i++)
            {
                if (!thinned || i != meshRenderer.FineDetail)
                    Add(new DrawItem(renderer, i, meshRenderer.MaterialOf(i), distance));
            }
        }
        else
            Add(new DrawItem(renderer, 0, renderer.DrawnMaterial, distance));
    }

    /// <summary>
    /// An opaque material marked OnTop joins the blended list, and so is sorted far to near.
    /// </summary>
    private void Add(DrawItem item) => (item.Material is { Blend: Blend.Opaque, OnTop: false } ? Opaque : Blended).Add(item);
}
